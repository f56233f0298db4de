namespace Furrowfield.Desktop.World;

using Furrowfield.Desktop.Gpu;

/// <summary>
/// Draws what a camera sees into the window, at one level of quality. Shadows near the camera are drawn in every frame;
/// those beyond are the static views' alone, and are kept until the camera has gone a long way or those views have changed.
/// </summary>
internal sealed class WorldRenderer(GpuCache<Mesh, GpuMesh> meshes, Quality quality) : IDisposable
{
    /// <summary>How far the near shadows' ground lies ahead of the camera, as a share of its radius.</summary>
    private const float ShadowLead = 0.7f;

    private const float TallestCaster = 40;
    private const float FarRadius = 170;
    private const float FarStaleAfterMetres = 40;

    /// <summary>However often static views change, the far shadows catch up only this often.</summary>
    private const int FarLeastFrames = 150;

    private readonly MeshRenderer renderer = new(meshes, quality);
    private (Daylight? Light, Vector3 Centre, int Scenery, int Age) far;
    private readonly EdgeSmoothing? edges = quality.SmoothEdges ? new() : null;
    private RenderTarget? picture;
    private Vector2 window;

    public Quality Quality => quality;

    /// <summary>Draws the solid world, and leaves its target bound for the sky and whatever else blends in before <see cref="End"/>.</summary>
    public void Begin(ViewList views, in Viewpoint eye, Daylight light, double gameSeconds, Vector2 size)
    {
        RefreshFarShadows(views, eye.Position.Flat(), light);
        var sun = SunOver((eye.Position + eye.Forward * quality.ShadowRadius * ShadowLead).Flat(), quality.ShadowRadius, light);
        views.Collect(eye, new Frustum(sun.ToSun), quality.DetailReach, renderer.Seen, renderer.SeenUpClose, renderer.Casters);
        renderer.DrawShadows(ShadowRange.Near, sun);

        var drawn = quality.PictureSize(size);
        if ((edges is not null || drawn != size) && picture?.Size != drawn)
        {
            picture?.Dispose();
            picture = new RenderTarget(drawn);
        }

        window = size;
        if (picture is null)
            RenderTarget.BindWindow(size);
        else
            picture.Bind();
        RenderTarget.Clear(light.Horizon);
        renderer.DrawSolid(eye.ToScreen, light, gameSeconds);
    }

    public void DrawTranslucent() => renderer.DrawTranslucent();

    public void End()
    {
        if (picture is null)
            return;
        if (edges is null)
            picture.CopyToWindow(window);
        else
            edges.Draw(picture.Picture, window);
    }

    public void Dispose()
    {
        renderer.Dispose();
        edges?.Dispose();
        picture?.Dispose();
    }

    private SunView SunOver(Vector3 centre, float radius, Daylight light) =>
        new(light.TowardsSun, centre, radius, depth: 2 * radius + 2 * TallestCaster, quality.ShadowMapSize);

    private void RefreshFarShadows(ViewList views, Vector3 centre, Daylight light)
    {
        var isOutdated = ++far.Age >= FarLeastFrames && far.Scenery != views.SceneryVersion;
        if (!isOutdated && far.Light == light && Vector3.Distance(far.Centre, centre) < FarStaleAfterMetres)
            return;
        far = (light, centre, views.SceneryVersion, 0);
        var sun = SunOver(centre, FarRadius, light);
        views.CollectScenery(new Frustum(sun.ToSun), renderer.Casters);
        renderer.DrawShadows(ShadowRange.Far, sun);
    }
}
