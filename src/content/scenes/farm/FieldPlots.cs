/*
 * Builds a field for each site of the layout and returns the controllers in the layout's order. A
 * field's node carries the trigger box, the grid and the controller, and its first child holds the
 * floor and the signs: a pointer with two lanes, and markers that are looked up by the field's
 * state. What the signs show is read through delegates, so it goes on following the active car,
 * the save and the sown crop after the building is done.
 */
namespace Furrowfield.Content.Scenes.Farm;

using Furrowfield.Content.Common;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Land;
using Furrowfield.Game.Farm;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;

/// <summary>Builds the fields, each with its soil, its surface for the machines' rays, and its markers.</summary>
internal static class FieldPlots
{
    /// <summary>A field's surface lies just above the ground, so that a ray meets it first.</summary>
    public const float SurfaceHeightMetres = 0.02f;

    /// <summary>
    /// SeedId picks from these three arrays, so wheat, rice and tomatoes keep the places 0, 1 and 2
    /// in each.
    /// </summary>
    private static readonly string[] SprayCaptions = ["Spray with wheat pesticide", "Spray with rice pesticide", "Spray with tomato pesticide"];
    private static readonly string[] HarvestCaptions = ["Harvest the wheat", "Harvest the rice", "Pick the tomatoes"];
    private static readonly string[] SowCaptions = ["Sow wheat", "Sow rice", "Sow tomatoes"];

    /// <summary>Who works, and where: the field's bar, its pointer and the distances on its markers all go from there.</summary>
    private static readonly Func<(Node Heading, Vector3 From)> Worker =
        static () => WorkLeft.WorkerOf(CarController.Active, GameManager.Instance.GC.playerObj);

    private static readonly Func<Vector3> WorkFrom = static () => Worker().From;

    public static LandController[] Build()
    {
        var parent = new Node("Fields");
        // The id is the site's place in FarmLayout.Fields and also picks its growth time, so
        // GrowthSeconds needs an entry for each site, in the same order.
        return [.. FarmLayout.Fields.Select((site, id) => Build(parent.AddChild($"{id}", site.Area.Centre), site, FarmTuning.GrowthSeconds[id]))];
    }

    private static LandController Build(Node node, FarmLayout.FieldSite site, int growthSeconds)
    {
        node.Tag = Tags.Land;
        // The box is centred on the node, so twice the height, 0.04 m, puts its top at 0.02 m.
        node.Add(new Collider(ColliderShape.Box(new(site.Area.Width, 2 * SurfaceHeightMetres, site.Area.Depth))) { IsTrigger = true });
        var grid = node.Add(new FieldGrid { Columns = site.Columns, Rows = site.Rows, CellMetres = FarmLayout.CellMetres });

        // Every child after this one is a furrow.
        var scenery = node.AddChild("Soil and signs");
        // A furrow looks for this floor among the children of its own parent, so the floor has to
        // stay beneath the field's node for cells to be covered and uncovered.
        scenery.Add(new FieldFloor(grid));

        var field = node.Add(new LandController
        {
            Size = site.CellCount,
            AdLeadSeconds = FarmTuning.AdLeadSeconds,
            markers = [],
            WaitFor1Growth = growthSeconds,
            WaitFor2Growth = growthSeconds,
            WaitFor3Growth = growthSeconds,
            WaitFor4Growth = growthSeconds,
        });
        // The lanes, the pointer and the markers all hang on this node, so they share its
        // condition: the tutorial is over, the land is owned and the game is in survival mode.
        var signs = scenery.AddChild("Signs").ShowWhile(() =>
            SaveData.Instance.isTutorialCompleted && LandManager.Owns(site.Land) && GameManager.Instance.GC.IsSurvivalMode());
        var lane = signs.AddChild("Lane").Add(new ModelView(LaneModel(site.Area.Depth)) { Unlit = true }).Node.Hidden();
        var crossLane = signs.AddChild("Cross lane").Add(new ModelView(LaneModel(site.Area.Width)) { Unlit = true }).Node.Hidden();
        // The model runs along z, so the lane across the field is built to the field's width and
        // given a quarter turn.
        crossLane.Rotation = Maths.Yaw(90);
        var pointer = signs.Add(new WorkPointer
        {
            Field = field,
            Grid = grid,
            Worker = Worker,
            SideReach = FarmTuning.SideReachMetres,
            Lane = lane,
            CrossLane = crossLane,
        });

        // Somebody in the middle of the work needs no telling.
        AddMarkers(signs.AddChild("Markers").ShowWhile(() =>
            !(pointer.IsUnderWay && CarController.Active is { IsAtWork: true } car
                && grid.IsNear(car.Node.Position, FarmLayout.HeadlandMetres))), field);
        return field;
    }

    /// <summary>Two golden lines a cell apart along the field's length, and chevrons between them each way: the lane to drive.</summary>
    private static Model LaneModel(float length)
    {
        const float Height = 0.2f, Line = 0.3f;
        var mesh = new MeshBuilder();
        foreach (var x in (float[])[-FarmLayout.CellMetres / 2, FarmLayout.CellMetres / 2])
            mesh.Box(new Vector3(x, Height, 0), new Vector3(Line, 0.05f, length), Theme.Gold);
        // Chevrons start one cell in from the end and stand two cells apart. With cells of 2 m and
        // a length of 20 m they would be at -8, -4, 0, 4 and 8.
        for (var z = -length / 2 + FarmLayout.CellMetres; z < length / 2; z += 2 * FarmLayout.CellMetres)
        {
            mesh.At(new(0, Height, z), chevron => chevron.BothSides(side =>
                side.Face(Theme.Gold, default, new(0.9f, 0, 0.5f), new(0.9f, 0, 0.9f), new(0, 0, 0.4f))));
        }

        return new Model(mesh.Build()) { CastsShadow = false };
    }

    private static void AddMarkers(Node signs, LandController field)
    {
        // The order is a rule: the list is indexed by state, and the code below takes its entries
        // at FieldStates.Ripe and FieldStates.Bare as the harvest and the first ploughing.
        field.markers.AddRange(
            Marker(Icons.Plough, () => "Plough this field"),
            Marker(Icons.Seed, () => field.currentSeededObj > 0 ? SowCaptions[field.SeedId] : "Sow this field"),
            Marker(Icons.Water, () => "Water this field"),
            Growing("Sprouting"),
            Growing("Growing"),
            Marker(Icons.Spray, () => SprayCaptions[field.SeedId]),
            Growing("Growing"),
            Growing("Ripening"),
            Marker(Icons.Grain, () => HarvestCaptions[field.SeedId]));

        var harvest = field.markers[FieldStates.Ripe].Require<NavigationMarker>();
        harvest.Node.Refresh(() => harvest.Sprite = field.SeedId == CropTypes.Tomato ? Icons.Basket : Icons.Grain);

        // A field shows none of its own markers after a harvest.
        Marker(Icons.Plough, () => "Plough again")
            .ShowWhile(() => field is { IsRestored: true, State: FieldStates.Bare } && !field.markers[FieldStates.Bare].Active);

        // The caption is a function because the crop can change. It is also called once during
        // building, so SeedId must be a valid index into the caption arrays by then.
        Node Marker(Icon icon, Func<string> caption)
        {
            var marker = signs.AddChild("Marker").Hidden().Add(new NavigationMarker
            {
                Sprite = icon,
                Caption = caption(),
                Color = Theme.Primary,
                MeasuredFrom = WorkFrom,
            });
            marker.Node.Refresh(() => marker.Caption = caption());
            return marker.Node;
        }

        // Growing asks for no work, so these markers have a fixed caption and a plain colour,
        // measure no distance and do not show off screen.
        Node Growing(string caption) => signs.AddChild("Marker").Hidden()
            .Add(new NavigationMarker { Sprite = Icons.Seed, Caption = caption, Color = Theme.Plain, ShowsOffScreen = false }).Node;
    }
}
