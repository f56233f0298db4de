namespace Furrowfield.Content;

/// <summary>The farm on the eve of the harvest, to stand behind the menus.</summary>
public static class FarmBackdrop
{
    /// <summary>The crop type of each field.</summary>
    private static readonly int[] Crops = [0, 2, 1, 0];

    private static readonly Lazy<Model> Tractor = new(() => new Model(MachineShapes.Tractor.Assemble()));

    /// <summary>The slow part of building it, in pieces that a loading screen can do one at a time.</summary>
    public static Action[] Preparations => [.. FarmScenery.Preparations, () => _ = Tractor.Value, () => CropModels.Of(0, 0)];

    /// <summary>A wide view over the first field, whose left third is calm enough to carry a menu.</summary>
    public static void Build() =>
        Farm(tractor: new(7.5f, -22.3f, 118), new CameraDrift { Home = new(2, 4.6f, -8), Focus = new(-3, 2, -46), Swing = new(1.4f, 0.2f, 0) });

    /// <summary>A close view of a spot in front of the field.</summary>
    /// <returns>The object to stand a character on, in the middle of the picture and facing the camera.</returns>
    public static Node Stage()
    {
        var stage = new Spot(1, -22.5f, Spot.South);
        Farm(tractor: new(7.2f, -24, 140), new CameraDrift
        {
            Home = stage.ToWorld(new(0, 1.6f, -4.2f)),
            Focus = stage.ToWorld(new(0, 0.95f, 0)),
            Swing = new(0.25f, 0, 0),
        });
        return new Node("Stage") { Position = stage.Position, Rotation = stage.Rotation };
    }

    private static void Farm(Spot tractor, CameraDrift drift)
    {
        var farm = FarmScenery.Build();
        foreach (var (field, crop) in FarmLayout.Fields.Zip(Crops))
        {
            for (var index = 0; index < field.CellCount; index++)
            {
                var cell = farm.AddChild("Cell", field.CellCentre(index % field.Columns, index / field.Columns));
                cell.Add(new ModelView(GroundTiles.Of(Ground.Ripe)) { IsStatic = true });
                cell.Add(new ModelView(CropModels.Of(crop, CropModels.Stages - 1)) { IsStatic = true });
            }
        }

        new Node("Tractor", farm) { Position = tractor.Position, Rotation = tractor.Rotation }.Add(new ModelView(Tractor.Value) { IsStatic = true });
        new Node("Camera").Add(new Camera { FieldOfView = 45 }).Node.Add(drift);
    }
}
