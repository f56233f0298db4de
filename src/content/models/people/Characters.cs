/*
 * Describes the people of the farm as outfits, each a set of colours and two actions that add
 * hair, headwear and clothes. The characters are created once, but their actions run only when a
 * first Build needs the meshes. Each action is handed the outfit, so it can reuse a colour, as the
 * bibs do to match the trousers. An outfit that names no boots or sleeves gets leather boots and
 * bare forearms.
 */
namespace Furrowfield.Content.Models.People;

/// <summary>Everyone on the farm.</summary>
public static class Characters
{
    /// <summary>A young farmer in a straw hat, a woman with red plaits, and an old hand with a white beard.</summary>
    public static IReadOnlyList<Character> Players { get; } =
    [
        new(new Outfit
        {
            Skin = Palette.TanSkin, Hair = Palette.WoodDark, Shirt = Palette.Red, Trousers = Palette.Denim,
            OnHead = (mesh, outfit) => mesh.BrimmedHat(Palette.Straw, Palette.Red, 0.4f).Forelocks(outfit.Hair),
            OnChest = (mesh, outfit) => mesh.Bib(outfit.Trousers),
        }),
        new(new Outfit
        {
            Skin = Palette.FairSkin, Hair = Rgba.Hex(0xD2622C), Shirt = Palette.Yellow, Trousers = Palette.Teal, Boots = Palette.Red,
            OnHead = (mesh, outfit) => mesh.Fringe(outfit.Hair).Plaits(outfit.Hair, Palette.White),
            OnChest = (mesh, outfit) => mesh.Bib(outfit.Trousers),
        }),
        new(new Outfit
        {
            Skin = Palette.DarkSkin, Hair = Palette.White, Shirt = Palette.Cream, Trousers = Palette.WoodDark,
            Boots = Palette.Charcoal, LongSleeves = true,
            OnHead = (mesh, outfit) => mesh.BrimmedHat(Palette.Slate, Palette.Orange, 0.33f).Beard(outfit.Hair).Moustache(outfit.Hair),
            OnChest = (mesh, _) => mesh.Waistcoat(Palette.Green),
        }),
    ];

    /// <summary>
    /// Shirt and trousers share a colour and the sleeves are long, so the body reads as one suit of
    /// overalls, with its zip and name tag supplied by ToolBelt.
    /// </summary>
    public static Character Mechanic { get; } = new(new Outfit
    {
        Skin = Palette.FairSkin,
        Hair = Palette.Charcoal,
        Shirt = Palette.Orange,
        Trousers = Palette.Orange,
        Boots = Palette.Charcoal,
        LongSleeves = true,
        OnHead = (mesh, outfit) => mesh.Cap(Palette.Blue).Moustache(outfit.Hair),
        OnChest = (mesh, _) => mesh.ToolBelt(),
    });

    /// <summary>
    /// Bib and Skirt are given the same white, so that together they read as one apron.
    /// </summary>
    public static Character Shopkeeper { get; } = new(new Outfit
    {
        Skin = Palette.TanSkin,
        Hair = Palette.Leather.Shade(0.7f),
        Shirt = Palette.Lavender,
        Trousers = Palette.Slate,
        OnHead = (mesh, outfit) => mesh.Fringe(outfit.Hair).Bun(outfit.Hair, Palette.Pink),
        OnChest = (mesh, _) => mesh.Bib(Palette.White).Skirt(Palette.White),
    });
}
