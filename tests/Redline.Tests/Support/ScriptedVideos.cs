using Redline.Engine;
using Redline.Platform;

namespace Redline.Tests.Support;

/// Both video networks and their player, set by the test: whether each network has a video, whether one
/// plays, and what the game asked of them.
public sealed class ScriptedVideos : IRewardedVideoAds, IRewardedVideo, IVideoAdNetwork, IVideoPlayer
{
    public ScriptedVideos() => Ads = new VideoAds(this, this, this);

    public VideoAds Ads { get; }

    /// The main network has a video loaded; showing it takes it.
    public bool HasVideo { get; set; }

    /// The second network's placement is ready; it stays ready, as that network keeps its own supply.
    public bool SecondReady { get; set; }

    public bool Playing { get; set; }

    /// The video playing has reached its end; it plays on until the test closes it.
    public bool PlayedThrough { get; set; }

    /// Videos ended by the scene under them going.
    public int Ended { get; private set; }

    /// "main", or the placement shown on the second network, in the order shown.
    public List<string> Shown { get; } = [];
    public List<string> Loads { get; } = [];
    public List<(string GameId, bool TestMode)> SecondStarts { get; } = [];
    public int MainStarts { get; private set; }

    public IRewardedVideo RewardedVideo => this;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Closed;
    public event Action? LeftApplication;

    public void Initialize(Action onInitialized)
    {
        MainStarts++;
        onInitialized();
    }

    public void Initialize(string gameId, bool testMode) => SecondStarts.Add((gameId, testMode));
    public void Load(string adUnitId) => Loads.Add(adUnitId);
    public bool IsLoaded() => HasVideo;

    public void Show()
    {
        if (!HasVideo) return;
        HasVideo = false;
        Playing = true;
        Shown.Add("main");
    }

    public bool IsReady(string placementId) => SecondReady && placementId == "rewardedVideo";

    public void Show(string placementId)
    {
        if (!IsReady(placementId)) return;
        Playing = true;
        Shown.Add(placementId);
    }

    public void Advance(Scene scene, double seconds) { }

    public void End()
    {
        if (!Playing) return;
        Playing = PlayedThrough = false;
        Ended++;
    }

    /// Each of the main network's events once, in the order a video lives them.
    public void RaiseEveryEvent(string failure)
    {
        Loaded?.Invoke();
        FailedToLoad?.Invoke(failure);
        Opened?.Invoke();
        LeftApplication?.Invoke();
        Closed?.Invoke();
    }
}
