using Redline.Platform;

namespace Redline.Desktop.Videos;

/// The house network behind the main port: one rewarded-video object, which fetches a video when asked,
/// shows it once, and tells its handlers of each step inside the frame loop.
internal sealed class HouseMainNetwork(HouseVideos videos, Func<bool> reachable) : IRewardedVideoAds, IRewardedVideo
{
    public const string NoAdUnit = "No ad unit is set for this build";

    readonly VideoSupply supply = new(reachable);
    bool started, announceLoaded;
    string adUnit = "";

    public IRewardedVideo RewardedVideo => this;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Closed;

    /// House videos never send the player out of the game; the event is there for networks that do.
    public event Action? LeftApplication { add { } remove { } }

    public void Initialize(Action onInitialized)
    {
        if (started) return;
        started = true;
        onInitialized();
    }

    /// A video already here is told of again at the next frame; a fetch under way answers this request too.
    public void Load(string adUnitId)
    {
        adUnit = adUnitId;
        if (supply.Ready) announceLoaded = true;
        else supply.Fetch();
    }

    public bool IsLoaded() => supply.Ready;

    public void Show()
    {
        if (!supply.Ready || videos.Playing || !videos.Play(mainNetwork: true)) return;
        supply.Take();
        Opened?.Invoke();
    }

    internal void Advance(double seconds)
    {
        if (announceLoaded)
        {
            announceLoaded = false;
            Loaded?.Invoke();
        }
        if (supply.Advance(seconds) is not { } outcome) return;
        if (adUnit.Length == 0)
        {
            supply.Take();
            FailedToLoad?.Invoke(NoAdUnit);
        }
        else if (outcome.Length > 0) FailedToLoad?.Invoke(outcome);
        else Loaded?.Invoke();
    }

    internal void HasClosed() => Closed?.Invoke();
}
