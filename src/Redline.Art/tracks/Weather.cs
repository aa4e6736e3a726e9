using SkiaSharp;
using static Redline.Art.Screens.Palette;
using static Redline.Art.Tracks.Track;

namespace Redline.Art.Tracks;

/// What falls or hangs over the whole view: rain, snow, mist, and the darkness of storm or night.
internal static class Weather
{
    /// Slanting streaks, sparse up behind the race map so it stays readable.
    public static Action<SKCanvas> Rain(int count, int seed, SKColor colour) => c =>
    {
        var random = new Random(seed);
        using var drop = Stroke(colour, 1.6f);
        using var faint = Stroke(colour.Alpha(colour.Alpha / 255f * 0.35f), 1.4f);
        for (var i = 0; i < count; i++)
        {
            var x = random.Between(0, W);
            var y = random.Between(0, H);
            var length = random.Between(14, 28);
            var paint = y < MapBottom ? faint : drop;
            Wrapped(c, x, length, () => c.DrawLine(x, y, x - length * 0.3f, y + length, paint));
        }
        // Splashes where drops hit the road.
        using var splash = Stroke(colour, 1.5f);
        for (var i = 0; i < 70; i++)
        {
            var x = random.Between(0, W);
            var y = random.Between(RoadTop + 10, RoadBottom);
            Wrapped(c, x, 8, () => c.DrawArc(new SKRect(x - 5, y - 4, x + 5, y + 2), 200, 140, false, splash));
        }
    };

    public static Action<SKCanvas> Snow(int count, int seed, SKColor colour) => c =>
    {
        var random = new Random(seed);
        using var flake = Fill(colour);
        using var faint = Fill(colour.Alpha(colour.Alpha / 255f * 0.4f));
        for (var i = 0; i < count; i++)
        {
            var x = random.Between(0, W);
            var y = random.Between(0, H);
            var r = random.Between(1.2f, 3.6f);
            var paint = y < MapBottom ? faint : flake;
            Wrapped(c, x, r, () => c.DrawCircle(x, y, r, paint));
        }
    };

    /// A band of mist, thickest in its middle.
    public static Action<SKCanvas> Mist(float top, float bottom, SKColor colour, float strength) => c =>
    {
        using var veil = Vertical(top, bottom, [colour.Alpha(0), colour.Alpha(strength), colour.Alpha(0)]);
        c.DrawRect(0, top, W, bottom - top, veil);
    };

    /// A wash of one colour over a band of the view, for dusk light or a storm's gloom.
    public static Action<SKCanvas> Tint(float top, float bottom, SKColor colour) => c =>
    {
        using var wash = Fill(colour);
        c.DrawRect(0, top, W, bottom - top, wash);
    };
}
