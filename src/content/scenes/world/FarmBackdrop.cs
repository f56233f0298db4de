namespace Furrowfield.Content.Scenes.World;

using Furrowfield.Content.Models.Crops;
using Furrowfield.Content.Models.Goods;
using Furrowfield.Content.Models.Machines;
using Furrowfield.Content.Models.Nature;
using Furrowfield.Content.Models.People;
using Furrowfield.Content.Models.Props;
using Furrowfield.Content.Models.Shapes;
using Furrowfield.Content.Models;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Decor;
using Furrowfield.Game.Farm.Fields;

/// <summary>The farm on the eve of the harvest, to stand behind the menus.</summary>
public static class FarmBackdrop
{
    /// <summary>Nothing has to turn here, so the first field is sown over its headland too. The other fields are out of the picture.</summary>
    private static readonly FarmLayout.FieldSite Field = FarmLayout.Fields[0] with { Z = -32, Columns = 8, Rows = 8 };

    private static readonly Spot StageSpot = new(1, -8.6f, Spot.South + 10);
    private static readonly Spot TractorSpot = new(14.2f, -10.6f, 158);
    private static readonly Lazy<Action<Node>> Tractor = new(DrawTractor);
    private static readonly Lazy<Action<Node>> Soil = new(DrawSoil);
    private static readonly Lazy<Action<Node>> Produce = new(DrawProduce);

    /// <summary>The slow part of building it, in pieces that a loading screen can do one at a time.</summary>
    public static Action[] Preparations =>
        [.. FarmScenery.Preparations, () => _ = (Tractor.Value, Produce.Value), () => CropModels.Of(CropTypes.Wheat, 0)];

    /// <summary>A wide view over the first field. All that is worth seeing lies clear of the left third, which carries the menu.</summary>
    public static void Build()
    {
        Farm(new CameraDrift { Home = new(18.5f, 4.4f, 1.5f), Focus = new(-2, 1.2f, -31), Swing = new(0.7f, 0.15f, -0.4f) });
        var seat = new Node("Seat") { Position = TractorSpot.ToWorld(MachineShapes.Tractor.Cab!.Seat), Rotation = TractorSpot.Rotation };
        Characters.Players[0].Build(seat).Pose = FigurePose.Seated;
    }

    /// <summary>A close view of a spot in front of the field.</summary>
    /// <returns>The object to stand a character on, in the middle of the picture and facing the camera.</returns>
    public static Node Stage()
    {
        Farm(new CameraDrift { Home = StageSpot.ToWorld(new(0, 1.6f, -3.6f)), Focus = StageSpot.ToWorld(new(0, 1.1f, 0)), Swing = new(0.2f, 0, 0) });
        Produce.Value(new Node("Props"));
        return new Node("Stage") { Position = StageSpot.Position, Rotation = StageSpot.Rotation };
    }

    private static void Farm(CameraDrift drift)
    {
        var farm = FarmScenery.Build();
        for (var index = 0; index < Field.CellCount; index++)
        {
            var cell = farm.AddChild("Cell", Field.CellCentre(index % Field.Columns, index / Field.Columns));
            cell.Add(new ModelView(CropModels.Of(CropTypes.Wheat, CropModels.Stages - 1)) { IsStatic = true });
        }

        Tractor.Value(farm);
        Soil.Value(farm);
        new Node("Camera").Add(new Camera()).Node.Add(drift);
    }

    private static Action<Node> DrawTractor()
    {
        var tractor = new Structure("Tractor");
        tractor.Shape.Append(MachineShapes.Tractor.Assemble());
        return tractor.StandingAt(TractorSpot);
    }

    private static Action<Node> DrawSoil()
    {
        var soil = new Structure("Soil");
        soil.Shape.Face(Palette.Soil.Mix(Palette.Wheat, 0.4f), [.. Field.Area.Corners.Select(corner => corner with { Y = 0.02f })]);
        return soil.StandingAt(default);
    }

    /// <summary>The first of the harvest, heaped behind the stage.</summary>
    private static Action<Node> DrawProduce()
    {
        var (produce, random) = (new Structure("Produce"), new Random(6));
        produce.Shape.Turned(StageSpot.Yaw, StageSpot.Position, heap =>
        {
            heap.Turned(-62, new(-5.6f, 0, 5.6f), bale => bale.Append(FarmProps.RoundBale()))
                .Turned(-15, new(-3, 0, 2.9f), goods => goods
                    .At(default, basket => basket.Append(BasketModels.Looks[^1].Mesh), new(0, 70, 0), new(1.4f))
                    .Sack(new(-1, 0, -0.1f)).Sack(new(-0.5f, 0, 0.7f)));
            for (var flower = 0; flower < 5; flower++)
                heap.At(new Vector3(flower * 0.75f + 0.3f, -0.5f, 6.2f) + random.Within(0.2f), bed => bed.Append(PlantModels.Sunflower(random)));
        });
        return produce.StandingAt(default);
    }
}
