/*
 * Tests the boost tank of a race by playing frames in a GameHarness and reading the tank's level,
 * its picture, the boost control and the speedometer's state. Most tests start from a quiet race,
 * set the level directly or press a control, then advance an exact number of frames. Those counts
 * matter because a boost in use takes 0.0015 from the tank each frame, and a press itself runs a
 * frame. The BoostNo label reads "yes" while a boost is draining the tank and "no" once it is dry
 * or at rest.
 */
using Redline.Engine;
using Redline.Race;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class BoostTankTests
{
    /// <summary>
    /// The tints are compared exactly with the filler's own: red up to and including 0.4, amber
    /// above it.
    /// </summary>
    static readonly Rgba Red = new(1f, 0f, 0f), Amber = new(1f, 0.7f, 0f);

    /// A race past its start signal with nothing on the road: no traffic passes near enough to fill the tank.
    static GameHarness Quiet()
    {
        var h = GameHarness.Race(1).Calm();
        h.Object("Traffic1").SetActive(false);
        h.Object("Traffic2").SetActive(false);
        // Four seconds carry the race past its start signal; before it the tank takes no fill, so
        // the tests of filling depend on this wait.
        h.Seconds(4);
        return h;
    }

    static FillerScript Tank(GameHarness h) => h.Script<FillerScript>();

    /// Runs an operation inside the next frame, where controls and delayed calls run theirs.
    static void InFrame(GameHarness h, Action operation)
    {
        h.Game.Calls.Schedule(operation, 0f);
        h.Frames(1);
    }

    /// Whether the speed scripts were dropped to cruise in the last frame: the ran-dry flag as its readers saw it.
    static bool DroppedToCruise(GameHarness h)
    {
        var spedo = h.Script<SpedoMeterScript>();
        // GoFast first moves the speedometer off SpeedoSlow, so finding SpeedoSlow a frame later
        // means the flag was up in that frame and not left over from an earlier drop.
        spedo.GoFast();
        h.Frames(1);
        return spedo.Anim.State == "SpeedoSlow";
    }

    [Fact]
    public void A_full_tank_runs_dry_in_667_frames_of_boost()
    {
        var h = Quiet();
        var tank = Tank(h);
        h.Press("Boost");
        Assert.Equal("yes", h.Label("BoostNo").Text);
        // The press has drained once already, so this makes 666 drains and leaves 1 - 666 * 0.0015
        // = 0.001. The next frame takes more than is left, and the tank stops at 0.
        h.Frames(665);
        Assert.True(tank.BoostInt > 0f);
        Assert.Equal("SpeedoTurbo", h.Script<SpedoMeterScript>().Anim.State);

        h.Frames(1);
        Assert.Equal((0f, "no"), (tank.BoostInt, h.Label("BoostNo").Text));
        Assert.Equal("SpeedoSlow", h.Script<SpedoMeterScript>().Anim.State);
        // The drain goes on, so the flag is raised again in every frame until something stops it.
        Assert.True(DroppedToCruise(h));
        Assert.True(DroppedToCruise(h));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.4f, false)]
    [InlineData(0.41f, true)]
    [InlineData(1f, true)]
    public void The_boost_control_shows_and_the_tank_turns_amber_only_above_0_4(float level, bool shown)
    {
        var h = Quiet();
        Tank(h).BoostInt = level;
        h.Frames(1);
        Assert.Equal(level, Tank(h).Filler.FillAmount);
        Assert.Equal((shown, shown ? Amber : Red), (h.Object("Boost").ActiveSelf, Tank(h).Filler.Tint));
        // The press comes last because a boost it starts would drain the level checked above.
        Assert.Equal(shown ? PressResult.Pressed : PressResult.NotShown, h.TryPress("Boost"));
    }

    [Fact]
    public void The_picture_and_the_control_follow_the_tank_a_frame_behind()
    {
        var h = Quiet();
        var tank = Tank(h);
        // One drain takes 0.4005 to 0.399, just across the limit. The control is set from the
        // level before that frame's drain, so it stays for one frame more and goes in the next.
        tank.BoostInt = 0.4005f;
        h.Frames(1);
        Assert.True(h.Object("Boost").ActiveSelf);
        tank.BoostFast();
        h.Frames(1);
        Assert.True(tank.BoostInt <= 0.4f);
        Assert.True(h.Object("Boost").ActiveSelf);
        h.Frames(1);
        Assert.False(h.Object("Boost").ActiveSelf);
    }

    [Fact]
    public void Refilling_a_boost_in_use_fills_the_tank_in_the_next_frame_and_the_drain_resumes_after()
    {
        var h = Quiet();
        var tank = Tank(h);
        h.Press("Boost");
        // With the frame of the press this makes 100 drains: 1 - 100 * 0.0015 = 0.85.
        h.Frames(99);
        Assert.Equal(0.85f, tank.BoostInt, 3);

        InFrame(h, tank.FullTank);
        Assert.Equal((1f, "no"), (tank.BoostInt, h.Label("BoostNo").Text));
        h.Frames(1);
        Assert.Equal("yes", h.Label("BoostNo").Text);
        Assert.Equal(1f - 0.0015f, tank.BoostInt, 5);
    }

    [Fact]
    public void Refilling_at_rest_fills_the_tank_and_leaves_it_at_rest()
    {
        var h = Quiet();
        var tank = Tank(h);
        tank.BoostInt = 0.2f;
        InFrame(h, tank.FullTank);
        Assert.Equal(1f, tank.BoostInt);
        h.Seconds(1);
        Assert.Equal((1f, "no"), (tank.BoostInt, h.Label("BoostNo").Text));
    }

    [Fact]
    public void Go_stops_the_boost_and_holds_the_tank()
    {
        var h = Quiet();
        var tank = Tank(h);
        h.Press("Boost");
        h.Frames(20);
        h.Press("Go");
        // The level is read after the press of Go, so whatever that frame did to the tank is not
        // counted against the hold.
        var level = tank.BoostInt;
        h.Seconds(2);
        Assert.Equal((level, "no"), (tank.BoostInt, h.Label("BoostNo").Text));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Stopping_the_boost_of_a_dry_tank_lowers_the_flag_from_the_next_frame(bool boostSlow, bool stillDry)
    {
        var h = Quiet();
        var tank = Tank(h);
        h.Press("Boost");
        // The first frame leaves 0.0005, the second empties the tank, and the third shows it held
        // at 0 while the drain goes on.
        tank.BoostInt = 0.002f;
        h.Frames(3);
        Assert.Equal(0f, tank.BoostInt);

        if (boostSlow) InFrame(h, tank.BoostSlow);
        else h.Frames(1);
        // Asked twice, since a flag still being raised would drop the speed again in the second
        // frame. The case without BoostSlow shows that the flag does not fall by itself.
        Assert.Equal(stillDry, DroppedToCruise(h));
        Assert.Equal(stillDry, DroppedToCruise(h));
    }

    [Fact]
    public void A_tank_set_beyond_full_is_held_at_full_from_the_first_frame()
    {
        var h = GameHarness.Race(1).Calm();
        Tank(h).BoostInt = 1.5f;
        h.Frames(1);
        Assert.Equal(1f, Tank(h).BoostInt);
    }

    [Fact]
    public void Before_the_start_signal_the_tank_hears_no_fill()
    {
        var h = GameHarness.Race(1).Calm();
        Tank(h).BoostInt = 0.2f;
        h.Label("BoostOn").Text = "yes";
        // At a hundredth a frame, 170 frames of filling would have brought the tank from 0.2 to
        // full, so an unchanged level shows that none was taken.
        h.Frames(170);
        Assert.Equal(0.2f, Tank(h).BoostInt);
    }

    [Fact]
    public void While_traffic_is_touched_the_tank_fills_a_hundredth_a_frame_and_a_tenth_of_a_second_beyond()
    {
        var h = Quiet();
        var tank = Tank(h);
        tank.BoostInt = 0.2f;
        h.Label("BoostOn").Text = "yes";
        h.Frames(30);
        h.Label("BoostOn").Text = "no";
        h.Seconds(1);
        // 30 frames of touching and 5 more: the frame in which the end falls due, 0.1 s on, fills no more.
        Assert.Equal(0.2f + 0.01f * 35, tank.BoostInt, 3);
    }

    [Fact]
    public void A_paused_race_holds_the_tank_while_a_boost_is_in_use()
    {
        var h = Quiet();
        var tank = Tank(h);
        h.Press("Boost");
        h.Frames(10);
        // The frame of the press is still a moment of the race, and drains; the frame of the resume is not yet.
        var level = tank.BoostInt;
        h.Press("Pause");
        Assert.Equal(level - 0.0015f, tank.BoostInt, 5);
        level = tank.BoostInt;
        h.Seconds(5);
        Assert.Equal(level, tank.BoostInt);
        Assert.Equal("yes", h.Label("BoostNo").Text);
        Assert.Equal("SpeedoTurbo", h.Script<SpedoMeterScript>().Anim.State);

        h.Press("Resume");
        Assert.Equal(level, tank.BoostInt);
        h.Frames(1);
        Assert.Equal(level - 0.0015f, tank.BoostInt, 5);
    }

    [Fact]
    public void A_paused_race_does_not_run_dry()
    {
        var h = Quiet();
        var tank = Tank(h);
        h.Press("Boost");
        h.Press("Pause");
        // Set after the pause, as the frame of that press still drains. The level is less than one
        // drain of 0.0015, so a single frame of draining would empty the tank and drop the
        // speedometer to SpeedoSlow.
        tank.BoostInt = 0.001f;
        h.Seconds(1);
        Assert.Equal(0.001f, tank.BoostInt);
        Assert.Equal("SpeedoTurbo", h.Script<SpedoMeterScript>().Anim.State);
    }
}
