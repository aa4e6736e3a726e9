using Redline.Engine;
using Redline.Menu;

namespace Redline.Results;

/// The victory screen's ways out, as they count the win. A won race is on disk as a pending win before its
/// victory screen is made (the race records it as it leaves), and counts as the screen is left: every
/// control that leaves it counts the win in the same frame as the scene load it asks for, and a program
/// that closes while the screen still shows counts it now. One that dies here leaves the pending win for
/// its next start to count: a level won is never lost.
public sealed class WinKeeperScript : Script
{
    /// The scene's car label, which chooses the ladder.
    public Label PCarText = null!;

    /// Menu and Restart: the win counts against the level just won.
    public void WinCountLevel() => Ladders.CountWin(Store, PCarText, LevelScript.LvlInt);

    /// Next: on to the next level, and the win counts against it.
    public void NextLevel() => Ladders.MoveOn(Store, PCarText);

    protected override void OnClosing() => Ladders.CountAsClosing(Store, PCarText);
}
