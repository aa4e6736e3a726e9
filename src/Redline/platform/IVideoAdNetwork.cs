namespace Redline.Platform;

/// The second video network: it keeps its own videos coming, and the game only asks whether one is ready.
public interface IVideoAdNetwork
{
    /// Starts the network with the game's identifier there, if it has not started yet.
    void Initialize(string gameId, bool testMode);

    bool IsReady(string placementId);

    /// Shows the placement's video over the game if one is ready; nothing otherwise.
    void Show(string placementId);
}
