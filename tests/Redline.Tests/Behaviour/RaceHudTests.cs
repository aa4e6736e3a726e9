/*
 * Runs whole races through GameHarness and checks which controls the race screen shows, which of
 * them answer a press, and what a pause does to the clock. Each test builds a race, steps it by
 * frames or seconds at 60 frames a second, and reads the scene back by object name. A press uses
 * up a frame of its own, so the exact frame counts have to include the presses. The shield count
 * is static state in CoinScript, so a test that needs a given count sets it after building the
 * race.
 */
using Redline.Economy;
using Redline.Engine;
using Redline.Race;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class RaceHudTests
{
    /// <summary>
    /// Goes by Active rather than the object's own ActiveSelf flag, so a control that is switched
    /// on inside a hidden panel still counts as hidden.
    /// </summary>
    static bool Shown(GameHarness h, string name) => h.Object(name).Active;

    [Fact]
    public void The_controls_are_hidden_through_the_countdown_and_shown_at_the_start_signal()
    {
        var h = GameHarness.Race(1).Calm();
        h.Frames(179);
        Assert.False(Shown(h, "ControlPanel"));
        // A press in frame 180 comes before the start signal's calls of that frame.
        Assert.Equal(PressResult.NotShown, h.TryPress("Go"));
        // The refused press ran frame 180 itself, so the start signal has come by now and the
        // Boost press falls in frame 181.
        Assert.True(Shown(h, "ControlPanel"));
        Assert.Equal(PressResult.Pressed, h.TryPress("Boost"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_lane_arrows_are_there_only_in_arrow_steering(int steer, bool arrows)
    {
        var h = GameHarness.Race(1, steer: steer).Calm();
        h.Frames(1);
        // The countdown still hides the controls here, so the arrows' own flags are read; Shown
        // can be used from 4 s, a second after the start signal.
        Assert.Equal((arrows, arrows), (h.Object("Up").ActiveSelf, h.Object("Down").ActiveSelf));
        h.Seconds(4);
        Assert.Equal((arrows, arrows), (Shown(h, "Up"), Shown(h, "Down")));
        h.Press("Pause");
        h.Press("Resume");
        Assert.Equal((arrows, arrows), (Shown(h, "Up"), Shown(h, "Down")));
    }

    /// <summary>
    /// Gear mode 2 gives GearImg2 with car 3 but GearImg with car 0, while mode 1 gives GearImg
    /// with both. Mode 5 gets the same AutoImg as mode 0.
    /// </summary>
    [Theory]
    [InlineData(2, 3, false, false, true)]
    [InlineData(2, 0, false, true, false)]
    [InlineData(1, 3, false, true, false)]
    [InlineData(1, 0, false, true, false)]
    [InlineData(0, 3, true, false, false)]
    [InlineData(0, 0, true, false, false)]
    [InlineData(5, 0, true, false, false)]
    [InlineData(5, 12, true, false, false)]
    public void The_gear_panel_fits_the_gear_mode_and_the_vehicle(int gear, int car, bool auto, bool gearImg, bool gearImg2)
    {
        var h = GameHarness.Race(1, gear, car: car).Calm();
        h.Seconds(4);
        Assert.Equal((auto, gearImg, gearImg2), (Shown(h, "AutoImg"), Shown(h, "GearImg"), Shown(h, "GearImg2")));
    }

    [Fact]
    public void With_no_shields_left_the_shield_control_never_shows()
    {
        var h = GameHarness.Race(1).Calm();
        CoinScript.ShieldInt = 0;
        // Ten seconds run well past the start signal at 3 s, so the control has had its chance to
        // appear.
        h.Seconds(10);
        Assert.Equal("0", h.Label("ShieldText").Text);
        Assert.False(Shown(h, "Shield"));
        Assert.Equal(PressResult.NotShown, h.TryPress("Shield"));
    }

    [Fact]
    public void A_used_shield_rests_for_a_second_and_its_notice_shows_from_a_tenth_to_two_seconds_and_a_tenth()
    {
        var h = GameHarness.Race(1).Calm();
        CoinScript.ShieldInt = 2;
        h.Seconds(4);
        Assert.True(Shown(h, "Shield"));

        h.Press("Shield");
        Assert.False(Shown(h, "Shield"));
        Assert.False(Shown(h, "ShieldWarn"));
        // Frames are counted from the press: the notice is up at 6 (0.1 s), the shield is still
        // away at 59 and back at 60 (1 s), and the notice is still up at 125 and gone at 126 (2.1
        // s).
        h.Frames(6);
        Assert.True(Shown(h, "ShieldWarn"));
        h.Frames(53);
        Assert.False(Shown(h, "Shield"));
        h.Frames(1);
        Assert.True(Shown(h, "Shield"));
        h.Frames(65);
        Assert.True(Shown(h, "ShieldWarn"));
        h.Frames(1);
        Assert.False(Shown(h, "ShieldWarn"));
    }

    [Fact]
    public void The_last_shield_is_spent_and_does_not_come_back()
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(4);
        h.Press("Shield");
        // Much longer than the one-second rest after which a remaining shield would show again.
        h.Seconds(5);
        Assert.Equal((0, "0"), (CoinScript.ShieldInt, h.Label("ShieldText").Text));
        Assert.False(Shown(h, "Shield"));
    }

    [Fact]
    public void A_pause_in_the_countdown_shows_the_controls_as_much_later()
    {
        var h = GameHarness.Race(1).Calm();
        h.Frames(59);
        h.Press("Pause"); // frame 60
        Assert.True(Shown(h, "PausePanel"));
        Assert.Equal(0f, h.Game.Clock.Rate);
        h.Frames(299);
        h.Press("Resume"); // 5 s later
        Assert.Equal((false, 1f), (Shown(h, "PausePanel"), h.Game.Clock.Rate));

        // The countdown had used 60 of its 180 frames, and neither the paused frames nor the frame
        // of the resume press add to it: 60 + 119 = 179 is still hidden, one more shows the panel.
        h.Frames(119);
        Assert.False(Shown(h, "ControlPanel"));
        h.Frames(1);
        Assert.True(Shown(h, "ControlPanel"));
    }

    /// <summary>
    /// Gear3 is tried in gear mode 2 and ShiftUp in mode 1, the modes whose panels hold them.
    /// Covered, unlike NotShown, means the control is still on the screen beneath the panel.
    /// </summary>
    [Theory]
    [InlineData(1, "Go")]
    [InlineData(1, "Boost")]
    [InlineData(1, "Shield")]
    [InlineData(1, "Up")]
    [InlineData(1, "Down")]
    [InlineData(1, "ShiftUp")]
    [InlineData(2, "Gear3")]
    [InlineData(1, "Pause")]
    public void While_paused_the_pause_panel_covers_every_race_control(int gear, string control)
    {
        var h = GameHarness.Race(1, gear).Calm();
        h.Seconds(4);
        h.Press("Pause");
        h.Seconds(1);
        Assert.Equal(PressResult.Covered, h.TryPress(control));

        h.Press("Resume");
        Assert.Equal(PressResult.Pressed, h.TryPress(control));
    }

    [Fact]
    public void Pause_holds_the_race_clock_and_resume_goes_on_from_where_it_stood()
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(10);
        h.Press("Pause");
        var time = h.Label("TimeText").Text;
        h.Seconds(30);
        Assert.Equal(time, h.Label("TimeText").Text);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        h.Press("Resume");
        h.Seconds(1);
        Assert.NotEqual(time, h.Label("TimeText").Text);
    }

    [Fact]
    public void Leaving_from_the_pause_panel_gives_a_menu_at_the_normal_clock_rate()
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(4);
        h.Press("Pause");
        h.Press("Menu");
        Assert.Equal((SceneIndex.MenuScene, 1f), (h.Scene.Index, h.Game.Clock.Rate));
        // A rate of 0 carried over from the pause would leave this time standing still.
        var time = h.Game.Clock.Time;
        h.Seconds(1);
        Assert.Equal(time + 1, h.Game.Clock.Time, 6);
    }

    [Fact]
    public void Restarting_from_the_pause_panel_starts_a_new_race_that_runs()
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(4);
        h.Press("Pause");
        h.Press("Restart");
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        Assert.Equal(1f, h.Game.Clock.Rate);
        Assert.False(Shown(h, "PausePanel"));
        // The restart loaded a new race scene, so it has to be calmed again; the 3 s after it
        // bring the new race to its start signal.
        h.Calm();
        h.Seconds(3);
        Assert.Equal("80", h.Label("TimeText").Text);
    }

    [Fact]
    public void Go_and_Brake_take_turns_and_Boost_brings_Go_back()
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(4);
        h.Press("Go");
        Assert.False(Shown(h, "Go"));
        Assert.True(Shown(h, "Brake"));
        h.Press("Brake");
        Assert.True(Shown(h, "Go"));
        Assert.Equal(PressResult.NotShown, h.TryPress("Brake"));

        h.Press("Go");
        h.Press("Boost");
        Assert.True(Shown(h, "Go"));
        // GoSlow is called on the script directly, with Go already showing, and must not swap it
        // for Brake.
        h.Script<GameMenuScript>().GoSlow();
        Assert.True(Shown(h, "Go"));
    }
}
