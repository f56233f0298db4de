namespace Furrowfield.StandIns.Ads;

using VeyraGames.Kestrova.Sdk;

/// <summary>An ad network that needs no account and serves sample ads. Its settable properties script its answers.</summary>
public abstract class SampleNetwork(SampleAdScreen screen)
{
    /// <summary>Real seconds before each answer. With infinity there is none.</summary>
    public float AnswerSeconds { get; set; } = 0.05f;

    public AdError? InitializeError { get; set; }
    public AdError? LoadError { get; set; }

    /// <summary>Has full-screen ads load, and then fail when they are shown.</summary>
    public AdError? DisplayError { get; set; }

    internal SampleAdScreen Screen => screen;

    /// <summary>Hears of every ad of this network that has come on screen.</summary>
    internal virtual void OnImpression(SampleAd ad) { }

    private protected void AnswerInitialize(Action<AdError?> done) => KitClock.After(AnswerSeconds, () => done(InitializeError));
}
