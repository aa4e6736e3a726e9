using Redline.Engine;
using Redline.Menu;
using Redline.Race;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

/// A won race is on disk before its victory screen is even made: a program killed at any frame of the
/// screen, or as it leaves, counts the level at its next start, once, on the ladder it was won on.
public class PendingWinTests
{
    /// The race of a level won at its finish flag, on a store that keeps every save a kill could leave behind.
    static (GameHarness Game, KillableStore Disk) Won(int level, int car, int bikeLadder, int carLadder)
    {
        KillableStore disk = null!;
        var h = new GameHarness(new Dictionary<string, int> { ["LvlCount"] = bikeLadder, ["LvlCount2"] = carLadder },
            storeOver: memory => disk = new KillableStore(memory));
        h.Load(SceneIndex.MenuScene);
        LevelScript.LvlInt = level;
        PCarScript.PCarInt = car;
        h.Load(SceneIndex.RaceScene);
        h.Seconds(4);
        // Already on disk when the victory screen begins to be made, before any of its scripts start.
        var onDiskAsItBegins = -1;
        h.Game.SceneStarted += scene =>
        {
            if (scene.Index == SceneIndex.VictoryScene) onDiskAsItBegins = disk.Saves[disk.Flushed].GetValueOrDefault(PendingWin.LevelKey);
        };
        h.Script<PlayerScript>().RunCollisionContact(h.Object("FinishFlag"));
        h.Frames(1);
        Assert.Equal(SceneIndex.VictoryScene, h.Scene.Index);
        Assert.Equal(level, onDiskAsItBegins);
        return (h, disk);
    }

    /// A new program on what the disk held: both ladders once its menu is up, and what it leaves on disk.
    static (int Bike, int Car, IReadOnlyDictionary<string, int> Left) Restart(IReadOnlyDictionary<string, int> disk)
    {
        var h = new GameHarness(disk);
        h.Load(SceneIndex.MenuScene);
        h.Frames(1);
        h.Game.Close();
        return (LevelScript.LvlCount, LevelScript.LvlCount2, new Dictionary<string, int>(h.Store.Values));
    }

    /// A program closed in the very frame that makes the victory screen, before the screen's car label has
    /// been written once, counts the win on the ladder the race was won on.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Closing_as_the_victory_screen_is_made_counts_on_the_ladder_raced(int car)
    {
        var (h, _) = Won(5, car, bikeLadder: 3, carLadder: 3);
        h.Game.Close();
        Assert.Equal(car == 0 ? (4, 3) : (3, 4), (LevelScript.LvlCount, LevelScript.LvlCount2));
        Assert.Equal(car == 0 ? (4, 3) : (3, 4), (h.Store.GetInt("LvlCount"), h.Store.GetInt("LvlCount2")));
        Assert.Equal(0, h.Store.GetInt(PendingWin.LevelKey));
    }

    // level won, vehicle (0 a bike, else a car), the ladder before the win, the way the screen is left ("" the
    // program closes on it) -> the ladder after a kill on the screen, the ladder once the screen is left
    [Theory]
    [InlineData(6, 0, 5, "Menu", 6, 6)]
    [InlineData(6, 4, 5, "Restart", 6, 6)]
    [InlineData(6, 0, 5, "Next", 6, 6)]
    [InlineData(1, 12, 0, "", 1, 1)]
    [InlineData(24, 0, 23, "Menu", 24, 24)]
    [InlineData(24, 7, 23, "", 24, 24)]
    // A level raced again counts nothing, but Next moves the ladder on when it stands at that level.
    [InlineData(5, 0, 9, "Next", 9, 9)]
    [InlineData(4, 0, 4, "Next", 4, 5)]
    [InlineData(4, 3, 4, "Menu", 4, 4)]
    public void A_kill_at_any_moment_of_the_victory_screen_counts_the_win_once_at_the_next_start(
        int level, int car, int before, string wayOut, int onScreen, int afterLeaving)
    {
        var bike = car == 0;
        // The other ladder stands far off, so that a count on the wrong one shows.
        var other = 17;
        var (h, disk) = Won(level, car, bike ? before : other, bike ? other : before);

        // On disk before the screen has shown a single frame.
        var pendingFrom = disk.Flushed;
        Assert.Equal(level, disk.Saves[pendingFrom][PendingWin.LevelKey]);
        h.Seconds(4.5);
        // The screen shows the ladder as it stood before the win, as its award is picked from it.
        Assert.Equal(before, bike ? LevelScript.LvlCount : LevelScript.LvlCount2);
        var leftAt = disk.Saves.Count;
        if (wayOut.Length > 0)
        {
            h.Press(wayOut);
            h.Seconds(1);
        }
        h.Game.Close();

        Assert.True(disk.Saves.Count - pendingFrom > 250, "a save every frame of the screen");
        for (var i = pendingFrom; i < disk.Saves.Count; i++)
        {
            var expected = i < leftAt ? onScreen : afterLeaving;
            var (bikeLadder, carLadder, left) = Restart(disk.Saves[i]);
            Assert.Equal((bike ? expected : other, bike ? other : expected), (bikeLadder, carLadder));
            Assert.Equal(0, left.GetValueOrDefault(PendingWin.LevelKey));
            // A second start, or a kill just after the first one settled, counts nothing more.
            var again = Restart(left);
            Assert.Equal((bikeLadder, carLadder), (again.Bike, again.Car));
        }
    }

    [Fact]
    public void A_win_left_pending_opens_the_next_level_on_the_menu_of_the_next_start()
    {
        var h = new GameHarness(new Dictionary<string, int> { ["LvlCount"] = 2, [PendingWin.LevelKey] = 3, [PendingWin.LadderKey] = 0 });
        h.Load(SceneIndex.MenuScene);
        h.Press("Play");
        h.Press("Bike");
        Assert.True(h.Control("Level4").Interactable);
        Assert.False(h.Control("Level5").Interactable);
        Assert.Equal(3, h.Store.GetInt("LvlCount"));
    }

    // presses in one frame of the victory screen -> the scene it leaves for, the level chosen after, the ladder after
    [Theory]
    // A click and Enter on one control.
    [InlineData("Next Next", SceneIndex.RaceScene, 7, 6)]
    // Two ways out together: the first acts, the second finds its scene going.
    [InlineData("Menu Next", SceneIndex.MenuScene, 6, 6)]
    [InlineData("Next Restart", SceneIndex.RaceScene, 7, 6)]
    public void Presses_in_the_frame_of_a_way_out_count_the_win_once(string presses, int leftFor, int levelAfter, int ladderAfter)
    {
        var (h, _) = Won(6, 0, 5, 17);
        h.Seconds(4.5);
        var refused = h.Refused.Count;
        foreach (var control in presses.Split(' ')) h.Game.QueuePress(control);
        h.Frames(1);

        Assert.Equal(leftFor, h.Scene.Index);
        Assert.Equal((levelAfter, ladderAfter), (LevelScript.LvlInt, LevelScript.LvlCount));
        Assert.Equal((presses.Split(' ')[1], PressResult.SceneLeaving), Assert.Single(h.Refused.Skip(refused)));
    }

    // what a save holds -> what the start leaves of it
    [Theory]
    // A save from before pending wins starts as it was, and gets no new key.
    [InlineData("LvlCount=4 CoinInt=90", "LvlCount=4 CoinInt=90")]
    [InlineData("WinPendingLevel=0 WinPendingLadder=1 LvlCount2=3", "WinPendingLevel=0 WinPendingLadder=1 LvlCount2=3")]
    // A ladder that was never stored stands at 0; any ladder mark but 0 is the car's.
    [InlineData("WinPendingLevel=1 WinPendingLadder=0", "WinPendingLevel=0 WinPendingLadder=0 LvlCount=1")]
    [InlineData("WinPendingLevel=9 WinPendingLadder=5 LvlCount2=8", "WinPendingLevel=0 WinPendingLadder=5 LvlCount2=9")]
    // A level no race has, which only an edited save holds, is taken off uncounted.
    [InlineData("WinPendingLevel=25 LvlCount=24", "WinPendingLevel=0 LvlCount=24")]
    [InlineData("WinPendingLevel=-3 LvlCount=2", "WinPendingLevel=0 LvlCount=2")]
    public void The_start_settles_only_a_pending_win_and_leaves_every_other_value_alone(string stored, string left)
    {
        var h = new GameHarness(SavePairs.Parse(stored));
        Assert.Equal(SavePairs.Parse(left), h.Store.Values);
    }
}
