namespace Furrowfield.Engine.Cameras;

/// <summary>The numbers of each of the <see cref="ChaseCamera"/>'s modes. Angles are in degrees, lengths in metres, speeds in km/h.</summary>
public sealed record ChaseTuning
{
    public required ReversingView Reversing { get; init; }
    public required TowingView Towing { get; init; }
    public required WorkingView Working { get; init; }
    public required BackingView Backing { get; init; }

    /// <summary>In reverse the view rises, and aims behind the vehicle, to show the hitch and the ground that it backs onto.</summary>
    public sealed record ReversingView
    {
        public required float Pitch { get; init; }

        /// <summary>How far behind the vehicle the view aims.</summary>
        public required float SetBack { get; init; }
    }

    public sealed record TowingView
    {
        public required float Pitch { get; init; }
    }

    /// <summary>At work the view looks down on the ground, and may swing aside by the vehicle's own <c>WorkingViewYaw</c>.</summary>
    public sealed record WorkingView
    {
        /// <summary>Above this speed a view from the side gives way to one of the road.</summary>
        public required float FastestAsideKmh { get; init; }
    }

    /// <summary>Backing up to a machine, the view stands behind the machine and looks along it at the hitch.</summary>
    public sealed record BackingView
    {
        /// <summary>A machine whose coupling is this near the hitch, reversing, is what the vehicle backs up to.</summary>
        public required float RangeMetres { get; init; }

        /// <summary>How much further than it was found in a machine is kept while the vehicle backs on towards it, as its back swings.</summary>
        public required float SlackMetres { get; init; }

        /// <summary>
        /// Once the view looks along a machine, it keeps to it this far out while the vehicle rolls forwards, so that pulling forward to
        /// straighten keeps it; further, the vehicle would grow small in the picture.
        /// </summary>
        public required float KeptForwardsMetres { get; init; }

        /// <summary>Faster than this in reverse, the vehicle is on its way somewhere else.</summary>
        public required float LosingKmh { get; init; }

        /// <summary>
        /// Faster than this forwards, likewise: above what a nudge of <see cref="PullForwardMetres"/> at full gas reaches, and below
        /// what full gas reaches in the time that such a nudge takes, so that driving off lets the view go as soon as it can be told.
        /// </summary>
        public required float LosingForwardsKmh { get; init; }

        /// <summary>
        /// How far the hitch may be pulled forwards and still keep the view: a nudge of several metres to straighten, with the roll
        /// after it, not driving away. A view that let go on the nudge would swap twice in one correction.
        /// </summary>
        public required float PullForwardMetres { get; init; }

        /// <summary>How far past its coupling, along the machine, the hitch goes before the view lets it go.</summary>
        public required float PastCouplingMetres { get; init; }

        public required float Pitch { get; init; }

        /// <summary>How fast the view turns to look along the machine, as a share eased in each second.</summary>
        public required float TurnRate { get; init; }

        /// <summary>How many metres short of the coupling, along the machine, the view aims.</summary>
        public required float AimShortMetres { get; init; }

        /// <summary>
        /// Within this gap from hitch to coupling the view holds one framing, which it has drawn for the widest gap seen there. Further
        /// out it draws nearer as the vehicle closes in; held from further, the vehicle would be small in the last metres.
        /// </summary>
        public required float HeldGapMetres { get; init; }

        /// <summary>How many times its usual length the view's arm may grow to keep the vehicle in the picture.</summary>
        public required float LongestArmShare { get; init; }

        /// <summary>The share of the picture's half-width and half-height within which the vehicle is kept.</summary>
        public required float ShownShare { get; init; }
    }
}
