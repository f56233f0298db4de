namespace Furrowfield.Content;

/// <summary>The plants of one cell of a field, centred on its object.</summary>
public static class CropModels
{
    public const int Stages = 5;

    private static readonly Model Unsown = new(new MeshBuilder()
        .Plants(2, 2, 0.6f, (mesh, _) => mesh.Blade(new(0, 0.16f, -0.1f), 0.05f, Palette.Soil, Palette.Straw)).Build())
    { CastsShadow = false, DrawDistance = 15 };

    private static readonly Model[][] Crops =
        [[Unsown, .. WheatPlants.Stages()], [Unsown, .. RicePlants.Stages()], [Unsown, .. TomatoPlants.Stages()]];

    /// <param name="cropType">0 is wheat, 1 rice and 2 tomatoes.</param>
    /// <param name="stage">From 0, before anything has come up, to 4, ripe.</param>
    public static Model Of(int cropType, int stage) => Crops[cropType][stage];
}
