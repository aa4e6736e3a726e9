using Redline.Engine;

namespace Redline.Desktop.Window;

/// Which scene a frame shows. A scene is built and its scripts started in the frame that loads it, but
/// what it shows is their first step's work (the labels copied from the game's values, the rivals placed,
/// the sprites and the tank filled), so it is drawn only from that step on, and only once its pictures are
/// on the graphics card: until then the window keeps the last frame of the scene before, and at the very
/// start of the game, nothing.
internal sealed class ShownScene
{
    readonly Game game;
    readonly Func<Scene, bool> ready;
    Scene loaded;
    long loadedAt;
    Scene? shown;

    public ShownScene(Game game, Func<Scene, bool>? ready = null)
    {
        this.game = game;
        this.ready = ready ?? (static _ => true);
        loaded = game.Scene;
        loadedAt = game.Frames;
        game.SceneStarted += scene =>
        {
            loaded = scene;
            loadedAt = game.Frames;
        };
    }

    /// The scene to draw now: the game's own once it has stepped and can be drawn, else the last one drawn
    /// (null before any).
    public Scene? Now()
    {
        var current = game.Scene;
        if (!ReferenceEquals(current, shown) && (!ReferenceEquals(current, loaded) || game.Frames > loadedAt) && ready(current)) shown = current;
        return shown;
    }
}
