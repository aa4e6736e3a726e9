using Redline.Engine;

namespace Redline.Menu;

/// One ladder's lines on the statistics panel: the levels won and what the next star or badge needs.
/// The labels are rewritten only when the count changes, from texts made once.
public sealed class LadderTextScript : Script
{
    static readonly string[] nextTexts =
    [
        "Next star: 4 wins", "Next star: 8 wins", "Next star: 12 wins", "Next star: 16 wins", "Next star: 20 wins",
        "Last badge: 24 wins", "Ladder complete!",
    ];

    public Label Won = null!, Next = null!;

    /// Which ladder: the car ladder when set, else the bike ladder.
    public bool Cars;

    int shown = -1;

    protected override void Step()
    {
        var wins = Cars ? LevelScript.LvlCount2 : LevelScript.LvlCount;
        if (wins == shown) return;
        shown = wins;
        Won.SetNumber(wins);
        Next.Text = nextTexts[Math.Clamp(wins / 4, 0, nextTexts.Length - 1)];
    }
}
