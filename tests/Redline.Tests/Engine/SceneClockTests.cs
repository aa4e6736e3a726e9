using Redline.Tests.Support;

namespace Redline.Tests.Engine;

public sealed class SceneClockTests
{
    [Fact]
    public void The_rate_outlives_scene_loads_scene_time_restarts_and_game_seconds_count_every_frame()
    {
        var game = TestScenes.Start(null, _ => { }, _ => { });
        game.Clock.Rate = 0.5f;
        game.Run(30);
        Assert.Equal(0.25, game.Clock.Time, 1e-9);

        game.RequestLoad(1);
        game.Step();
        Assert.Equal(0.0, game.Clock.Time);
        Assert.Equal(0.5f, game.Clock.Rate);

        game.Run(12);
        Assert.Equal(0.1, game.Clock.Time, 1e-9);

        game.Clock.Rate = 0f;
        game.Run(17);
        Assert.Equal(0.1, game.Clock.Time, 1e-9);
        Assert.Equal(60L, game.Frames);
        Assert.Equal(1.0, game.Seconds, 1e-9);

        game.RequestLoad(0);
        game.Step();
        Assert.Equal(0f, game.Clock.Rate);
    }
}
