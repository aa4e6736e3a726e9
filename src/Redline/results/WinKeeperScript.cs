using Redline.Engine;
using Redline.Menu;

namespace Redline.Results;

/// A won race is on disk as a pending win before its victory screen is made (the race records it as it
/// leaves), and counts as the screen is left: every control that leaves it counts the win in the same
/// frame as the scene load it asks for, and a program that closes while the screen still shows counts it
/// now. One that dies here leaves the pending win for its next start to count: a level won is never lost.
public sealed class WinKeeperScript : Script
{
    public LevelScript Level = null!;

    protected override void OnClosing() => Level.WinCountLevel();
}
