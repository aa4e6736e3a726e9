using Redline.Engine;
using Redline.Menu;

namespace Redline.Results;

/// The words under the victory screen's award: its name, or how many wins the next one needs. It reads the
/// ladder as the award does, before the win is counted.
public sealed class AwardTextScript : Script
{
    const int WinsPerAward = 4, Awards = 6;

    static readonly string[] names = ["BRONZE MEDAL", "SILVER MEDAL", "GOLD MEDAL", "BRONZE TROPHY", "GOLD TROPHY", "CHAMPIONS' CUP"];

    /// "NEXT AWARD: 4 WINS" to "NEXT AWARD: 24 WINS", made once.
    static readonly string[] next = [.. Enumerable.Range(1, Awards).Select(k => $"NEXT AWARD: {k * WinsPerAward} WINS")];

    const string AllWon = "EVERY AWARD WON";

    public Label Caption = null!, PCarText = null!;

    protected override void Step()
    {
        // What the ladder holds after a first win of this level, the case the award is for.
        var wins = Math.Max(0, Ladders.OnBike(PCarText) ? LevelScript.LvlCount : LevelScript.LvlCount2) + 1;
        string text;
        if (wins > Awards * WinsPerAward) text = AllWon;
        else if (wins % WinsPerAward == 0) text = names[wins / WinsPerAward - 1];
        else text = next[wins / WinsPerAward];
        if (!ReferenceEquals(Caption.Text, text)) Caption.Text = text;
    }
}
