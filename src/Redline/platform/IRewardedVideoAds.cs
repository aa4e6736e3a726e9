namespace Redline.Platform;

/// The main video network: started once a scene wants it, with one rewarded-video object for the whole run.
public interface IRewardedVideoAds
{
    /// Starts the network if it has not started yet; the callback hears when it is ready.
    void Initialize(Action onInitialized);

    /// The same object every time it is asked for.
    IRewardedVideo RewardedVideo { get; }
}
