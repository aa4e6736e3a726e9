using System.Numerics;
using Redline.Course;
using Redline.Engine;
using Redline.Menu;
using Redline.Race;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class TrafficTests
{
    const int StartSignal = 180;
    static readonly Rgba Ghosted = new(1f, 1f, 1f, 0.3f);

    static TrafficCarScript Car(GameHarness h, string car) => h.Object(car).Get<TrafficCarScript>();
    static Animator Anim(GameHarness h, string car) => h.Object(car).Get<Animator>();
    static Rgba Tint(GameHarness h, string car) => h.Object(car).Get<SpriteView>().Tint;
    static string BoostOn(GameHarness h) => h.Label("BoostOn").Text;
    static string BoostNo(GameHarness h) => h.Label("BoostNo").Text;

    /// Tells a traffic car of a trigger contact, as the contact system would.
    static void Touch(GameHarness h, string car, string other) => Car(h, car).RunTriggerContact(h.Object(other));

    [Theory]
    [InlineData(1, 2.5, 1.5)]
    [InlineData(3, 2.5, 1.5)]
    [InlineData(4, 3, 1.7)]
    [InlineData(5, 3, 1.7)]
    [InlineData(6, 3.5, 1.9)]
    [InlineData(7, 3.5, 1.9)]
    [InlineData(8, 4, 2.1)]
    [InlineData(9, 4, 2.1)]
    [InlineData(10, 4.5, 2.3)]
    [InlineData(11, 4.5, 2.3)]
    [InlineData(12, 5, 2.5)]
    [InlineData(13, 5, 2.5)]
    [InlineData(0, 2.5, 1.5)]
    [InlineData(14, 2.5, 1.5)]
    public void Both_cars_drive_at_speeds_that_follow_the_players_tier_and_keep_their_path(int bike, double turbo, double fast)
    {
        var h = GameHarness.Race(level: 1, bike: bike).Calm();
        h.Frames(StartSignal);
        foreach (var name in new[] { "Traffic1", "Traffic2" })
        {
            var car = Car(h, name);
            var anim = Anim(h, name);
            var state = anim.State;
            car.Turbo();
            Assert.Equal(turbo, anim.Speed, 5);
            car.GoFast();
            Assert.Equal(fast, anim.Speed, 5);
            car.StopIt();
            Assert.Equal(1, anim.Speed, 5);
            Assert.Equal(state, anim.State);
        }
    }

    [Fact]
    public void Cars_wait_for_the_start_signal_then_take_either_path_and_come_back_mostly_on_the_first()
    {
        foreach (var (name, states) in new[] { ("Traffic1", "Car1"), ("Traffic2", "Car2") })
        {
            var h = GameHarness.Race(1).Calm();
            var anim = Anim(h, name);
            var car = Car(h, name);
            h.Frames(StartSignal - 1);
            Assert.Equal(states + "Idle", anim.State);
            h.Frames(1);
            Assert.Contains(anim.State, new[] { states + "Go", states + "Go2" });

            // The start signal's draw is even; a restart past the left edge takes the second path 1 time in 4.
            int starts = 0, restarts = 0;
            const int tries = 800;
            for (var i = 0; i < tries; i++)
            {
                anim.Play(states + "Idle");
                car.GoCar();
                if (anim.State == states + "Go2") starts++;
                anim.Play(states + "Idle");
                h.Object(name).LocalPosition = new Vector2(-40f, 0f);
                h.Frames(1);
                if (anim.State == states + "Go2") restarts++;
            }
            Assert.InRange(starts, tries * 0.42, tries * 0.58);
            Assert.InRange(restarts, tries * 0.18, tries * 0.32);
        }
    }

    // Holds in frames: 0.5 s and 0.25 s.
    [Theory]
    [InlineData("Traffic1", 30)]
    [InlineData("Traffic2", 15)]
    public void A_touch_by_the_player_fills_the_tank_for_the_cars_hold_and_leaves_an_idle_boost_alone(string name, int hold)
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(1);
        Touch(h, name, "Bike");
        Assert.Equal(("yes", "no"), (BoostOn(h), BoostNo(h)));
        for (var frame = 1; frame < hold; frame++)
        {
            h.Frames(1);
            Assert.Equal(("yes", "no"), (BoostOn(h), BoostNo(h)));
        }
        h.Frames(1);
        Assert.Equal(("no", "no"), (BoostOn(h), BoostNo(h)));
    }

    // Drain pauses of 0.078 s and 0.075 s both end in the fifth frame.
    [Theory]
    [InlineData("Traffic1", 30, 5)]
    [InlineData("Traffic2", 15, 5)]
    public void A_touch_during_a_boost_pauses_its_drain_for_a_moment_and_fills_the_tank_for_the_hold(string name, int hold, int pause)
    {
        var h = GameHarness.Race(1).Calm();
        h.Frames(StartSignal);
        h.Press("Boost");
        Assert.Equal("yes", BoostNo(h));

        Touch(h, name, "Bike");
        Assert.Equal(("yes", "no"), (BoostOn(h), BoostNo(h)));
        h.Frames(pause - 1);
        Assert.Equal(("yes", "no"), (BoostOn(h), BoostNo(h)));
        h.Frames(1);
        Assert.Equal(("yes", "yes"), (BoostOn(h), BoostNo(h)));
        h.Frames(hold - pause - 1);
        Assert.Equal("yes", BoostOn(h));
        h.Frames(1);
        Assert.Equal(("no", "yes"), (BoostOn(h), BoostNo(h)));
    }

    /// From the car's contact to the tank's level: the tank fills from the frame after the pass, a hundredth a
    /// frame, for the car's hold and a tenth of a second beyond (35 and 20 frames).
    [Theory]
    [InlineData("Traffic1", 35)]
    [InlineData("Traffic2", 20)]
    public void A_near_pass_fills_the_tank_from_the_next_frame_for_the_cars_hold_and_a_tenth_of_a_second_beyond(string name, int filling)
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(4);
        // Out of the way, so that only the pass told below reaches the tank.
        h.Object("Traffic1").SetActive(false);
        h.Object("Traffic2").SetActive(false);
        var tank = h.Script<FillerScript>();
        tank.BoostInt = 0.2f;

        Touch(h, name, "Bike");
        Assert.Equal(0.2f, tank.BoostInt);
        h.Frames(1);
        Assert.Equal(0.21f, tank.BoostInt, 5);
        h.Frames(filling - 1);
        Assert.Equal(0.2f + 0.01f * filling, tank.BoostInt, 4);
        h.Seconds(1);
        Assert.Equal(0.2f + 0.01f * filling, tank.BoostInt, 4);
    }

    [Fact]
    public void Every_touch_ends_its_own_charge_and_a_later_touch_does_not_put_off_an_earlier_end()
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(1);
        Touch(h, "Traffic1", "Bike");
        h.Seconds(0.3);
        Touch(h, "Traffic1", "Bike");
        h.Frames(11);
        Assert.Equal("yes", BoostOn(h));
        h.Frames(1); // 0.5 s after the first touch
        Assert.Equal("no", BoostOn(h));

        // The second touch's end still comes, 0.5 s after it, and cuts short a third touch's charge.
        h.Seconds(0.1);
        Touch(h, "Traffic1", "Bike");
        h.Frames(11);
        Assert.Equal("yes", BoostOn(h));
        h.Frames(1);
        Assert.Equal("no", BoostOn(h));
    }

    /// The player's near pass charges the tank at once and ghosts the car once it is wholly behind the
    /// player's vehicle (at x -4.41, its body 3.1 long); another car ghosts it only in a meeting the player
    /// can see, with both cars more than half on screen (x within the view's half width of 10).
    [Theory]
    [InlineData("Bike", 14f, 0f, false, true)] // still ahead: it can still end the race
    [InlineData("Bike", -7.5f, 0f, false, true)] // alongside
    [InlineData("Bike", -8.3f, 0f, true, true)] // its front just behind the vehicle's back
    [InlineData("Traffic2Body", 3f, 5f, true, false)]
    [InlineData("Traffic2Body", 14f, 5f, false, false)] // driving in past a car that waits out of sight
    [InlineData("Traffic2Body", 5f, 13f, false, false)]
    [InlineData("Traffic2", 3f, 5f, false, false)]
    [InlineData("Finish", 3f, 5f, false, false)]
    public void A_touch_ghosts_the_car_for_the_player_and_other_traffic_in_view_and_only_the_player_charges_the_tank(
        string other, float x, float otherX, bool ghosts, bool charges)
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(1);
        h.Object("Traffic1").LocalPosition = new Vector2(x, h.Object("Traffic1").LocalPosition.Y);
        h.Object("Traffic2").LocalPosition = new Vector2(otherX, h.Object("Traffic2").LocalPosition.Y);
        Touch(h, "Traffic1", other);
        h.Frames(1);
        Assert.Equal(ghosts ? Ghosted : Rgba.White, Tint(h, "Traffic1"));
        Assert.Equal(charges ? "yes" : "no", BoostOn(h));
    }

    [Theory]
    [InlineData("Traffic1", "Car1", -13f)]
    [InlineData("Traffic2", "Car2", -28f)]
    public void A_car_restarts_opaque_only_once_strictly_past_its_left_edge(string name, string states, float edge)
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(1);
        var anim = Anim(h, name);
        Touch(h, name, "Bike");

        h.Object(name).LocalPosition = new Vector2(edge, 0f);
        h.Frames(1);
        Assert.Equal((states + "Idle", Ghosted), (anim.State, Tint(h, name)));

        h.Object(name).LocalPosition = new Vector2(edge - 0.1f, 0f);
        h.Frames(1);
        Assert.Contains(anim.State, new[] { states + "Go", states + "Go2" });
        Assert.Equal(Rgba.White, Tint(h, name));
    }

    [Theory]
    [InlineData("Traffic1", -13f)]
    [InlineData("Traffic2", -28f)]
    public void A_car_passed_close_is_ghosted_from_when_it_is_behind_until_it_passes_its_left_edge(string name, float edge)
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(3.2);
        Touch(h, name, "Bike");
        // The vehicle's body ends 1.55 behind its position; the car's picture is 4.4 long.
        var back = h.Object("Bike").WorldPosition.X - 1.55f;
        for (var frame = 0; frame < 15 * 60; frame++)
        {
            var x = h.Object(name).WorldPosition.X;
            h.Frames(1);
            if (x < edge)
            {
                Assert.Equal(Rgba.White, Tint(h, name));
                return;
            }
            Assert.Equal(x + 2.2f < back ? Ghosted : Rgba.White, Tint(h, name));
        }
        Assert.Fail("the car never passed its left edge");
    }

    [Fact]
    public void A_tank_run_dry_drops_both_cars_back_to_speed_1()
    {
        var h = GameHarness.Race(level: 1, bike: 12).Calm();
        h.Frames(StartSignal);
        h.Press("Boost");
        Assert.Equal(5, Anim(h, "Traffic1").Speed, 5);
        h.Script<FillerScript>().BoostInt = 0.002f;
        h.Frames(2);
        Assert.Equal(0f, h.Script<FillerScript>().BoostInt);
        Assert.Equal((1f, 1f), (Anim(h, "Traffic1").Speed, Anim(h, "Traffic2").Speed));
    }

    [Theory]
    [InlineData(0.7, new[] { 1, 2, 3, 4, 5, 6, 0, 25 })]
    [InlineData(0.85, new[] { 7, 8, 9, 10, 11, 12 })]
    [InlineData(1, new[] { 13, 14, 15, 16, 17, 18 })]
    [InlineData(1.25, new[] { 19, 20, 21, 22, 23, 24 })]
    public void The_rivals_wheels_stand_still_through_the_countdown_then_turn_at_the_speed_of_the_level(double speed, int[] levels)
    {
        foreach (var level in levels)
        {
            var h = GameHarness.Race(level).Calm();
            var wheels = new[] { "Bike2Wheel", "Bike2Wheel2" }.Select(w => h.Object(w).Get<Animator>()).ToArray();
            h.Frames(StartSignal - 1);
            Assert.All(wheels, w => Assert.Equal("WheelStop", w.State));
            h.Frames(1);
            Assert.All(wheels, w => Assert.Equal(("WheelGo", speed), (w.State, Math.Round(w.Speed, 5))));
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 4)]
    [InlineData(5, 9)]
    public void A_race_with_nobody_at_the_controls_ends_in_a_crash_into_traffic_within_30_s(int seed, int car)
    {
        var h = GameHarness.Race(level: 1, car: car, seed: seed);
        LevelScript.Loss = 0;
        for (var frame = 0; frame < 30 * 60 && h.Scene.Index == SceneIndex.RaceScene; frame++) h.Frames(1);
        Assert.Equal(SceneIndex.DefeatScene, h.Scene.Index);
        Assert.Equal(2, LevelScript.Loss);
    }

    /// Whole races with the bodies in place and real contacts. With the player's vehicle and the rivals taken
    /// out, nothing can ghost a car but a meeting in view, so a car turns ghosted only while both cars are
    /// on screen; and every car comes into view opaque, so traffic never looks harmless before anything
    /// has touched it. (A car touched its own body in the first frame, and drove in ghosted past a car
    /// waiting out of sight.)
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Traffic_is_ghosted_only_by_a_touch_that_happened_in_view(int seed)
    {
        var h = GameHarness.Race(level: 1, seed: seed);
        foreach (var name in new[] { "Bike", "Map2", "Map3" }) h.Object(name).SetActive(false);
        string[] cars = ["Traffic1", "Traffic2"];
        var wasGhosted = new bool[2];
        var wasInView = new bool[2];
        var entries = 0;
        static bool InView(SceneObject o) => MathF.Abs(o.WorldPosition.X) < 10f;
        for (var frame = 0; frame < 80 * 60; frame++)
        {
            h.Frames(1);
            for (var c = 0; c < 2; c++)
            {
                var car = h.Object(cars[c]);
                var ghosted = Tint(h, cars[c]) == Ghosted;
                var inView = InView(car);
                if (inView && !wasInView[c])
                {
                    entries++;
                    Assert.False(ghosted, $"{cars[c]} came into view ghosted at frame {frame}");
                }
                if (ghosted && !wasGhosted[c])
                    Assert.True(inView && InView(h.Object(cars[1 - c])), $"{cars[c]} ghosted out of view at frame {frame}");
                (wasGhosted[c], wasInView[c]) = (ghosted, inView);
            }
        }
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        Assert.True(entries > 10, $"only {entries} entries into view");
    }

    /// Races driven by the autopilot, which lets traffic pass close by in the next lane: every car it
    /// passes is ghosted only once the whole car is behind the player's vehicle (its body ends 1.55 behind
    /// the vehicle's position; the car's picture is 4.4 long), or in a meeting of both cars in view, never
    /// while it can still end the race.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_car_passed_by_the_player_is_ghosted_only_once_it_is_behind(int seed)
    {
        var h = GameHarness.Race(level: 1, seed: seed);
        var pilot = new Redline.Desktop.Autopilot();
        string[] cars = ["Traffic1", "Traffic2"];
        var wasGhosted = new bool[2];
        var behindWhenGhosted = 0;
        static bool InView(SceneObject o) => MathF.Abs(o.WorldPosition.X) < 10f;
        while (h.Scene.Index == SceneIndex.RaceScene)
        {
            pilot.Drive(h.Game);
            h.Frames(1);
            if (h.Scene.Index != SceneIndex.RaceScene) break;
            var back = h.Object("Bike").WorldPosition.X - 1.55f;
            for (var c = 0; c < 2; c++)
            {
                var car = h.Object(cars[c]);
                var ghosted = Tint(h, cars[c]) == Ghosted;
                if (ghosted && !wasGhosted[c])
                {
                    var behind = car.WorldPosition.X + 2.2f < back;
                    Assert.True(behind || (InView(car) && InView(h.Object(cars[1 - c]))), $"{cars[c]} ghosted at x {car.WorldPosition.X}");
                    if (behind) behindWhenGhosted++;
                }
                wasGhosted[c] = ghosted;
            }
        }
        Assert.Equal(SceneIndex.VictoryScene, h.Scene.Index);
        Assert.True(behindWhenGhosted > 3, $"only {behindWhenGhosted} cars passed close");
    }

    /// Neighbouring seeds race different races: the first car's first path comes out both ways across seeds
    /// 1 to 40. Seeded directly, .NET's generator gave all forty the same path, and an idle race the same crash.
    [Fact]
    public void Neighbouring_seeds_send_the_first_car_down_either_path()
    {
        var second = 0;
        for (var seed = 1; seed <= 40; seed++)
        {
            var h = GameHarness.Race(1, seed: seed).Calm();
            h.Frames(StartSignal + 1);
            if (Anim(h, "Traffic1").State == "Car1Go2") second++;
        }
        Assert.InRange(second, 10, 30);
    }
}
