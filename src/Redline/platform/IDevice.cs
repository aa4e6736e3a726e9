namespace Redline.Platform;

/// What the game asks of the machine it runs on.
public interface IDevice
{
    bool IsNetworkReachable { get; }

    /// Opens the game's page in the store, where players rate it.
    void OpenStorePage();

    /// Ends the program after the current frame.
    void Quit();

    /// One line of the platform's log, for whoever looks after the machine; never shown to the player.
    void Log(string line);
}
