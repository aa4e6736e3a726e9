/*
 * Tests the two level ladders, LvlCount for bikes and LvlCount2 for cars: which level buttons are
 * open, what pressing one starts, and how a won race moves the progress. Most tests seed the
 * store, load the menu and press through a panel. The counting tests instead set the level by hand
 * and call LevelScript directly, then compare the static count with the stored one.
 */
using Redline.Menu;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class LevelTests
{
    /// <summary>
    /// The owned argument is a single key, such as Car7Int, to store as 1; the empty default stores
    /// none.
    /// </summary>
    static GameHarness Menu(int bikeProgress = 0, int carProgress = 0, string owned = "")
    {
        var stored = new Dictionary<string, int> { ["LvlCount"] = bikeProgress, ["LvlCount2"] = carProgress };
        if (owned.Length > 0) stored[owned] = 1;
        var h = GameHarness.In(SceneIndex.MenuScene, stored);
        h.Frames(1);
        return h;
    }

    /// <summary>
    /// The prefix picks the ladder, Level for bikes and CarLevel for cars. Numbers come back in
    /// ascending order, so comparing them with a range also fails on a gap in the middle.
    /// </summary>
    static IEnumerable<int> OpenLevels(GameHarness h, string prefix) =>
        Enumerable.Range(1, 24).Where(n => h.Control(prefix + n).Interactable);

    [Fact]
    public void A_fresh_install_opens_only_level_1_of_each_ladder_and_no_level_is_chosen()
    {
        var h = Menu();
        h.Press("Play");
        h.Press("Bike");
        Assert.Equal([1], OpenLevels(h, "Level"));
        Assert.Equal("0", h.Label("LevelText").Text);
        h.Press("LevelBack");
        h.Press("Car");
        Assert.Equal([1], OpenLevels(h, "CarLevel"));
    }

    /// <summary>
    /// Progress 10 opens levels 1 to 11. Progress 30 would reach 31, but the ladder ends at 24, so
    /// all 24 are open.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(10, 11)]
    [InlineData(16, 17)]
    [InlineData(20, 21)]
    [InlineData(23, 24)]
    [InlineData(30, 24)]
    public void Level_n_opens_once_the_ladder_reaches_n_minus_1(int progress, int highestOpen)
    {
        var h = Menu(bikeProgress: progress, carProgress: 0);
        h.Press("Play");
        h.Press("Bike");
        Assert.Equal(Enumerable.Range(1, highestOpen), OpenLevels(h, "Level"));
        h.Press("LevelBack");
        h.Press("Car");
        // Car progress is 0 in each row, so only car level 1 may open however far the bikes have
        // come.
        Assert.Equal([1], OpenLevels(h, "CarLevel"));
    }

    [Fact]
    public void One_press_of_a_level_button_chooses_it_and_starts_the_race()
    {
        var h = Menu(bikeProgress: 23);
        h.Press("Play");
        h.Press("Bike");
        h.Press("Level19");
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        Assert.Equal(19, LevelScript.LvlInt);
        Assert.Equal(0, PCarScript.PCarInt);
        // The race scene needs a frame before its label shows the level chosen in the menu.
        h.Frames(1);
        Assert.Equal("19", h.Label("LevelText").Text);
    }

    [Fact]
    public void A_race_from_the_car_panel_is_raced_in_a_car()
    {
        var h = Menu(owned: "Car7Int");
        h.Press("Play");
        h.Press("Car");
        h.Press("CarLevel1");
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        // No car was pressed; opening the car panel had already picked car 1, so the race is not
        // run on a bike.
        Assert.Equal(1, PCarScript.PCarInt);

        h.Load(SceneIndex.MenuScene);
        h.Press("Play");
        h.Press("Car");
        h.Press("ChooseCar7");
        h.Press("CarLevel1");
        Assert.Equal(7, PCarScript.PCarInt);
    }

    [Fact]
    public void A_locked_level_cannot_be_pressed()
    {
        var h = Menu(bikeProgress: 2);
        h.Press("Play");
        h.Press("Bike");
        Assert.Equal(Redline.Engine.PressResult.NotInteractable, h.TryPress("Level4"));
        Assert.Equal(SceneIndex.MenuScene, h.Scene.Index);
    }

    // progress, level raced, vehicle text, operation -> progress, level after
    [Theory]
    [InlineData(0, 1, "0", "WinCountLevel", 1, 1)]
    [InlineData(0, 1, "0", "NextLevel", 1, 2)]
    [InlineData(9, 5, "0", "WinCountLevel", 9, 5)]
    [InlineData(9, 5, "0", "NextLevel", 9, 6)]
    [InlineData(4, 4, "0", "WinCountLevel", 4, 4)]
    [InlineData(4, 4, "0", "NextLevel", 5, 5)]
    [InlineData(23, 24, "0", "WinCountLevel", 24, 24)]
    [InlineData(3, 4, "12", "WinCountLevel", 4, 4)]
    [InlineData(3, 4, "", "NextLevel", 4, 5)]
    public void A_won_race_counts_once_on_the_ladder_of_the_vehicle_kind(int progress, int level, string vehicle, string operation, int progressAfter, int levelAfter)
    {
        // Only the exact text 0 means a bike. The row with an empty text therefore counts on the
        // car ladder, just like the one with 12.
        var bike = vehicle == "0";
        // The other ladder starts at 50, so a win counted on the wrong one shows up as a change
        // there.
        var h = bike ? Menu(bikeProgress: progress, carProgress: 50) : Menu(bikeProgress: 50, carProgress: progress);
        var script = h.Script<LevelScript>();
        LevelScript.LvlInt = level;
        script.PCarText.Text = vehicle;

        // The rows fit one rule: progress grows by 1 only while it is below the level, and
        // NextLevel raises the level first. At progress 4 and level 4, WinCountLevel leaves 4,
        // while NextLevel moves to level 5 and counts to 5.
        script.Operation(operation)();

        Assert.Equal(progressAfter, bike ? LevelScript.LvlCount : LevelScript.LvlCount2);
        Assert.Equal(50, bike ? LevelScript.LvlCount2 : LevelScript.LvlCount);
        Assert.Equal(levelAfter, LevelScript.LvlInt);
        Assert.Equal(progressAfter, h.Store.GetInt(bike ? "LvlCount" : "LvlCount2"));
    }

    [Fact]
    public void A_counted_win_saves_at_once()
    {
        var h = Menu();
        // Taken as a baseline because saves may already have happened during the menu's start;
        // only the one added by the win matters.
        var saves = h.Store.Saves;
        LevelScript.LvlInt = 1;
        h.Script<LevelScript>().WinCountLevel();
        Assert.Equal(saves + 1, h.Store.Saves);
        h.Frames(1);
        h.Press("Play");
        h.Press("Bike");
        Assert.True(h.Control("Level2").Interactable);
    }
}
