/*
 * Follows the race controller from the countdown to the clock running out: the texts it shows, the
 * sounds it plays and the loss it ends in. Race goes through the menu scene, sets the static
 * choices and then loads the race, and the tests move time on in frames, 60 to the second. The
 * countdown takes 3 seconds, so a time on the race clock is always 3 seconds later in the test.
 */
using Redline.Menu;
using Redline.Race;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class RaceControllerTests
{
    /// A race of the given level, as if its level button had been pressed in the menu.
    static GameHarness Race(int level, int soundInt = 0)
    {
        var h = GameHarness.In(SceneIndex.MenuScene);
        MainMenuSript.SoundInt = soundInt;
        LevelScript.LvlInt = level;
        // Cleared after the menu and before the race loads, so the log holds the race's sounds
        // from its very first.
        h.Sound.Events.Clear();
        h.Load(SceneIndex.RaceScene);
        return h.Calm();
    }

    static string Time(GameHarness h) => h.Label("TimeText").Text;
    static string Count(GameHarness h) => h.Label("CountText").Text;

    [Fact]
    public void The_countdown_shows_3_2_1_then_the_start_signal_sets_the_clock()
    {
        var h = Race(1);
        h.Frames(1);
        Assert.Equal(("3", "99"), (Count(h), Time(h)));
        h.Frames(59);
        Assert.Equal(("2", "99"), (Count(h), Time(h)));
        h.Frames(60);
        Assert.Equal(("1", "99"), (Count(h), Time(h)));
        Assert.True(h.Object("CountImage").Active);
        h.Frames(59);
        Assert.Equal("99", Time(h));

        h.Frames(1); // frame 180: the start signal
        Assert.Equal(("0", "80"), (Count(h), Time(h)));
        Assert.False(h.Object("CountImage").Active);
        // The count goes on below 0 out of sight, its image being hidden, while the clock falls
        // from 80 to 79.
        h.Seconds(1);
        Assert.Equal(("-1", "79"), (Count(h), Time(h)));
    }

    [Fact]
    public void The_countdown_beeps_twice_then_starts_the_engine_with_the_last_beep()
    {
        var h = Race(1);
        var source = h.Script<GameScript>().Owner.Get<Redline.Engine.SoundSource>().Id;
        // Half a second past the signal, long enough for the ambient loop to have begun on the
        // same source.
        h.Seconds(3.5);
        var played = h.Sound.Events.Where(e => e.StartsWith($"play {source} ")).Select(e => e.Split(' ')[2]);
        Assert.Equal(["Alarm", "Alarm", "CARSTART", "Alarm", "HIGHWAYSOUND"], played);
    }

    /// <summary>
    /// Levels 0 and 25 lie outside the 24 levels and get the clock and loop of level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 80, "HIGHWAYSOUND", 10.1)]
    [InlineData(5, 80, "Helico", 9.72)]
    [InlineData(10, 60, "HIGHWAYSOUND", 10.1)]
    [InlineData(12, 60, "Helico", 9.72)]
    [InlineData(16, 40, "HIGHWAYSOUND", 10.1)]
    [InlineData(18, 40, "Helico", 9.72)]
    [InlineData(19, 20, "HIGHWAYSOUND", 10.1)]
    [InlineData(24, 20, "Helico", 9.72)]
    [InlineData(0, 80, "HIGHWAYSOUND", 10.1)]
    [InlineData(25, 80, "HIGHWAYSOUND", 10.1)]
    public void Each_level_has_its_race_clock_and_ambient_loop(int level, int clock, string ambient, double period)
    {
        var h = Race(level);
        h.Seconds(3);
        Assert.Equal(clock.ToString(), Time(h));

        // The loop starts with the signal and again after each period: with 10.1 s, at 0, 10.1 and
        // 20.2, so three plays by 20.25. Even the 20 second clock has not yet lost the race by
        // then.
        h.Seconds(period * 2 + 0.05);
        Assert.Equal(3, h.Sound.Played.Count(c => c == ambient));
        Assert.DoesNotContain(ambient == "Helico" ? "HIGHWAYSOUND" : "Helico", h.Sound.Played);
    }

    [Fact]
    public void The_clock_running_out_loses_the_race_in_the_first_frame_it_reads_minus_one()
    {
        var h = Race(19);
        LevelScript.Loss = 2; // a crash in the race before must not show again
        // Level 19 has a 20 second clock, so it reads 0 here and the race goes on for one more
        // second.
        h.Seconds(3 + 20);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        Assert.Equal("0", Time(h));
        h.Frames(59);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        h.Frames(1);
        Assert.Equal(SceneIndex.DefeatScene, h.Scene.Index);
        Assert.Equal(0, LevelScript.Loss);
    }

    [Fact]
    public void With_sound_off_the_race_is_silent_but_runs_as_with_sound()
    {
        var h = Race(19, soundInt: 1);
        h.Seconds(3);
        // Shifter plays OPENCARDOOR when sound is on, so it is called to cover that sound too.
        h.Script<GameScript>().Shifter();
        h.Seconds(21);

        Assert.Empty(h.Sound.Played);
        Assert.Equal(SceneIndex.DefeatScene, h.Scene.Index);
    }

    [Fact]
    public void Shifting_plays_the_shift_sound_and_pause_and_resume_reach_only_the_race_controllers_source()
    {
        var h = Race(1);
        var game = h.Script<GameScript>();
        var source = game.Owner.Get<Redline.Engine.SoundSource>().Id;
        h.Sound.Events.Clear();

        game.Shifter();
        game.PauseSound();
        game.ResumeSound();

        Assert.Equal([$"play {source} OPENCARDOOR", $"pause {source}", $"resume {source}"], h.Sound.Events);
    }

    [Fact]
    public void Pausing_during_the_countdown_holds_it_and_delays_the_start_signal()
    {
        var h = Race(1);
        h.Seconds(1.5);
        h.Game.Clock.Rate = 0;
        // Frames still run at rate 0, but the count must stay at 2; only 1.5 + 1.5 s of running
        // time reach the signal.
        h.Seconds(10);
        Assert.Equal(("2", "99"), (Count(h), Time(h)));

        h.Game.Clock.Rate = 1;
        h.Seconds(1.5);
        Assert.Equal(("0", "80"), (Count(h), Time(h)));
        Assert.Equal(1, h.Sound.Played.Count(c => c == "HIGHWAYSOUND"));
    }
}
