namespace Furrowfield.Content.Scenes.Farm;

using Furrowfield.Content.Common;
using Furrowfield.Content.Models.Crops;
using Furrowfield.Game.Farm.Fields;

/// <summary>Shows the cells of a field that have no furrow: fallow, or stubble where grain has been cut. A crop sinks as it is taken.</summary>
internal sealed class FieldFloor(FieldGrid grid) : Component
{
    private const float FellingSeconds = 0.45f;

    private readonly List<(Node Fallow, Node Stubble)> cells = [];
    private readonly List<(int Cell, int Crop)> taken = [];

    /// <summary>Hides the ground beneath a furrow, so that it is not drawn twice.</summary>
    /// <returns>The number of its cell.</returns>
    public int Cover(Vector3 place)
    {
        var cell = Enumerable.Range(0, cells.Count).MinBy(cell => Vector3.DistanceSquared(grid.CentreOf(cell), place));
        cells[cell].Fallow.Active = cells[cell].Stubble.Active = false;
        return cell;
    }

    /// <summary>It shows in its next step, because furrows also go when the scene does.</summary>
    public void Uncover(int cell, int crop) => taken.Add((cell, crop));

    protected override void OnCreated()
    {
        for (var cell = 0; cell < grid.CellCount; cell++)
            cells.Add((Show(GroundTiles.Of(Ground.Fallow), cell, isStatic: true),
                Show(GroundTiles.Of(Ground.Stubble), cell, isStatic: true).Hidden()));
    }

    protected override void OnFrame()
    {
        foreach (var (cell, crop) in taken)
            Fell(cell, crop);
        taken.Clear();
    }

    private void Fell(int cell, int crop)
    {
        (crop == CropTypes.Tomato ? cells[cell].Fallow : cells[cell].Stubble).Active = true;
        var plants = Show(CropModels.Of(crop, CropModels.Stages - 1), cell, isStatic: false);
        _ = new Tween(plants, FellingSeconds, Tweens.Scale(plants, new(1, 0.05f, 1))) { Completed = plants.Destroy };
    }

    private Node Show(Model model, int cell, bool isStatic) =>
        new Node("Cell", Node) { Position = grid.CentreOf(cell) }.Add(new ModelView(model) { IsStatic = isStatic }).Node;
}
