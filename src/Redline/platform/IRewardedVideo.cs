namespace Redline.Platform;

/// One video at a time of the main network: asked for, loaded, shown once. Its events reach their
/// handlers inside the frame loop.
public interface IRewardedVideo
{
    void Load(AdRequest request, string adUnitId);
    bool IsLoaded();

    /// Shows the loaded video over the game; nothing without one.
    void Show();

    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opened;
    event Action? Closed;
    event Action? LeftApplication;
}
