using Redline.Engine;

namespace Redline.Desktop.Window;

/// Which scene a frame shows. A scene is built and its scripts started in the frame that loads it, but
/// what it shows is their first step's work (the labels copied from the game's values, the rivals placed,
/// the sprites and the tank filled), so it is drawn only from that step on: until then the window keeps the
/// last frame of the scene before, and at the very start of the game, nothing.
internal sealed class ShownScene
{
    readonly Game game;
    Scene loaded;
    long loadedAt;
    Scene? shown;

    public ShownScene(Game game)
    {
        this.game = game;
        loaded = game.Scene;
        loadedAt = game.Frames;
        game.SceneStarted += scene =>
        {
            loaded = scene;
            loadedAt = game.Frames;
        };
    }

    /// The scene to draw now: the game's own once it has stepped, else the last one drawn (null before any).
    public Scene? Now()
    {
        if (!ReferenceEquals(game.Scene, loaded) || game.Frames > loadedAt) shown = game.Scene;
        return shown;
    }
}
