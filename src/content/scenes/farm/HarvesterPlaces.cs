namespace Furrowfield.Content.Scenes.Farm;

using Furrowfield.Content.Models.Machines;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell.Startup;

/// <summary>
/// Shows, beside a parked truck, the place where a harvester has room to stop with its pipe over the bed and that it drives
/// straight into from where it comes. A truck
/// left against a wall or beside a building still has the other side. When neither side has room, it says so once each time a
/// harvester with grain comes near, for otherwise the marker and the unload button would both stay away without a word.
/// </summary>
internal sealed class HarvesterPlaces : Component
{
    /// <summary>The line last told, until the harvester goes away.</summary>
    private string? said;

    /// <summary>Whether a harvester has stood ready to unload into this truck since the launch.</summary>
    private bool hasUnloaded;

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
        return Run.Physics.IsClear(place.ToWorld(centre), place.Rotation, size, Harvester, Node);
    }

    protected override void OnAfterFrame()
    {
        var isDue = IsDue();
        Shown = !isDue ? null : WayIn();
        foreach (var place in Places)
            place.Active = place == Shown;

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
        // Before its first unload into this truck, a harvester that comes near is told how to come in, not only after a wrong try.
        var isFirst = isNear && Shown is not null && !hasUnloaded && !gc.unLoadBtn.Active;
        hasUnloaded |= gc.unLoadBtn.Active && gc.loader?.Node.Parent == Node;
        var advice = isNear && Shown is null ? Advice : isTurned ? TurnAdvice : isShort ? StopAdvice : null;
        var told = advice ?? (isFirst ? WayInAdvice : null);

        // Each line is told once as the harvester comes, and Unload, pressed meanwhile, says again what went wrong.
        if (told is not null && told != said)
            gc.SendNotification(told);
        if (advice is not null)
            gc.UnloadAdvice = advice;
        else if (gc.UnloadAdvice == said)
            gc.UnloadAdvice = null;
        said = told ?? (isNear ? said : null);
    }

    /// <summary>
    /// Of the places with room, the one that the harvester drives most nearly straight into from where it is, coming in behind the
    /// ring and heading its way, so that it needs no turn about and no reverse. The place shown keeps its turn until another is
    /// clearly better, so that the rings do not swap as a harvester passes between them, and near ties go to the earlier place.
    /// </summary>
    private Node? WayIn()
    {
        const float KeptBonus = 0.5f, OrderBonus = 0.05f;
        var (best, score) = ((Node?)null, float.NegativeInfinity);
        for (var i = 0; i < Places.Count; i++)
        {
            var place = Places[i];
            if (!HasRoom(place))
                continue;
            var own = Along(place) + (place == Shown ? KeptBonus : 0) - i * OrderBonus;
            if (own > score)
                (best, score) = (place, own);
        }

        return best;
    }

    /// <summary>From 1, straight behind the place, heading its way, to -1, straight in front of it.</summary>
    private float Along(Node place)
    {
        var towards = (place.Position - Harvester.Position).Flat();
        return towards.LengthSquared() < 0.01f ? 0 : Vector3.Dot(place.Forward.Flat(), Vector3.Normalize(towards));
    }

    private string WayInAdvice => field ??= TVN_GameController.WayIntoRing(TruckName);

    private string Advice => field ??= $"Move the {TruckName} into the open to unload into it.";

    // Each truck says its own name, so that the truck which did not give a line never takes back another's.
    private string TurnAdvice => field ??= $"Come into the ring the other way round, with the {TruckName} on the harvester's left.";

    private string StopAdvice => field ??= $"Stop in the ring beside the {TruckName}, facing the way that its chevrons point.";
}
