namespace Furrowfield.Desktop.World;

using Furrowfield.Desktop.Gpu;

/// <summary>The gradient, the sun and the drifting clouds. It is drawn after the land, so that only the pixels left over are paid for.</summary>
internal sealed class Sky(QuadBatch quads, GpuCache<Mesh, GpuMesh> meshes) : IDisposable
{
    private const float Radius = Viewpoint.Far * 0.9f;
    private const float DriftDegreesPerSecond = 0.12f;
    private const int DomeSides = 32;

    /// <summary>In degrees. The rings crowd at the horizon, where the colour changes fastest and the camera looks most.</summary>
    private static readonly float[] DomeRings = [0, 1.5f, 3, 5, 7.5f, 10, 14, 19, 25, 33, 42, 52, 64, 77, 90];

    private static readonly (float Radius, float Opacity)[] SunDiscs = [(0.24f, 0.1f), (0.17f, 0.14f), (0.12f, 0.2f), (0.085f, 0.35f), (0.055f, 1)];
    private static readonly (float Yaw, float Pitch, float Width)[] Clouds = ScatterClouds();

    private readonly ShaderProgram shader = new("sky");
    private readonly MeshQueue queue = new(meshes);
    private readonly Texture cloudPictures = CloudPictures.Paint(), softDisc = ParticlePictures.SoftDisc();
    private (Daylight Light, Mesh Mesh)? dome;

    public void Draw(in Viewpoint eye, Daylight light, double gameSeconds)
    {
        if (dome?.Light != light)
            dome = (light, BuildDome(light));
        var toScreen = Matrix4x4.CreateScale(Radius) * Matrix4x4.CreateTranslation(eye.Position) * eye.ToScreen;
        shader.Use();
        shader.Set("toScreen", toScreen);
        queue.Clear();
        queue.Add(dome.Value.Mesh, Matrix4x4.Identity);
        queue.DrawSolid();

        // Well inside the dome, or the corners of a cloud would poke through it.
        quads.Begin(Matrix4x4.CreateScale(0.72f) * toScreen);
        foreach (var (radius, opacity) in SunDiscs)
            Add(softDisc, QuadBatch.WholeTexture, light.TowardsSun, new Vector2(radius), new Rgba(1, 0.98f, 0.91f, opacity), eye);
        for (var i = 0; i < Clouds.Length; i++)
        {
            var (yaw, pitch, width) = Clouds[i];
            var drifted = yaw - (float)(gameSeconds * DriftDegreesPerSecond * (0.4f + pitch / 20) % 360);
            var clearness = Maths.Clamp01(pitch / 12);
            var tint = light.Horizon.Mix(Rgba.White, 0.75f + 0.25f * clearness).Fade(0.62f + 0.36f * clearness);
            Add(cloudPictures, CloudPictures.Part(i), Direction(drifted, pitch), new Vector2(width, width * CloudPictures.Aspect) / 2, tint, eye);
        }

        quads.Flush();
    }

    public void Dispose()
    {
        shader.Dispose();
        queue.Dispose();
        cloudPictures.Dispose();
        softDisc.Dispose();
    }

    private static Vector3 Direction(float yaw, float pitch) => Vector3.Transform(-Vector3.UnitZ, Maths.FromAngles(new Vector3(pitch, yaw, 0)));

    /// <summary>Many small clouds low down and a few large ones above them, which reads as distance.</summary>
    private static (float, float, float)[] ScatterClouds()
    {
        const int Count = 38;
        const float GoldenAngle = 137.508f;
        var random = new Random(5);
        return [.. Enumerable.Range(0, Count).Select(i =>
        {
            var pitch = 4.5f + 30 * MathF.Pow((float)i / Count, 2.2f);
            return (i * GoldenAngle, pitch, (0.12f + pitch * 0.011f) * random.Between(0.8f, 1.3f));
        })];
    }

    private static Mesh BuildDome(Daylight light)
    {
        (Vector3, Rgba) Point(int side, int ring)
        {
            var direction = Direction(360f * side / DomeSides, DomeRings[ring]);
            var height = 1 - MathF.Exp(-4.2f * direction.Y);
            var glow = MathF.Pow(Math.Max(0, Vector3.Dot(direction, light.TowardsSun)), 7) * Math.Min(1, 8 * direction.Y);
            return (direction, light.Horizon.Mix(light.Zenith, height).Mix(new Rgba(1, 0.97f, 0.93f), 0.55f * glow));
        }

        var builder = new MeshBuilder();
        for (var ring = 1; ring < DomeRings.Length; ring++)
        {
            for (var side = 0; side < DomeSides; side++)
            {
                builder.Triangle(Point(side + 1, ring - 1), Point(side, ring - 1), Point(side, ring))
                    .Triangle(Point(side + 1, ring - 1), Point(side, ring), Point(side + 1, ring));
            }
        }

        return builder.Build();
    }

    private void Add(Texture picture, Rect part, Vector3 direction, Vector2 halfSize, Rgba tint, in Viewpoint eye)
    {
        // Parallel to the screen, a cloud keeps a level base and the sun stays round, even at the sides of a wide view.
        quads.Add(picture, part, direction, eye.Right * halfSize.X, -eye.Up * halfSize.Y, tint);
    }
}
