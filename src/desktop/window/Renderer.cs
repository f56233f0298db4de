namespace Furrowfield.Desktop.Window;

using Furrowfield.Desktop.Gpu;
using Furrowfield.Desktop.UI;
using Furrowfield.Desktop.World;

/// <summary>Draws a run: the world, if it has a camera, and the UI over it. It changes nothing in the run.</summary>
internal sealed class Renderer : IDisposable
{
    /// <summary>What has not been drawn for this many frames gives its graphics memory back.</summary>
    private const int FramesPerSweep = 3600;

    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(mesh));
    private readonly QuadBatch quads = new();
    private readonly Daylight plainDay = new();
    private readonly Painter painter;
    private readonly Signs signs;
    private readonly Particles particles;
    private Sky? sky;

    /// <summary>One for each level, made when first drawn, so that a change of quality compiles no shader twice.</summary>
    private readonly WorldRenderer?[] worlds = new WorldRenderer?[Quality.Levels.Count];

    private ViewList? views;
    private string scene = "";
    private int framesSinceSweep;

    public Renderer(Fonts fonts) =>
        (painter, signs, particles) = (new Painter(quads, fonts, meshes), new Signs(quads, fonts), new Particles(quads));

    public void Draw(Run run, Vector2 size)
    {
        // A sweep on either side of a scene's first frame leaves only what that frame used.
        var isNewScene = scene != run.Scenes.ActiveScene;
        scene = run.Scenes.ActiveScene;
        if (isNewScene)
            Sweep();

        if (run.Visuals.Camera is { } camera)
            DrawWorld(run, new Viewpoint(camera, size), size);
        else
            DrawNothing(size);
        painter.Paint(run.Ui, size);

        if (isNewScene || ++framesSinceSweep == FramesPerSweep)
            Sweep();
    }

    public static void DrawNothing(Vector2 size)
    {
        RenderTarget.BindWindow(size);
        RenderTarget.Clear(Theme.Ink);
    }

    public void Dispose()
    {
        IDisposable?[] parts = [views, .. worlds, sky, signs, painter, particles, quads, meshes];
        foreach (var part in parts)
            part?.Dispose();
    }

    private void DrawWorld(Run run, in Viewpoint eye, Vector2 size)
    {
        var level = run.Device.QualityLevel;
        var world = worlds[level] ??= new WorldRenderer(meshes, Quality.Levels[level]);

        if (views?.Visuals != run.Visuals)
        {
            views?.Dispose();
            views = new ViewList(run.Visuals);
        }

        var light = run.Visuals.Daylight ?? plainDay;
        sky ??= new Sky(quads, meshes);
        world.Begin(views, eye, light, run.Time.Now, size);
        sky.Draw(eye, light, run.Time.Now);
        world.DrawTranslucent();
        quads.Begin(eye.ToScreen);
        signs.Draw(run.Visuals.Letterings, eye, light);
        particles.Draw(run.Visuals.Emitters, eye);
        quads.Flush();
        world.End();
    }

    private void Sweep()
    {
        framesSinceSweep = 0;
        views?.Load(meshes);
        meshes.Sweep();
        signs.Sweep();
        painter.Sweep();
    }
}
