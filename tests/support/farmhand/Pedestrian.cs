/*
 * Gives Route.Find the 0.8 m steps of a walker who needs 0.6 m of room.
 */
namespace Furrowfield.Tests.Support.Farmhand;

/// <summary>Somebody on foot, who can step in any of eight directions.</summary>
public sealed class Pedestrian(Obstacles obstacles) : IMover
{
    private const float StrideMetres = 0.8f, ShoulderMetres = 0.6f;

    public IEnumerable<(Waypoint To, float Cost)> MovesFrom(Waypoint from) =>
        Enumerable.Range(0, 8).Select(way => (new Waypoint(from.Position + StrideMetres * Waypoint.Heading(45 * way)), StrideMetres));

    public float OverlapAt(Waypoint place) => Math.Max(0, ShoulderMetres - obstacles.RoomAt(place.Position));

    /// <summary>
    /// A diagonal step covers 0.57 m along each axis, more than a 0.55 m square, so no step keeps
    /// its key and gets dropped as visited.
    /// </summary>
    public (int, int, int) KeyOf(Waypoint place) => ((int)MathF.Floor(place.Position.X / 0.55f), (int)MathF.Floor(place.Position.Z / 0.55f), 0);
}
