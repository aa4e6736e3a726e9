using Redline.Engine;
using Redline.State;

namespace Redline.Desktop.Window;

/// A race pauses itself while the window is out of the player's sight (another window has the keyboard, or
/// it is minimised), exactly as the player's own press of `Pause` would: that control, pressed where a click
/// would land, so it runs its operations in their order, shows the pause panel and holds the sound, and only
/// when it can be pressed (shown, not covered by the pause panel itself). It waits for the player's `Resume`;
/// menus and result screens go on as they are.
///
/// Some systems hold the whole loop while the window is hidden (a swap of buffers that waits for a window
/// nobody sees), so that no frame is drawn while it is away and the first frame back finds it in sight again:
/// a frame that comes long after the one before, in the same race, is taken as a window that was away.
internal sealed class FocusPause
{
    static readonly string[] PauseControl = ["Pause"];

    /// Far longer than any frame of the game's own, loads included (a few tens of milliseconds).
    public const double AwaySeconds = 0.5;

    /// The frame in which the press was handed to the game: it is taken by the frame's next step, and the
    /// window may draw again before that step comes.
    long queuedAt = -1;

    /// The scene of the frame before: a gap across a scene's load is the load's, not the player's absence.
    Scene? lastScene;

    /// Presses `Pause` when the window is out of sight, or was away since the frame before (real seconds
    /// ago), and a race can be paused; true if it did.
    public bool Watch(Game game, bool outOfSight, double sinceLastFrame)
    {
        var wasAway = sinceLastFrame >= AwaySeconds && ReferenceEquals(game.Scene, lastScene);
        lastScene = game.Scene;
        if (!(outOfSight || wasAway) || game.Scene.Index != SceneIndex.RaceScene || game.Frames == queuedAt) return false;
        if (InputRouter.FirstUsable(game.Scene, PauseControl) is not { } pause) return false;
        game.QueuePointerPress(pause.Owner.WorldPosition);
        queuedAt = game.Frames;
        return true;
    }
}
