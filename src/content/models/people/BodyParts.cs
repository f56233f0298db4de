/*
 * Builds the meshes of one person from an outfit and holds the joint positions that a skeleton is
 * strung from. The property initialisers run on construction, so the outfit's OnHead and OnChest
 * are called then, each after the plain head or trunk is already in the mesh. Ahead is -Z, and the
 * shoulder and leg root are given for the right side, with x positive.
 */
namespace Furrowfield.Content.Models.People;

using Furrowfield.Content.Models.Shapes;

/// <summary>The meshes of one person, each measured from the joint that it turns about.</summary>
internal sealed class BodyParts(Outfit outfit)
{
    /// <summary>
    /// Equals thigh and shin together, 0.37 + 0.43, so the soles of a straight leg rest at y = 0.
    /// Change one and the others must follow.
    /// </summary>
    public static readonly Vector3 Hips = new(0, 0.8f, 0);
    public static readonly Vector3 Neck = new(0, 0.52f, 0);
    public static readonly Vector3 Shoulder = new(0.26f, 0.44f, 0);
    public static readonly Vector3 Elbow = new(0, -0.25f, 0);
    public static readonly Vector3 Wrist = new(0, -0.26f, 0);
    public static readonly Vector3 LegRoot = new(0.115f, 0, 0);
    public static readonly Vector3 Knee = new(0, -0.37f, 0);
    public static readonly Vector3 Sole = new(0, -0.43f, 0);

    public Model Head { get; } = Part(mesh => mesh.At(new(0, 0.22f, 0), head => outfit.OnHead(Face(head, outfit), outfit)));

    /// <summary>
    /// The trousers are 0.01 wider and deeper than the shirt, so they cover it where the two
    /// overlap, from 0.07 to 0.17 above the hips.
    /// </summary>
    public Model Chest { get; } = Part(mesh => outfit.OnChest(mesh
        .SoftBox(new(0, 0.3f, 0), new(0.46f, 0.46f, 0.32f), outfit.Shirt, 0.07f)
        .SoftBox(new(0, 0.04f, 0), new(0.47f, 0.26f, 0.33f), outfit.Trousers, 0.06f), outfit));

    /// <summary>
    /// Ends 0.03 below the elbow, so that a bent arm shows no gap.
    /// </summary>
    public Model UpperArm { get; } = Part(mesh => mesh
        .Lathe(6, (0, -0.28f, outfit.Shirt), (0.082f, -0.25f, outfit.Shirt), (0.092f, 0.02f, outfit.Shirt), (0, 0.08f, outfit.Shirt)));

    public Model Forearm { get; } = Part(mesh =>
        mesh.Cylinder(Wrist * 0.85f, default, 0.058f, outfit.LongSleeves ? outfit.Shirt : outfit.Skin, 5, 0.07f));

    public Model Hand { get; } = Part(mesh => mesh.Ball(default, new(0.082f), outfit.Skin, 5, 3));

    public Model Thigh { get; } = Part(mesh => mesh.Cylinder(Knee * 1.08f, default, 0.108f, outfit.Trousers, 6, 0.138f));

    public Model Shin { get; } = Part(mesh => mesh
        .Cylinder(new(0, -0.2f, 0), new(0, 0.03f, 0), 0.098f, outfit.Trousers, 6, 0.106f)
        .Cylinder(new(0, -0.36f, 0), new(0, -0.17f, 0), 0.092f, outfit.Boots, 6, 0.12f)
        .Profile(-0.09f, 0.09f, outfit.Boots, (0.1f, Sole.Y), (0.09f, -0.3f), (-0.14f, -0.31f), (-0.21f, -0.36f), (-0.21f, Sole.Y)));

    /// <summary>
    /// At is used with no offset just to run the action inside the chain.
    /// </summary>
    private static Model Part(Action<MeshBuilder> shapes) =>
        new(new MeshBuilder().At(default, shapes).Build().LitFromAbove(facets: 2)) { DrawDistance = 120 };

    private static MeshBuilder Face(MeshBuilder mesh, Outfit outfit)
    {
        // The skin box is 0.4 deep, so its front lies at -0.2. Flat features sit 0.003 ahead of
        // that, and the glint 0.003 further, because faces in the same plane would flicker.
        const float Front = -0.203f;
        var ahead = -Vector3.UnitZ;
        return mesh
            .SoftBox(default, new(0.44f, 0.42f, 0.4f), outfit.Skin, 0.075f)
            .SoftBox(new(0, 0.01f, 0.075f), new(0.48f, 0.37f, 0.32f), outfit.Hair, 0.08f)
            .Box(new(0, -0.035f, -0.21f), new(0.07f, 0.06f, 0.06f), outfit.Skin.Mix(Palette.Red, 0.15f), 0.6f) // nose
            .Face(Palette.BarnRed.Shade(0.75f), new(0.055f, -0.09f, Front), new(0.03f, -0.122f, Front), // smile
                new(-0.03f, -0.122f, Front), new(-0.055f, -0.09f, Front))
            .BothSides(side => side
                .Box(new(0.235f, -0.02f, -0.04f), new(0.05f, 0.1f, 0.07f), outfit.Skin) // ear
                .Patch(new(0.085f, 0.015f, Front), ahead, 0.048f, 0.08f, Palette.Charcoal) // eye
                .Patch(new(0.078f, 0.035f, Front - 0.003f), ahead, 0.018f, 0.022f, Palette.White) // glint
                .Patch(new(0.09f, 0.088f, Front), ahead, 0.075f, 0.022f, outfit.Hair) // brow
                .Patch(new(0.115f, -0.058f, Front), ahead, 0.055f, 0.035f, outfit.Skin.Mix(Palette.Red, 0.3f))); // cheek
    }
}
