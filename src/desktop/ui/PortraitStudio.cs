/*
 * Renders portrait meshes into textures and keeps them for reuse. PictureOf looks up the
 * portrait's sitting, which holds its pose, framing and last picture, and calls Take only if that
 * picture is missing or too small. Take draws through one renderer shared by all portraits, made
 * when the first picture is needed.
 */
namespace Furrowfield.Desktop.UI;

using Furrowfield.Desktop.Gpu;
using Furrowfield.Desktop.World;

/// <summary>Takes each portrait's picture once, at two or more times the size at which it shows.</summary>
internal sealed class PortraitStudio(GpuCache<Mesh, GpuMesh> meshes) : IDisposable
{
    private const int SmallestSide = 256, LargestSide = 2048;

    private static readonly Quality Finish = Quality.Levels[^1] with { ShadowMapSize = 768 };

    /// <summary>From above the viewer's left shoulder, with more fill than outdoors.</summary>
    private readonly Daylight light = new()
    {
        TowardsSun = Vector3.Normalize(new Vector3(-0.45f, 0.72f, 0.62f)),
        Sun = new Rgba(0.46f, 0.42f, 0.33f),
        SkyLight = new Rgba(0.72f, 0.74f, 0.80f),
        GroundLight = new Rgba(0.60f, 0.56f, 0.53f),
        HazeFrom = 1e5f,
        HazeFullAt = 2e5f,
    };

    private readonly GpuCache<Portrait, Sitting> sittings = new(portrait => new Sitting(portrait));
    private MeshRenderer? renderer;

    /// <summary>It may leave another target and shader in use.</summary>
    public Texture PictureOf(Portrait portrait, Vector2 room)
    {
        var sitting = sittings[portrait];
        var shown = Math.Min(room.X / sitting.Shape.X, room.Y / sitting.Shape.Y);
        // Twice the longer side as shown, raised to a power of two: a shape of 1 by 0.5 in a room
        // of 300 by 300 shows 300 wide, so 600 becomes 1024. Above 1024 shown, the upper limit
        // wins.
        var side = Math.Clamp((int)BitOperations.RoundUpToPowerOf2((uint)(2 * shown)), SmallestSide, LargestSide);
        if (sitting.Picture is not { } picture || Math.Max(picture.Width, picture.Height) < side)
        {
            // The sitting owns its picture, so the smaller one is freed before it is replaced.
            sitting.Picture?.Dispose();
            sitting.Picture = picture = Take(portrait.Mesh, sitting, side);
        }

        return picture;
    }

    public void Sweep() => sittings.Sweep();

    public void Dispose()
    {
        sittings.Dispose();
        renderer?.Dispose();
    }

    private Texture Take(Mesh mesh, Sitting sitting, int side)
    {
        renderer ??= new MeshRenderer(meshes, Finish);
        renderer.SeenUpClose.Add(mesh, sitting.Pose);
        renderer.Casters.Add(mesh, sitting.Pose);
        renderer.DrawShadows(ShadowRange.Near, new SunView(light.TowardsSun, Vector3.Zero, radius: 1.45f, depth: 2, Finish.ShadowMapSize));

        // A very flat shape could round down to no pixels, so each side gets at least one.
        var picture = new Texture(Math.Max(1, (int)(side * sitting.Shape.X)), Math.Max(1, (int)(side * sitting.Shape.Y)));
        using (var target = new RenderTarget(picture))
        {
            target.Bind();
            RenderTarget.Clear(Rgba.Clear);
            renderer.DrawSolid(sitting.ToScreen, light, gameSeconds: 0);
            renderer.DrawTranslucent();
        }

        return picture.WithMipmaps();
    }
}
