using Redline.Economy;
using Redline.Menu;
using Redline.State;

namespace Redline.Desktop.Replays;

/// How far each number of a replay's header can go in a race a player really ran; a file past one is
/// damaged (or made up), and refusing it is what keeps a replay from running for ever.
internal static class ReplayBounds
{
    const long FramesADay = 60L * 60 * 60 * 24;

    /// A race paused for a whole day is still a race; a race frame past that is a damaged number.
    public const long MostRaceFrames = FramesADay;

    /// A week of play in one run of the game before the race began: the demo left running over the holidays.
    public const long MostFramesBeforeRace = 7 * FramesADay;

    /// The random numbers one frame can draw: in a race each coin row and each traffic car draws at most
    /// twice (in its step, and in its call due at the start signal), the rival car twice as it starts and
    /// the video offer's choice once (11 in all), and a frame that loads a scene adds that scene's starts
    /// (at most 3). Rounded up for room.
    public const long MostDrawsPerFrame = 16;

    /// The draws the random source can have made before a race: skipping that many takes a second or two.
    public const long MostDrawsBeforeRace = MostFramesBeforeRace * MostDrawsPerFrame;

    /// The draws a race of so many frames can make, its starting frame's included.
    public static long MostDrawsIn(long raceFrames) => (raceFrames + 1) * MostDrawsPerFrame;

    /// The values that only the game's own controls and rules set, each with the range they keep it in. Every
    /// other value is read from the save as it stands there, so any 32-bit integer is one a race can start from.
    static readonly Dictionary<string, (int Least, int Most)> gameSet = new(StringComparer.Ordinal)
    {
        [nameof(LevelScript.LvlInt)] = (1, BestTimes.Levels),
        [nameof(LevelScript.Loss)] = (0, 2),
        [nameof(PCarScript.PCarInt)] = (0, 12),
        [nameof(PCarScript.PCarCol)] = (1, 10),
        ["lastCar"] = (1, 12),
        [nameof(BikeScript.Bike)] = (1, 13),
        [nameof(BikeRiderScript.BikeRider)] = (1, 13),
        [nameof(CoinScript.CoinInt)] = (0, int.MaxValue),
        [nameof(CoinScript.ShieldInt)] = (0, int.MaxValue),
        [nameof(CoinScript.Unlocked)] = (0, 1),
        ["Rand"] = (0, 10),
        ["lostOnTime"] = (0, 1),
        ["steps"] = (0, RaceRun.Capacity),
        ["wonMs"] = (0, int.MaxValue),
        ["ladder"] = (0, 1),
        ["level"] = (0, BestTimes.Levels),
    };

    /// The first value of the list that no race can start from, or null.
    public static string? OutOfRange(IEnumerable<KeyValuePair<string, int>> values)
    {
        foreach (var (name, value) in values)
            if (gameSet.TryGetValue(name, out var range) && (value < range.Least || value > range.Most))
                return $"{name}={value}";
        return null;
    }

    /// The first store entry that no save the game loads can hold (a best time no race can make), or null.
    public static string? OutOfStore(IEnumerable<KeyValuePair<string, int>> store)
    {
        foreach (var (key, value) in store)
            if (!BestTimes.Possible(key, value)) return $"{key}={value}";
        return null;
    }
}
