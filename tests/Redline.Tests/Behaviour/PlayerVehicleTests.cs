/*
 * Drives the player's vehicle through a race and checks its animation state and speed, its lane,
 * its sounds, its shield and the contacts that win or lose. Most tests start with Race, wait 4
 * seconds to get past the start signal at 3, act through a control or straight on PlayerScript,
 * and then read the result. Sound tests go through PlayerSounds, which ties each event to a frame
 * number. A contact changes the scene only after the frame, so such tests run one more before they
 * look at the scene index.
 */
using Redline.Engine;
using Redline.Menu;
using Redline.Race;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class PlayerVehicleTests
{
    /// <summary>
    /// The frame of the start signal: 3 seconds at 60 frames each.
    /// </summary>
    const int StartSignal = 180;

    static GameHarness Race(int car = 0, int steer = 0, int sound = 0) =>
        GameHarness.Race(1, gear: 1, steer: steer, car: car, sound: sound).Calm();

    static PlayerScript Player(GameHarness h) => h.Script<PlayerScript>();

    /// What the vehicle's own sound source was asked to do, each with the frame it happened in, counted
    /// from the first frame run here.
    static List<(int Frame, string What)> PlayerSounds(GameHarness h, int frames, Action? firstFrame = null)
    {
        // The id tells this source's events from those of other sources, such as the race
        // controller's, in the one shared log.
        var source = Player(h).Owner.Get<SoundSource>().Id;
        var prefix = $" {source}";
        var seen = new List<(int, string)>();
        for (var f = 0; f < frames; f++)
        {
            // Events already in the log are skipped, so each one is reported once, under the frame
            // that added it.
            var before = h.Sound.Events.Count;
            // The action takes the place of frame 0 and the helper runs no frame beside it, so
            // whatever the action sounds is numbered 0.
            if (f == 0 && firstFrame is not null) firstFrame();
            else h.Frames(1);
            foreach (var e in h.Sound.Events.Skip(before))
            {
                var parts = e.Split(' ');
                // The whole id is compared, so 5 does not match 15. An event with a clip, \"play 5
                // BRAKE\", becomes \"play BRAKE\"; one without, \"stop 5\", becomes \"stop\".
                if (" " + parts[1] == prefix) seen.Add((f, parts.Length > 2 ? $"{parts[0]} {parts[2]}" : parts[0]));
            }
        }
        return seen;
    }

    /// <summary>
    /// A bike takes the pose of the lane it is in, BikeStop or BikeStop2, while a car keeps the
    /// state it had. Both get the cruise speed of 0.75.
    /// </summary>
    [Theory]
    [InlineData(0, false, "BikeStop")]
    [InlineData(0, true, "BikeStop2")]
    [InlineData(3, false, "BikeIdle")]
    [InlineData(3, true, "BikeUp")]
    public void The_start_signal_settles_a_bike_into_its_lanes_cruise_pose_and_leaves_a_car_as_it_is(int car, bool upBeforeStart, string state)
    {
        var h = Race(car);
        h.Frames(60);
        Assert.Equal("BikeIdle", Player(h).Anim.State);
        if (upBeforeStart) Player(h).GoUp();
        // 60 + 119 = 179 frames, one short of the signal, so the speed must not be 0.75 yet.
        h.Frames(StartSignal - 61);
        Assert.NotEqual(0.75f, Player(h).Anim.Speed);

        h.Frames(1);
        Assert.Equal((state, 0.75f), (Player(h).Anim.State, Player(h).Anim.Speed));
        Assert.False(h.Object("BikeLine1").ActiveSelf);
    }

    [Fact]
    public void Go_cuts_the_engine_and_starts_the_fast_engine_in_the_next_frame()
    {
        var h = Race();
        h.Seconds(4);
        var sounds = PlayerSounds(h, 3, () => h.Press("Go"));

        Assert.Equal([(0, "stop"), (1, "play SPORTCAR2")], sounds);
        Assert.Equal(1.2f, Player(h).Anim.Speed);
    }

    [Fact]
    public void Cruise_is_silence_then_a_brake_a_tenth_later_and_the_cruise_engine_three_tenths_later()
    {
        var h = Race();
        h.Seconds(4);
        h.Press("Go");
        // The fast engine starts one frame after Go, so these frames put its start before the
        // recording.
        h.Frames(5);
        var sounds = PlayerSounds(h, 40, () => h.Press("Brake"));

        // At 60 frames a second, a tenth is frame 6 and three tenths is frame 18. Recording runs
        // on to 40 to show that nothing follows.
        Assert.Equal([(0, "stop"), (6, "play BRAKE"), (18, "play SPORTCAR")], sounds);
        Assert.Equal(0.75f, Player(h).Anim.Speed);
    }

    [Fact]
    public void The_start_signal_plays_the_cruise_sounds_as_a_press_of_brake_would()
    {
        var h = Race();
        // Stops at frame 179, so that frame 0 of the recording is the signal itself.
        h.Frames(StartSignal - 1);
        var sounds = PlayerSounds(h, 30);
        Assert.Equal([(0, "stop"), (6, "play BRAKE"), (18, "play SPORTCAR")], sounds);
    }

    [Fact]
    public void Turbo_shows_the_streak_and_fires_the_rocket_over_the_running_engine_and_cruise_hides_it()
    {
        var h = Race();
        h.Seconds(4);
        var sounds = PlayerSounds(h, 3, () => h.Press("Boost"));
        // No stop comes before the rocket, which shows that the engine is left running.
        Assert.Equal([(0, "play Rocket")], sounds);
        Assert.Equal(1f, Player(h).Anim.Speed);
        Assert.True(h.Object("BikeLine1").Active);

        Player(h).StopIt();
        Assert.False(h.Object("BikeLine1").ActiveSelf);
    }

    [Theory]
    [InlineData("Up", "BikeUp", "Up")]
    [InlineData("Down", "BikeDown", "Down")]
    public void The_arrows_change_lane_with_a_brake_sound(string arrow, string state, string lane)
    {
        var h = Race();
        h.Seconds(4);
        // The race opens in the Down lane, so Up goes first to give Down a lane to change from.
        if (arrow == "Down") h.Press("Up");
        var sounds = PlayerSounds(h, 2, () => h.Press(arrow));
        Assert.Equal([(0, "play BRAKE")], sounds);
        Assert.Equal((state, lane), (Player(h).Anim.State, Player(h).StopS));
    }

    [Fact]
    public void The_shield_press_opens_a_window_of_exactly_60_frames()
    {
        var h = Race();
        h.Seconds(4);
        h.Press("Shield");
        Assert.Equal("yes", Player(h).Shielder);
        h.Frames(59);
        Assert.Equal("yes", Player(h).Shielder);
        h.Frames(1);
        Assert.Equal("no", Player(h).Shielder);
    }

    /// <summary>
    /// The window is 60 frames: 0.5 s is frame 30, inside it, and 1.1 s is frame 66, past it.
    /// </summary>
    [Theory]
    [InlineData(0.5, SceneIndex.RaceScene)]
    [InlineData(1.1, SceneIndex.DefeatScene)]
    public void Traffic_inside_the_shield_window_does_nothing_and_after_it_loses_by_crash(double afterShield, int scene)
    {
        var h = Race();
        h.Seconds(4);
        // Loss is static and outlives a race, so it is cleared for the 2 of a crash to be this
        // race's own.
        LevelScript.Loss = 0;
        h.Press("Shield");
        h.Seconds(afterShield);
        h.Touch<PlayerScript>("Traffic1Body");
        h.Frames(1);

        Assert.Equal(scene, h.Scene.Index);
        Assert.Equal(scene == SceneIndex.DefeatScene ? 2 : 0, LevelScript.Loss);
    }

    [Fact]
    public void A_second_shield_inside_the_window_does_not_stretch_it()
    {
        var h = Race();
        h.Seconds(4);
        var player = Player(h);
        player.ShieldOn();
        h.Seconds(0.5);
        player.ShieldOn();
        // 0.5 + 0.55 s is 63 frames after the first shield but only 33 after the second, so a
        // window started anew would still be open.
        h.Seconds(0.55);
        Assert.Equal("no", player.Shielder);
        h.Touch<PlayerScript>("Traffic1Body");
        h.Frames(1);
        Assert.Equal(SceneIndex.DefeatScene, h.Scene.Index);
    }

    [Fact]
    public void Traffic_without_a_shield_loses_the_race_by_crash()
    {
        var h = Race();
        h.Seconds(4);
        h.Touch<PlayerScript>("Traffic1Body");
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index); // the load comes after the frame
        h.Frames(1);
        Assert.Equal((SceneIndex.DefeatScene, 2), (h.Scene.Index, LevelScript.Loss));
    }

    [Theory]
    [InlineData(0, new[] { "play Coins" })]
    [InlineData(1, new string[0])]
    public void A_coin_rings_only_with_sound_on(int sound, string[] expected)
    {
        var h = Race(sound: sound);
        h.Seconds(4);
        var coin = h.Scene.Create("TestCoin");
        coin.Tag = "CoinS";
        // The contact is run by hand without a frame, so the coin must ring within the contact
        // call itself.
        var sounds = PlayerSounds(h, 1, () => Player(h).RunTriggerContact(coin));
        Assert.Equal(expected, sounds.Select(s => s.What));
        h.Frames(1);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
    }

    /// <summary>
    /// A win needs both the tag and the kind of contact: FLine as a trigger and Enemy as a
    /// collision each leave the race running.
    /// </summary>
    [Theory]
    [InlineData("FLine", true, SceneIndex.VictoryScene)]
    [InlineData("FLine", false, SceneIndex.RaceScene)]
    [InlineData("Enemy", true, SceneIndex.RaceScene)]
    public void Only_a_collision_with_the_finish_line_wins(string tag, bool collision, int scene)
    {
        var h = Race();
        h.Seconds(4);
        var other = h.Scene.Create("TestOther");
        other.Tag = tag;
        if (tag == "Enemy") Player(h).ShieldOn(); // a trigger would crash; a collision must not
        if (collision) Player(h).RunCollisionContact(other);
        else Player(h).RunTriggerContact(other);
        h.Frames(1);
        Assert.Equal(scene, h.Scene.Index);
    }

    [Fact]
    public void The_finish_flag_of_the_scene_wins_the_race()
    {
        var h = Race();
        h.Seconds(4);
        Player(h).RunCollisionContact(h.Object("FinishFlag"));
        h.Frames(1);
        Assert.Equal(SceneIndex.VictoryScene, h.Scene.Index);
    }

    /// <summary>
    /// The limit itself does not count: 0.75 leaves the cruise as it is and 0.76 changes it.
    /// Pushing down while already in the Down lane still plays BikeDown and raises the speed to
    /// 1.2, the speed Go gives.
    /// </summary>
    [Theory]
    [InlineData(0.75f, "BikeStop", "Down", 0.75f)]
    [InlineData(0.76f, "BikeUp", "Up", 1.2f)]
    [InlineData(-0.75f, "BikeStop", "Down", 0.75f)]
    [InlineData(-0.76f, "BikeDown", "Down", 1.2f)]
    [InlineData(1f, "BikeUp", "Up", 1.2f)]
    public void The_joystick_changes_lane_only_beyond_three_quarters_and_silently(float vertical, string state, string lane, float speed)
    {
        var h = Race(steer: 1);
        h.Seconds(4);
        var player = Player(h);
        player.Joy.Move(vertical, 1f);
        var sounds = PlayerSounds(h, 10);

        Assert.Empty(sounds);
        Assert.Equal((state, lane, speed), (player.Anim.State, player.StopS, player.Anim.Speed));
    }

    [Fact]
    public void Holding_the_joystick_keeps_its_lane_change_running_and_a_bike_cruises_in_the_new_lane()
    {
        var h = Race(steer: 1);
        h.Seconds(4);
        var player = Player(h);
        player.Joy.Move(1f, 0f);
        h.Frames(10);
        var time = player.Anim.Time;
        h.Frames(5);
        // The stick asks for the same change in each frame held; were the animation restarted each
        // time, its time would not grow.
        Assert.True(player.Anim.Time > time);
        Assert.Equal("BikeUp", player.Anim.State);

        player.Joy.Release();
        player.StopIt();
        Assert.Equal("BikeStop2", player.Anim.State);
    }

    /// <summary>
    /// Checked as soon as the race is set up and again after the start signal, since the signal
    /// must not change it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_joystick_is_there_only_in_joystick_steering(int steer, bool shown)
    {
        var h = Race(steer: steer);
        Assert.Equal(shown, Player(h).Joy.Owner.ActiveSelf);
        h.Seconds(4);
        Assert.Equal(shown, Player(h).Joy.Owner.Active);
    }

    [Fact]
    public void A_dry_tank_keeps_the_vehicle_in_a_silent_cruise_for_as_long_as_it_lasts()
    {
        var h = Race();
        h.Seconds(4);
        h.Press("Boost");
        // Leaves so little in the tank that ten frames of boost empty it to exactly 0.
        h.Script<FillerScript>().BoostInt = 0.005f;
        h.Frames(10);
        Assert.Equal(0f, h.Script<FillerScript>().BoostInt);

        var sounds = PlayerSounds(h, 20);
        // One cruise would sound BRAKE after 6 frames and SPORTCAR after 18. Here a stop comes in
        // each of the 20 frames and neither is heard.
        Assert.Equal(Enumerable.Range(0, 20).Select(f => (f, "stop")), sounds);
        Assert.Equal(0.75f, Player(h).Anim.Speed);
        Assert.False(h.Object("BikeLine1").ActiveSelf);
    }
}
