using Redline.Engine;
using Redline.Platform;
using Redline.State;

namespace Redline.Menu;

/// The two ladders of progress, the bikes' (`LevelScript.LvlCount`) and the cars' (`LevelScript.LvlCount2`):
/// their keys in the store, which of them a race counts on, and the one rule that counts a won race. The
/// victory screen's ways out, the level script's operations and the start of a program that finds a win
/// left pending all count through it. It writes the level script's class-level values, so it stands beside
/// them rather than below them.
public static class Ladders
{
    /// Each ladder is stored under the name of its value.
    public const string BikeKey = nameof(LevelScript.LvlCount), CarKey = nameof(LevelScript.LvlCount2);

    /// Whether a race counts on the bike ladder: the scene's car label reads exactly "0"; any other text,
    /// an empty one too, is the car ladder. The label is the one source, rather than `PCarScript.PCarInt`
    /// it mirrors, because the ladder follows the choice the scene shows. Where the race records its win,
    /// as it leaves, the two always agree: the label's writer steps first in every frame and has written
    /// it from `PCarInt` in that frame, and nothing in a race changes the choice. On the victory screen a
    /// car picked in the screen's panel reaches the label a frame later, which changes nothing, as the
    /// panel offers cars only to a car. Only in the frame that makes the screen is the label not yet
    /// written (it shows its design text "0"); the one count that can fall in that frame, a program
    /// closing, takes the ladder from the win the race recorded instead (`CountAsClosing`).
    public static bool OnBike(Label pCarText) => pCarText.Text == "0";

    /// Both ladders from the store, where it has them; a missing key leaves a ladder as it stands.
    public static void Load(IPersistentStore store)
    {
        Persisted.Load(store, BikeKey, ref LevelScript.LvlCount);
        Persisted.Load(store, CarKey, ref LevelScript.LvlCount2);
    }

    /// A won race counts on the ladder of the vehicle kind, against the level given.
    public static void CountWin(IPersistentStore store, Label pCarText, int level)
    {
        var bike = OnBike(pCarText);
        Raise(store, KeyOf(bike), ref LadderOf(bike), level);
    }

    /// A program closing on the victory screen counts the win as `Menu` would, on the ladder the race
    /// recorded with its pending win. The screen's controls show only after 4 s, but a program can close in
    /// the very frame that makes the screen, before its car label has been written once.
    public static void CountAsClosing(IPersistentStore store, Label pCarText)
    {
        var level = LevelScript.LvlInt;
        var bike = store.GetInt(PendingWin.LevelKey) == level && level is >= 1 and <= 24
            ? store.GetInt(PendingWin.LadderKey) == 0
            : OnBike(pCarText);
        Raise(store, KeyOf(bike), ref LadderOf(bike), level);
    }

    /// On to the next level, and the win counts against it: the ladder is read before the level moves on.
    public static void MoveOn(IPersistentStore store, Label pCarText)
    {
        var bike = OnBike(pCarText);
        LevelScript.LvlInt++;
        Raise(store, KeyOf(bike), ref LadderOf(bike), LevelScript.LvlInt);
    }

    /// Counts a win that a program which died on its victory screen left pending, on the ladder it was won
    /// on, as leaving the screen would have. Run as the program starts, before anything reads the ladders,
    /// so it counts on the stored ladder. A level out of range, which only an edited save holds, is taken
    /// off uncounted.
    public static void SettlePending(IPersistentStore store)
    {
        var level = store.GetInt(PendingWin.LevelKey);
        if (level == 0) return;
        if (level is < 1 or > 24)
        {
            PendingWin.Clear(store);
            store.Save();
            return;
        }
        var key = KeyOf(store.GetInt(PendingWin.LadderKey) == 0);
        // A ladder never stored is at 0, where a new program starts it.
        var count = store.GetInt(key);
        Raise(store, key, ref count, level);
    }

    static string KeyOf(bool bike) => bike ? BikeKey : CarKey;

    static ref int LadderOf(bool bike) => ref bike ? ref LevelScript.LvlCount : ref LevelScript.LvlCount2;

    /// The rule: the ladder goes up by one if it is below the level counted against, and is written. The
    /// win pending on disk since the victory screen started is taken off in the same save, so a kill at any
    /// moment leaves the one or the other on disk, never both or neither.
    static void Raise(IPersistentStore store, string key, ref int count, int level)
    {
        var changed = PendingWin.Clear(store);
        if (count < level)
        {
            count++;
            store.SetInt(key, count);
            changed = true;
        }
        if (changed) store.Save();
    }
}
