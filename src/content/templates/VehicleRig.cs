/*
 * Adds to the base machine what a driver needs: controls, places to get in and out, a seat, and an
 * engine that is heard and smokes. The constructor does the work once the base constructor has
 * run, and the properties hand the finished parts to callers. A shape without a cab is refused
 * with an ArgumentException, whereas hitch, reel and pipe are optional and stay null if the shape
 * lacks them.
 */
namespace Furrowfield.Content.Templates;

using Furrowfield.Content.Common;
using Furrowfield.Content.Models;
using Furrowfield.Content.Sounds;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm;

/// <summary>Builds a machine that can be got into and driven.</summary>
public sealed class VehicleRig : MachineRig
{
    private const float GetOutGap = 0.8f;
    private const float EntryMargin = 1.5f;
    private const float EarshotMetres = 50;

    public VehicleRig(string name, MachineTuning tuning, Spot spot) : base(name, tuning, spot)
    {
        var cab = Shape.Cab ?? throw new ArgumentException($"\"{name}\" has no cab.", nameof(tuning));
        var hitch = Shape.Hitch is { } pin ? Node.AddChild("Hitch", pin).Add<AttachPoint>() : null;
        Car = Node.Add(new CarController { Handling = tuning.Handling, Hitch = hitch });

        // Half the size plus the gap, so a machine 2 m wide gets its side points at x = -1.8 and
        // 1.8. The sides are measured from x = 0, the ends from the bounds' centre.
        var reach = Bounds.Size / 2 + new Vector3(GetOutGap);
        Vector3[] places =
        [
            new(-reach.X, 0, cab.Seat.Z), new(reach.X, 0, cab.Seat.Z), new(0, 0, Bounds.Centre.Z - reach.Z), new(0, 0, Bounds.Centre.Z + reach.Z),
        ];
        Entry = Node.Add(new VehicleEntry { GetOutPoints = [.. places.Select(place => Node.AddChild("Get Out Point", place))] });
        // The margin counts on both sides, so a width of 2 m gives a zone 5 m wide.
        Node.AddChild("Entry Zone", Bounds.Centre)
            .AddTrigger(ColliderShape.Box(Bounds.Size + new Vector3(2 * EntryMargin, 0, 2 * EntryMargin))).Tag = Tags.Player;

        Seat = Bodywork.AddChild("Seat", cab.Seat);
        Exhaust = Bodywork.AddChild("Exhaust", cab.Exhaust);
        Reel = Shape.Reel is { } reel ? Bodywork.AddModel("Reel", reel.Pivot, reel.Model) : null;
        Pipe = Shape.Pipe is { } pipe ? Bodywork.AddModel("Pipe", pipe.Pivot, pipe.Model) : null;
        Node.Add(new EngineView
        {
            Sound = Node.Add(new SoundSource { Clip = Sounds.Engine, Loop = true, Range = EarshotMetres }),
            Exhaust = Exhaust.Add(new ParticleEmitter(Effects.Exhaust)),
            IdlePitch = tuning.EnginePitch,
        });
    }

    public CarController Car { get; }
    public VehicleEntry Entry { get; }

    /// <summary>The empty object in which a driver's figure sits.</summary>
    public Node Seat { get; }

    public Node Exhaust { get; }
    public Node? Reel { get; }
    public Node? Pipe { get; }
}
