namespace Redline.Platform;

/// One video at a time of the main network: asked for, loaded, shown once. Its events reach their
/// handlers inside the frame loop.
public interface IRewardedVideo
{
    /// Asks for a video with the default request: a plain one, with nothing aimed at the player.
    void Load(string adUnitId);
    bool IsLoaded();

    /// Shows the loaded video over the game; nothing without one.
    void Show();

    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opened;
    event Action? Closed;
    event Action? LeftApplication;
}
