/*
 * Checks the rev needle, the gear panels and the overheat that loses a race. The needle's sweep
 * speed is its animator's Speed: shifts set or lower it, and when the needle touches the red zone
 * a warning comes on and an overheat falls due 420 frames later. Racing, Parked and
 * FramesToRedZone bring a race to the wanted point; the tests then shift, touch a contact or run
 * frames up to the one where a change is due. The outcome is read from the scene index and the
 * static LevelScript.Loss, where 1 marks an overheat and 0 a race ended by the clock.
 */
using Redline.Engine;
using Redline.Menu;
using Redline.Race;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class TachometerTests
{
    /// <summary>
    /// Gear modes passed to GameHarness.Race. Other numbers, such as 0 and 5, shift automatically.
    /// </summary>
    const int Sequential = 1, Manual = 2;

    static TachoNeedleScript Needle(GameHarness h) => h.Script<TachoNeedleScript>();
    static float Rate(GameHarness h) => Needle(h).Anim.Speed;

    /// A calm race past its start signal, with the controls shown.
    static GameHarness Racing(int gear, int bike = 1, int car = 0)
    {
        var h = GameHarness.Race(1, gear, bike: bike, car: car).Calm();
        h.Seconds(3.5);
        return h;
    }

    /// Keeps the needle from climbing, so that only the test's own contacts reach the red zone.
    static GameHarness Parked()
    {
        // Fourth gear sets the rate to 0.3 and fifth takes off 0.36, which leaves -0.06. A
        // negative rate cannot carry the needle upwards.
        var h = Racing(Manual);
        h.Press("Gear4");
        h.Press("Gear5");
        Assert.True(Rate(h) < 0f);
        return h;
    }

    /// Runs frames until the overheat warning comes on; the count of frames it took.
    static int FramesToRedZone(GameHarness h, int limit = 1200)
    {
        var warning = h.Object("Warning");
        // Counting starts at 1, so the result includes the frame on which the warning came on. The
        // default limit is 20 s.
        for (var f = 1; f <= limit; f++)
        {
            h.Frames(1);
            if (warning.ActiveSelf) return f;
        }
        // Throwing, not returning the limit, stops a test from going on as if the needle were in
        // the red zone.
        throw new InvalidOperationException("the needle never reached the red zone");
    }

    /// <summary>
    /// Counts the clip only on the sound source of the GameScript's own object, so the same clip
    /// from another source is left out.
    /// </summary>
    static int ShiftSounds(GameHarness h)
    {
        var source = h.Script<GameScript>().Owner.Get<SoundSource>().Id;
        return h.Sound.Events.Count(e => e == $"play {source} OPENCARDOOR");
    }

    [Fact]
    public void The_needle_sweeps_through_the_countdown_and_the_start_signal_drops_it_and_sweeps_again_at_1_5()
    {
        var h = GameHarness.Race(1, Sequential).Calm();
        h.Frames(1);
        Assert.Equal(("TNGo", 1.5f), (Needle(h).Anim.State, Rate(h)));
        Assert.False(h.Object("Warning").ActiveSelf);
        // Lowers the rate to 1.14 during the countdown. Otherwise the 1.5 found at the start
        // signal could be the old value and would not show a reset.
        Needle(h).TachoUp();
        h.Frames(178);
        Assert.Equal(("TNGo", 1.14f), (Needle(h).Anim.State, Rate(h)));

        h.Frames(1);
        Assert.Equal(("TNIdle", 1.5f), (Needle(h).Anim.State, Rate(h)));
        h.Frames(3);
        Assert.Equal("TNGo", Needle(h).Anim.State);
    }

    /// <summary>
    /// Only first and second gear depend on the tier, with steps at 8, 10 and 12; third stays at
    /// 0.7 and fourth at 0.3. Tiers 0 and 14 are outside the table and use the rates of tier 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5, 1.1)]
    [InlineData(7, 1.5, 1.1)]
    [InlineData(8, 1.8, 1.5)]
    [InlineData(9, 1.8, 1.5)]
    [InlineData(10, 2.0, 1.8)]
    [InlineData(11, 2.0, 1.8)]
    [InlineData(12, 2.2, 2.0)]
    [InlineData(13, 2.2, 2.0)]
    [InlineData(0, 1.5, 1.1)]
    [InlineData(14, 1.5, 1.1)]
    public void Manual_gears_set_the_rev_rate_of_the_speed_tier(int tier, double first, double second)
    {
        var h = Racing(Manual, bike: tier);
        double[] rates = [first, second, 0.7, 0.3];
        for (var g = 1; g <= 4; g++)
        {
            h.Press("Gear4"); // a different rate before each, so each gear sets its own
            h.Press($"Gear{g}");
            Assert.Equal(rates[g - 1], Rate(h), 4);
        }
    }

    /// <summary>
    /// A second press shows where the lowering ends. After first gear 1.14 is still high enough and
    /// drops to 0.78; after third, 0.34 drops to -0.02; after fourth, -0.06 is below 0.3 and stays.
    /// </summary>
    [Theory]
    [InlineData("Gear1", 1.14)]
    [InlineData("Gear3", 0.34)]
    [InlineData("Gear4", -0.06)]
    public void Fifth_gear_lowers_the_rate_by_0_36_from_0_3_and_up(string before, double rate)
    {
        var h = Racing(Manual);
        h.Press(before);
        h.Press("Gear5");
        Assert.Equal(rate, Rate(h), 4);
        h.Press("Gear5");
        Assert.Equal(rate >= 0.3 ? rate - 0.36 : rate, Rate(h), 4);
    }

    /// <summary>
    /// The two limits differ at exactly 0.3: an up shift needs a rate above it, while fifth gear
    /// accepts it. The check after TachoUp has no tolerance, because the value must be untouched.
    /// </summary>
    [Fact]
    public void At_exactly_0_3_an_up_shift_keeps_the_rate_and_fifth_gear_lowers_it()
    {
        var h = Racing(Manual);
        h.Press("Gear4");
        Needle(h).TachoUp();
        Assert.Equal(0.3f, Rate(h));
        h.Press("Gear5");
        Assert.Equal(-0.06, Rate(h), 4);
    }

    /// <summary>
    /// Up shifts take off 0.36 while the rate is above 0.3: 1.5, 1.14, 0.78, 0.42, 0.06. The fifth
    /// press finds 0.06 and changes nothing, yet it still sounds, so five up shifts and one down
    /// shift make six sounds.
    /// </summary>
    [Fact]
    public void Sequential_up_shifts_slow_the_sweep_to_a_floor_and_a_down_shift_restores_1_5()
    {
        var h = Racing(Sequential);
        var rates = new List<double>();
        for (var i = 0; i < 5; i++)
        {
            h.Press("ShiftUp");
            rates.Add(Math.Round(Rate(h), 4));
        }
        Assert.Equal([1.14, 0.78, 0.42, 0.06, 0.06], rates);

        h.Press("ShiftDown");
        Assert.Equal(1.5f, Rate(h));
        Assert.Equal(6, ShiftSounds(h));
    }

    /// <summary>
    /// The shift acts on three things at once: the Over flag, the warning object and the needle's
    /// state. The needle rests for two more frames and sweeps again on the third.
    /// </summary>
    [Theory]
    [InlineData(Sequential, "ShiftUp")]
    [InlineData(Sequential, "ShiftDown")]
    [InlineData(Manual, "Gear2")]
    [InlineData(Manual, "Gear5")]
    public void A_shift_drops_the_needle_clears_the_warning_and_sweeps_again_after_three_frames(int gear, string shift)
    {
        var h = Racing(gear);
        FramesToRedZone(h);
        Assert.Equal("yes", Needle(h).Over);

        h.Press(shift);
        Assert.Equal(("no", false, "TNIdle"), (Needle(h).Over, h.Object("Warning").ActiveSelf, Needle(h).Anim.State));
        h.Frames(2);
        Assert.Equal("TNIdle", Needle(h).Anim.State);
        h.Frames(1);
        Assert.Equal("TNGo", Needle(h).Anim.State);
    }

    [Fact]
    public void Without_a_shift_the_engine_overheats_seven_seconds_after_the_needle_enters_the_red_zone()
    {
        var h = Racing(Sequential);
        FramesToRedZone(h);
        // Set to another value beforehand, so that the 1 read at the end must have been written by
        // the overheat.
        LevelScript.Loss = 2;
        h.Frames(419);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        h.Frames(1);
        Assert.Equal((SceneIndex.DefeatScene, 1), (h.Scene.Index, LevelScript.Loss));
    }

    /// <summary>
    /// The range of 200 to 280 frames is about 3.3 to 4.7 s at the starting rate of 1.5. Changing
    /// that rate or the size of the red zone moves this number.
    /// </summary>
    [Fact]
    public void The_needle_reaches_the_red_zone_about_four_seconds_after_the_start_signal()
    {
        var h = GameHarness.Race(1, Sequential).Calm();
        h.Frames(180);
        var frames = FramesToRedZone(h);
        Assert.InRange(frames, 200, 280);
    }

    [Fact]
    public void A_shift_just_before_the_overheat_saves_the_engine()
    {
        var h = Racing(Sequential);
        FramesToRedZone(h);
        // This is 414 frames, six short of the overheat. The half second after the shift runs past
        // the 420th frame, so the race must have outlived the moment the overheat was due.
        h.Seconds(6.9);
        Assert.True(h.Object("Warning").ActiveSelf);
        h.Press("ShiftUp");
        Assert.False(h.Object("Warning").ActiveSelf);
        h.Seconds(0.5);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
    }

    /// <summary>
    /// A shift clears the warning but does not cancel the overheat already pending. When that falls
    /// due the engine is in the red zone again, so the race ends 7 s after the first entry, not 7 s
    /// after the second. The frames add up to 420 because a press runs one itself: 119 + 1 + 180 +
    /// 119 + 1.
    /// </summary>
    [Fact]
    public void An_earlier_overheat_still_pending_ends_the_race_after_a_later_entry()
    {
        var h = Parked();
        h.Touch<TachoNeedleScript>("Danger"); // entry at 0 s
        h.Frames(119);
        h.Press("Gear5"); // shift at 2 s
        h.Seconds(3);
        h.Touch<TachoNeedleScript>("Danger"); // entry again at 5 s
        h.Frames(119);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        h.Frames(1); // 7 s after the first entry
        Assert.Equal((SceneIndex.DefeatScene, 1), (h.Scene.Index, LevelScript.Loss));
    }

    [Fact]
    public void Only_the_red_zone_warns()
    {
        var h = Parked();
        h.Touch<TachoNeedleScript>("ShiftPoint");
        h.Touch<TachoNeedleScript>("Traffic1Body");
        Assert.Equal(("no", false), (Needle(h).Over, h.Object("Warning").ActiveSelf));
        // Longer than the 7 s an overheat takes, so one started without a warning would show up
        // here too.
        h.Seconds(8);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
    }

    [Theory]
    [InlineData(0, "BikeGearN")]
    [InlineData(3, "CarGearN")]
    public void A_dry_tank_drops_the_needle_to_1_5_in_every_frame_and_the_manual_panel_to_neutral(int car, string neutral)
    {
        var h = Racing(Manual, car: car);
        // Third gear gives a rate of 0.7 and its own lever picture, so the 1.5 and the neutral
        // picture below must come from the dry tank.
        h.Press("Gear3");
        var panel = h.Object(car == 0 ? "GearImg" : "GearImg2").Get<ImageView>();
        Assert.True(panel.Owner.Active);
        h.Press("Boost");
        h.Script<FillerScript>().BoostInt = 0.005f;
        h.Frames(6);
        // After a single drop the needle would sweep again on the third frame. Finding it at rest
        // for ten frames in a row shows that the drop is repeated while the tank is dry.
        for (var f = 0; f < 10; f++)
        {
            h.Frames(1);
            Assert.Equal((1.5f, "TNIdle", neutral), (Rate(h), Needle(h).Anim.State, panel.Picture));
        }

        // Once BoostSlow has been called, a gear's picture holds on the panel again and is no
        // longer replaced by neutral.
        h.Script<FillerScript>().BoostSlow();
        h.Frames(1);
        h.Press("Gear2");
        Assert.Equal(car == 0 ? "BikeGear2" : "CarGear2", panel.Picture);
    }

    [Theory]
    [InlineData(Sequential, "GearImg", "SeqGear")]
    [InlineData(Manual, "GearImg", "BikeGear1")]
    [InlineData(Manual, "GearImg2", "CarGear1")]
    public void The_gear_panel_starts_at_rest_in_sequential_and_in_first_gear_in_manual(int gear, string panel, string picture)
    {
        var h = GameHarness.Race(1, gear).Calm();
        h.Frames(1);
        Assert.Equal(picture, h.Object(panel).Get<ImageView>().Picture);
    }

    /// <summary>
    /// Half a second is 30 frames: the lever picture is still there after 29 and the panel is at
    /// rest on the next.
    /// </summary>
    [Theory]
    [InlineData("ShiftUp", "SeqGearUp")]
    [InlineData("ShiftDown", "SeqGearDown")]
    public void A_sequential_shift_shows_on_the_panel_for_half_a_second(string shift, string picture)
    {
        var h = Racing(Sequential);
        var panel = h.Object("GearImg").Get<ImageView>();
        h.Press(shift);
        Assert.Equal(picture, panel.Picture);
        h.Frames(29);
        Assert.Equal(picture, panel.Picture);
        h.Frames(1);
        Assert.Equal("SeqGear", panel.Picture);
    }

    /// <summary>
    /// Both panels change though the race shows only one of them. The wait of a second is twice the
    /// time a sequential shift stays on the panel, and two changed panels still make one sound.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_manual_gear_shows_its_lever_on_both_panels_and_stays(int gear)
    {
        var h = Racing(Manual);
        h.Press($"Gear{gear}");
        h.Seconds(1);
        Assert.Equal(($"BikeGear{gear}", $"CarGear{gear}"),
            (h.Object("GearImg").Get<ImageView>().Picture, h.Object("GearImg2").Get<ImageView>().Picture));
        Assert.Equal(1, ShiftSounds(h));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(Sequential, false)]
    [InlineData(Manual, false)]
    public void Only_automatic_gears_shift_by_themselves(int gear, bool shifts)
    {
        var h = Racing(gear);
        var before = ShiftSounds(h);
        h.Touch<AutoGearboxScript>("TachoNeedle");
        // One automatic up shift takes 1.5 to 1.14, the same step as a shift by hand.
        Assert.Equal(shifts ? 1.14f : 1.5f, Rate(h), 4);
        Assert.Equal(shifts ? 1 : 0, ShiftSounds(h) - before);
    }

    [Fact]
    public void An_automatic_shift_shows_on_the_indicator_for_half_a_second()
    {
        var h = Racing(0);
        var auto = h.Object("AutoImg").Get<ImageView>();
        Assert.Equal("AutoGear", auto.Picture);
        h.Touch<AutoGearboxScript>("TachoNeedle");
        Assert.Equal("AutoGearShift", auto.Picture);
        h.Frames(29);
        Assert.Equal("AutoGearShift", auto.Picture);
        h.Frames(1);
        Assert.Equal("AutoGear", auto.Picture);
    }

    [Fact]
    public void A_whole_race_in_automatic_never_overheats_and_every_shift_sounds()
    {
        var h = GameHarness.Race(1).Calm();
        var auto = h.Object("AutoImg").Get<ImageView>();
        var shifts = 0;
        var warned = false;
        var last = auto.Picture;
        // The limit of 90 s only keeps the loop finite; it normally ends when the scene changes.
        for (var f = 0; f < 90 * 60; f++)
        {
            h.Frames(1);
            // Leaves before the lookups below, since the warning object belongs to the race scene.
            if (h.Scene.Index != SceneIndex.RaceScene) break;
            // The picture stays for half a second, so a shift is counted only on the frame where
            // it appears; counting frames would give up to 30 for one shift.
            if (auto.Picture == "AutoGearShift" && last != "AutoGearShift") shifts++;
            last = auto.Picture;
            warned |= h.Object("Warning").ActiveSelf;
        }

        Assert.False(warned);
        // Only the clock ends a calm race that never overheats.
        Assert.Equal((SceneIndex.DefeatScene, 0), (h.Scene.Index, LevelScript.Loss));
        Assert.True(shifts > 0);
        // Counts the clip from all sources, so it also shows that nothing but a shift played it.
        Assert.Equal(shifts, h.Sound.Played.Count(c => c == "OPENCARDOOR"));
    }

    /// <summary>
    /// The signal at 3 s, about 4 s of sweep and 7 s in the red zone put the overheat near 14 s,
    /// long before the 84 s are over. Loss tells it apart from a race ended by the clock.
    /// </summary>
    [Fact]
    public void A_whole_race_in_sequential_without_a_shift_is_lost_by_overheat()
    {
        var h = GameHarness.Race(1, Sequential).Calm();
        h.Seconds(84);
        Assert.Equal((SceneIndex.DefeatScene, 1), (h.Scene.Index, LevelScript.Loss));
        Assert.DoesNotContain("OPENCARDOOR", h.Sound.Played);
    }
}
