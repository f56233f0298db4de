namespace Furrowfield.Content.Models.Nature;

using Furrowfield.Content.Models.Shapes;

/// <summary>Irregular shapes for things that grow.</summary>
internal static class NatureShapes
{
    /// <summary>A faceted lump, dark below and sunlit above, of 2 x sides x rings triangles.</summary>
    public static MeshBuilder Lump(this MeshBuilder mesh, Random random, Vector3 centre, Vector3 radii, Rgba color, int sides = 5, int rings = 2)
    {
        var twist = random.NextSingle();
        (Vector3, Rgba) Corner(Vector3 unit) => (centre + unit * radii, color.Shade(0.84f).Mix(Sunlit(color), (unit.Y + 1) / 2));
        (Vector3, Rgba)[] Ring(int ring)
        {
            // The rings crowd a little towards the waist, as on a geodesic ball; evenly spaced, they make a drum.
            var (width, depth) = float.SinCosPi(float.Lerp((ring + 1f) / (rings + 1), 0.5f, 0.1f));
            return [.. Enumerable.Range(0, sides).Select(side =>
                Corner((Noise.Bearing(twist + (side + ring / 2f) / sides) * width - Vector3.UnitY * depth) * random.Between(0.92f, 1.12f)))];
        }

        var skin = Enumerable.Range(0, rings).Select(Ring).ToArray();
        for (int side = sides - 1, next = 0; next < sides; side = next++)
        {
            mesh.Triangle(Corner(-Vector3.UnitY * 0.85f), skin[0][next], skin[0][side]);
            mesh.Triangle(Corner(Vector3.UnitY * 1.02f), skin[^1][side], skin[^1][next]);
            foreach (var (low, high) in skin.Zip(skin.Skip(1)))
                mesh.Triangle(low[side], low[next], high[side]).Triangle(low[next], high[next], high[side]);
        }

        return mesh;
    }

    /// <summary>A cone without a base, paler towards its tip.</summary>
    public static MeshBuilder Spike(this MeshBuilder mesh, Vector3 foot, Vector3 tip, float radius, Rgba color, int sides = 3)
    {
        (Vector3, Rgba) Rim(int side) => (foot + Noise.Bearing((float)side / sides + tip.Y) * radius, color.Shade(0.92f));
        for (var side = 0; side < sides; side++)
            mesh.Triangle(Rim(side), Rim(side + 1), (tip, Sunlit(color)));
        return mesh;
    }

    private static Rgba Sunlit(Rgba color) => color.Mix(Palette.Yellow, 0.1f).Shade(1.1f);
}
