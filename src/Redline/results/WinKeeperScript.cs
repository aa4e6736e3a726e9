using Redline.Menu;
using Redline.Platform;

namespace Redline.Results;

/// A won race counts as its victory screen is left. Every control that leaves it counts the win in
/// the same frame as the scene load it asks for, so a program that closes while the screen is still
/// showing has not counted it yet, and counts it now: a level won is never lost.
public sealed class WinKeeperScript : Script
{
    public LevelScript Level = null!;

    protected override void OnClosing() => Level.WinCountLevel();
}
