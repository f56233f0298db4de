namespace Furrowfield.Content.Scenes.Farm;

using Furrowfield.Content.Common;
using Furrowfield.Content.Models.Crops;
using Furrowfield.Content.Models.Machines;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm;

/// <summary>The object that the plough lays in one cell of a field: its soil in every state, and every stage of every crop.</summary>
internal static class Furrow
{
    /// <summary>Low enough for the machines' rays to start above it.</summary>
    public const float HeightMetres = 0.15f;

    /// <summary>With this, the harvester's header reaches as far to the side as the other machines do.</summary>
    private const float RadiusMetres = FarmTuning.SideReachMetres - MachineShape.LaneWidth / 2;

    private static readonly (string Tag, Ground Ground)[] Soils =
    [
        (Tags.ReadyLand, Ground.Ploughed), (Tags.Seeded, Ground.Seeded), (Tags.Watered, Ground.Watered),
        (Tags.Pesticide, Ground.Sprayed), (Tags.Harvest, Ground.Ripe),
    ];

    public static Template Template { get; } = new(Build);

    private static Node Build()
    {
        var node = new Node("Furrow") { Tag = Tags.ReadyLand };
        node.Add(new Collider(ColliderShape.Cylinder(RadiusMetres, 2 * HeightMetres)) { IsTrigger = true });
        var look = node.AddChild("Look").Hidden();
        var plants = look.AddChild("Plants");
        node.Add(new CropController
        {
            WheatState = Stages(CropTypes.Wheat),
            RiceState = Stages(CropTypes.Rice),
            TomatoState = Stages(CropTypes.Tomato),
        });
        node.Add(new View(look, plants, [.. Soils.Select(soil => Part(look, GroundTiles.Of(soil.Ground)))]));
        return node;

        List<Node> Stages(int crop) => [.. Enumerable.Range(0, CropModels.Stages).Select(stage => Part(plants, CropModels.Of(crop, stage)))];

        static Node Part(Node parent, Model model) => parent.AddChild("Part").Hidden().Add(new ModelView(model) { IsStatic = true }).Node;
    }

    /// <summary>Shows the furrow once it is in its place: square to the grid whatever its own yaw, on the soil that its tag stands for.</summary>
    private sealed class View(Node look, Node plants, Node[] soils) : Component
    {
        private string? shownTag;
        private (FieldFloor Floor, int Cell)? covered;

        protected override void OnAfterFrame()
        {
            if (shownTag == Node.Tag)
                return;
            if (shownTag is null)
                TakePlace();
            shownTag = Node.Tag;
            for (var i = 0; i < soils.Length; i++)
                soils[i].Active = Soils[i].Tag == shownTag;

            // A furrow has a crop from the moment it is ploughed, but only sowing settles which.
            Node.Require<CropController>().ShowStage();
            (plants.Active, look.Active) = (shownTag != Tags.ReadyLand, true);
        }

        protected override void OnDisabled()
        {
            covered?.Floor.Uncover(covered.Value.Cell, Node.Require<CropController>().CropTypeId);
            (shownTag, covered, look.Active) = (null, null, false);
        }

        private void TakePlace()
        {
            look.Rotation = Quaternion.Identity;
            if (Node.Parent?.GetInChildren<FieldFloor>() is { } floor)
                covered = (floor, floor.Cover(Node.Position));
        }
    }
}
