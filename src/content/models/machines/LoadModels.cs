/*
 * Makes one heap for each crop to suit the size of a truck's bed. Surface gives the smooth mound,
 * Heap turns it into a slightly rough grid, and Tomatoes lays single fruits over a darker heap.
 * The seeds are fixed, so a given bed yields the same heaps each time.
 */
namespace Furrowfield.Content.Models.Machines;

using Furrowfield.Content.Models.Goods;

/// <summary>The heaps that a truck carries.</summary>
internal static class LoadModels
{
    /// <summary>Wheat, rice and tomatoes, heaped above the walls of a bed.</summary>
    public static Model[] Filling(Vector3 bed) =>
        [new(Heap(bed, Palette.Wheat).Build()), new(Heap(bed, Palette.Rice).Build()), new(Tomatoes(bed).Build())];

    /// <summary>The point of the heap's surface at shares of the bed's half width and half length.</summary>
    private static Vector3 Surface(Vector3 bed, float x, float z) =>
        new(x * bed.X / 2, bed.Y * 0.8f + bed.X * 0.3f * (1 - x * x) * (1 - z * z * z * z), z * bed.Z / 2);

    private static MeshBuilder Heap(Vector3 bed, Rgba color)
    {
        const int Steps = 6;
        var (mesh, random) = (new MeshBuilder(), new Random(3));
        var points = new Vector3[Steps + 1, Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            for (var k = 0; k <= Steps; k++)
            {
                // Shares run from -1 to 1, as i = 0, 3 and 6 give -1, 0 and 1. The edges lie near
                // 0.8 of the bed's height and the middle 0.3 of its width higher.
                points[i, k] = Surface(bed, 2f * i / Steps - 1, 2f * k / Steps - 1) + Vector3.UnitY * random.Between(-0.05f, 0.05f);
                // A face needs the points before it in both directions, so the first row and
                // column only store theirs.
                if (i > 0 && k > 0)
                    mesh.Face(color.Shade(random.Between(0.95f, 1.03f)), points[i - 1, k - 1], points[i - 1, k], points[i, k], points[i, k - 1]);
            }
        }

        return mesh;
    }

    private static MeshBuilder Tomatoes(Vector3 bed)
    {
        const int Columns = 5, Rows = 7;
        var (mesh, random) = (Heap(bed, Palette.Tomato.Shade(0.62f)), new Random(5));
        for (var i = 0; i < Columns * Rows; i++)
        {
            // Gives the middle of a step as a share: of five columns the first is at -0.8 and the
            // third at 0. The jitter moves it by at most 0.06 there, too little for neighbours to
            // change places.
            float Share(int step, int steps) => (2 * step + 1 + random.Between(-0.3f, 0.3f)) / steps - 1;
            // Columns are 0.19 of the bed's width apart and a fruit is 0.22 across, so neighbours
            // overlap and hide most of the heap beneath.
            mesh.Tomato(Surface(bed, Share(i % Columns, Columns) * 0.95f, Share(i / Columns, Rows)), bed.X * 0.11f, random);
        }

        return mesh;
    }
}
