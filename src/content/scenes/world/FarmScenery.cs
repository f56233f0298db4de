namespace Furrowfield.Content;

/// <summary>Everything on and around the farm that play never changes: light, ground, buildings, plants and the boundary.</summary>
public static class FarmScenery
{
    private const float GroundThicknessMetres = 4;

    /// <summary>Each section is drawn once, when first needed, and then shared by every run.</summary>
    private static readonly Lazy<Action<Node>[]>[] Sections =
    [
        .. new Func<IEnumerable<Action<Node>>>[] { FarmGround.Draw, Countryside.Draw, FarmBoundary.Draw, FarmSites.Draw, Pond.Draw, Groves.Draw, Meadows.Draw }
            .Select(draw => new Lazy<Action<Node>[]>(() => [.. draw()])),
    ];

    /// <summary>The slow part of <see cref="Build"/>, in pieces that a loading screen can do one at a time.</summary>
    public static Action[] Preparations => [.. Sections.Select(section => (Action)(() => _ = section.Value))];

    public static Node Build(Node? parent = null)
    {
        var scenery = new Node("Scenery", parent);
        scenery.Add(new Daylight { TowardsSun = Vector3.Normalize(new Vector3(0.52f, 0.68f, 0.52f)) });

        var floor = FarmLayout.Bounds.Grown(20);
        var ground = scenery.AddChild("Ground", floor.Centre with { Y = -GroundThicknessMetres / 2 });
        ground.Tag = "Ground";
        ground.Add(new Collider(ColliderShape.Box(new(floor.Width, GroundThicknessMetres, floor.Depth))));

        foreach (var place in Sections.SelectMany(section => section.Value))
            place(scenery);
        return scenery;
    }
}
