/*
 * Creates the network adapters, starts them one after another and tracks which are up. Register
 * queues a new adapter in adNetworks, and InitializeRemainingNetworks starts the queue over
 * several frames. Each answer comes back through InitializeNetwork, which files the adapter as
 * initialised or failed, then requests its ads or plans a retry. NetworkFor offers an adapter for
 * loading only after it has been filed as initialised.
 */
namespace VeyraGames.Kestrova;

using VeyraGames.Kestrova.Adapters;
using VeyraGames.Kestrova.CrossPromo;

public sealed partial class Kestrova
{
    private const float NetworkRetrySeconds = 30;

    /// <summary>The adapters that have yet to initialise.</summary>
    private readonly List<IAdNetwork> adNetworks = [];

    private readonly List<IAdNetwork> initializedNetworks = [];
    private readonly List<IAdNetwork> failedNetworks = [];
    private KR_AdMob? _adMob;
    private KR_LevelPlay? _levelPlay;
    private bool isRetryPending;

    /// <summary>Each type has one network; the backend's priorities play no part.</summary>
    private static bool IsAdMobType(AdType adType) => adType is AdType.AppOpen or AdType.NativeOverlay or AdType.RewardedInterstitial;

    /// <summary>The adapter that serves a type, initialised or not.</summary>
    private IAdNetwork? AdapterFor(AdType adType) => IsAdMobType(adType) ? _adMob : _levelPlay;

    /// <summary>
    /// Null until the type's adapter has come up, which makes RequestAd log that no network is
    /// available.
    /// </summary>
    private IAdNetwork? NetworkFor(AdType adType) => AdapterFor(adType) is { } adapter && initializedNetworks.Contains(adapter) ? adapter : null;

    /// <summary>An adapter that something else has put on the object is used, but not started by the core.</summary>
    private T Register<T>(Networks network) where T : Component, IAdNetwork, new()
    {
        if (Node.Get<T>() is { } present)
            return present;
        var adapter = Node.Add(new T { Network = network });
        adNetworks.Add(adapter);
        return adapter;
    }

    private IEnumerable<Wait> InitializeRemainingNetworks()
    {
        yield return Wait.EndOfFrame;
        // Looped over as a copy, because an adapter that answers at once is removed from
        // adNetworks during the loop.
        var waiting = adNetworks.ToArray();
        var totalNetworks = waiting.Length;
        AdLog.Info($"Initializing ({totalNetworks}) Ad networks");
        foreach (var (i, network) in waiting.Index())
        {
            AdLog.Info($"Initializing {network.Network} [{i + 1} out of {totalNetworks} Ad Networks]");
            InitializeNetwork(network);
            // Spreads the starts over frames. It does not wait for the network's answer, which may
            // come much later.
            yield return Wait.EndOfFrame;
            // The cross-promotion is added once, after the first network has been started, whether
            // or not that start succeeds.
            if (Node.Get<KR_VeyraAds>() is null)
                (_VeyraAds = Node.Add<KR_VeyraAds>()).Initialize();
            ScheduleRetry();
        }
    }

    private void InitializeNetwork(IAdNetwork network) => network.Initialize((success, message) =>
    {
        // Recorded before the requests, which give up if no network is listed as initialised when
        // their delay ends.
        RecordInitialization(network, success, message);
        if (success)
            RequestAdsAutomatically(network);
        else
            ScheduleRetry();
    });

    private void RecordInitialization(IAdNetwork network, bool success, string message)
    {
        var list = success ? initializedNetworks : failedNetworks;
        // A network that fails again and again is listed once, so a retry round starts it once.
        if (!list.Contains(network))
            list.Add(network);
        if (success)
        {
            failedNetworks.Remove(network);
            adNetworks.Remove(network);
        }
        else
            AdLog.Warning(message);

        // Raised after the lists have changed, so a handler already sees the network in its new
        // state.
        KestrovaEvents.RaiseNetworkInitializeEvent(success, network.Network, message);
    }

    private void ScheduleRetry()
    {
        // One wait serves all failed networks: a second failure during the 30 seconds joins the
        // round that is already planned.
        if (failedNetworks.Count > 0 && !isRetryPending)
            StartRoutine(RetryFailedNetworks());
    }

    private IEnumerable<Wait> RetryFailedNetworks()
    {
        isRetryPending = true;
        yield return Wait.RealSeconds(NetworkRetrySeconds);
        // Lowered before the networks are started, so that a failure reported at once can plan the
        // next round. Rounds repeat for as long as a network fails.
        isRetryPending = false;
        // A copy again, since a success removes its network from failedNetworks.
        foreach (var network in failedNetworks.ToArray())
            InitializeNetwork(network);
    }
}
