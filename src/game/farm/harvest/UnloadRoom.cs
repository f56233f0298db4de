namespace Furrowfield.Game.Farm.Harvest;

/// <summary>The sizes by which a place beside a truck is offered to the harvester, and its driver told where to stop.</summary>
public sealed record UnloadRoom
{
    /// <summary>The radius of the ring in which the harvester's middle stands to unload.</summary>
    public required float ReachMetres { get; init; }

    /// <summary>How much wider on every side than the harvester's solid boxes a place must be clear, for a slant.</summary>
    public required float MarginMetres { get; init; }

    /// <summary>From how high up a place must be clear, so that the ground and kerbs are no hindrance.</summary>
    public required float AboveGroundMetres { get; init; }

    /// <summary>How near to a truck with no room beside it a harvester with grain is told to have the truck moved.</summary>
    public required float BoxedInMetres { get; init; }

    /// <summary>How far beyond the ring's edge, and below what speed, a harvester that cannot unload is told where to stop.</summary>
    public required float StopAdviceMetres { get; init; }

    public required float StopAdviceKmh { get; init; }

    /// <summary>
    /// How far from the middle of the shown ring the harvester's middle may stand, and by how many degrees it may head off the ring's
    /// way, for its pipe to swing over the bed: a driver who comes up alongside and stops a little wide, or at a slant, still unloads.
    /// </summary>
    public required float PipeReachMetres { get; init; }

    public required float PipeReachDegrees { get; init; }
}
