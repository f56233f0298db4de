/*
 * Creates the buttons for walking and driving and stores their nodes in the controller's fields,
 * through which the game can show or hide them. Add sends each button to the column that its key
 * binding's state names, and AddSwitch and AddChoices build on the same lookup. Getting in or out,
 * unhitching and unloading are wired to the controller here; the work switches, harvest, baskets
 * and crop choices are exposed as properties without an action. Refreshes after each frame then
 * keep the columns, captions and fading in step with the game.
 */
namespace Furrowfield.Content.Hud;

using Furrowfield.Content.Common;
using Furrowfield.Content.Models.Goods;
using Furrowfield.Game.Shell.Gameplay;
using static Furrowfield.Content.Hud.HudWidgets;

/// <summary>A machine's switch: the machine itself swaps the face between the two sprites.</summary>
public sealed record WorkButton(Button Button, Image Face, Sprite StartSprite, Sprite StopSprite);

/// <summary>
/// What the player can do right now, above the bottom right corner. Walking and driving each have a column, and only one column
/// shows, so that a key which both use can only ever press the right button. A button goes in the column of its binding's state.
/// </summary>
public sealed class ActionButtons
{
    /// <summary>
    /// Must hold both states before the first button is added, since a binding for a state that is
    /// missing here throws.
    /// </summary>
    private readonly Dictionary<HudState, Node> columns;

    private const float Width = 196;
    private const float Height = 44;
    private const float ChoiceHeight = 50;
    /// <summary>
    /// The position is the crop type. It picks the portrait, the key and the stock label, and the
    /// constructor hands entries 0, 1 and 2 to the wheat, rice and tomato fields, so a new order
    /// has to be followed in all of these.
    /// </summary>
    private static readonly string[] CropNames = ["Wheat", "Rice", "Tomato"];

    internal ActionButtons(Node canvas, TVN_GameController gc)
    {
        // The two conditions are exact opposites of one flag, so one column shows and the other
        // hides. They read the controller's field after each frame and not here, which matters
        // because the get-out button is only created further down.
        columns = new()
        {
            [HudState.OnFoot] = AddColumn(canvas, "On foot").ShowWhile(() => !gc.GetCarOutButton.Active),
            [HudState.Driving] = AddColumn(canvas, "Driving").ShowWhile(() => gc.GetCarOutButton.Active),
        };
        PickBasket = Add("Pick up basket", Icons.Basket, KeyBindings.PickBasket);
        ThrowBasket = Add("Put down basket", Icons.Basket, KeyBindings.ThrowBasket);
        gc.GetCarInButton = Add("Get in", Icons.Steering, KeyBindings.GetIn, gc.GetInVehicle, Theme.Gold).Node;

        (gc.SeedsSelectPanel, SeedChoices, var seeds) = AddChoices("Choose the seed", Portraits.Seeds, KeyBindings.Seeds);
        (gc.PesticideSelectPanel, PesticideChoices, var pesticides) = AddChoices("Choose the pesticide", Portraits.Pesticides, KeyBindings.Pesticides);
        // Needs both panels, so it comes after the choices are built.
        WaitWhileInShop(gc, gc.SeedsSelectPanel, gc.PesticideSelectPanel);
        Plough = AddSwitch("Plough", "Stop ploughing", Icons.Plough, KeyBindings.Plough);
        Seeder = AddSwitch("Sow", "Stop sowing", Icons.Seed, KeyBindings.Sow);
        Tanker = AddSwitch("Water", "Stop watering", Icons.Water, KeyBindings.Water);
        Sprayer = AddSwitch("Spray", "Stop spraying", Icons.Spray, KeyBindings.Spray);
        Harvest = Add("Enable Harvesting", Icons.Grain, KeyBindings.Harvest);
        gc.UnTowBtn = Add("Unhitch", Icons.Unhitch, KeyBindings.Unhitch, gc.VehicleTow, Theme.Paper).Node;
        gc.GetCarOutButton = Add("Get out", Icons.Walk, KeyBindings.GetOut, gc.GetOutVehicle, Theme.Paper).Node;

        // Placed on the canvas itself and not in a column, so that the switch between walking and
        // driving does not hide it.
        var unloadPlace = Place.At(Anchor.Bottom, 0, -2 * Margin, Width, 54);
        gc.unLoadBtn = canvas.AddButton("Unload", unloadPlace, KeyBindings.Unload, gc.UnloadBtn, Theme.Gold, Icons.Unload).Node.Hidden();

        (gc.WheatSeed, gc.RiceSeed, gc.TomatoSeed) = (seeds[0], seeds[1], seeds[2]);
        (gc.WheatPesticide, gc.RicePesticide, gc.TomatoPesticide) = (pesticides[0], pesticides[1], pesticides[2]);
        (gc.PlouhingBtn, gc.SeedingBtn) = (Plough.Button.Node, Seeder.Button.Node);
        (gc.WaterBtn, gc.PesticideBtn) = (Tanker.Button.Node, Sprayer.Button.Node);
        (gc.harvestBtn, gc.PickBasketBtn, gc.ThrowBasketBtn) = (Harvest.Node, PickBasket.Node, ThrowBasket.Node);
    }

    public WorkButton Plough { get; }
    public WorkButton Seeder { get; }
    public WorkButton Tanker { get; }
    public WorkButton Sprayer { get; }
    public Button Harvest { get; }
    public Label HarvestCaption => Part<Label>(Harvest, "Caption");
    public Button PickBasket { get; }
    public Button ThrowBasket { get; }

    /// <summary>By crop type.</summary>
    public IReadOnlyList<Button> SeedChoices { get; }

    /// <summary>By crop type.</summary>
    public IReadOnlyList<Button> PesticideChoices { get; }

    private static Node AddColumn(Node canvas, string name) =>
        canvas.AddStack(name, Place.At(Anchor.BottomRight, -Margin, -ControlsHeight, Width, 440), Anchor.BottomRight, spacing: 14);

    /// <summary>The column that shows in the state for which the table gives a control its keys.</summary>
    private Node ColumnOf(KeyBinding keys) => columns.TryGetValue(keys.State, out var column) ? column
        : throw new InvalidOperationException($"{keys.Control} has its keys for {keys.State}, and the action buttons show only on foot or driving");

    /// <summary>
    /// The button starts hidden, and its place gives only a size because the stack positions it.
    /// Without a click action it does nothing until its owner assigns one.
    /// </summary>
    private Button Add(string caption, Icon icon, KeyBinding keys, Action? clicked = null, Rgba? color = null)
    {
        var button = ColumnOf(keys).AddButton(caption, Place.Sized(Width, Height), keys, clicked, color, icon);
        button.Node.Hidden();
        return button;
    }

    /// <summary>
    /// The machine changes only the sprite, and the caption and colour follow from it: while the
    /// plough's face is the plough icon the button reads "Plough", and with any other sprite it
    /// reads "Stop ploughing" in the danger colour. The refresh sits on the button, so it rests
    /// while the button is hidden and catches up after the first frame in which it shows.
    /// </summary>
    private WorkButton AddSwitch(string start, string stop, Icon icon, KeyBinding keys)
    {
        var button = Add(start, icon, keys);
        var (face, caption) = (Part<Image>(button, "Icon"), Part<Label>(button, "Caption"));
        button.Node.Refresh(() => (caption.Text, button.Color) = face.Sprite == icon ? (start, Theme.Primary) : (stop, Theme.Danger));
        return new WorkButton(button, face, icon, Icons.Stop);
    }

    /// <summary>A shop's items take the same number keys. The shop is what the player has just come to, so the choices wait, faded.</summary>
    private static void WaitWhileInShop(TVN_GameController gc, params Node[] choices)
    {
        foreach (var panel in choices)
        {
            // One group on the panel dims and disables all three choices at once. Either the shop
            // or the garage being open is enough to set 0.4 and false, and both must be closed to
            // restore it.
            var group = panel.Add<UiGroup>();
            panel.Refresh(() => (group.Alpha, group.Interactable) = gc.ShopPanel.Active || gc.CarGragePanel.Active ? (0.4f, false) : (1, true));
        }
    }

    private (Node Panel, Button[] Choices, Label[] Stocks) AddChoices(string title, IReadOnlyList<Sprite> portraits, KeyBinding keys)
    {
        // With a pitch of 60 the rows start at 42, 102 and 162, and the panel is 42 + 3 * 60 + 4 =
        // 226 high. Another crop name makes it 60 higher.
        const float top = 42, pitch = ChoiceHeight + 10;
        var panel = ColumnOf(keys).AddSlip(title, Place.Sized(Width, top + CropNames.Length * pitch + 4)).Hidden();
        panel.AddLabel(title, Place.Row(6, 30, 10), 19, face: Typeface.Title);
        var (choices, stocks) = (new Button[CropNames.Length], new Label[CropNames.Length]);
        foreach (var (crop, name) in CropNames.Index())
        {
            var row = panel.AddArea(name, Place.Row(top + crop * pitch, ChoiceHeight, 10));
            // All rows share one binding, and the crop's index tells them apart. Binding has to
            // come before the key cap is added, because the cap shows the button's first key.
            choices[crop] = row.Add(new Button { Color = Theme.Plain }).Bind(keys, crop);
            row.AddImage("Portrait", Place.At(Anchor.Left, 6, 0, 46, 46), portraits[crop]);
            row.AddLabel(name, Place.Fill(58, 3, 44, 21), 20, align: Anchor.Left, face: Typeface.Title);
            stocks[crop] = row.AddLabel("", Place.Fill(58, 26, 44, 2), 16, Theme.FaintInk, Anchor.Left, Typeface.Bold, "Stock");
            row.AddKeyCap(choices[crop].Keys[0], Anchor.Right, -10, 0);
        }

        // Both arrays are indexed by crop type, and the panel is still hidden at this point.
        return (panel, choices, stocks);
    }

    /// <summary>
    /// Finds a direct child by its exact name and throws if there is none, so "Icon" and "Caption"
    /// must match the names that the button's builder gives its parts.
    /// </summary>
    private static T Part<T>(Button button, string name) where T : class => button.Node.Children.First(child => child.Name == name).Require<T>();
}
