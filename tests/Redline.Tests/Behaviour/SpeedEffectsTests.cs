/*
 * Checks that the speedometer, track and wheel animations, the track's picture and the wheels'
 * opacity follow the race. Tests build a calm race through GameHarness, usually by way of Racing,
 * then press controls or call a script and read back animator states and speeds. Time is counted
 * in frames at 60 a second, so checks come in pairs: one on the last frame before a change and one
 * on the frame that brings it. Spedo, Track and Wheels look the animators up in the current scene
 * on each call, so nothing is cached between steps.
 */
using Redline.Engine;
using Redline.Race;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class SpeedEffectsTests
{
    /// Levels whose place has a car's variant of its own.
    static readonly int[] CarVariants = [1, 2, 5, 6, 7, 8, 11, 12, 14, 17, 18, 19, 20, 21, 23, 24];

    /// <summary>
    /// The 3.5 s are 210 frames, 30 past the start signal at frame 180, so the controls are live
    /// and the instruments already cruise. The tier goes in as the bike number.
    /// </summary>
    static GameHarness Racing(int tier, int car = 1)
    {
        var h = GameHarness.Race(1, gear: 1, bike: tier, car: car).Calm();
        h.Seconds(3.5);
        return h;
    }

    static Animator Spedo(GameHarness h) => h.Script<SpedoMeterScript>().Anim;
    static Animator Track(GameHarness h) => h.Script<DragStripScript>().Anim;
    static IEnumerable<Animator> Wheels(GameHarness h) => h.Scene.Scripts.OfType<WheelScript>().Select(w => w.Anim);

    static void AssertWheels(GameHarness h, float speed)
    {
        // Without the count, a scene with no wheel scripts would pass, because the loop below
        // would have nothing to check.
        Assert.Equal(2, Wheels(h).Count());
        foreach (var wheel in Wheels(h)) Assert.Equal(("WheelGo", speed), (wheel.State, wheel.Speed));
    }

    /// <summary>
    /// The signal comes on frame 180, which is 3 s at 60 frames a second; frame 179 is the last one
    /// at rest.
    /// </summary>
    [Fact]
    public void Everything_stands_until_the_start_signal_and_then_cruises()
    {
        var h = GameHarness.Race(1, car: 1).Calm();
        h.Frames(179);
        Assert.Equal(("SpeedoZero", "BackAnim"), (Spedo(h).State, Track(h).State));
        Assert.All(Wheels(h), w => Assert.Equal("WheelStop", w.State));

        h.Frames(1);
        Assert.Equal("SpeedoSlow", Spedo(h).State);
        Assert.Equal(("BackAnimGo", 0.9f), (Track(h).State, Track(h).Speed));
        AssertWheels(h, 0.65f);
    }

    /// <summary>
    /// Each instrument changes at its own tiers: the dial at 4, 6, 8, 10 and 12, the track at 4, 7
    /// and 10, the turbo wheels at 5, 9 and 12, the fast wheels at 5, 9 and 13. Tier 12 therefore
    /// raises only the turbo wheels to 1.4, and the fast wheels follow at 13 with 1.1. Tiers 0 and
    /// 14 lie outside the table and get the values of tier 1.
    /// </summary>
    [Theory]
    [InlineData(1, "", 0.9f, 0.8f, 2.5f, 1.5f)]
    [InlineData(3, "", 0.9f, 0.8f, 2.5f, 1.5f)]
    [InlineData(4, "2", 0.9f, 0.8f, 3f, 1.75f)]
    [InlineData(5, "2", 1f, 0.9f, 3f, 1.75f)]
    [InlineData(6, "3", 1f, 0.9f, 3f, 1.75f)]
    [InlineData(7, "3", 1f, 0.9f, 3.5f, 2f)]
    [InlineData(8, "4", 1f, 0.9f, 3.5f, 2f)]
    [InlineData(9, "4", 1.2f, 1f, 3.5f, 2f)]
    [InlineData(10, "5", 1.2f, 1f, 4.5f, 2.5f)]
    [InlineData(11, "5", 1.2f, 1f, 4.5f, 2.5f)]
    [InlineData(12, "6", 1.4f, 1f, 4.5f, 2.5f)]
    [InlineData(13, "6", 1.4f, 1.1f, 4.5f, 2.5f)]
    [InlineData(0, "", 0.9f, 0.8f, 2.5f, 1.5f)]
    [InlineData(14, "", 0.9f, 0.8f, 2.5f, 1.5f)]
    public void Fast_and_turbo_run_each_instrument_at_the_pace_of_the_speed_tier(int tier, string dial, float wheelTurbo, float wheelFast, float trackTurbo, float trackFast)
    {
        var h = Racing(tier);
        h.Press("Go");
        Assert.Equal("SpeedoFast" + dial, Spedo(h).State);
        AssertWheels(h, wheelFast);
        Assert.Equal(("BackAnimGo", trackFast), (Track(h).State, Track(h).Speed));

        h.Press("Boost");
        Assert.Equal("SpeedoTurbo" + dial, Spedo(h).State);
        AssertWheels(h, wheelTurbo);
        Assert.Equal(("BackAnimGo", trackTurbo), (Track(h).State, Track(h).Speed));
    }

    [Fact]
    public void The_speedometer_keeps_its_playback_speed_whatever_the_state()
    {
        var h = Racing(13);
        var speed = Spedo(h).Speed;
        h.Press("Go");
        h.Press("Boost");
        h.Script<SpedoMeterScript>().StopIt();
        Assert.Equal(speed, Spedo(h).Speed);
    }

    /// <summary>
    /// StopItG2 gives the track 1.2 where the ordinary cruise is 0.9. The flag is set to "yes"
    /// first, so the "no" at the end can only come from the call.
    /// </summary>
    [Fact]
    public void The_gear_cruise_of_the_track_is_a_little_faster_and_lowers_the_dry_flag()
    {
        var h = Racing(5);
        h.Label("BooStop").Text = "yes";
        h.Script<DragStripScript>().StopItG2();
        Assert.Equal(("BackAnimGo", 1.2f), (Track(h).State, Track(h).Speed));
        Assert.Equal("no", h.Label("BooStop").Text);
    }

    /// <summary>
    /// Gives 52 rows: 24 levels with car 0 and car 4, and two levels out of range with both. Level
    /// 2 with car 4 expects "Lvl2a", while level 3, which is not in CarVariants, expects "Lvl3"
    /// either way.
    /// </summary>
    public static TheoryData<int, int, string> Places()
    {
        var rows = new TheoryData<int, int, string>();
        for (var level = 1; level <= 24; level++)
        {
            rows.Add(level, 0, $"Lvl{level}");
            rows.Add(level, 4, CarVariants.Contains(level) ? $"Lvl{level}a" : $"Lvl{level}");
        }
        foreach (var other in new[] { 0, 25 })
        {
            rows.Add(other, 0, "Design");
            rows.Add(other, 4, "Design");
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void The_track_shows_the_place_of_the_level_and_a_cars_variant_where_there_is_one(int level, int car, string picture)
    {
        var h = GameHarness.Race(level, car: car).Calm();
        var track = h.Object("Track").Get<SpriteView>();
        // Starting from "Design" means a level's picture must have been put there by the two
        // frames that follow. For levels 0 and 25 it shows that the picture is left alone.
        track.Picture = "Design";
        h.Frames(2);
        Assert.Equal(picture, track.Picture);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(13)]
    public void A_dry_tank_drops_every_instrument_to_cruise_in_the_frame_it_runs_dry_and_the_flag_is_lowered(int tier)
    {
        var h = Racing(tier);
        h.Press("Boost");
        var tank = h.Script<FillerScript>();
        // This amount lasts three frames and is gone on the fourth. With an even drain, one frame
        // takes between 0.00125 and 0.00167.
        tank.BoostInt = 0.005f;
        h.Frames(3);
        Assert.True(tank.BoostInt > 0f);
        Assert.StartsWith("SpeedoTurbo", Spedo(h).State);

        // Five dry frames are checked, not one, because the cruise has to hold while the tank
        // stays empty and the flag has to be down again by the end of each frame.
        for (var f = 0; f < 5; f++)
        {
            h.Frames(1);
            Assert.Equal(0f, tank.BoostInt);
            Assert.Equal("SpeedoSlow", Spedo(h).State);
            AssertWheels(h, 0.65f);
            Assert.Equal(0.9f, Track(h).Speed);
            Assert.Equal("no", h.Label("BooStop").Text);
        }
    }

    /// How opaque a picture is drawn: its tint's opacity under the opacity of the object and its parents.
    static float Drawn(SpriteView sprite)
    {
        var alpha = sprite.Tint.A;
        for (var o = sprite.Owner; o is not null; o = o.Parent) alpha *= o.Opacity;
        return alpha;
    }

    /// <summary>
    /// With car 0 the wheels are not drawn at all, so the shield must not make them appear: 0
    /// during it and 0 after. With a car they go to 0.3 and are back at 1 on the 60th frame after
    /// the press.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f, 1f)]
    [InlineData(0, 0f, 0f)]
    public void A_shield_ghosts_a_cars_wheels_for_exactly_a_second(int car, float shielded, float after)
    {
        var h = Racing(1, car);
        var wheels = h.Scene.Scripts.OfType<WheelScript>().Select(w => w.Owner.Get<SpriteView>()).ToList();
        h.Press("Shield");
        Assert.All(wheels, w => Assert.Equal(shielded, Drawn(w), 4));
        h.Frames(59);
        Assert.All(wheels, w => Assert.Equal(shielded, Drawn(w), 4));
        h.Frames(1);
        Assert.All(wheels, w => Assert.Equal(after, Drawn(w), 4));
    }
}
