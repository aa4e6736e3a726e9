using System.Globalization;
using Redline.Platform;

namespace Redline.State;

/// The best time of every level of both ladders, in milliseconds under "BestB1" … "BestB24" (bikes) and
/// "BestC1" … "BestC24" (cars). A level without a key, or with a value that is no time a race can make,
/// has none yet.
public static class BestTimes
{
    public const int Levels = 24;

    /// Below this no race is won, on any bike or car: the race map is 40 s long at pace 1, and the fastest
    /// pace of all is the top bikes' boost, 4.1, so even a race boosted from the start signal to the flag
    /// takes 40 / 4.1 = 9.76 s, and every win adds the flag's half second after that. The bound leaves that
    /// half second as the margin: a time below it is a damaged or made-up number, whatever the bike.
    public const int FastestMs = 9_756;

    /// The race clock of each level in seconds (levels 1 to 6 race 80 s; 7 to 12, 60; 13 to 18, 40; 19 to
    /// 24, 20): the clock is set at the start signal and the race is lost once it has run a second past 0.
    static int ClockSeconds(int level) => level switch { <= 6 => 80, <= 12 => 60, <= 18 => 40, _ => 20 };

    /// The slowest win of a level: the flag in the last frame before its clock runs out.
    public static int SlowestMs(int level) => (ClockSeconds(level) + 1) * 1000;

    static readonly string[] bikeKeys = Keys("BestB"), carKeys = Keys("BestC");

    static string[] Keys(string prefix) => [.. Enumerable.Range(0, Levels + 1).Select(n => prefix + n.ToString(CultureInfo.InvariantCulture))];

    public static string Key(bool bike, int level) => (bike ? bikeKeys : carKeys)[level];

    /// Whether a race can make this time on this level.
    public static bool Makes(int level, int ms) => level is >= 1 and <= Levels && ms >= FastestMs && ms <= SlowestMs(level);

    /// Whether a save may hold this value under this key: any value under a key that is no level's best,
    /// and under a best's key only a time a race of that level can make.
    public static bool Possible(string key, int value) => LevelOfKey(key) is not { } level || Makes(level, value);

    /// The level whose best the key holds, or null for any other key.
    public static int? LevelOfKey(string key)
    {
        for (var level = 1; level <= Levels; level++)
            if (key == bikeKeys[level] || key == carKeys[level]) return level;
        return null;
    }

    /// The level's best in milliseconds, 0 when it has none: a time no race of the level can make (a
    /// damaged save) is none, never a best of "0.00" or "2147483.65" to beat.
    public static int Of(IPersistentStore store, bool bike, int level)
    {
        if (level is < 1 or > Levels) return 0;
        var ms = store.GetInt(Key(bike, level));
        return Makes(level, ms) ? ms : 0;
    }

    /// Keeps the time when it beats the level's best or is its first; true then. A time no race can make
    /// is never kept.
    public static bool Offer(IPersistentStore store, bool bike, int level, int ms)
    {
        if (!Makes(level, ms)) return false;
        var best = Of(store, bike, level);
        if (best != 0 && ms >= best) return false;
        store.SetInt(Key(bike, level), ms);
        store.Save();
        return true;
    }

    /// The race time of a win on the scene clock: from the start signal, 180 steps in, to the win.
    public static int RaceMilliseconds(long stepsAtWin) =>
        (int)Math.Round((stepsAtWin - 180) * 1000.0 / 60.0, MidpointRounding.AwayFromZero);

    /// Seconds to the hundredth, "44.12".
    public static string Seconds(int ms)
    {
        var cs = Hundredths(ms);
        return string.Create(CultureInfo.InvariantCulture, $"{cs / 100}.{cs % 100:00}");
    }

    /// Minutes, seconds and hundredths, "12:34.56".
    public static string Total(long ms)
    {
        var cs = Hundredths(ms);
        return string.Create(CultureInfo.InvariantCulture, $"{cs / 6000}:{cs / 100 % 60:00}.{cs % 100:00}");
    }

    static long Hundredths(long ms) => (long)Math.Round(Math.Max(0, ms) / 10.0, MidpointRounding.AwayFromZero);

    /// The sum of one ladder's bests and how many of its levels have one.
    public static (long Ms, int Levels) Sum(IPersistentStore store, bool bike)
    {
        long sum = 0;
        var count = 0;
        for (var level = 1; level <= Levels; level++)
        {
            var ms = Of(store, bike, level);
            if (ms == 0) continue;
            sum += ms;
            count++;
        }
        return (sum, count);
    }
}
