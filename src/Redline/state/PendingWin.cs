using Redline.Platform;

namespace Redline.State;

/// A won race is on disk as a pending win from the moment the race leaves for its victory screen. Leaving the screen
/// turns it into the ladder's count in the same save, so the disk never holds both or neither; a program
/// that died on the screen leaves it for the next start to count. The screen itself shows the ladder as it
/// stood before the win, so nothing in it may count the win early. The counting, on leaving and at the
/// next start, is the ladders' own, in the menu's folder; this is the record they take off.
public static class PendingWin
{
    /// The level won, 1 to 24; 0 when no win is pending.
    public const string LevelKey = "WinPendingLevel";

    /// The ladder it was won on: 0 the bike's, any other the car's.
    public const string LadderKey = "WinPendingLadder";

    /// Puts the win on disk before the screen is made. The wait for the disk falls in the frame that loads
    /// the screen, once a race; a failing disk is not waited for, its retries carry the win.
    public static void Record(IPersistentStore store, int level, bool bike)
    {
        if (level is < 1 or > 24) return;
        store.SetInt(LadderKey, bike ? 0 : 1);
        store.SetInt(LevelKey, level);
        store.SaveNow();
    }

    /// Takes the pending win off, without saving: the count that replaces it is saved with it.
    /// True when there was one to take off.
    public static bool Clear(IPersistentStore store)
    {
        if (store.GetInt(LevelKey) == 0) return false;
        store.SetInt(LevelKey, 0);
        return true;
    }
}
