/*
 * Tests how the two rival vehicles, Bike2 and Rival, are placed and dressed during a race. Each
 * test starts a race by level and seed, clears the traffic that could end it, then runs frames and
 * reads positions, sprite pictures and tints. Pictures are compared with the sprite names in the
 * scripts' own numbered Car fields, so the expected values are field numbers, not picture names.
 * The random draw and paint are checked over many seeds or calls as well as for staying fixed
 * within one race.
 */
using System.Numerics;
using Redline.Course;
using Redline.Engine;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class OpponentTests
{
    /// <summary>
    /// The order does not matter, as the colours are compared as a set, but the list must be
    /// complete: a colour added to the script has to be added here.
    /// </summary>
    static readonly Rgba[] Paints =
    [
        new(1f, 0f, 0.5f), new(0.5f, 0.5f, 0.5f), new(0f, 1f, 1f), new(0.2f, 1f, 0.3f), new(1f, 1f, 0f),
        new(1f, 1f, 1f), new(1f, 0f, 0f), new(0f, 0f, 1f), new(0.2f, 0.2f, 0.2f), new(0.8f, 0.4f, 0.1f),
    ];

    /// A race of the level after its first frame, with no traffic to end it. The rival bike is shown
    /// whatever the line-up made of it: where it stands and how it looks are these scripts' own.
    static GameHarness Opponents(int level, int seed = 1)
    {
        var h = GameHarness.Race(level, seed: seed);
        h.Object("Traffic1Body").SetActive(false);
        h.Object("Traffic2Body").SetActive(false);
        h.Frames(1);
        h.Object("Bike2").SetActive(true);
        return h;
    }

    static string Picture(GameHarness h, string name) => h.Object(name).Get<SpriteView>().Picture;

    /// The sprite a script holds in its field CarN.
    static string CarField(Script script, int n) => (string)script.GetType().GetField($"Car{n}")!.GetValue(script)!;

    /// <summary>
    /// Changes only X and keeps the current Y, since the distance along the map is what drives the
    /// rivals.
    /// </summary>
    static void MoveX(GameHarness h, string name, float x) =>
        h.Object(name).LocalPosition = new Vector2(x, h.Object(name).LocalPosition.Y);

    /// <summary>
    /// The expected X is marker minus map minus 4.41. In the first row 5 - 2 - 4.41 = -1.41, and in
    /// the last -8.9 + 6.5 - 4.41 = -6.81, so a marker behind the player gives a place further
    /// back.
    /// </summary>
    [Theory]
    [InlineData(3, "Rival", "Map3", 2, 5, -1.41)]
    [InlineData(3, "Rival", "Map3", 0, 0, -4.41)]
    [InlineData(3, "Rival", "Map3", 3, -1, -8.41)]
    [InlineData(3, "Bike2", "Map2", 2, 5, -1.41)]
    [InlineData(9, "Bike2", "Map2", -6.5f, -8.9f, -6.81)]
    public void An_opponent_stands_as_far_ahead_of_the_player_as_its_marker_is_on_the_map(
        int level, string vehicle, string marker, float mapX, float markerX, double expected)
    {
        var h = Opponents(level);
        h.Seconds(4);
        var y = h.Object(vehicle).LocalPosition.Y;
        MoveX(h, "Map", mapX);
        MoveX(h, marker, markerX);
        h.Frames(1);
        Assert.Equal(expected, h.Object(vehicle).LocalPosition.X, 4);
        // Y is compared exactly: following the marker must not move the vehicle up or down.
        Assert.Equal(y, h.Object(vehicle).LocalPosition.Y);
    }

    [Fact]
    public void A_hidden_second_opponent_is_left_where_the_scene_put_it()
    {
        // Starts the race without the Opponents helper, because that switches Bike2 on and this
        // test needs it left hidden.
        var h = GameHarness.Race(7);
        h.Object("Traffic1Body").SetActive(false);
        h.Object("Traffic2Body").SetActive(false);
        var at = h.Object("Bike2").LocalPosition;
        h.Seconds(8);
        Assert.False(h.Object("Bike2").ActiveSelf);
        Assert.Equal(at, h.Object("Bike2").LocalPosition);
    }

    /// <summary>
    /// Levels 3, 4, 9 and 10 each have a bike and rider of their own, numbered 1 to 4. The other
    /// rows, including level 0, fall back to bike 4 with rider 1.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1)]
    [InlineData(4, 2, 2)]
    [InlineData(9, 3, 3)]
    [InlineData(10, 4, 4)]
    [InlineData(5, 4, 1)]
    [InlineData(7, 4, 1)]
    [InlineData(24, 4, 1)]
    [InlineData(0, 4, 1)]
    public void The_second_opponents_bike_and_rider_follow_the_level(int level, int bike, int rider)
    {
        var h = Opponents(level);
        var bikeScript = h.Script<Player2Script>();
        var riderScript = h.Script<Bike2ChangeScript>();
        // The four sprites must differ, otherwise a matching picture below would not tell which
        // number was chosen.
        Assert.Equal(4, Enumerable.Range(1, 4).Select(n => CarField(bikeScript, n)).Distinct().Count());
        Assert.Equal(4, Enumerable.Range(1, 4).Select(n => CarField(riderScript, n)).Distinct().Count());

        h.Seconds(4);
        Assert.Equal(CarField(bikeScript, bike), Picture(h, "Bike2"));
        Assert.Equal(CarField(riderScript, rider), Picture(h, "Bike2Rider"));
    }

    /// <summary>
    /// Each row gives levels and then the car for draws 1 to 9. For level 8 and draw 4 the fourth
    /// entry is read, so car 5 is expected. Levels 0 and 25 lie outside the 24 and share the last
    /// row.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 1, 2, 1, 2, 1, 2, 2 })]
    [InlineData(new[] { 4, 5, 6 }, new[] { 3, 4, 3, 4, 3, 4, 3, 4, 3 })]
    [InlineData(new[] { 7, 8, 9 }, new[] { 5, 6, 6, 5, 5, 6, 6, 5, 6 })]
    [InlineData(new[] { 10, 11, 12, 13, 14 }, new[] { 7, 8, 7, 8, 7, 8, 7, 8, 7 })]
    [InlineData(new[] { 15, 16, 17, 18 }, new[] { 9, 10, 9, 10, 10, 9, 9, 10, 10 })]
    [InlineData(new[] { 19, 20, 21, 22, 23, 24 }, new[] { 10, 11, 12, 10, 11, 12, 10, 12, 11 })]
    [InlineData(new[] { 0, 25 }, new[] { 1, 2, 3, 4, 5, 6, 7, 12, 8 })]
    public void The_third_opponents_car_follows_the_level_and_the_races_draw(int[] levels, int[] carByDraw)
    {
        foreach (var level in levels)
        {
            var h = Opponents(level);
            var rival = h.Script<Player3Script>();
            Assert.Equal(12, Enumerable.Range(1, 12).Select(n => CarField(rival, n)).Distinct().Count());
            for (var draw = 1; draw <= 9; draw++)
            {
                // Overwriting the draw is enough, as the script picks its picture from it again on
                // the next frame. One race can therefore go through all nine draws.
                rival.Randy1 = draw;
                h.Frames(1);
                // Level and draw stand on both sides only so that a failure names the combination
                // that went wrong.
                Assert.Equal((level, draw, CarField(rival, carByDraw[draw - 1])), (level, draw, Picture(h, "Rival")));
            }
        }
    }

    [Fact]
    public void The_third_opponents_draw_is_one_of_1_to_9_and_holds_for_the_whole_race()
    {
        var draws = new HashSet<int>();
        for (var seed = 1; seed <= 60; seed++)
        {
            var h = Opponents(19, seed);
            var rival = h.Script<Player3Script>();
            h.Frames(1);
            var (draw, car) = (rival.Randy1, Picture(h, "Rival"));
            Assert.InRange(draw, 1, 9);
            draws.Add(draw);
            // The eight-second run is made for the first three seeds only; the rest just add their
            // draw to the set, which must hold all nine values in the end.
            if (seed > 3) continue;
            h.Seconds(8);
            Assert.Equal((draw, car), (rival.Randy1, Picture(h, "Rival")));
        }
        Assert.Equal(9, draws.Count);
    }

    [Fact]
    public void The_third_opponent_is_painted_once_in_one_of_ten_colours_for_the_whole_race()
    {
        var h = Opponents(1);
        var paint = h.Object("Rival").Get<SpriteView>().Tint;
        Assert.Contains(paint, Paints);
        h.Seconds(8);
        Assert.Equal(paint, h.Object("Rival").Get<SpriteView>().Tint);

        var rival = h.Script<Player3Script>();
        var seen = new HashSet<Rgba>();
        for (var i = 0; i < 300; i++)
        {
            // Each call paints afresh, so 300 calls should meet all ten colours. The set
            // comparison fails both on a missing colour and on one outside the list.
            rival.Changer2();
            seen.Add(h.Object("Rival").Get<SpriteView>().Tint);
        }
        Assert.Equal(Paints.ToHashSet(), seen);
    }
}
