using Redline.Desktop.Window;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

/// A window out of sight pauses a race as the player's press of Pause would, and only where that press would land.
public sealed class FocusPauseTests
{
    /// The real time between two frames of a window in sight.
    const double Frame = 1.0 / 60;

    [Theory]
    [InlineData(1.0)]   // in the countdown, where Pause is already shown
    [InlineData(6.0)]   // under way
    public void Out_of_sight_a_race_pauses_as_a_press_of_pause_would(double seconds)
    {
        // One race at a time: a race's values are the game's class-level values.
        var pressed = Race(seconds, h => h.Press("Pause"));
        var watched = Race(seconds, h =>
        {
            Assert.True(new FocusPause().Watch(h.Game, outOfSight: true, Frame));
            h.Game.Step();
        });

        Assert.Equal((true, 0f), (watched.Paused, watched.Rate));
        // The same operations in the same order: the sounds are held alike.
        Assert.Equal(pressed, watched);
        Assert.Contains("\npause ", watched.Sounds, StringComparison.Ordinal);
    }

    static (bool Paused, float Rate, string Sounds) Race(double seconds, Action<GameHarness> then)
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(seconds);
        then(h);
        h.Seconds(1);
        return (h.Object("PausePanel").Active, h.Game.Clock.Rate, string.Join("\n", h.Sound.Events));
    }

    [Fact]
    public void It_presses_once_and_waits_for_the_player()
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(5);
        var focus = new FocusPause();

        Assert.True(focus.Watch(h.Game, outOfSight: true, Frame));
        // Frames drawn before the step takes the press do not press again.
        Assert.False(focus.Watch(h.Game, outOfSight: true, Frame));
        h.Game.Step();
        var events = h.Sound.Events.Count;
        // Paused, Pause lies under the panel: nothing more to press, however long the window stays away.
        for (var i = 0; i < 120; i++)
        {
            Assert.False(focus.Watch(h.Game, outOfSight: true, Frame));
            h.Game.Step();
        }
        // Back in sight, the race stays paused until the player resumes it.
        for (var i = 0; i < 60; i++)
        {
            Assert.False(focus.Watch(h.Game, outOfSight: false, Frame));
            h.Game.Step();
        }
        Assert.True(h.Object("PausePanel").Active);
        Assert.Equal(events, h.Sound.Events.Count);

        h.Press("Resume");
        Assert.Equal(1f, h.Game.Clock.Rate);
        // A second time away pauses again.
        Assert.True(focus.Watch(h.Game, outOfSight: true, Frame));
        h.Game.Step();
        Assert.True(h.Object("PausePanel").Active);
    }

    /// A loop held while the window was hidden shows as one frame long after the one before: the race pauses
    /// at that first frame back. A frame slowed by the race's own load, or a hitch far shorter, does not.
    [Theory]
    [InlineData(0.3, false, false)]
    [InlineData(FocusPause.AwaySeconds, false, true)]
    [InlineData(4.0, false, true)]
    [InlineData(4.0, true, false)]
    public void A_frame_long_after_the_last_one_in_the_same_race_pauses_it(double gap, bool acrossTheLoad, bool pauses)
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(5);
        var focus = new FocusPause();
        if (!acrossTheLoad) Assert.False(focus.Watch(h.Game, outOfSight: false, Frame));
        h.Game.Step();

        Assert.Equal(pauses, focus.Watch(h.Game, outOfSight: false, gap));
        h.Game.Step();
        Assert.Equal(pauses, h.Object("PausePanel").Active);
    }

    [Theory]
    [InlineData(SceneIndex.StartScene)]
    [InlineData(SceneIndex.MenuScene)]
    [InlineData(SceneIndex.DefeatScene)]
    [InlineData(SceneIndex.VictoryScene)]
    public void Other_screens_go_on_out_of_sight(int scene)
    {
        var h = GameHarness.In(scene);
        h.Seconds(1);
        Assert.False(new FocusPause().Watch(h.Game, outOfSight: true, Frame));
        Assert.Equal(1f, h.Game.Clock.Rate);
    }

    [Fact]
    public void A_race_in_sight_is_left_alone()
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(5);
        Assert.False(new FocusPause().Watch(h.Game, outOfSight: false, Frame));
        h.Game.Step();
        Assert.False(h.Object("PausePanel").Active);
    }
}
