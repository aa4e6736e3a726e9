using Redline.Menu;
using Redline.Platform;
using Redline.State;

namespace Redline.Results;

/// A won race is on disk as a pending win before its victory screen shows a frame, and counts as the
/// screen is left: every control that leaves it counts the win in the same frame as the scene load it
/// asks for, and a program that closes while the screen still shows counts it now. One that dies here
/// leaves the pending win for its next start to count: a level won is never lost.
public sealed class WinKeeperScript : Script
{
    public LevelScript Level = null!;

    /// The ladder label is not written before the first frame; the value it mirrors is already there.
    protected override void Start() => PendingWin.Record(Store, LevelScript.LvlInt, PCarScript.PCarInt == 0);

    protected override void OnClosing() => Level.WinCountLevel();
}
