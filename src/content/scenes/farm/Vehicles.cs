namespace Furrowfield.Content.Scenes.Farm;

using Furrowfield.Content.Common;
using Furrowfield.Content.Hud;
using Furrowfield.Content.Models.Machines;
using Furrowfield.Content.Models.People;
using Furrowfield.Content.Models;
using Furrowfield.Content.Templates;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Farm.Player;
using Furrowfield.Game.Farm;

/// <summary>Builds the four machines that are driven, and fits each for its work.</summary>
internal sealed class Vehicles
{
    private const float ProbeHeightMetres = 0.35f, ProbeBehindHeaderMetres = 2;

    public Vehicles(GameplayHud hud)
    {
        Pickup = Build("Old Pickup", MachineTuning.Pickup, FarmLayout.OldPickup, startsTutorial: true);
        Tractor = Build("Tractor", MachineTuning.Tractor, FarmLayout.Tractor);
        Truck = Build("Truck", MachineTuning.Truck, FarmLayout.Truck);
        Harvester = Build("Harvester", MachineTuning.Harvester, FarmLayout.Harvester);
        FitHarvester(Harvester, hud.Actions);
        Beds = [AddBed(Pickup, LoaderType.Small, "pickup"), AddBed(Truck, LoaderType.Big, "truck")];
    }

    public VehicleRig Pickup { get; }
    public VehicleRig Tractor { get; }
    public VehicleRig Truck { get; }
    public VehicleRig Harvester { get; }
    /// <summary>Each truck with its bed, and the rings on either side of it where the harvester may stop to unload.</summary>
    public IReadOnlyList<(VehicleRig Truck, LoaderController Bed, IReadOnlyList<Node> HarvesterPlaces)> Beds { get; }

    /// <summary>Where the pipe's mouth reaches when it is swung out, in the harvester's own space, on the ground.</summary>
    private Vector3 Mouth { get; set; }

    private static VehicleRig Build(string name, MachineTuning tuning, Spot spot, bool startsTutorial = false)
    {
        var rig = new VehicleRig(name, tuning, spot);
        var driver = Characters.Players[PlayerTuning.ChosenIndex].Build(rig.Seat);
        var cab = rig.Shape.Cab!;
        driver.Pose = FigurePose.Seated;
        driver.Node.Add(new IKControl
        {
            ikActive = true,
            lefHandObj = rig.Bodywork.AddChild("Left grip", cab.LeftHand),
            rightHandObj = rig.Bodywork.AddChild("Right grip", cab.RightHand),
        });
        rig.Node.Add(new InCarCharacter { SeatObj = rig.Seat, ExhaustParticales = rig.Exhaust, GetInTutorial = startsTutorial });
        return rig;
    }

    private (VehicleRig, LoaderController, IReadOnlyList<Node>) AddBed(VehicleRig truck, LoaderType type, string name)
    {
        var shape = truck.Shape.Bed!;
        var load = truck.Bodywork.AddChild("Bed floor", shape.Floor).AddChild("Load").Hidden();
        var bed = truck.Node.AddChild("Bed", shape.Floor).AddTrigger(ColliderShape.Box(shape.Size + new Vector3(1, 0, 1)))
            .Add(new LoaderController
            {
                type = type,
                fillPanel = load,
                fillPanelMaxPos = shape.FullPosition,
                emptyPanelPos = shape.EmptyPosition,
                VehicleName = name,
            });

        // The pipe's mouth is on the harvester's left, so it comes over the bed from the truck's right, heading the truck's way,
        // or from its left, heading the other way. Each place faces the way that the harvester stands there.
        Node[] places =
        [
            truck.Node.AddChild("Harvester's place", shape.Floor.Flat() - Mouth),
            truck.Node.AddChild("Harvester's place", shape.Floor.Flat() + Mouth),
        ];
        places[1].LocalRotation = Maths.Yaw(180);
        foreach (var place in places)
            place.AddHeadingRing(FarmTuning.UnloadReachMetres);
        load.Add<Rising>();
        foreach (var (crop, model) in shape.Loads.Index())
            load.AddModel("Heap", default, model).Hidden().ShowWhile(() => bed.productType == crop);
        return (truck, bed, places);
    }

    private void FitHarvester(VehicleRig rig, ActionButtons actions)
    {
        var (tool, spout) = (rig.Shape.Tool!.Value, rig.Pipe!.AddChild("Spout", rig.Shape.Spout!.Value));
        rig.Node.AddChild("Header", tool)
            .Add(new Collider(ColliderShape.Box(new(MachineShape.LaneWidth, 1, 1))) { IsTrigger = true, IgnoresRays = true });
        // The pipe swings out to the left, and the reach is measured from its mouth.
        var pipe = rig.Shape.Pipe!.Pivot;
        Mouth = new Vector3(pipe.X - rig.Shape.Spout!.Value.Z, 0, pipe.Z);
        rig.Node.AddChild("Unloading point", Mouth).AddRoundTrigger(FarmTuning.UnloadReachMetres).Tag = Tags.HarvestEmpty;
        rig.Node.Add(new LoaderController { type = LoaderType.Harvester });

        // The probe follows the header, where the ground has been cleared and the field itself shows.
        var harvester = rig.Node.Add(new HarvestorController
        {
            MaxCapacity = FarmTuning.HarvesterCapacityCrops,
            reel = rig.Node.Add(new ReelRotater { ReelObject = rig.Reel!, speed = FarmTuning.ReelDegreesPerSecond, Enabled = false }),
            HarvestParticales = rig.Bodywork.AddChild("Chaff", rig.Shape.Chute!.Value).Add(new ParticleEmitter(Effects.Chaff)).Node,
            HarvestTxt = actions.HarvestCaption,
            rayObj = rig.Node.AddChild("Probe", tool + new Vector3(0, ProbeHeightMetres, ProbeBehindHeaderMetres)),
            rayLength = 2 * ProbeHeightMetres,
            OutPipe = rig.Pipe,
            EmptyParticales = spout.AddChild("Grain").Hidden(),
        });

        // The rules switch their effect on and off within one frame, so the pouring that is seen is the view's.
        rig.Node.Add(new GrainView
        {
            Heap = rig.Bodywork.AddModel("Heap", rig.Shape.Grain!.Pivot, rig.Shape.Grain.Model).Hidden(),
            Pipe = rig.Pipe,
            Stream = spout.Add(new ParticleEmitter(Effects.Grain)),
        });
        rig.Car.RunsTool = () => harvester.reel.Enabled;
        actions.Harvest.Clicked = harvester.HarvestingBtn;
    }

    /// <summary>An unload takes no time, but its heap is seen to rise.</summary>
    private sealed class Rising : Component
    {
        private const float Seconds = 0.8f;

        protected override void OnEnabled() => _ = new Tween(Node, Seconds, Tweens.Value(0.05f, 1, height => Node.LocalScale = new(1, height, 1)));
    }
}
