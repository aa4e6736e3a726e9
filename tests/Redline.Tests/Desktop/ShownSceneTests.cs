using Redline.Desktop.Window;
using Redline.Engine;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

/// The window draws a scene only from its first step on, so that no frame shows it before its scripts have
/// set it up; until then the last frame of the scene before stays on screen.
public sealed class ShownSceneTests
{
    [Fact]
    public void A_scene_is_shown_from_the_frame_after_the_one_that_loads_it()
    {
        var h = new GameHarness();
        var shown = new ShownScene(h.Game);
        Assert.Null(shown.Now());
        h.Frames(1);
        var title = h.Scene;
        Assert.Same(title, shown.Now());

        foreach (var index in (int[])[SceneIndex.MenuScene, SceneIndex.RaceScene, SceneIndex.DefeatScene, SceneIndex.VictoryScene, SceneIndex.RaceScene])
        {
            var before = shown.Now();
            h.Load(index);
            Assert.Equal(index, h.Scene.Index);
            Assert.Same(before, shown.Now());
            h.Frames(1);
            Assert.Same(h.Scene, shown.Now());
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(9, 3)]
    public void The_first_race_frame_shown_is_the_race_its_scripts_set_up(int level, int car)
    {
        var h = GameHarness.Race(level, car: car);
        var shown = new ShownScene(h.Game);
        // The frame that loaded the race is not shown: its labels, rivals and vehicle are not set up yet.
        Assert.NotSame(h.Scene, shown.Now());
        h.Frames(1);
        var race = shown.Now()!;
        Assert.Same(h.Scene, race);

        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), h.Label("LevelText").Text);
        Assert.Equal(1f, h.Object("BoostFill").Get<ImageView>().FillAmount);
        // The chosen vehicle, not two bare wheels.
        var body = car == 0 ? h.Object("PlayerBike").Get<SpriteView>().Picture : h.Object("PlayerCar").Get<SpriteView>().Picture;
        Assert.NotEqual(ArtNames.Blank, body);
        // The level's second opponent alone: on a chopper level the rival bike is see-through, on level 1 gone.
        var bike = h.Object("Bike2");
        var chopper = h.Object("Chopper");
        switch (level)
        {
            case 1:
                Assert.False(bike.Active);
                break;
            case 5:
                Assert.True(chopper.Active);
                Assert.Equal(0f, bike.Get<SpriteView>().Tint.A);
                break;
            default:
                Assert.True(bike.Active && bike.Get<SpriteView>().Tint.A > 0f);
                break;
        }
    }
}
