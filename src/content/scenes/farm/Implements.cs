/*
 * Gathers the field grids once, then makes the four towed machines, each through a builder of its
 * own that calls the shared Build method. Build makes the rig and a separate ray node, lets the
 * builder's callback make the machine's component from the two, and adds an aimer that joins ray,
 * machine, tool and grids. The builders then point the HUD buttons at the finished component,
 * since the handlers need a machine to call. The grids have to be in place before the first
 * builder runs.
 */
namespace Furrowfield.Content.Scenes.Farm;

using Furrowfield.Content.Common;
using Furrowfield.Content.Hud;
using Furrowfield.Content.Models;
using Furrowfield.Content.Scenes.World;
using Furrowfield.Content.Templates;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Farm;

/// <summary>Builds the four machines that are towed, each with the ray that it works by and its buttons on the HUD.</summary>
internal sealed class Implements
{
    /// <summary>Above a furrow, and below anything that drives over it.</summary>
    private const float RayHeightMetres = Furrow.HeightMetres + 0.05f;

    /// <summary>
    /// Twice the ray's height, so a ray pointing down from that height ends as far under the ground
    /// as it began above it: with a height of 0.2 it would be 0.4 long.
    /// </summary>
    private const float RayLengthMetres = 2 * RayHeightMetres;

    private readonly Node rays = new("Machine rays");
    private readonly FieldGrid[] grids;

    public Implements(GameplayHud hud, IEnumerable<LandController> fields)
    {
        // Runs the query once and keeps the result, which all four aimers share. Each field's node
        // must already carry its FieldGrid here.
        grids = [.. fields.Select(field => field.Node.Require<FieldGrid>())];
        Cultivator = BuildCultivator(hud.Actions.Plough);
        Seeder = BuildSeeder(hud.Actions.Seeder, hud.Actions.SeedChoices);
        Sprayer = BuildSprayer(hud.Actions.Sprayer, hud.Actions.PesticideChoices);
        Tanker = BuildTanker(hud.Actions.Tanker, hud.TankGauge);
    }

    public CultivatorController Cultivator { get; }
    public SeederController Seeder { get; }
    public SprayerController Sprayer { get; }
    public WaterTankController Tanker { get; }

    /// <summary>
    /// The effect sits at the nozzles where the shape has them, otherwise at the tool, which must
    /// then be set. Returning the node rather than the emitter lets a caller hang a second emitter
    /// on it.
    /// </summary>
    private static Node AddEffect(TrailerRig rig, ParticleStyle style) =>
        rig.Bodywork.AddChild("Effect", rig.Shape.Nozzles ?? rig.Shape.Tool!.Value).Add(new ParticleEmitter(style)).Node;

    private CultivatorController BuildCultivator(WorkButton button)
    {
        // Dust and clods are two emitters on one node, so the single Particales reference covers
        // both.
        var plough = Build("Cultivator", MachineTuning.Cultivator, FarmLayout.Cultivator, (rig, ray) => new CultivatorController
        {
            LineObj = Furrow.Template,
            RayObj = ray,
            RayLength = RayLengthMetres,
            Particales = AddEffect(rig, Effects.Dust).Add(new ParticleEmitter(Effects.Clods)).Node,
            SpwanWait = FarmTuning.CooldownSeconds,
            yOffSet = -FieldPlots.SurfaceHeightMetres,
            CultivatorBtnImage = button.Face,
            enableSprite = button.StartSprite,
            disableSprite = button.StopSprite,
        });
        button.Button.Clicked = plough.Plouhging;
        return plough;
    }

    private SeederController BuildSeeder(WorkButton button, IReadOnlyList<Button> choices)
    {
        var drill = Build("Seeder", MachineTuning.Seeder, FarmLayout.Seeder, (rig, ray) => new SeederController
        {
            RayObj = ray,
            RayLength = RayLengthMetres,
            Particales = AddEffect(rig, Effects.Seed),
            SpwanWait = FarmTuning.CooldownSeconds,
            seedingBtnImg = button.Face,
            enableSprite = button.StartSprite,
            disableSprite = button.StopSprite,
        });
        button.Button.Clicked = drill.Seeding;
        // The crop is the button's index, so the buttons must stand in the order of the crop
        // numbers: the first calls SelectSeed(0).
        foreach (var (crop, choice) in choices.Index())
            choice.Clicked = () => drill.SelectSeed(crop);
        return drill;
    }

    private SprayerController BuildSprayer(WorkButton button, IReadOnlyList<Button> choices)
    {
        var sprayer = Build("SprayerTanker", MachineTuning.Sprayer, FarmLayout.Sprayer, (rig, ray) => new SprayerController
        {
            RayObj = ray,
            RayLength = RayLengthMetres,
            SprayerParticales = AddEffect(rig, Effects.Spray),
            SprayerWait = FarmTuning.CooldownSeconds,
            SprayerBtnImage = button.Face,
            enableSprite = button.StartSprite,
            disableSprite = button.StopSprite,
        });
        button.Button.Clicked = sprayer.Sparying;
        // These buttons also stand in crop order, but the index goes through PesticideFor first,
        // because SelectPesticide takes a pesticide and not a crop.
        foreach (var (crop, choice) in choices.Index())
            choice.Clicked = () => sprayer.SelectPesticide(CropTypes.PesticideFor(crop));
        return sprayer;
    }

    private WaterTankController BuildTanker(WorkButton button, Slider gauge)
    {
        // The inlet is a child of the rig and travels with it, while the jet is a node of its own,
        // placed at the water spout.
        var tanker = Build("WaterTanker", MachineTuning.WaterTanker, FarmLayout.WaterTanker, (rig, ray) => new WaterTankController
        {
            WaterCapacitySlider = gauge,
            rayObj = ray,
            rayLenght = RayLengthMetres,
            SnowParticales = AddEffect(rig, Effects.Water),
            Wait = FarmTuning.CooldownSeconds,
            WaterFillerObj = rig.Node.AddChild("Inlet", rig.Shape.Inlet!.Value).AddTrigger(ColliderShape.Sphere(0.5f)),
            TankFillParticales = new Node("Water tower jet") { Position = FarmSites.WaterSpout }.Add(new ParticleEmitter(Effects.Refill)).Node,
            WaterBtnImg = button.Face,
            enableSprite = button.StartSprite,
            disableSprite = button.StopSprite,
        });
        tanker.WaterFillerObj!.Tag = Tags.Filler;
        // Waits until the tanker is built, because the jet and the inlet it is aimed at are both
        // made in the initializer above.
        tanker.TankFillParticales.Require<ParticleEmitter>().Target = tanker.WaterFillerObj;
        button.Button.Clicked = tanker.WaterBtn;
        return tanker;
    }

    /// <param name="fit">Makes the machine's component, given its rig and its ray's object.</param>
    private T Build<T>(string name, MachineTuning tuning, Spot spot, Func<TrailerRig, Node, T> fit) where T : FieldMachine
    {
        var rig = new TrailerRig(name, tuning, spot, new TruckTrailer());

        // The ray's object is not part of the machine, so that it stays exactly over its cell while the machine moves on.
        var ray = rays.AddChild($"{name} ray");
        // The callback runs here, once rig and ray both exist, and its component goes on the rig's
        // own node.
        var machine = rig.Node.Add(fit(rig, ray));
        // Added after the machine, which it refers to. The tool node rides on the rig and shows
        // where the work is, so the shape needs a Tool even when its effect comes from nozzles.
        // RayHeight is the constant that the ray's length is doubled from, so the two change
        // together.
        ray.Add(new CellAimer
        {
            Machine = machine,
            Tool = rig.Node.AddChild("Tool", rig.Shape.Tool!.Value),
            Fields = grids,
            SideReach = FarmTuning.SideReachMetres,
            ReachAhead = FarmTuning.ReachAheadMetres,
            ReachBehind = FarmTuning.ReachBehindMetres,
            RayHeight = RayHeightMetres,
        });
        return machine;
    }
}
