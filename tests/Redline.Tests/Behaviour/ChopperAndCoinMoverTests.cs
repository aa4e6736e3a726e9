/*
 * Runs races through the test harness, frame by frame, and reads the sprite, animator and position
 * of the chopper and of the coin row. The level passed to the harness picks the chopper's picture
 * and decides whether its blades object is active. Both animators hold an idle state until frame
 * 180, so the timing tests stop at 179 frames and then step one more. The coin tests go past that
 * point first, because the row has no path before it.
 */
using System.Numerics;
using Redline.Engine;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class ChopperAndCoinMoverTests
{
    [Theory]
    [InlineData(5, "Chopper1", true)]
    [InlineData(11, "Chopper3", true)]
    [InlineData(18, "Chopper6", true)]
    [InlineData(24, "Chopper9", true)]
    [InlineData(21, "Chopper7", false)]
    [InlineData(23, "Chopper8", false)]
    [InlineData(15, "Chopper10", false)]
    [InlineData(16, "Chopper11", false)]
    [InlineData(22, "Chopper12", false)]
    public void Each_chopper_level_has_its_own_chopper_and_some_fly_without_the_turning_blades(int level, string picture, bool chop)
    {
        var h = GameHarness.Race(level);
        h.Frames(2);
        Assert.Equal(picture, h.Object("Chopper").Get<SpriteView>().Picture);
        Assert.Equal(chop, h.Object("Chop").ActiveSelf);
    }

    [Fact]
    public void Another_level_keeps_the_chopper_the_scene_gives()
    {
        var h = GameHarness.Race(7);
        var sprite = h.Object("Chopper").Get<SpriteView>();
        // Level 7 is not in the table above, and neither is this picture. It is set before the
        // frames run, so a script that imposed a picture of its own would overwrite it and fail
        // the test.
        sprite.Picture = "Chopper4";
        h.Frames(2);
        Assert.Equal("Chopper4", sprite.Picture);
        Assert.True(h.Object("Chop").ActiveSelf);
    }

    [Fact]
    public void The_blades_idle_through_the_countdown_and_go_at_double_speed_from_the_start()
    {
        var h = GameHarness.Race(5);
        var anim = h.Object("Chop").Get<Animator>();
        h.Frames(179);
        Assert.Equal("ChopIdle", anim.State);
        h.Frames(1);
        Assert.Equal(("ChopGo", 2f), (anim.State, anim.Speed));
    }

    [Fact]
    public void A_coin_row_waits_for_the_start_then_takes_one_of_its_two_paths()
    {
        var h = GameHarness.Race(1);
        var anim = h.Object("CoinMove").Get<Animator>();
        h.Frames(179);
        Assert.Equal("CoinIdle", anim.State);
        h.Frames(1);
        Assert.Contains(anim.State, new[] { "CoinGo", "CoinGo2" });
    }

    [Theory]
    [InlineData(-13f, true, false)]
    [InlineData(-13.5f, true, true)]
    [InlineData(-13.5f, false, false)]
    public void A_coin_row_draws_its_path_again_only_when_strictly_past_the_left_edge_and_the_clock_moves(float x, bool clockMoves, bool draws)
    {
        var h = GameHarness.Race(1).Calm();
        h.Frames(180);
        var mover = h.Object("CoinMove");
        var anim = mover.Get<Animator>();
        // Stopped after the 180 frames, so the row already has a path and just the redraw is under
        // test.
        if (!clockMoves) h.Game.Clock.Rate = 0f;
        // Put back at the place under test before every frame: each draw there is a coin toss between the two
        // paths, so twenty frames of them change the path at least once.
        var states = new HashSet<string>();
        var drawn = h.Game.Random.Draws;
        for (var f = 0; f < 20; f++)
        {
            mover.LocalPosition = new Vector2(x, mover.LocalPosition.Y);
            h.Frames(1);
            states.Add(anim.State);
        }
        Assert.Equal(draws ? 2 : 1, states.Count);
        // One state alone could also come from draws that happened to agree, so the draw count
        // must not have moved at all.
        if (!clockMoves) Assert.Equal(drawn, h.Game.Random.Draws);
    }

    [Fact]
    public void Coins_roll_past_the_player_in_the_race()
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(3);
        var seen = new HashSet<int>();
        for (var f = 0; f < 600; f++)
        {
            h.Frames(1);
            var x = h.Object("CoinMoveCoin1").WorldPosition.X;
            // Floor, not a plain cast, keeps the cells one unit wide below zero: -9.5 lands in
            // -10, while a cast would give -9 and would merge both sides of 0.
            if (x is > -10f and < 10f) seen.Add((int)MathF.Floor(x));
        }
        // The row crossed the whole view, not just a part of it.
        Assert.Contains(8, seen);
        Assert.Contains(-4, seen);
        Assert.Contains(-10, seen);
    }
}
