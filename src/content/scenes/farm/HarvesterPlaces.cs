namespace Furrowfield.Content.Scenes.Farm;

using Furrowfield.Content.Models.Machines;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Startup;

/// <summary>
/// Shows, beside a parked truck, the first of its places where a harvester has room to stop with its pipe over the bed. A truck
/// left against a wall or beside a building still has the other side. When neither side has room, it says so once each time a
/// harvester with grain comes near, for otherwise the marker and the unload button would both stay away without a word.
/// </summary>
internal sealed class HarvesterPlaces : Component
{
    /// <summary>The line last told, until the harvester goes away.</summary>
    private string? said;

    /// <summary>In order of preference, each heading the way that a harvester stands there.</summary>
    public required IReadOnlyList<Node> Places { get; init; }

    public required Node Harvester { get; init; }

    /// <summary>The harvester's solid boxes, in its own space.</summary>
    public required BoxShape Footprint { get; init; }

    public required Func<bool> IsDue { get; init; }

    /// <summary>What the player calls the truck, in the message.</summary>
    public required string TruckName { get; init; }

    /// <summary>The place that is shown, if any.</summary>
    public Node? Shown { get; private set; }

    public bool HasRoom(Node place)
    {
        var floor = FarmTuning.HarvesterRoomAboveGroundMetres;
        var top = Footprint.Centre.Y + Footprint.Size.Y / 2;
        var centre = Footprint.Centre with { Y = (floor + top) / 2 };
        var size = new Vector3(Footprint.Size.X + 2 * FarmTuning.HarvesterRoomMarginMetres, top - floor, Footprint.Size.Z + 2 * FarmTuning.HarvesterRoomMarginMetres);
        return Run.Physics.IsClear(place.ToWorld(centre), place.Rotation, size, Ignored);
    }

    /// <summary>Kept, for the places are tried every frame while a harvester with grain is driven.</summary>
    private Node[] Ignored => field ??= [Harvester, Node];

    protected override void OnAfterFrame()
    {
        var isDue = IsDue();

        // Indexed, for this runs every frame and an enumerator of the list would be garbage.
        Shown = null;
        for (var i = 0; isDue && Shown is null && i < Places.Count; i++)
            Shown = HasRoom(Places[i]) ? Places[i] : null;
        for (var i = 0; i < Places.Count; i++)
            Places[i].Active = Places[i] == Shown;

        var gc = GameManager.Instance.GC;
        var isNear = isDue && Vector3.Distance(Harvester.Position, Node.Position) < FarmTuning.UnloadAdviceMetres;

        // A harvester that has come into the ring the other way round has its pipe away from the bed, for the pipe is on its left.
        var isTurned = isDue && Shown is { } ring && Vector3.Distance(Harvester.Position, ring.Position) < FarmTuning.UnloadReachMetres + 1
            && Vector3.Dot(Harvester.Forward.Flat(), ring.Forward.Flat()) < 0;
        // One that has stopped by the ring without the pipe over the bed is told where to stand, for the harvester then hides the
        // ring's chevrons from its own driver.
        var isShort = isDue && Shown is { } shown && !isTurned && !gc.unLoadBtn.Active
            && Vector3.Distance(Harvester.Position.Flat(), shown.Position.Flat()) < FarmTuning.UnloadReachMetres + FarmTuning.UnloadStopAdviceMetres
            && Harvester.Require<CarController>().Speed < FarmTuning.UnloadStopAdviceKmh;
        var advice = isNear && Shown is null ? Advice : isTurned ? TurnAdvice : isShort ? StopAdvice : null;

        // Each line is told once as the harvester comes, and Unload, pressed meanwhile, says it again.
        if (advice is not null && advice != said)
            gc.SendNotification(advice);
        if (advice is not null)
            gc.UnloadAdvice = advice;
        else if (gc.UnloadAdvice == said)
            gc.UnloadAdvice = null;
        said = advice ?? (isNear ? said : null);
    }

    private string Advice => field ??= $"Move the {TruckName} into the open to unload into it.";

    // Each truck says its own name, so that the truck which did not give a line never takes back another's.
    private string TurnAdvice => field ??= $"Come into the ring the other way round, with the {TruckName} on the harvester's left.";

    private string StopAdvice => field ??= $"Stop in the ring beside the {TruckName}, facing the way that its chevrons point.";
}
