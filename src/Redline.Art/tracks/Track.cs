using SkiaSharp;

namespace Redline.Art.Tracks;

/// The fixed layout of every track picture, in pixels from the top. The game puts the vehicles' wheels on the
/// three tyre lines, so these never move from one place to another.
internal static class Track
{
    public const int W = 1024, H = 576;
    /// The race map strip is drawn over the sky down to here: nothing busy above it.
    public const float MapBottom = 90;
    public const float RoadTop = 286, RoadBottom = 540;
    public const float FarEdge = 290, NearEdge = 550;
    public const float FarLane = 322, MidLane = 412, NearLane = 510;
    public const float FarDivider = 366, NearDivider = 462;
    public const float FarEdgeLine = 299, NearEdgeLine = 527;

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// The picture is scrolled and drawn twice side by side, so whatever hangs over one edge is drawn again
    /// one width over, at the same moment, so overlaps stack the same way on both sides of the join.
    public static void Wrapped(SKCanvas c, float x, float reach, Action draw)
    {
        draw();
        if (x + reach >= W) Shifted(c, -W, draw);
        if (x - reach <= 0) Shifted(c, W, draw);
    }

    static void Shifted(SKCanvas c, float dx, Action draw)
    {
        c.Save();
        c.Translate(dx, 0);
        draw();
        c.Restore();
    }

    /// Places spread evenly round the width, each jittered inside its own slot, so no clump or gap repeats at the join.
    public static IEnumerable<(float X, Random Random)> Spread(int seed, int count, float jitter = 0.8f)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
            yield return ((i + 0.5f + (float)(random.NextDouble() - 0.5) * jitter) * W / count, random);
    }

    /// Fills and inks a shape with a paint made for this one shape.
    public static void Painted(SKCanvas c, SKPath path, SKPaint fill, float outline)
    {
        using (fill) Screens.Palette.Inked(c, path, fill, outline);
    }

    public static float Between(this Random r, float low, float high) => low + (float)r.NextDouble() * (high - low);

    public static T Pick<T>(this Random r, IReadOnlyList<T> items) => items[r.Next(items.Count)];

    /// A ridge line that repeats a whole number of times across the width.
    public static float Ridge(float x, int waves, float phase) =>
        (0.6f * MathF.Sin(x / W * MathF.Tau * waves + phase) + 0.4f * MathF.Sin(x / W * MathF.Tau * waves * 2 + phase * 1.7f) + 1) / 2;
}
