/*
 * Registers the farm as a scene and builds it from its parts in order of need. The hud comes first
 * because the farmer, the machines and the land sales are given it, and the fields come before the
 * implements and the sales that work on them. Once the machines exist, one set of names for them
 * is shared by the three components that watch for machines in the way. Connecting the hud comes
 * near the end, as it hands over nodes from nearly all the earlier steps.
 */
namespace Furrowfield.Content.Scenes.Farm;

using Furrowfield.Content.DevTools;
using Furrowfield.Content.Hud;
using Furrowfield.Content.Models.Crops;
using Furrowfield.Content.Models.Goods;
using Furrowfield.Content.Models.Machines;
using Furrowfield.Content.Models.People;
using Furrowfield.Content.Scenes.World;
using Furrowfield.Content.Setup;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Vehicle;
using Furrowfield.Game.Farm.View;
using Furrowfield.Game.Farm;
using Furrowfield.Game.Shell;

/// <summary>The farm: the one scene in which the game is played, freely or as a level.</summary>
internal static class GamePlayScene
{
    /// <summary>
    /// The scene is registered under the name of its enum member. The preparations only touch the
    /// models and drop the results, so that Build finds them already made.
    /// </summary>
    public static void Install(Run run) => run.Scenes.Add(nameof(Scenes.GamePlay), Build, [.. FarmScenery.Preparations, .. ModelPreparations]);

    /// <summary>Models are made on their first use, and kept.</summary>
    private static Action[] ModelPreparations =>
    [
        () => _ = (MachineShapes.Pickup, MachineShapes.Tractor, MachineShapes.Truck, MachineShapes.Harvester),
        () => _ = (MachineShapes.Cultivator, MachineShapes.Seeder, MachineShapes.Sprayer, MachineShapes.WaterTanker),
        () => _ = (GroundTiles.Of(Ground.Fallow), BasketModels.Looks),
        () => _ = CropModels.Of(CropTypes.Wheat, 0),
    ];

    private static void Build()
    {
        ShellContent.EnsurePersistentObjects();
        var hud = new GameplayHud();
        FarmScenery.Build();

        var openFarm = new Node("Open farm");
        // This node is a child of the open farm, so hiding the farm hides it too, while it can
        // also be switched by itself.
        var afterTutorial = openFarm.AddChild("RealGameObjs");
        var fields = FieldPlots.Build();
        var farmer = new Farmer(hud);
        var vehicles = new Vehicles(hud);
        var implements = new Implements(hud, fields);
        LandsForSale.Build(hud, fields, openFarm, afterTutorial);
        Stations.BuildWaterPoint();
        Stations.BuildSalePoint();
        // Fields and lands are paired by index, which holds because FieldPlots.Build returns its
        // controllers in the order of FarmLayout.Fields.
        var needs = new FarmNeeds([.. fields.Select((field, id) => (field, FarmLayout.Fields[id].Land))]);
        Signposts.Build(afterTutorial, needs, farmer, vehicles, implements);
        // The keys are the very nodes of the machines, so this has to come after the vehicles and
        // the implements are built.
        var names = new MachineNames(new Dictionary<Node, string>
        {
            [vehicles.Tractor.Node] = "tractor",
            [vehicles.Harvester.Node] = "harvester",
            [vehicles.Pickup.Node] = "pickup",
            [vehicles.Truck.Node] = "truck",
            [implements.Cultivator.Node] = "cultivator",
            [implements.Seeder.Node] = "seeder",
            [implements.Tanker.Node] = "water tanker",
            [implements.Sprayer.Node] = "sprayer",
        });
        openFarm.Add(new InTheWay { Names = names, HeldSeconds = FarmTuning.InTheWaySeconds, BelowKmh = FarmTuning.InTheWayKmh });

        // The tutorial ends at the shops, where the pickup was left in a zone that opens a shop and between the buildings. From then
        // on it waits for its loads where a harvester can come alongside, as the truck does where it is delivered.
        hud.Controller.FarmOpened = () =>
        {
            // The check is made when the farm opens, not when it is built: a pickup with somebody
            // at the wheel is left where it is.
            if (!vehicles.Pickup.Car.IsDriven)
                (vehicles.Pickup.Node.Position, vehicles.Pickup.Node.Rotation) = (FarmLayout.PickupStand.Position, FarmLayout.PickupStand.Rotation);
        };
        // Gives the lowest and highest corners of the mesh on the child named "Bodywork". If the
        // child, its view or its mesh is missing the result is null, so a machine whose body is
        // renamed loses its outline without an error.
        Func<Node, (Vector3, Vector3)?> outline = static machine =>
            machine.FindChild("Bodywork")?.Get<ModelView>()?.Model.Mesh is { } body ? (body.Min, body.Max) : null;
        openFarm.Add(new FieldCover { Grids = [.. fields.Select(field => field.Node.Require<FieldGrid>())], Names = names, Outline = outline });
        openFarm.Add(new KeepClear
        {
            Names = names,
            Outline = outline,
            Ways =
            [
                .. FarmLayout.KeptClear.Select(way => WayOver(way.Ground, way.IsGate ? Cause.LeftAtGate : Cause.LeftInLane)),
                .. FarmLayout.Lands.Select(land => WayOver(land.Area, Cause.LeftInLand)),
            ],
            Bays = new Dictionary<Node, (Vector3, Quaternion)>
            {
                // Only the four implements have a bay, each at the position and rotation that the
                // layout gives it. The driven vehicles are named above but have no entry here.
                [implements.Cultivator.Node] = (FarmLayout.Cultivator.Position, FarmLayout.Cultivator.Rotation),
                [implements.Seeder.Node] = (FarmLayout.Seeder.Position, FarmLayout.Seeder.Rotation),
                [implements.Tanker.Node] = (FarmLayout.WaterTanker.Position, FarmLayout.WaterTanker.Rotation),
                [implements.Sprayer.Node] = (FarmLayout.Sprayer.Position, FarmLayout.Sprayer.Rotation),
            },
            BayMetres = FarmTuning.LeftInBayMetres,
            SettleMetres = FarmTuning.SettleInBayMetres,
            GapMetres = FarmTuning.PassingGapMetres,
        });

        // The tutorial, the garage and the seed shop are built while this argument is being filled
        // in, so they exist before Connect runs. The pickup is handed over by itself and is not in
        // the list of vehicles.
        hud.Connect(new FarmParts
        {
            Player = farmer.Rig.Node,
            Figures = farmer.Figures,
            OnFootControls = farmer.Rig.OnFootControls,
            DrivingControls = farmer.Rig.DrivingControls,
            OnFootListener = farmer.Rig.OnFootListener,
            DrivingListener = farmer.Rig.DrivingListener,
            TutorialSteps = TutorialGuide.Build(openFarm, hud.Controller),
            RealGameObjs = afterTutorial,
            Garage = Stations.BuildStore(openFarm, FarmLayout.Garage, Tags.Garage, Characters.Mechanic),
            Shopkeeper = Stations.BuildStore(openFarm, FarmLayout.SeedShop, Tags.Shop, Characters.Shopkeeper),
            Vehicles =
            [
                vehicles.Tractor.Node, vehicles.Truck.Node, vehicles.Harvester.Node,
                implements.Cultivator.Node, implements.Seeder.Node, implements.Sprayer.Node, implements.Tanker.Node,
            ],
            Pickup = vehicles.Pickup.Node,
            SurvivalOnly = openFarm,
        });

        new Node("Adaptive Quality").Add<QualityAdaption>();
        if (Run.Current.Services.Get<GameOptions>().DeveloperMode)
            DeveloperMode.Build(hud);
    }

    /// <summary>
    /// Turns a plot into a way by two opposite corners at height 0, north-west first and south-east
    /// second, with the cause to give for a machine left there.
    /// </summary>
    private static Way WayOver(Plot ground, Cause refusal) => new(new(ground.West, 0, ground.North), new(ground.East, 0, ground.South), refusal);
}
