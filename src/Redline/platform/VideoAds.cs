using Redline.Engine;

namespace Redline.Platform;

/// The two video networks and the player their videos show in.
public sealed record VideoAds(IRewardedVideoAds Main, IVideoAdNetwork Second, IVideoPlayer Player)
{
    /// A machine with no video network at all: nothing ever loads, nothing is ever ready.
    public static VideoAds None { get; } = Nothing.Make();

    sealed class Nothing : IRewardedVideoAds, IRewardedVideo, IVideoAdNetwork, IVideoPlayer
    {
        public static VideoAds Make()
        {
            var nothing = new Nothing();
            return new VideoAds(nothing, nothing, nothing);
        }

        public IRewardedVideo RewardedVideo => this;
        public bool Playing => false;
        public bool PlayedThrough => false;
        public void Initialize(Action onInitialized) { }
        public void Initialize(string gameId, bool testMode) { }
        public void Load(string adUnitId) { }
        public bool IsLoaded() => false;
        public void Show() { }
        public bool IsReady(string placementId) => false;
        public void Show(string placementId) { }
        public void Advance(Scene scene, double seconds) { }
        public void End() { }

        // Nothing happens here, so nothing is ever told.
        public event Action? Loaded { add { } remove { } }
        public event Action<string>? FailedToLoad { add { } remove { } }
        public event Action? Opened { add { } remove { } }
        public event Action? Closed { add { } remove { } }
        public event Action? LeftApplication { add { } remove { } }
    }
}
