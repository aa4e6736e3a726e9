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

    [Fact]
    public void The_clock_rate_outlives_scene_loads()
    {
        var h = GameHarness.In(SceneIndex.RaceScene);
        h.Game.Clock.Rate = 0;
        h.Load(SceneIndex.MenuScene);
        Assert.Equal(0, h.Game.Clock.Rate);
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
