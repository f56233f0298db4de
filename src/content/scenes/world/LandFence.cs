namespace Furrowfield.Content.Scenes.World;

using Furrowfield.Content.Models.Props;
using Furrowfield.Content.Models.Shapes;
using Furrowfield.Content.Models;
using Furrowfield.Content.Tuning;

/// <summary>The fence, gate and sign of a land that is for sale.</summary>
/// <param name="Root">Holds all of it, so hiding this opens the land.</param>
/// <param name="Walls">The objects that carry the fence's solid colliders, one for each side.</param>
public sealed record LandFence(Node Root, IReadOnlyList<Node> Walls)
{
    private const float GateWidthMetres = 6, WallHeightMetres = 1.8f, WallThicknessMetres = 0.4f;

    private static readonly Lazy<Action<Node>[][]> Drawings = new(() => [.. FarmLayout.Lands.Select(Draw)]);

    public static LandFence Build(Node? parent, int land)
    {
        var site = FarmLayout.Lands[land];
        var root = new Node($"{site.Name} for sale", parent);
        foreach (var place in Drawings.Value[land])
            place(root);
        return new LandFence(root, [.. Fencing.Sides(site.Area.Corners)
            .Select(side => Fencing.Barrier(side.From, side.To, WallHeightMetres, WallThicknessMetres))
            .Select(wall => Structure.AddSolid(root, wall.Spot, wall.Size, unseen: true))]);
    }

    private static Action<Node>[] Draw(FarmLayout.LandSite site)
    {
        // The gate faces out and the outline runs counter-clockwise, so the rails leave from the gate's left and come round to its right.
        var (left, right) = (site.Gate.ToWorld(new(-GateWidthMetres / 2, 0, 0)), site.Gate.ToWorld(new(GateWidthMetres / 2, 0, 0)));
        var rails = new Structure("Fence");
        foreach (var (from, to) in Fencing.Sides(site.Area.Corners))
        {
            var gated = Vector3.Distance(from, site.Gate.Position) + Vector3.Distance(site.Gate.Position, to) < Vector3.Distance(from, to) + 0.01f;
            foreach (var (start, end) in gated ? [(from, right), (left, to)] : new[] { (from, to) })
                rails.Shape.RailFence(start, end, Palette.Wood, Palette.WoodLight);
        }

        var gate = new Structure("Gate");
        var board = new Vector3(-5.4f, 0, -0.15f);
        gate.Shape.Gate(GateWidthMetres)
            .At(board, posts => posts.BothSides(post => post.Box(new(1.3f, 1.65f, 0.15f), new(0.18f, 3.3f, 0.18f), Palette.WoodDark)));
        gate.Sign("FOR SALE", board with { Y = 2.6f }, new(3.3f, 0.95f), Palette.Red)
            .Sign(site.Name, board with { Y = 1.65f }, new(3, 0.55f), Palette.WoodDark);
        return [rails.StandingAt(default), gate.StandingAt(site.Gate)];
    }
}
