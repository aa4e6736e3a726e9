using Redline.Menu;
using Redline.Platform;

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
        var before = Math.Max(0, PCarText.Text == "0" ? LevelScript.LvlCount : LevelScript.LvlCount2);
        var text = (before + 1) % WinsPerAward == 0 && before < Awards * WinsPerAward
            ? names[(before + 1) / WinsPerAward - 1]
            : before + 1 >= Awards * WinsPerAward ? AllWon : next[(before + 1) / WinsPerAward];
        if (!ReferenceEquals(Caption.Text, text)) Caption.Text = text;
    }
}
