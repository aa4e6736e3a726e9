using Redline.Desktop;
using Redline.Menu;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Runs;

/// Whole races from the start signal to their end, driven as a player would drive them.
public sealed class WholeRaceTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    public void The_autopilot_wins_level_1_on_either_ladder_in_every_gear_mode(int car, int gear)
    {
        foreach (var seed in (int[])[1, 7, 42])
        {
            var outcome = Balance.Race(level: 1, tier: 1, car, gear, seed);
            Assert.True(outcome.Won, $"seed {seed}: {outcome.Reason} after {outcome.Seconds:F1} s");
        }
    }

    [Theory]
    [InlineData(24, 1, "rival")]
    [InlineData(24, 12, "won")]
    [InlineData(10, 7, "rival")]
    [InlineData(10, 8, "won")]
    public void A_faster_bike_opens_the_harder_levels_and_the_top_ones_are_out_of_reach_of_bike_1(int level, int bike, string outcome)
    {
        foreach (var seed in Balance.Seeds)
            Assert.Equal(outcome, Balance.Race(level, bike, car: 0, gear: 0, seed).Reason);
    }

    /// The balance table counts wins among its seeds: that means something only if each seed races a road of its
    /// own. The shortest races (the top level on the fastest bike, lost on the slowest) leave the least room to differ.
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(24, 13, 0)]
    [InlineData(24, 1, 0)]
    [InlineData(24, 13, 1)]
    public void Each_seed_of_the_balance_table_races_a_road_of_its_own_and_the_same_seed_the_same_one(int level, int bike, int car)
    {
        var roads = Balance.Seeds.Select(seed => Balance.Race(level, bike, car, gear: 0, seed).Road).ToArray();
        Assert.Equal(roads.Length, roads.Distinct().Count());
        Assert.Equal(Balance.Race(level, bike, car, gear: 0, Balance.Seeds[^1]), Balance.Race(level, bike, car, gear: 0, Balance.Seeds[^1]));
    }

    [Fact]
    public void Nobody_at_the_controls_crashes_into_the_traffic()
    {
        foreach (var seed in (int[])[1, 2, 3, 4])
        {
            var h = GameHarness.Race(1, seed: seed);
            h.Seconds(40);
            Assert.Equal(SceneIndex.DefeatScene, h.Scene.Index);
            Assert.Equal(2, LevelScript.Loss);
        }
    }

    [Fact]
    public void Sequential_gears_never_shifted_overheat_the_engine()
    {
        var h = GameHarness.Race(1, gear: 1).Calm();
        // Into the red 4 s after the start signal, cooked 7 s later.
        h.Seconds(3 + 4 + 7 - 0.2);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        h.Seconds(0.4);
        Assert.Equal(SceneIndex.DefeatScene, h.Scene.Index);
        Assert.Equal(1, LevelScript.Loss);
    }

    [Fact]
    public void A_rival_that_finishes_first_wins_the_race_at_cruise()
    {
        // The player only cruises; the third opponent of level 1 reaches the flag 40 s / 0.55 after the start, and wins 0.5 s later.
        var h = GameHarness.Race(1);
        h.Object("Traffic1Body").SetActive(false);
        h.Object("Traffic2Body").SetActive(false);
        h.Seconds(3 + 40 / 0.55 + 0.5 + 0.1);
        Assert.Equal(SceneIndex.DefeatScene, h.Scene.Index);
        Assert.Equal(0, LevelScript.Loss);
        Assert.True(h.Game.Seconds < 1 + 3 + 81, "lost to the rival, not to the clock");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_traffic_never_closes_both_lanes_at_once(int seed)
    {
        var h = GameHarness.Race(1, seed: seed);
        var player = h.Script<Redline.Race.PlayerScript>();
        Redline.Engine.SceneObject[] bodies = [h.Object("Traffic1Body"), h.Object("Traffic2Body")];
        h.Seconds(3.1);
        h.Press("Go");
        var midLane = (Redline.Scenes.RaceLayout.UpperLane + Redline.Scenes.RaceLayout.LowerLane) / 2f + 0.5f;
        for (var frame = 0; frame < 60 * 70; frame++)
        {
            // Untouchable, so that the run goes on whatever comes.
            player.Shielder = "yes";
            h.Frames(1);
            bool upper = false, lower = false;
            foreach (var body in bodies)
            {
                var at = body.WorldPosition;
                // Beside the player's vehicle (its length and the car's, with a margin for the lane change).
                if (MathF.Abs(at.X - Redline.Scenes.RaceLayout.PlayerX) > 4.2f) continue;
                if (at.Y > midLane) upper = true;
                else lower = true;
            }
            Assert.False(upper && lower, $"both lanes closed {frame / 60.0:F1} s after the start signal");
        }
    }
}
