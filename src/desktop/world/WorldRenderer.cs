namespace Furrowfield.Desktop;

/// <summary>Draws what a camera sees into the window, at one level of quality.</summary>
internal sealed class WorldRenderer(GpuCache<Mesh, GpuMesh> meshes, Quality quality) : IDisposable
{
    /// <summary>How far the shadowed ground lies ahead of the camera, as a share of its radius.</summary>
    private const float ShadowLead = 0.75f;

    private const float TallestCaster = 40;

    private readonly MeshRenderer renderer = new(meshes, quality);
    private RenderTarget? smoothed;

    public Quality Quality => quality;

    /// <summary>Draws the solid world, and leaves its target bound for the sky and whatever else blends in before <see cref="End"/>.</summary>
    public void Begin(ViewList views, in Viewpoint eye, Daylight light, double gameSeconds, Vector2 size)
    {
        var centre = (eye.Position + eye.Forward * quality.ShadowRadius * ShadowLead).Flat();
        var sun = new SunView(light.TowardsSun, centre, quality.ShadowRadius, 3 * quality.ShadowRadius + TallestCaster, quality.ShadowMapSize);
        renderer.Clear();
        views.Collect(eye, new Frustum(sun.ToSun), quality.DetailReach, renderer.Seen, renderer.Casters);
        renderer.DrawShadows(sun);

        if (quality.Samples > 1 && smoothed?.Size != size)
        {
            smoothed?.Dispose();
            smoothed = new RenderTarget(size, quality.Samples);
        }

        if (smoothed is null)
            RenderTarget.BindWindow(size);
        else
            smoothed.Bind();
        RenderTarget.Clear(light.Horizon);
        renderer.DrawSolid(eye.ToScreen, sun, light, gameSeconds);
    }

    public void DrawTranslucent() => renderer.DrawTranslucent();

    public void End() => smoothed?.CopyToWindow();

    public void Dispose()
    {
        renderer.Dispose();
        smoothed?.Dispose();
    }
}
