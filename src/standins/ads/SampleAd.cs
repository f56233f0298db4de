namespace Furrowfield.StandIns.Ads;

using VeyraGames.Kestrova.Sdk;

/// <summary>One ad of a <see cref="SampleNetwork"/>, for an invented product.</summary>
internal abstract class SampleAd(SampleNetwork network, AdFormat format, string adUnit) : IKitAd
{
    /// <summary>The code that the kits give when they have no ad to offer.</summary>
    public const int NoFillCode = 204;

    public event Action? Displayed;

    public event Action<AdValue>? Paid;

    public string AdUnit => adUnit;

    public string? ResponseInfo => Product?.Name;

    public virtual bool IsReady => Product is not null;

    protected SampleNetwork Network => network;

    protected AdFormat Format => format;

    /// <summary>What it advertises, from its load until it is used up or destroyed.</summary>
    protected SampleProduct? Product { get; set; }

    public void Load(Action<AdError?> done) => KitClock.After(Math.Max(network.AnswerSeconds, network.Screen.SecondsUntilFill(format)), () =>
    {
        var error = adUnit == "" ? new AdError("There is no such ad unit.", 404)
            : !network.Screen.Fills(format) ? new AdError("No fill: the frequency cap allows no more ads of this kind for now.", NoFillCode)
            : network.LoadError;
        if (error is null)
            Product = network.Screen.NextProduct();
        done(error);
    });

    public virtual void Destroy() => Product = null;

    protected void ReportImpression()
    {
        Displayed?.Invoke();
        Paid?.Invoke(new AdValue(0, "USD"));
        network.OnImpression(this);
    }
}
