using Redline.Platform;

namespace Redline.Desktop.Videos;

/// The house network behind the second port: once started, it keeps one video of its one placement
/// ready, fetching the next after each one is shown and trying again a while after a failed fetch.
internal sealed class HouseSecondNetwork(HouseVideos videos, Func<bool> reachable) : IVideoAdNetwork
{
    public const string Placement = "rewardedVideo";

    /// After a fetch that failed, the next one starts this much later.
    public const double RetrySeconds = 5.0;

    readonly VideoSupply supply = new(reachable);
    bool started;
    double retryIn = -1;

    public void Initialize(string gameId, bool testMode)
    {
        // A build without an identifier has no place on the network, and gets no video.
        if (started || gameId.Length == 0) return;
        started = true;
        supply.Fetch();
    }

    public bool IsReady(string placementId) => supply.Ready && placementId == Placement;

    public void Show(string placementId)
    {
        if (!IsReady(placementId) || videos.Playing || !videos.Play(mainNetwork: false)) return;
        supply.Take();
    }

    internal void Advance(double seconds)
    {
        if (supply.Advance(seconds) is { Length: > 0 }) retryIn = RetrySeconds;
        else if (retryIn > 0 && (retryIn -= seconds) <= 1e-9)
        {
            retryIn = -1;
            supply.Fetch();
        }
    }

    /// The next video is fetched as soon as the last one has been watched.
    internal void HasClosed()
    {
        if (started) supply.Fetch();
    }
}
