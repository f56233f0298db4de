/*
 * Builds the hidden dialog that teaches the farming steps, as a grid of numbered tiles with a hint
 * and one button beneath. The step table drives the grid: a tile's number and position both come
 * from its index, so reordering the entries reorders the card. GameplayHud keeps the returned node
 * as the controller's FarmingTutorial, and the card stays hidden until that node is activated.
 */
namespace Furrowfield.Content.Hud;

using Furrowfield.Content.Models.Goods;

/// <summary>The card that explains a crop from bare ground to market.</summary>
internal static class CropCycleCard
{
    private const int Columns = 3;
    /// <summary>
    /// Three tiles and two gaps take 3 * 300 + 2 * 12 = 924, which leaves 32 on either side of the
    /// 988 wide card.
    /// </summary>
    private const float TileWidth = 300;
    private const float TileHeight = 140;
    private const float Gap = 12;

    public static Node Build(Node dialogs)
    {
        (string Title, Sprite Picture, string Text)[] steps =
        [
            ("Plough", Portraits.Cultivator, "Pull the cultivator over the whole field."),
            ("Sow", Portraits.Seeder, "Choose a seed, and sow every furrow."),
            ("Water", Portraits.WaterTanker, "Water the seed, then let it grow."),
            ("Spray", Portraits.Sprayer, "Use the crop's own pesticide, and let it ripen."),
            ("Harvest", Portraits.Harvester, "Cut wheat or rice. Pick tomatoes with the basket."),
            ("Sell", Portraits.Truck, "Unload into the pickup or truck, and drive to market."),
        ];

        var (panel, card) = dialogs.AddHiddenDialog("Crop cycle", "From furrow to market", 988, 560);
        foreach (var (index, (title, picture, text)) in steps.Index())
        {
            // Both operands are ints, so the division gives a whole row: index 4 is column 1, row
            // 1, at 344 across and 240 down.
            var place = Place.At(
                Anchor.TopLeft, 32 + index % Columns * (TileWidth + Gap), 88 + index / Columns * (TileHeight + Gap), TileWidth, TileHeight);
            var tile = card.AddBox(title, place, Theme.Well.Fade(0.6f)).Node;
            tile.AddImage("Picture", Place.At(Anchor.Left, 10, 0, 104, 110), picture);
            tile.AddLabel($"{index + 1}. {title}", Place.At(Anchor.TopLeft, 128, 12, 164, 32), 24, align: Anchor.Left, face: Typeface.Title);
            tile.AddLabel(text, Place.Fill(128, 48, 8, 6), Theme.SmallTextSize, align: Anchor.TopLeft);
        }

        // Two rows of tiles end at 380. A seventh step would start a third row at 392, on top of
        // this hint.
        card.AddLabel(
            "Your machines wait in the yard. Back the tractor up to one to hitch it: Space works it, Q unhitches.\n" +
            "Each field's marker says what it needs next, and H brings this card back.",
            Place.Row(392, 64, 32), 19, face: Typeface.Bold);
        // One button serves as both actions, so confirming and going back alike hide the panel,
        // which remains built for the next showing.
        panel.MainAction = panel.BackAction =
            card.AddButtonRow().AddButton("Let's farm", Widgets.DialogButton, KeyBindings.StartFarming, () => panel.Node.Active = false);
        return panel.Node;
    }
}
