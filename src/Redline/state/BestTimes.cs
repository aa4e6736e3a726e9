using System.Globalization;
using Redline.Platform;

namespace Redline.State;

/// The best time of every level of both ladders, in milliseconds under "BestB1" … "BestB24" (bikes) and
/// "BestC1" … "BestC24" (cars). A level without a key, or with a value that is no time, has none yet.
public static class BestTimes
{
    public const int Levels = 24;

    static readonly string[] bikeKeys = Keys("BestB"), carKeys = Keys("BestC");

    static string[] Keys(string prefix) => [.. Enumerable.Range(0, Levels + 1).Select(n => prefix + n.ToString(CultureInfo.InvariantCulture))];

    public static string Key(bool bike, int level) => (bike ? bikeKeys : carKeys)[level];

    /// The level's best in milliseconds, 0 when it has none.
    public static int Of(IPersistentStore store, bool bike, int level)
    {
        if (level is < 1 or > Levels) return 0;
        var ms = store.GetInt(Key(bike, level));
        return ms > 0 ? ms : 0;
    }

    /// Keeps the time when it beats the level's best or is its first; true then.
    public static bool Offer(IPersistentStore store, bool bike, int level, int ms)
    {
        if (level is < 1 or > Levels || ms <= 0) return false;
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
