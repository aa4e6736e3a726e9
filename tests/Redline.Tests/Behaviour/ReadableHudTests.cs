using Redline.Engine;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

/// The HUD says what state the race is in: the gear a sequential box is in, and which rival each marker is.
public sealed class ReadableHudTests
{
    [Fact]
    public void Sequential_gears_show_the_gear_the_needle_sweeps_in()
    {
        var h = GameHarness.Race(9, gear: 1);
        h.Calm().Seconds(3.2);
        string Shown() => h.Object("GearNumber").Get<ImageView>().Picture;
        Assert.True(h.Object("GearNumber").Active);
        Assert.Equal("BikeGear1", Shown());
        // Up to fifth, where a further up-shift changes nothing; down goes back to first.
        foreach (var gear in (int[])[2, 3, 4, 5, 5])
        {
            h.Press("ShiftUp");
            Assert.Equal($"BikeGear{gear}", Shown());
        }
        h.Press("ShiftDown");
        Assert.Equal("BikeGear1", Shown());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_sequential_gears_have_the_sequential_display(int gear, bool shown)
    {
        var h = GameHarness.Race(9, gear: gear);
        h.Seconds(3.2);
        Assert.Equal(shown, h.Object("GearNumber").Active && h.Object("SequentialShift").Active);
    }

    [Theory]
    [InlineData(3, "MapRivalBike")]
    [InlineData(10, "MapRivalBike")]
    [InlineData(5, "MapRivalChopper")]
    [InlineData(16, "MapRivalChopper")]
    [InlineData(24, "MapRivalChopper")]
    public void Each_rivals_marker_looks_like_the_rival_it_stands_for(int level, string second)
    {
        var h = GameHarness.Race(level);
        h.Frames(1);
        Assert.Equal(second, h.Object("Map2").Get<SpriteView>().Picture);
        Assert.Equal("MapRivalCar", h.Object("Map3").Get<SpriteView>().Picture);
        h.Seconds(4);
        Assert.Equal(second, h.Object("Map2").Get<SpriteView>().Picture);
    }
}
