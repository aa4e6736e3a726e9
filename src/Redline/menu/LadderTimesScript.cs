using Redline.Engine;
using Redline.State;

namespace Redline.Menu;

/// One ladder's best times on the statistics panel: their sum and how many levels have one. Written as
/// the menu starts, which is after every race.
public sealed class LadderTimesScript : Script
{
    public Label Total = null!, Count = null!;

    /// Which ladder: the car ladder when set, else the bike ladder.
    public bool Cars;

    protected override void Start()
    {
        var (ms, levels) = BestTimes.Sum(Store, !Cars);
        (Total.Text, Count.Text) = Texts(ms, levels);
    }

    /// "BEST TIMES 12:34.56" and "7 of 24 levels"; a ladder without a time says so.
    public static (string Total, string Count) Texts(long ms, int levels) =>
        (levels > 0 ? "BEST TIMES " + BestTimes.Total(ms) : "BEST TIMES: none yet",
         string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{levels} of {BestTimes.Levels} levels"));
}
