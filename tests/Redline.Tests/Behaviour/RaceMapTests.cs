/*
 * Checks the race map, on which the marker Map stands for the player and Map2 and Map3 for the
 * opponents. The markers idle for 180 frames and then run at the speed of their animators: the
 * player's depends on the bike and speed state, the opponents' on the level. The first marker to
 * touch Finish decides the race, and the result scene loads 30 frames of race time later, even if
 * another marker touches it meanwhile. Several tests make that contact by hand with Touch, which
 * uses no frame; others let the markers run.
 */
using Redline.Course;
using Redline.Engine;
using Redline.Menu;
using Redline.Race;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class RaceMapTests
{
    /// <summary>
    /// In frames: 3 s at 60 frames a second.
    /// </summary>
    const int StartSignal = 180;

    static Animator Marker(GameHarness h, string name) => h.Object(name).Get<Animator>();

    /// <summary>
    /// Who the second opponent is on a level. It is public because a public test method takes it as
    /// a parameter.
    /// </summary>
    public enum LineUp { RivalBike, Chopper, Nobody }

    /// <summary>
    /// Bikes of one tier share the first three paces and may differ in turbo alone, as 4 and 5 do
    /// with 1.2 and 1.4. Numbers outside 1 to 13 get the paces of bike 1, which the rows for 0 and
    /// 14 check.
    /// </summary>
    [Theory]
    [InlineData(1, 0.45, 0.6, 0.75, 1)]
    [InlineData(2, 0.45, 0.6, 0.75, 1)]
    [InlineData(3, 0.45, 0.6, 0.75, 1)]
    [InlineData(4, 0.6, 0.8, 1, 1.2)]
    [InlineData(5, 0.6, 0.8, 1, 1.4)]
    [InlineData(6, 0.8, 1.1, 1.5, 1.6)]
    [InlineData(7, 0.8, 1.1, 1.5, 1.8)]
    [InlineData(8, 1.1, 1.7, 2.3, 2.5)]
    [InlineData(9, 1.1, 1.7, 2.3, 2.9)]
    [InlineData(10, 1.4, 2.2, 2.7, 3.2)]
    [InlineData(11, 1.4, 2.2, 2.7, 3.4)]
    [InlineData(12, 2.2, 2.6, 3, 4)]
    [InlineData(13, 2.2, 2.6, 3, 4.1)]
    [InlineData(0, 0.45, 0.6, 0.75, 1)]
    [InlineData(14, 0.45, 0.6, 0.75, 1)]
    public void The_players_marker_sets_off_at_the_start_signal_at_the_pace_of_the_tier_and_speed_state(
        int bike, double cruise, double cruise2, double fast, double turbo)
    {
        var h = GameHarness.Race(level: 1, bike: bike).Calm();
        var anim = Marker(h, "Map");
        var map = h.Script<MapScript>();
        h.Frames(StartSignal - 1);
        Assert.Equal("MapIdle", anim.State);

        h.Frames(1);
        Assert.Equal("MapGo", anim.State);
        Assert.Equal(cruise, anim.Speed, 5);
        // These calls change the animator's speed at once, with no frame in between. StopIt2 sets
        // the second cruise pace, while StopIt goes back to the first and leaves the marker
        // running.
        map.StopIt2();
        Assert.Equal(cruise2, anim.Speed, 5);
        map.GoFast();
        Assert.Equal(fast, anim.Speed, 5);
        map.Turbo();
        Assert.Equal(turbo, anim.Speed, 5);
        map.StopIt();
        Assert.Equal(cruise, anim.Speed, 5);
        Assert.Equal("MapGo", anim.State);
    }

    /// <summary>
    /// Levels without a second opponent have 1 as its pace, and levels outside 1 to 24 have 1 for
    /// both. Splash comes on at levels 15 and 16.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.55, false)]
    [InlineData(2, 1, 0.6, false)]
    [InlineData(3, 0.75, 0.77, false)]
    [InlineData(4, 0.75, 0.9, false)]
    [InlineData(5, 1.05, 0.93, false)]
    [InlineData(6, 1.05, 0.95, false)]
    [InlineData(7, 1, 1.4, false)]
    [InlineData(8, 1, 1.5, false)]
    [InlineData(9, 1.625, 1.6, false)]
    [InlineData(10, 1.625, 2.3, false)]
    [InlineData(11, 2.425, 2.4, false)]
    [InlineData(12, 2.425, 2.5, false)]
    [InlineData(13, 1, 2.55, false)]
    [InlineData(14, 1, 2.6, false)]
    [InlineData(15, 2.625, 2.8, true)]
    [InlineData(16, 2.85, 2.9, true)]
    [InlineData(17, 2.9, 3, false)]
    [InlineData(18, 2.9, 3.1, false)]
    [InlineData(19, 1, 3.2, false)]
    [InlineData(20, 1, 3.3, false)]
    [InlineData(21, 3.525, 3.4, false)]
    [InlineData(22, 3.55, 3.5, false)]
    [InlineData(23, 3.72, 3.6, false)]
    [InlineData(24, 3.72, 3.7, false)]
    [InlineData(0, 1, 1, false)]
    [InlineData(25, 1, 1, false)]
    public void The_opponents_markers_set_off_at_the_start_signal_at_the_pace_of_the_level(
        int level, double second, double third, bool splash)
    {
        var h = GameHarness.Race(level);
        var map2 = Marker(h, "Map2");
        var map3 = Marker(h, "Map3");
        h.Frames(StartSignal - 1);
        // The state names are crossed: the Map2 marker plays the Map3 states and the Map3 marker
        // the Map2 states. Matching them by number would break this check.
        Assert.Equal(("Map3Idle", "Map2Idle"), (map2.State, map3.State));
        Assert.False(h.Object("Splash").ActiveSelf);

        h.Frames(1);
        Assert.Equal(("Map3Go", "Map2Go"), (map2.State, map3.State));
        Assert.Equal(second, map2.Speed, 5);
        Assert.Equal(third, map3.Speed, 5);
        Assert.Equal(splash, h.Object("Splash").ActiveSelf);
    }

    [Theory]
    [InlineData(LineUp.RivalBike, new[] { 3, 4, 9, 10 })]
    [InlineData(LineUp.Chopper, new[] { 5, 6, 11, 12, 15, 16, 17, 18, 21, 22, 23, 24 })]
    [InlineData(LineUp.Nobody, new[] { 1, 2, 7, 8, 13, 14, 19, 20, 0, 25 })]
    public void The_second_opponent_is_the_rival_bike_the_chopper_or_nobody_by_level(LineUp lineUp, int[] levels)
    {
        foreach (var level in levels)
        {
            // One test runs many levels, each in a fresh race, so the messages passed to
            // CheckLineUp name the level and the moment that failed.
            var h = WithoutTraffic(GameHarness.Race(level));
            // From the first frame on, and still once the race is under way.
            h.Frames(1);
            CheckLineUp(h, lineUp, $"level {level}, first frame");
            h.Seconds(4);
            CheckLineUp(h, lineUp, $"level {level}, at 4 s");
        }
    }

    static void CheckLineUp(GameHarness h, LineUp lineUp, string what)
    {
        switch (lineUp)
        {
            case LineUp.RivalBike:
                Assert.True(h.Object("Map2").Active, what);
                Assert.True(h.Object("Bike2").Active, what);
                Assert.False(h.Object("Chopper").ActiveSelf, what);
                break;
            case LineUp.Chopper:
                Assert.True(h.Object("Map2").Active, what);
                Assert.True(h.Object("Chopper").Active, what);
                // With the chopper in play the rival bike's parts stay active but get a tint of
                // zero alpha, so a check of ActiveSelf alone would take the bike for visible.
                foreach (var part in new[] { "Bike2", "Bike2Wheel", "Bike2Wheel2", "Bike2Rider" })
                {
                    Assert.True(h.Object(part).ActiveSelf, $"{what}: {part}");
                    Assert.Equal(new Rgba(1f, 1f, 1f, 0f), h.Object(part).Get<SpriteView>().Tint);
                }
                break;
            case LineUp.Nobody:
                Assert.False(h.Object("Map2").ActiveSelf, what);
                Assert.False(h.Object("Bike2").ActiveSelf, what);
                // The chopper is left as the scene made it.
                Assert.True(h.Object("Chopper").ActiveSelf, what);
                break;
        }
    }

    /// A race in which traffic cannot end it, with the rivals left in.
    static GameHarness WithoutTraffic(GameHarness h)
    {
        // Just the bodies are switched off; Traffic1 and Traffic2 themselves stay in the scene.
        // The same harness is returned, so the call can wrap GameHarness.Race.
        h.Object("Traffic1Body").SetActive(false);
        h.Object("Traffic2Body").SetActive(false);
        return h;
    }

    [Fact]
    public void On_a_level_without_a_second_opponent_its_marker_stays_at_the_start_and_only_two_can_finish()
    {
        var h = WithoutTraffic(GameHarness.Race(7));
        var start = h.Object("Map2").LocalPosition;
        h.Seconds(10);
        Assert.Equal(start, h.Object("Map2").LocalPosition);
        // Shows that the race really ran during those ten seconds, so Map2 standing still means
        // something.
        Assert.NotEqual(start.X, h.Object("Map3").LocalPosition.X);
    }

    [Theory]
    [InlineData(3, "Map2")]
    [InlineData(5, "Map2")]
    [InlineData(3, "Map3")]
    [InlineData(7, "Map3")]
    public void The_player_reaching_the_finish_first_wins_even_if_an_opponent_follows_0_2_s_later(int level, string opponent)
    {
        var h = GameHarness.Race(level).Calm();
        h.Seconds(5);
        h.Touch<MapScript>("Finish");
        Assert.True(h.Object("FinishLine").ActiveSelf);

        h.Seconds(0.2);
        TouchFinish(h, opponent);
        // The opponent touches 12 frames after the player. 12 + 17 = 29 frames is still the race,
        // and the 30th, half a second after the player's touch, brings the victory.
        h.Frames(17);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        h.Frames(1);
        Assert.Equal(SceneIndex.VictoryScene, h.Scene.Index);
    }

    /// <summary>
    /// The FinishLine2 banner belongs to the second opponent, so it comes up for Map2 and not for
    /// Map3.
    /// </summary>
    [Theory]
    [InlineData(3, "Map2", true)]
    [InlineData(11, "Map2", true)]
    [InlineData(3, "Map3", false)]
    [InlineData(1, "Map3", false)]
    public void An_opponent_reaching_the_finish_first_loses_the_race_even_if_the_player_arrives_0_4_s_later(
        int level, string opponent, bool banner)
    {
        var h = GameHarness.Race(level).Calm();
        LevelScript.Loss = 2; // a crash in the race before must not show
        h.Seconds(5);
        TouchFinish(h, opponent);
        Assert.Equal(banner, h.Object("FinishLine2").ActiveSelf);

        h.Seconds(0.4);
        h.Touch<MapScript>("Finish");
        // Counted from the opponent's touch: 24 frames to the player's arrival and 5 more make 29,
        // and the next loads the defeat. Loss must then read 0, not the 2 set above.
        h.Frames(5);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        h.Frames(1);
        Assert.Equal(SceneIndex.DefeatScene, h.Scene.Index);
        Assert.Equal(0, LevelScript.Loss);
    }

    static void TouchFinish(GameHarness h, string marker)
    {
        // Any name other than Map2 is taken as Map3.
        if (marker == "Map2") h.Touch<Map2Script>("Finish");
        else h.Touch<Map3Script>("Finish");
    }

    [Theory]
    [InlineData("Bike")]
    [InlineData("Traffic1Body")]
    [InlineData("Traffic1")]
    [InlineData("FinishFlag")]
    public void Markers_ignore_contacts_with_anything_but_the_finish(string other)
    {
        var h = GameHarness.Race(3).Calm();
        h.Seconds(4);
        h.Touch<MapScript>(other);
        h.Touch<Map2Script>(other);
        h.Touch<Map3Script>(other);
        // Four times the half second between a touch and its result, so a finish called by mistake
        // would show up here.
        h.Seconds(2);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        Assert.False(h.Object("FinishLine").ActiveSelf);
        Assert.False(h.Object("FinishLine2").ActiveSelf);
    }

    [Fact]
    public void A_paused_race_holds_the_finish_and_calls_it_half_a_second_of_race_after_the_touch()
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(4);
        h.Touch<MapScript>("Finish");
        h.Frames(10);
        h.Press("Pause");
        h.Seconds(5);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);

        h.Press("Resume");
        // Before the pause 10 frames and the pause press made 11 of the 30. The resume press adds
        // none, so 11 + 18 = 29 is still the race and the next frame ends it.
        h.Frames(18);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        h.Frames(1);
        Assert.Equal(SceneIndex.VictoryScene, h.Scene.Index);
    }

    // Seconds from the start signal to the finish: 40 s at pace 1. Level 1: the third opponent about 73 s,
    // the slowest bike cruising about 89 s, the fastest about 18 s. Level 5: the chopper 38 s, the third
    // opponent 43 s. Level 9: the rival bike 24.6 s, the third opponent 25 s.
    [Theory]
    [InlineData(1, 13, SceneIndex.VictoryScene, false)]
    [InlineData(1, 1, SceneIndex.DefeatScene, false)]
    [InlineData(5, 1, SceneIndex.DefeatScene, true)]
    [InlineData(9, 1, SceneIndex.DefeatScene, true)]
    public void Markers_left_to_run_decide_the_race_by_their_paces(int level, int bike, int result, bool secondOpponentFirst)
    {
        var h = WithoutTraffic(GameHarness.Race(level, bike: bike));
        LevelScript.Loss = 2;
        var banner = false;
        // The limit of 80 s leaves room for the slowest result: 3 s of countdown, about 72.7 s for
        // the third opponent at pace 0.55 and half a second to the result make about 76.2 s.
        for (var frame = 0; frame < 80 * 60 && h.Scene.Index == SceneIndex.RaceScene; frame++)
        {
            // Read before the step, while the race scene is sure to be loaded. The banner is up
            // for the half second before the result, so no frame that matters is missed.
            banner |= h.Object("FinishLine2").ActiveSelf;
            h.Frames(1);
        }
        Assert.Equal(result, h.Scene.Index);
        Assert.Equal(secondOpponentFirst, banner);
        if (result == SceneIndex.DefeatScene) Assert.Equal(0, LevelScript.Loss);
    }

    [Fact]
    public void A_tank_run_dry_forces_the_cruise_pace_in_every_frame_without_moving_the_marker_back()
    {
        var h = GameHarness.Race(level: 1, bike: 8).Calm();
        // Nothing may refill the tank on the way.
        h.Object("Traffic1").SetActive(false);
        h.Object("Traffic2").SetActive(false);
        var anim = Marker(h, "Map");
        var map = h.Script<MapScript>();
        // One frame past the start signal, so that Boost can be pressed. Bike 8 cruises at 1.1 and
        // has a turbo pace of 2.5.
        h.Frames(StartSignal + 1);
        h.Press("Boost");
        Assert.Equal(2.5, anim.Speed, 5);

        var tank = h.Script<FillerScript>();
        var x = h.Object("Map").LocalPosition.X;
        for (var frames = 0; tank.BoostInt > 0f; frames++)
        {
            // Stops the loop after 12 s if the tank does not empty.
            Assert.True(frames < 12 * 60, "the tank never ran dry");
            Assert.Equal(2.5, anim.Speed, 5);
            h.Frames(1);
            // A new pace must count from the current position on. If the position were the whole
            // running time times the current pace, dropping from 2.5 to 1.1 after 5 s would throw
            // the marker back from 12.5 to 5.5.
            Assert.True(h.Object("Map").LocalPosition.X >= x);
            x = h.Object("Map").LocalPosition.X;
        }
        Assert.Equal(1.1, anim.Speed, 5);

        // Each call does raise the pace (to 2.5, 2.3 and 1.7), but the next frame finds the tank
        // empty and puts it back to 1.1. The marker must still gain ground in that frame.
        foreach (Action speedUp in new Action[] { map.Turbo, map.GoFast, map.StopIt2 })
        {
            speedUp();
            Assert.NotEqual(1.1, anim.Speed, 5);
            h.Frames(1);
            Assert.Equal(1.1, anim.Speed, 5);
            Assert.True(h.Object("Map").LocalPosition.X > x);
            x = h.Object("Map").LocalPosition.X;
        }
    }
}
