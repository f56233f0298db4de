namespace Furrowfield.Content.Models.Crops;

/// <summary>The plants of one cell of a field, centred on its object.</summary>
public static class CropModels
{
    public const int Stages = 5;

    private static readonly Model[][] Crops = [WheatPlants.Stages(), RicePlants.Stages(), TomatoPlants.Stages()];

    /// <param name="cropType">0 is wheat, 1 rice and 2 tomatoes.</param>
    /// <param name="stage">From 0, just sown, to 4, ripe.</param>
    public static Model Of(int cropType, int stage) => Crops[cropType][stage];
}
