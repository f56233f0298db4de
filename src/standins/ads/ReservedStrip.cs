namespace Furrowfield.StandIns.Ads;

/// <summary>Lays its object along the top or the bottom of the window, inside any strip already there, and has the canvases keep it clear.</summary>
internal sealed class ReservedStrip(float height, bool atTop) : Component
{
    private static readonly RunLocal<List<ReservedStrip>> All = new(() => []);

    protected override void OnEnabled()
    {
        All.Value.Add(this);
        ArrangeAll();
    }

    protected override void OnDisabled()
    {
        All.Value.Remove(this);
        ArrangeAll();
    }

    private void ArrangeAll() => Run.Ui.Insets = All.Value.Aggregate((0f, 0f), (taken, strip) => strip.PlaceWithin(taken));

    private (float Top, float Bottom) PlaceWithin((float Top, float Bottom) taken)
    {
        Node.Require<UiRect>().Place = atTop
            ? Place.Row(taken.Top, height)
            : Place.Row(-taken.Bottom - height, height) with { AnchorMin = Anchor.BottomLeft, AnchorMax = Anchor.BottomRight };
        return atTop ? (taken.Top + height, taken.Bottom) : (taken.Top, taken.Bottom + height);
    }
}
