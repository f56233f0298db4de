/*
 * Turns one errand stop into a hidden marker node with a navigation icon and a spot to reach;
 * Errands.BuildLevel calls it for each stop and gives the node to that stop's objective.
 */
namespace Furrowfield.Content.Levels;

using Furrowfield.Content.Common;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Gameplay;

/// <summary>What leads the player to one stop of an errand, and notices the arrival.</summary>
internal static class ErrandMarker
{
    public static Node Build(Node level, ErrandStop stop, Node pickup)
    {
        var reach = stop.Driving ? LevelTuning.DrivingReachMetres : LevelTuning.WalkingReachMetres;
        var marker = level.AddChild(stop.Place?.Name ?? "Pickup", stop.Place?.Position ?? default).Hidden();
        // A stop without a place copies the pickup's position in its refresh, and gets no ring.
        if (stop.Place is null)
            marker.Refresh(() => marker.Position = pickup.Position);
        else
            marker.AddRing(reach);
        marker.Add(new NavigationMarker { Sprite = stop.Driving ? Icons.Steering : Icons.Walk, Caption = marker.Name });
        marker.Add(new ObjectiveSpot { Reach = reach, Driving = stop.Driving });
        return marker;
    }
}
