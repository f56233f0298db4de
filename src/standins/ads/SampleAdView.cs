namespace Furrowfield.StandIns.Ads;

using VeyraGames.Kestrova.Sdk;

/// <summary>A sample banner, medium rectangle or native overlay.</summary>
internal sealed class SampleAdView(SampleNetwork network, AdFormat format, string adUnit, AdPosition position)
    : SampleAd(network, format, adUnit), IAdView, INativeOverlayAd
{
    private Node? shown;

    public static SampleAdView OfSize(SampleNetwork network, string adUnit, AdSize size, AdPosition position) =>
        new(network, size == AdSize.MediumRectangle ? AdFormat.MediumRectangle : AdFormat.Banner, adUnit, position);

    public void Show()
    {
        if (Product is null || shown is not null)
            return;
        shown = Format == AdFormat.MediumRectangle
            ? SampleAdLooks.Rectangle(Product, position)
            : SampleAdLooks.Strip(Product, Format, atTop: position == AdPosition.Top);
        ReportImpression();
    }

    /// <summary>The overlay takes a strip of its own height, because at the size asked for it would cover half of the controls.</summary>
    public void Render(NativeTemplateStyle style, AdSize size, AdPosition position) => Show();

    public void Hide()
    {
        shown?.Destroy();
        shown = null;
    }

    public override void Destroy()
    {
        Hide();
        base.Destroy();
    }
}
