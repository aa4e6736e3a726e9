using Redline.Course;
using Redline.Desktop.Save;
using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.Race;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class BestTimeTests
{
    /// The victory screen of a race of level 1 on the given ladder just won in ms, over a save with that best.
    static GameHarness Victory(int best, int ms, int sound = 0, int ladder = 0)
    {
        var key = BestTimes.Key(ladder == 0, 1);
        // A best of 0 means no key at all in the save, which is how a level without a time is
        // stored.
        var h = GameHarness.In(SceneIndex.MenuScene, best > 0 ? new Dictionary<string, int> { [key] = best } : null);
        // Sound is on at 0 and off at 1, so the record's sound is expected only with 0.
        MainMenuSript.SoundInt = sound;
        RaceRun.Begin(ladder, 1, ladder == 0 ? new RunRide(4, 7) : new RunRide(9, 0));
        // Step i holds i * 0.01, so the last of the 2000 steps, index 1999, holds the 19.99 that
        // the test looks for in the kept run.
        for (var i = 0; i < 2000; i++) RaceRun.Progress[i] = i * 0.01f;
        RaceRun.Steps = 2000;
        // Steps and WonMs have to be set after RaceRun.Begin, which puts both back to 0.
        RaceRun.WonMs = ms;
        // Drops what the menu played, so that the counts cover the victory screen alone.
        h.Sound.Events.Clear();
        h.Load(SceneIndex.VictoryScene);
        return h;
    }

    [Theory]
    // The first time of a level is its record; a faster one beats it; an equal or slower one does not.
    [InlineData(0, 46_580, 0, true, 46_580, "TIME 46.58   BEST 46.58")]
    [InlineData(44_120, 43_005, 0, true, 43_005, "TIME 43.01   BEST 43.01")]
    [InlineData(44_120, 44_120, 0, false, 44_120, "TIME 44.12   BEST 44.12")]
    [InlineData(44_120, 46_580, 0, false, 44_120, "TIME 46.58   BEST 44.12")]
    // With sound off the record is set all the same, in silence.
    [InlineData(0, 46_580, 1, true, 46_580, "TIME 46.58   BEST 46.58")]
    public void The_victory_screen_keeps_a_time_that_beats_the_best_with_its_run_and_says_NEW_RECORD_only_then(
        int best, int ms, int sound, bool record, int bestAfter, string line)
    {
        foreach (var ladder in new[] { 0, 1 })
        {
            var h = Victory(best, ms, sound, ladder);
            var bike = ladder == 0;

            // Held by the store from the screen's start, before its first step.
            Assert.Equal(bestAfter, h.Store.GetInt(BestTimes.Key(bike, 1)));
            // The win must land on its own ladder: the other one's key for the same level stays
            // absent.
            Assert.False(h.Store.HasKey(BestTimes.Key(!bike, 1)));
            Assert.Equal(line, h.Label("TimeText").Text);
            Assert.Equal(record, h.Object("NewRecord").Active);
            Assert.Equal(record && sound == 0 ? 1 : 0, h.Sound.Played.Count(c => c == "NewRecord"));
            var kept = new float[RaceRun.Capacity];
            // Read returns the number of steps kept, so 0 shows that a time which is no record
            // stored no run, even though the level has a best.
            Assert.Equal(record ? 2000 : 0, h.Game.Runs.Read(ladder, 1, kept, out var ride));
            if (record)
            {
                Assert.Equal(bike ? new RunRide(4, 7) : new RunRide(9, 0), ride);
                Assert.Equal(19.99f, kept[1999]);
            }

            // The picture pops in over 0.4 s and then stands whole; the sound is not played again.
            var pop = h.Object("NewRecord");
            h.Frames(6);
            // Six frames are about 0.1 s, inside both the fade, which ends at 0.16 s, and the
            // growth to 1.12, which ends at 0.24 s.
            if (record) Assert.True(pop.Opacity is > 0f and < 1f && pop.LocalScale.X is > 0.4f and < 1f);
            h.Frames(24);
            Assert.Equal(record ? 1f : 0f, pop.Opacity, 3);
            // Without a record the pop never runs, and the picture keeps the opacity 0 and scale
            // 0.4 the scene gave it.
            Assert.Equal(record ? 1f : 0.4f, pop.LocalScale.X, 3);
            Assert.Equal(record && sound == 0 ? 1 : 0, h.Sound.Played.Count(c => c == "NewRecord"));
        }
    }

    [Fact]
    public void A_victory_screen_without_a_race_shows_no_time_and_keeps_none()
    {
        var h = GameHarness.In(SceneIndex.VictoryScene);
        Assert.Equal("", h.Label("TimeText").Text);
        Assert.False(h.Object("NewRecord").Active);
        Assert.DoesNotContain(h.Store.Values.Keys, k => k.StartsWith("Best", StringComparison.Ordinal));
    }

    /// <summary>
    /// Half a hundredth rounds away from zero: 44,125 ms is 4412.5 hundredths and shows 44.13, and
    /// 83,995 ms carries over to 84.00.
    /// </summary>
    [Theory]
    [InlineData(44_120, true, "44.12")]
    [InlineData(44_125, true, "44.13")]
    [InlineData(9_004, true, "9.00")]
    [InlineData(83_995, true, "84.00")]
    [InlineData(0, true, "")]
    [InlineData(-5, true, "")]
    [InlineData(44_120, false, "")]
    public void A_level_button_shows_its_best_to_the_hundredth_when_open(int best, bool open, string text) =>
        Assert.Equal(text, LevelTimesScript.TextOf(best, open));

    /// <summary>
    /// 754,560 ms is 75,456 hundredths: 12 minutes take 72,000 and leave 34.56 s. There is no hours
    /// field, so a full hour reads 60:00.00.
    /// </summary>
    [Theory]
    [InlineData(0L, 0, "BEST TIMES: none yet", "0 of 24 levels")]
    [InlineData(44_120L, 1, "BEST TIMES 0:44.12", "1 of 24 levels")]
    [InlineData(754_560L, 17, "BEST TIMES 12:34.56", "17 of 24 levels")]
    [InlineData(3_600_000L, 24, "BEST TIMES 60:00.00", "24 of 24 levels")]
    public void The_statistics_sum_a_ladders_bests_and_count_its_levels_with_one(long ms, int levels, string total, string count) =>
        Assert.Equal((total, count), LadderTimesScript.Texts(ms, levels));

    [Fact]
    public void The_menu_shows_each_open_levels_best_and_each_ladders_sum_from_the_save()
    {
        var h = GameHarness.In(SceneIndex.MenuScene, new Dictionary<string, int>
        {
            ["LvlCount"] = 1, ["BestB1"] = 44_120, ["BestB3"] = 61_005, ["LvlCount2"] = 0, ["BestC1"] = 30_000,
        });

        // Level 3 has a time but is locked (a save edited, or a ladder reset): it shows none.
        Assert.Equal(["44.12", "", ""], new[] { "Level1Time", "Level2Time", "Level3Time" }.Select(n => h.Label(n).Text));
        Assert.Equal(["30.00", ""], new[] { "CarLevel1Time", "CarLevel2Time" }.Select(n => h.Label(n).Text));
        // The sum takes in the locked level 3 too: 44,120 + 61,005 = 105,125 ms, or 10,512.5
        // hundredths, rounded up to 1:45.13.
        Assert.Equal("BEST TIMES 1:45.13", h.Label("LadderBTimes").Text);
        Assert.Equal("2 of 24 levels", h.Label("LadderBTimed").Text);
        Assert.Equal("BEST TIMES 0:30.00", h.Label("LadderCTimes").Text);
        Assert.Equal("1 of 24 levels", h.Label("LadderCTimed").Text);
    }

    [Fact]
    public void The_ghost_switch_is_on_by_default_and_a_press_turns_it_over_and_keeps_it()
    {
        var h = GameHarness.In(SceneIndex.MenuScene);
        // The default is a missing key, not a stored 0; 0 means the ghost is on and 1 off.
        Assert.False(h.Store.HasKey("GhostInt"));
        Assert.True(h.Object("GhostOn").Active);
        Assert.False(h.Object("GhostOff").Active);

        h.Press("Ghost");
        h.Frames(1);
        Assert.Equal(1, h.Store.GetInt("GhostInt"));
        Assert.False(h.Object("GhostOn").Active);
        Assert.True(h.Object("GhostOff").Active);

        // A second game over the first one's saved values shows that the choice outlasts the
        // program.
        var again = GameHarness.In(SceneIndex.MenuScene, h.Store.Values);
        Assert.Equal(1, MainMenuSript.GhostInt);
        Assert.True(again.Object("GhostOff").Active);
        again.Press("Ghost");
        again.Frames(1);
        Assert.Equal(0, again.Store.GetInt("GhostInt"));
    }

    /// A time below the fastest race of all, or past the level's race clock, is made by no race.
    [Theory]
    [InlineData(1, 9_755, false)]
    [InlineData(1, 9_756, true)]
    [InlineData(1, 81_000, true)]
    [InlineData(1, 81_001, false)]
    [InlineData(7, 61_000, true)]
    [InlineData(7, 61_001, false)]
    [InlineData(13, 41_001, false)]
    [InlineData(24, 21_000, true)]
    [InlineData(24, 21_001, false)]
    [InlineData(1, 0, false)]
    [InlineData(1, -5, false)]
    [InlineData(1, int.MaxValue, false)]
    [InlineData(0, 40_000, false)]
    [InlineData(25, 40_000, false)]
    public void Only_a_time_a_race_of_the_level_can_make_is_a_best(int level, int ms, bool makes)
    {
        Assert.Equal(makes, BestTimes.Makes(level, ms));
        var key = level is >= 1 and <= BestTimes.Levels ? BestTimes.Key(true, level) : "BestB" + level;
        var store = new InMemoryStore(new Dictionary<string, int> { [key] = ms });
        Assert.Equal(makes ? ms : 0, BestTimes.Of(store, true, level));
        Assert.Equal(makes, BestTimes.Offer(new InMemoryStore(), false, level, ms));
    }

    /// "0.00" and "2147483.65" are never a best on screen: the level buttons show none, the ladder counts none.
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void A_best_no_race_can_make_is_shown_nowhere(int ms)
    {
        var h = GameHarness.In(SceneIndex.MenuScene, new Dictionary<string, int> { ["LvlCount"] = 2, ["BestB1"] = ms, ["BestB2"] = 44_120 });
        Assert.Equal(["", "44.12"], new[] { "Level1Time", "Level2Time" }.Select(n => h.Label(n).Text));
        Assert.Equal("BEST TIMES 0:44.12", h.Label("LadderBTimes").Text);
        Assert.Equal("1 of 24 levels", h.Label("LadderBTimed").Text);
    }

    /// The save drops such a time as it drops any bad value: the line names the key, the rest is kept.
    [Fact]
    public void The_save_resets_a_best_no_race_can_make_and_names_it()
    {
        var folder = Directory.CreateTempSubdirectory("redline-best-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, JsonFileStore.FileName), "{\"BestB1\":1,\"BestB2\":44120,\"BestC20\":2147483647,\"CoinInt\":5}");
            var log = new StringWriter();
            using (var store = new JsonFileStore(folder, log))
            {
                Assert.Equal((false, 44_120, false, 5), (store.HasKey("BestB1"), store.GetInt("BestB2"), store.HasKey("BestC20"), store.GetInt("CoinInt")));
            }
            var line = Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("has best times no race can make (\"BestB1\", \"BestC20\")", line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// The bounds hold the game to its own numbers: each level's race clock as the race sets it, and no
    /// speed of any bike, boosted or not, that crosses the map faster than the fastest race.
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(24)]
    public void The_slowest_win_is_the_levels_race_clock_and_a_second(int level)
    {
        var h = GameHarness.Race(level);
        h.Frames(RunRecorderScript.StartSteps + 1);
        Assert.Equal(BestTimes.SlowestMs(level), (h.Script<GameScript>().Timer + 1) * 1000);
    }

    [Fact]
    public void No_ride_crosses_the_map_faster_than_the_fastest_race()
    {
        var fastest = 0f;
        for (var bike = 1; bike <= 13; bike++)
            foreach (var control in new[] { "Go", "Boost" })
            {
                var h = GameHarness.Race(1, bike: bike);
                h.Frames(RunRecorderScript.StartSteps + 1);
                h.Press(control);
                h.Frames(1);
                fastest = Math.Max(fastest, h.Object("Map").Get<Animator>().Speed);
            }
        Assert.Equal(4.1f, fastest);
        Assert.True(RaceLayout.RaceSecondsAtPace1 * 1000 / fastest >= BestTimes.FastestMs);
    }
}
