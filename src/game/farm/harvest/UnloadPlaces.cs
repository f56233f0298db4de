namespace Furrowfield.Game.Farm.Harvest;

using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell.Startup;

/// <summary>
/// Shows, beside a parked truck, the place where a harvester has room to stop with its pipe over the bed and that it drives
/// straight into from where it comes. A truck
/// left against a wall or beside a building still has the other side. When neither side has room, it says so once each time a
/// harvester with grain comes near, for otherwise the marker and the unload button would both stay away without a word.
/// </summary>
public sealed class UnloadPlaces : Component
{
    /// <summary>The advice last told, until the harvester goes away.</summary>
    private Reason? said;

    /// <summary>Whether the harvester has been outside the reach of the advice since it became due to unload.</summary>
    private bool hasBeenAway;

    /// <summary>Whether a harvester has stood ready to unload into this truck since the launch.</summary>
    public bool HasUnloaded { get; private set; }

    /// <summary>In order of preference, each heading the way that a harvester stands there.</summary>
    public required IReadOnlyList<Node> Places { get; init; }

    public required Node Harvester { get; init; }

    /// <summary>The middle and size of the harvester's solid boxes, in its own space.</summary>
    public required Vector3 FootprintCentre { get; init; }

    public required Vector3 FootprintSize { get; init; }

    public required Func<bool> IsDue { get; init; }

    /// <summary>What the player calls the truck, in the advice.</summary>
    public required string TruckName { get; init; }

    public required UnloadRoom Room { get; init; }

    /// <summary>The truck's bed, which the harvester's pipe swings over from anywhere near the shown ring.</summary>
    public required LoaderController Bed { get; init; }

    /// <summary>The place that is shown, if any.</summary>
    public Node? Shown { get; private set; }

    /// <summary>The shown place, while the harvester stands near enough to it and lined up with it for the pipe to swing over the bed.</summary>
    public Node? InReach { get; private set; }

    public bool HasRoom(Node place)
    {
        var floor = Room.AboveGroundMetres;
        var top = FootprintCentre.Y + FootprintSize.Y / 2;
        var centre = FootprintCentre with { Y = (floor + top) / 2 };
        var size = new Vector3(FootprintSize.X + 2 * Room.MarginMetres, top - floor, FootprintSize.Z + 2 * Room.MarginMetres);
        return Run.Physics.IsClear(place.ToWorld(centre), place.Rotation, size, Ignored);
    }

    /// <summary>Kept, for the places are tried every frame while a harvester with grain is driven.</summary>
    private Node[] Ignored => field ??= [Harvester, Node];

    protected override void OnAfterFrame()
    {
        var isDue = IsDue();
        Shown = isDue ? WayIn() : null;

        // Indexed, for this runs every frame and an enumerator of the list would be garbage.
        for (var i = 0; i < Places.Count; i++)
            Places[i].Active = Places[i] == Shown;

        var gc = GameManager.Instance.GC;
        OfferWithinPipeReach(gc);
        var isNear = isDue && Vector3.Distance(Harvester.Position, Node.Position) < Room.BoxedInMetres;
        var adviceReach = Room.ReachMetres + Room.StopAdviceMetres;
        var ringMetres = Shown is null ? float.PositiveInfinity : Vector3.Distance(Harvester.Position.Flat(), Shown.Position.Flat());

        // How to stand in the ring is told only to a harvester that has come towards it from further out: one that its driver got
        // into beside the ring, such as at its home spot, was not trying to unload there.
        hasBeenAway = isDue && (hasBeenAway || ringMetres >= adviceReach);

        // A harvester that has come into the ring the other way round has its pipe away from the bed, for the pipe is on its left.
        var isTurned = hasBeenAway && Shown is { } ring && Vector3.Distance(Harvester.Position, ring.Position) < Room.ReachMetres + 1
            && Vector3.Dot(Harvester.Forward.Flat(), ring.Forward.Flat()) < 0;

        // One that has stopped by the ring without the pipe over the bed is told where to stand, for the harvester then hides the
        // ring's chevrons from its own driver.
        var isShort = hasBeenAway && Shown is not null && !isTurned && !gc.unLoadBtn.Active
            && ringMetres < adviceReach
            && Harvester.Require<CarController>().Speed < Room.StopAdviceKmh;
        Reason? advice = isNear && Shown is null ? new(Cause.TruckBoxedIn, TruckName)
            : isTurned ? new(Cause.TurnInRing, TruckName)
            : isShort ? new(Cause.StopInRing, TruckName)
            : null;

        // Before its first unload into this truck, a harvester that comes near is told how to come in, not only after a wrong try.
        var isFirst = hasBeenAway && isNear && Shown is not null && !HasUnloaded && !gc.unLoadBtn.Active;
        HasUnloaded |= gc.unLoadBtn.Active && gc.loader?.Node.Parent == Node;
        var told = advice ?? (isFirst ? new Reason(Cause.WayIntoRing, TruckName) : null);

        // Each line is told once as the harvester comes, and Unload, pressed meanwhile, says again what went wrong. Each truck's
        // advice names it, so that the truck which did not give a line never takes back another's.
        if (told is { } line && told != said)
            WhyNothing.Tell(line);
        if (advice is not null)
            gc.UnloadAdvice = advice;
        else if (gc.UnloadAdvice == said)
            gc.UnloadAdvice = null;
        said = told ?? (isNear ? said : null);
    }

    /// <summary>
    /// Offers the unload to a harvester stopped anywhere near the shown ring and lined up with it, not only to one whose pipe's mouth
    /// has come over the bed: a driver who comes up alongside stops a little wide of the ring, or at a slant, and the pipe swings
    /// the rest of the way. The offer goes again as the harvester leaves that reach, unless its pipe is over the bed all the same.
    /// </summary>
    private void OfferWithinPipeReach(TVN_GameController gc)
    {
        var was = InReach;
        InReach = Shown is { } ring && IsDue() && IsLinedUp(ring) ? ring : null;
        var pipe = Harvester.Require<HarvestorController>().OutPipe;
        if (InReach is not null && !gc.unLoadBtn.Active)
            gc.SetUnloadBtn(Bed, pipe);
        else if (InReach is null && was is not null && gc.loader == Bed && !Bed.HasPipeAtHand)
            gc.unLoadBtn.Active = false;
    }

    private bool IsLinedUp(Node ring) =>
        Vector3.Distance(Harvester.Position.Flat(), ring.Position.Flat()) <= Room.PipeReachMetres
        && Math.Abs(Maths.AngleBetween(Maths.YawOf(Harvester.Forward), Maths.YawOf(ring.Forward))) <= Room.PipeReachDegrees;

    /// <summary>
    /// Of the places with room, the one that the harvester drives most nearly straight into from where it is, coming in behind the
    /// ring and heading its way, so that it needs no turn about and no reverse. The earlier place is kept unless the harvester
    /// stands well in front of it, as one coming from a field the other way does, and the place shown keeps its turn until another
    /// is clearly better, so that the rings do not swap as a harvester passes between them. A place that the harvester stands lined up
    /// with, within its pipe's reach, is kept whatever the rest, for one that has run a little past the ring is still there to unload.
    /// </summary>
    private Node? WayIn()
    {
        const float KeptBonus = 0.5f, OrderBonus = 0.5f;
        var (best, score) = ((Node?)null, float.NegativeInfinity);
        for (var i = 0; i < Places.Count; i++)
        {
            var place = Places[i];
            if (!HasRoom(place))
                continue;
            if (IsLinedUp(place))
                return place;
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
}
