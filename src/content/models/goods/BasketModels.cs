namespace Furrowfield.Content.Models.Goods;

using Furrowfield.Content.Models.Shapes;

/// <summary>The wicker basket that tomatoes are picked into. It stands on y = 0.</summary>
public static class BasketModels
{
    private const float Height = 0.34f;

    /// <summary>The whole basket in eight states, from empty to heaped.</summary>
    public static IReadOnlyList<Model> Looks { get; } = [.. new[] { 0, 5, 9, 14, 16, 18, 20, 22 }.Select(count => new Model(Holding(count)))];

    /// <summary>Where it is in the hand of a carrying figure, measured from the figure's feet.</summary>
    public static Vector3 CarriedAt => new(0.58f, 0.25f, -0.11f);

    private static Mesh Holding(int tomatoes)
    {
        var (light, dark) = (Palette.WoodLight, Palette.Wood);
        var mesh = new MeshBuilder().Lathe(10, (0, 0, dark), (0.24f, 0, dark), (0.275f, 0.08f, light), (0.295f, 0.15f, dark), (0.31f, 0.21f, light),
            (0.32f, 0.28f, dark), (0.355f, 0.3f, Palette.Straw), (0.34f, Height, Palette.Straw), (0.3f, Height, dark),
            (0.25f, 0.14f, dark.Shade(0.8f)), (0, 0.14f, dark));
        mesh.Around(2, half => half.Bar(0.04f, dark, new(0, 0.3f, 0.31f), new(0, 0.52f, 0.27f), new(0, 0.66f, 0.12f), new(0, 0.68f, 0)));

        // They pile up in a spiral that narrows towards the top of the heap.
        var random = new Random(9);
        for (var i = 0; i < tomatoes; i++)
        {
            var reach = i switch { 4 or 9 or 14 => 0.04f, < 15 => 0.19f, _ => 0.024f * (21 - i) };
            mesh.Tomato(Vector3.Transform(new Vector3(reach, 0.22f + i * 0.015f, 0), Maths.Yaw(i * 137.5f)), 0.105f, random);
        }

        return mesh.Build();
    }
}
