namespace Redline.Platform;

/// What the game asks of the machine it runs on.
public interface IDevice
{
    bool IsNetworkReachable { get; }

    /// The address of the game's page in the store, where players rate it; empty when the build sets none.
    string StorePage { get; }

    /// Starts opening the store page; StoreOpening tells how it goes, without holding up the frame.
    void OpenStorePage();

    StoreOpening StoreOpening { get; }

    /// Ends the program after the current frame.
    void Quit();

    /// One line of the platform's log, for whoever looks after the machine; never shown to the player.
    void Log(string line);
}
