namespace Furrowfield.Content.Scenes.World;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm;

/// <summary>Everything on and around the farm that play never changes: light, ground, buildings, plants and the boundary.</summary>
public static class FarmScenery
{
    private const float GroundThicknessMetres = 4;

    /// <summary>Each section is drawn once, when first needed, and then shared by every run.</summary>
    private static readonly Lazy<Action<Node>[]>[] Sections =
    [
        Section(FarmGround.Draw), Section(Countryside.Draw), Section(FarmBoundary.Draw), Section(FarmSites.Draw),
        Section(Pond.Draw), Section(Groves.Draw), Section(Meadows.Draw),
    ];

    /// <summary>The slow part of <see cref="Build"/>, in pieces that a loading screen can do one at a time.</summary>
    public static Action[] Preparations => [.. Sections.Select(section => (Action)(() => _ = section.Value))];

    public static Node Build()
    {
        var scenery = new Node("Scenery");
        scenery.Add(new Daylight
        {
            // A morning sun lights the fronts that face the start, and generous ambient light keeps the shaded sides colourful.
            TowardsSun = Vector3.Normalize(new Vector3(0.5f, 0.66f, 0.56f)),
            Sun = new(0.52f, 0.46f, 0.31f),
            SkyLight = new(0.63f, 0.67f, 0.79f),
            GroundLight = new(0.84f, 0.75f, 0.68f),
            HazeFrom = 80,
            HazeFullAt = 900,
        });

        var floor = FarmLayout.Bounds.Grown(20);
        var ground = scenery.AddChild("Ground", floor.Centre with { Y = -GroundThicknessMetres / 2 });
        ground.Tag = Tags.Ground;
        ground.Add(new Collider(ColliderShape.Box(new(floor.Width, GroundThicknessMetres, floor.Depth))));

        foreach (var place in Sections.SelectMany(section => section.Value))
            place(scenery);
        return scenery;
    }

    private static Lazy<Action<Node>[]> Section(Func<IEnumerable<Action<Node>>> draw) => new(() => [.. draw()]);
}
