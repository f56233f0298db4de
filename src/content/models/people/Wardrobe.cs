/*
 * Adds hats, hair and clothes to a body mesh, as chained extensions for an outfit's two actions.
 * The numbers are fitted to the boxes in BodyParts, with layers slightly outside what they cover:
 * the bib's straps cross at 0.54 over a shirt that ends at 0.53. A change to the head or chest
 * must therefore be carried over here.
 */
namespace Furrowfield.Content.Models.People;

using Furrowfield.Content.Models.Shapes;

/// <summary>The hats, hair and clothes that outfits are put together from.</summary>
internal static class Wardrobe
{
    private static readonly Vector3 Ahead = -Vector3.UnitZ;

    /// <summary>
    /// The outline runs from the centre out to the brim, up past the band and back to the centre,
    /// which closes the hat. The first colour is thus the brim's darker underside. The brim must be
    /// wider than the band's 0.28 to show.
    /// </summary>
    public static MeshBuilder BrimmedHat(this MeshBuilder mesh, Rgba color, Rgba band, float brim) => mesh.At(new(0, 0.175f, 0.02f), hat => hat
        .Lathe(10, (0, 0, color.Shade(0.85f)), (brim, 0, color), (0.28f, 0.045f, band), (0.265f, 0.1f, color),
            (0.21f, 0.2f, color), (0, 0.22f, color)),
        new(7, 0, 0));

    /// <summary>
    /// The badge ends at z = -0.235, only 0.005 in front of the cap, so moving either can hide it.
    /// </summary>
    public static MeshBuilder Cap(this MeshBuilder mesh, Rgba color) => mesh
        .SoftBox(new(0, 0.2f, 0.01f), new(0.5f, 0.18f, 0.48f), color, 0.08f)
        .Box(new(0, 0.15f, -0.29f), new(0.36f, 0.035f, 0.22f), color.Shade(0.85f)) // peak
        .Box(new(0, 0.215f, -0.21f), new(0.13f, 0.07f, 0.05f), Palette.White); // badge

    /// <summary>A round head of hair, parted in the middle.</summary>
    public static MeshBuilder Fringe(this MeshBuilder mesh, Rgba hair) => mesh
        .At(new(0, 0.13f, 0.01f), crown => crown.Lathe(8, (0.27f, -0.02f, hair), (0.26f, 0.08f, hair), (0.16f, 0.16f, hair), (0, 0.18f, hair)))
        .Forelocks(hair);

    public static MeshBuilder Forelocks(this MeshBuilder mesh, Rgba hair) => mesh.BothSides(side =>
        side.At(new(0.12f, 0.15f, -0.14f), sweep => sweep.Box(default, new(0.25f, 0.1f, 0.19f), hair, 0.75f), new(0, -12, -22)));

    /// <summary>
    /// The outline starts at the tip, 0.42 down, and climbs to the ribbon, because Lathe faces
    /// outwards only when it goes up.
    /// </summary>
    public static MeshBuilder Plaits(this MeshBuilder mesh, Rgba hair, Rgba ribbon) =>
        mesh.BothSides(side => side.At(new(0.23f, 0.08f, 0.1f), plait => plait
            .Lathe(5, (0, -0.42f, hair), (0.1f, -0.22f, hair), (0.055f, -0.09f, ribbon), (0.08f, 0, ribbon)), new(-10, 0, 28)));

    public static MeshBuilder Bun(this MeshBuilder mesh, Rgba hair, Rgba ribbon) => mesh.At(new(0, 0.26f, 0.1f), bun => bun
        .Lathe(6, (0.13f, 0, ribbon), (0.1f, 0.07f, hair), (0.15f, 0.14f, hair), (0.1f, 0.23f, hair), (0, 0.25f, hair)), new(20, 0, 0));

    /// <summary>
    /// The box narrows towards its top, so it is turned over to let the narrow end hang down.
    /// </summary>
    public static MeshBuilder Beard(this MeshBuilder mesh, Rgba hair) => mesh.At(new(0, -0.2f, -0.12f), chin => chin
        .Box(default, new(0.4f, 0.17f, 0.24f), hair, 0.55f), new(0, 0, 180));

    public static MeshBuilder Moustache(this MeshBuilder mesh, Rgba hair) => mesh.Box(new(0, -0.085f, -0.21f), new(0.22f, 0.05f, 0.05f), hair, 0.65f);

    /// <summary>The front and the straps of dungarees or an apron.</summary>
    public static MeshBuilder Bib(this MeshBuilder mesh, Rgba color) => mesh
        .Box(new(0, 0.24f, 0), new(0.31f, 0.26f, 0.345f), color)
        .Patch(new(0, 0.24f, -0.177f), Ahead, 0.14f, 0.1f, color.Shade(0.82f)) // pocket
        .BothSides(side => side
            .Profile(0.085f, 0.15f, color, (-0.17f, 0.36f), (-0.17f, 0.47f), (-0.1f, 0.54f), (0.1f, 0.54f), (0.17f, 0.47f), (0.17f, 0.36f))
            .Patch(new(0.117f, 0.35f, -0.177f), Ahead, 0.045f, 0.045f, Palette.Yellow)); // button

    /// <summary>
    /// Covers the front only, from z = -0.21 to 0.07, and is part of the chest, so it does not
    /// follow the legs. The green band is wider than the trousers and hides the skirt's upper edge.
    /// </summary>
    public static MeshBuilder Skirt(this MeshBuilder mesh, Rgba color) => mesh
        .Box(new(0, -0.1f, -0.07f), new(0.46f, 0.46f, 0.28f), color, 0.8f)
        .Box(new(0, 0.13f, 0), new(0.485f, 0.05f, 0.36f), Palette.Green);

    /// <summary>
    /// The front lies at -0.175, and the details sit 0.004 ahead of it. The triangle's corners run
    /// anticlockwise as seen from the front; in the other order it would face into the chest.
    /// </summary>
    public static MeshBuilder Waistcoat(this MeshBuilder mesh, Rgba color) => mesh
        .SoftBox(new(0, 0.3f, 0), new(0.48f, 0.44f, 0.35f), color, 0.06f)
        .Triangle(new(0.09f, 0.46f, -0.179f), new(0, 0.26f, -0.179f), new(-0.09f, 0.46f, -0.179f), Palette.Red)
        .Patch(new(0, 0.21f, -0.179f), Ahead, 0.04f, 0.04f, Palette.Yellow);

    /// <summary>
    /// The flat details use two depths: the buckle clears the belt's front at -0.1725, while the
    /// zip and name tag clear the shirt's at -0.16. The zip starts at 0.16, just above the belt's
    /// edge at 0.155.
    /// </summary>
    public static MeshBuilder ToolBelt(this MeshBuilder mesh) => mesh
        .Box(new(0, 0.12f, 0), new(0.48f, 0.07f, 0.345f), Palette.Leather)
        .Box(new(0.15f, 0.04f, -0.19f), new(0.14f, 0.15f, 0.07f), Palette.Leather) // pouch
        .Box(new(0.15f, 0.15f, -0.19f), new(0.035f, 0.16f, 0.03f), Palette.Steel, 2) // spanner
        .Patch(new(0, 0.12f, -0.177f), Ahead, 0.08f, 0.07f, Palette.Steel) // buckle
        .Patch(new(0, 0.31f, -0.164f), Ahead, 0.025f, 0.3f, Palette.Rust) // zip
        .Patch(new(-0.09f, 0.38f, -0.164f), Ahead, 0.1f, 0.055f, Palette.White); // name tag
}
