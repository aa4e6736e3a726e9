using System.Reflection;
using Redline.Ads;
using Redline.Economy;
using Redline.Menu;
using Redline.Platform;
using Redline.Race;
using Redline.State;

namespace Redline.Scenes;

/// Every class-level value of the game, in one list: what a fresh program starts from, and what a run reports.
/// The list also holds what else a run leaves in static fields, so that a fresh run finds none of it.
/// It names the scripts of every subsystem, so it lives with the scenes, the one folder above them all.
public static class ClassLevelValues
{
    static readonly Entry[] all = Make();

    public static IEnumerable<(string Name, int Value)> Current =>
        all.Where(e => e.Kind == Kind.Reported).Select(e => (e.Field.Name, (int)e.Field.GetValue(null)!));

    /// Back to the values of program start, as before anything is loaded from the store, with nothing left
    /// of an earlier run.
    public static void Reset()
    {
        foreach (var e in all)
        {
            if (e.Kind == Kind.Buffer) Array.Clear((Array)e.Field.GetValue(null)!);
            else e.Field.SetValue(null, e.Initial);
        }
    }

    /// Every value, the unreported ones too, as whole numbers (a flag as 0 or 1): what a replay starts from.
    public static IEnumerable<(string Name, int Value)> All =>
        Numbers.Select(e => (e.Field.Name, e.Field.GetValue(null) is bool b ? (b ? 1 : 0) : (int)e.Field.GetValue(null)!));

    /// Every static field that Reset puts back: the values and what else a run leaves.
    internal static IEnumerable<FieldInfo> Fields => all.Select(e => e.Field);

    static IEnumerable<Entry> Numbers => all.Where(e => e.Kind is Kind.Reported or Kind.Unreported);

    /// Sets one value by the name All gives it; false for a name that is not in the list.
    public static bool Set(string name, int value)
    {
        foreach (var e in Numbers)
        {
            if (e.Field.Name != name) continue;
            e.Field.SetValue(null, e.Field.FieldType == typeof(bool) ? value != 0 : value);
            return true;
        }
        return false;
    }

    /// The whole list as "Name=value" pairs separated by spaces.
    public static string Describe() => string.Join(' ', Current.Select(v => $"{v.Name}={v.Value}"));

    static Entry[] Make()
    {
        var list = new List<Entry>
        {
            new(typeof(LevelScript), nameof(LevelScript.LvlInt), 0),
            new(typeof(LevelScript), nameof(LevelScript.Gear), 0),
            new(typeof(LevelScript), nameof(LevelScript.Steer), 0),
            new(typeof(LevelScript), nameof(LevelScript.Loss), 0),
            new(typeof(LevelScript), nameof(LevelScript.LvlCount), 0),
            new(typeof(LevelScript), nameof(LevelScript.LvlCount2), 0),
            new(typeof(MainMenuSript), nameof(MainMenuSript.SoundInt), 0),
            new(typeof(MainMenuSript), nameof(MainMenuSript.MusicInt), 0),
            new(typeof(PCarScript), nameof(PCarScript.PCarInt), 0),
            new(typeof(PCarScript), nameof(PCarScript.PCarCol), 5),
            new(typeof(BikeScript), nameof(BikeScript.Bike), 1),
            new(typeof(BikeRiderScript), nameof(BikeRiderScript.BikeRider), 1),
            new(typeof(CoinScript), nameof(CoinScript.CoinInt), 0),
            new(typeof(CoinScript), nameof(CoinScript.ShieldInt), 1),
            new(typeof(CoinScript), nameof(CoinScript.Unlocked), 0),
        };
        foreach (var key in CoinScript.OwnershipKeys)
            list.Add(new(typeof(CoinScript), key, 0));
        list.Add(new(typeof(AdManagerScript), nameof(AdManagerScript.Rand), 0));
        // Two private values go back to their program-start value with the rest, but the state line a run
        // prints has never listed them, so they stay out of it: the car the car panel brings back, and
        // whether the last race was lost to its clock, and whether its player ever went fast.
        list.Add(new(typeof(PCarScript), "lastCar", 1, Kind.Unreported));
        list.Add(new(typeof(GameScript), "lostOnTime", false, Kind.Unreported));
        list.Add(new(typeof(PlayerScript), "wentFast", false, Kind.Unreported));
        // Newer than the state line, so out of it: the ghost switch and the run of the race under way.
        list.Add(new(typeof(MainMenuSript), "ghostInt", 0, Kind.Unreported));
        foreach (var name in new[] { "steps", "wonMs", "ladder", "level" })
            list.Add(new(typeof(RaceRun), name, 0, Kind.Unreported));
        // No numbers, so neither reported nor replayed, but a run leaves them behind. The coin script's clips
        // and source are its class's, not an instance's: a race holds seven coin scripts (the six coins and
        // the economy holder), and every sound of the class plays through the source of the one that started
        // last. The main network's handlers are its class's too, attached once to a network that outlives
        // the scenes, and log through the device of the latest start. The ride of the race run.
        foreach (var name in new[] { "Cheers", "CoinSound", "Zap", "Water", "audioSrc" })
            list.Add(new(typeof(CoinScript), name, null, Kind.Leftover));
        list.Add(new(typeof(Ad2ManagerScript), "log", null, Kind.Leftover));
        list.Add(new(typeof(RaceRun), "ride", default(RunRide), Kind.Leftover));
        // The run buffers: a race reads no further than the steps it filled or read, both counted afresh
        // (the run's steps above, the ghost's own count at each race start), and Reset empties them as well.
        list.Add(new(typeof(RaceRun), nameof(RaceRun.Progress), null, Kind.Buffer));
        list.Add(new(typeof(RaceRun), nameof(RaceRun.Ghost), null, Kind.Buffer));
        return list.ToArray();
    }

    enum Kind
    {
        /// A value in the state line, and in a replay's header.
        Reported,

        /// A value only a replay's header holds.
        Unreported,

        /// Something else a run leaves, put back to its program-start value (nothing, for a reference).
        Leftover,

        /// A buffer whose contents a run leaves, emptied.
        Buffer,
    }

    readonly record struct Entry(FieldInfo Field, object? Initial, Kind Kind)
    {
        public Entry(Type owner, string name, object? initial, Kind kind = Kind.Reported)
            : this(owner.GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
                ?? throw new InvalidOperationException($"{owner.Name} has no class-level value {name}"), initial, kind)
        {
        }
    }
}
