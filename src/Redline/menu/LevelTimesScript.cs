using Redline.Engine;
using Redline.State;

namespace Redline.Menu;

/// The best time under the number of every open level button of one ladder; a level without a time, or
/// still locked, shows none. Written once as the menu starts: no race can set a time while it shows.
public sealed class LevelTimesScript : Script
{
    /// The small time labels of levels 1 to 24, in order.
    public Label[] Times = [];

    /// Which ladder: the car ladder when set, else the bike ladder.
    public bool Cars;

    protected override void Start()
    {
        var progress = Cars ? LevelScript.LvlCount2 : LevelScript.LvlCount;
        for (var level = 1; level <= Times.Length; level++)
            Times[level - 1].Text = TextOf(BestTimes.Of(Store, !Cars, level), Open(level, progress));
    }

    /// Level n opens once n - 1 levels of its ladder are won; level 1 always is.
    public static bool Open(int level, int progress) => level == 1 || progress >= level - 1;

    /// "44.12" under an open button with a best time; nothing otherwise.
    public static string TextOf(int bestMs, bool open) => open && bestMs > 0 ? BestTimes.Seconds(bestMs) : "";
}
