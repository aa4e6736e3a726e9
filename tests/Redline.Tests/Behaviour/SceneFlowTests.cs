using Redline.Desktop;
using Redline.Economy;
using Redline.Engine;
using Redline.Menu;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class SceneFlowTests
{
    [Fact]
    public void The_start_screen_moves_on_to_the_menu_after_one_second()
    {
        var h = new GameHarness();
        h.Frames(59);
        Assert.Equal(SceneIndex.StartScene, h.Scene.Index);
        h.Frames(1);
        Assert.Equal(SceneIndex.MenuScene, h.Scene.Index);
    }

    /// A pause belongs to the race that was paused: whatever scene a paused race loads, by the pause
    /// panel or by its end, starts with its clock going.
    [Theory]
    [InlineData("Menu", SceneIndex.MenuScene)]
    [InlineData("Restart", SceneIndex.RaceScene)]
    [InlineData("", SceneIndex.DefeatScene)]
    [InlineData("", SceneIndex.VictoryScene)]
    public void No_scene_starts_with_its_clock_stopped_by_the_race_before_it(string control, int next)
    {
        var h = GameHarness.Race(1);
        h.Seconds(4);
        h.Press("Pause");
        Assert.Equal(0f, h.Game.Clock.Rate);
        if (control.Length > 0) h.Press(control);
        else h.Load(next);
        Assert.Equal(next, h.Scene.Index);
        Assert.Equal(1f, h.Game.Clock.Rate);
        h.Frames(1);
        Assert.Equal(Game.StepSeconds, h.Game.Clock.Time, 1e-9);
    }

    public static TheoryData<bool, int> LastFrames()
    {
        var data = new TheoryData<bool, int>();
        foreach (var driven in (bool[])[false, true])
            for (var offset = -10; offset <= 2; offset++) data.Add(driven, offset);
        return data;
    }

    /// A race of level 1 with nobody at the controls ends in a crash into the traffic; driven by the
    /// autopilot it ends at the flag. Paused in any of its last frames (and resumed a moment later while it
    /// is still on), or in the first frames after it, the race still leads to a result screen that shows
    /// its controls and, after a win, pays the whole prize.
    [Theory, MemberData(nameof(LastFrames))]
    public void A_pause_in_the_last_frames_of_a_race_leaves_the_result_screen_running(bool driven, int offset)
    {
        var reference = RaceToItsEnd(driven, pauseAt: -1);
        Assert.Equal(driven ? SceneIndex.VictoryScene : SceneIndex.DefeatScene, reference.Screen);
        Assert.True(!driven || reference.Prize > 0, "a won race pays a prize");

        var paused = RaceToItsEnd(driven, reference.EndFrame + offset);
        Assert.Equal(reference.Screen, paused.Screen);
        Assert.True(paused.ControlsShown, $"the controls of {paused.Screen} never showed");
        Assert.Equal(reference.Prize, paused.Prize);
    }

    /// Races level 1 on seed 1 to its end, pressing Pause in the given frame of the run and Resume half a
    /// second later while the race is on; then watches the result screen for 4 s and a frame.
    static (long EndFrame, int Screen, bool ControlsShown, int Prize) RaceToItsEnd(bool driven, long pauseAt)
    {
        var h = GameHarness.Race(1);
        var pilot = driven ? new Autopilot() : null;
        long resumeAt = -1;
        for (var frame = 0; h.Scene.Index == SceneIndex.RaceScene; frame++)
        {
            Assert.True(frame < 120 * 60, "the race ends within two minutes");
            pilot?.Drive(h.Game);
            if (h.Game.Frames + 1 == pauseAt)
            {
                h.Game.QueuePress("Pause");
                resumeAt = pauseAt + 30;
            }
            if (h.Game.Frames + 1 == resumeAt) h.Game.QueuePress("Resume");
            h.Game.Step();
        }
        var end = h.Game.Frames;
        var screen = h.Scene.Index;
        var coins = CoinScript.CoinInt;
        h.Seconds(4);
        h.Frames(1);
        return (end, screen, h.Usable("Menu") && h.Usable("Restart"), CoinScript.CoinInt - coins);
    }

    [Theory]
    [InlineData(SceneIndex.DefeatScene, "Menu", SceneIndex.MenuScene)]
    [InlineData(SceneIndex.DefeatScene, "Restart", SceneIndex.RaceScene)]
    [InlineData(SceneIndex.VictoryScene, "Menu", SceneIndex.MenuScene)]
    [InlineData(SceneIndex.VictoryScene, "Restart", SceneIndex.RaceScene)]
    public void The_result_screens_lead_back_to_the_menu_or_to_the_same_race(int screen, string control, int next)
    {
        var h = GameHarness.In(SceneIndex.MenuScene);
        LevelScript.LvlInt = 7;
        h.Load(screen);
        h.Frames(1);
        Assert.Equal("7", h.Label("LevelText").Text);

        // The way out shows after 4 s.
        h.Seconds(4);
        h.Press(control);

        Assert.Equal(next, h.Scene.Index);
        Assert.Equal(7, LevelScript.LvlInt);
    }

    [Fact]
    public void A_load_drops_the_calls_the_old_scene_left_pending()
    {
        var h = GameHarness.In(SceneIndex.RaceScene);
        h.Seconds(1);
        Assert.True(h.Game.Calls.Count > 0);
        h.Load(SceneIndex.MenuScene);
        Assert.Equal(0, h.Game.Calls.Count);
        h.Seconds(100);
        Assert.Equal(SceneIndex.MenuScene, h.Scene.Index);
    }
}
