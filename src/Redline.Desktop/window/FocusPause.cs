using Redline.Engine;
using Redline.State;

namespace Redline.Desktop.Window;

/// A race pauses itself while the window is out of the player's sight (another window has the keyboard, or
/// it is minimised), exactly as the player's own press of `Pause` would: that control, pressed where a click
/// would land, so it runs its operations in their order, shows the pause panel and holds the sound, and only
/// when it can be pressed (shown, not covered by the pause panel itself). It waits for the player's `Resume`;
/// menus and result screens go on as they are.
internal sealed class FocusPause
{
    static readonly string[] PauseControl = ["Pause"];

    /// The frame in which the press was handed to the game: it is taken by the frame's next step, and the
    /// window may draw again before that step comes.
    long queuedAt = -1;

    /// Presses `Pause` when the window is out of sight and a race can be paused; true if it did.
    public bool Watch(Game game, bool outOfSight)
    {
        if (!outOfSight || game.Scene.Index != SceneIndex.RaceScene || game.Frames == queuedAt) return false;
        if (InputRouter.FirstUsable(game.Scene, PauseControl) is not { } pause) return false;
        game.QueuePointerPress(pause.Owner.WorldPosition);
        queuedAt = game.Frames;
        return true;
    }
}
