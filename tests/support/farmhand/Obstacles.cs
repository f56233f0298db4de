namespace Furrowfield.Tests.Support.Farmhand;

using Furrowfield.Game.Farm;

/// <summary>The solid things on the farm at one moment, seen from above.</summary>
public sealed class Obstacles
{
    private const float SquareMetres = 8, FarthestOfInterest = 3, OverheadMetres = 3.6f;

    private readonly List<Outline> all = [];
    private readonly Dictionary<(int, int), Outline[]> bySquare = [];

    /// <param name="moving">What is about to move, and so is not in its own way.</param>
    public Obstacles(Run run, params Node?[] moving)
    {
        foreach (var collider in run.Tree.FindAll<Collider>())
        {
            var node = collider.Node;
            if (collider.IsTrigger || node.Tag == Tags.Ground || moving.Any(own => own is not null && node.IsWithin(own)))
                continue;
            var (centre, half) = (node.ToWorld(collider.Shape.Centre), Vector3.Abs(collider.Shape.Size * node.Scale) / 2);
            if (centre.Y - half.Y < OverheadMetres)
                all.Add(new Outline(centre.Flat(), node.Right.Flat(), node.Forward.Flat(), half));
        }
    }

    /// <summary>The room around a point, in metres, as far as it matters to a machine.</summary>
    public float RoomAt(Vector3 point)
    {
        var square = (X: (int)MathF.Round(point.X / SquareMetres), Z: (int)MathF.Round(point.Z / SquareMetres));
        if (!bySquare.TryGetValue(square, out var near))
            near = bySquare[square] = Around(new Vector3(square.X, 0, square.Z) * SquareMetres);
        var room = FarthestOfInterest;
        foreach (var outline in near)
            room = Math.Min(room, outline.DistanceTo(point));
        return room;
    }

    private Outline[] Around(Vector3 middle) => [.. all.Where(outline => outline.DistanceTo(middle) < 0.71f * SquareMetres + FarthestOfInterest)];

    private sealed record Outline(Vector3 Centre, Vector3 Right, Vector3 Forward, Vector3 Half)
    {
        /// <summary>Negative inside.</summary>
        public float DistanceTo(Vector3 point)
        {
            var across = Math.Abs(Vector3.Dot(point - Centre, Right)) - Half.X;
            var along = Math.Abs(Vector3.Dot(point - Centre, Forward)) - Half.Z;
            return across > 0 && along > 0 ? MathF.Sqrt(across * across + along * along) : Math.Max(across, along);
        }
    }
}
