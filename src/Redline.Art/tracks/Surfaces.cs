using SkiaSharp;
using static Redline.Art.Screens.Palette;
using static Redline.Art.Tracks.Track;

namespace Redline.Art.Tracks;

/// What lies on the road itself: snow and sand blown to its edges, wet sheen, leaves, a bridge deck's joints, a start line.
internal static class Surfaces
{
    /// Drifts along both edges, thinning towards the lanes, and the tyre tracks worn clear through it.
    public static Action<SKCanvas> Drifts(SKColor colour, float strength) => c =>
    {
        foreach (var (edge, down) in new[] { (RoadTop, 1f), (RoadBottom, -1f) })
        {
            using var drift = Shape(b =>
            {
                b.MoveTo(0, edge);
                for (var x = 0; x <= W; x += 8)
                    b.LineTo(x, edge + down * (10 + 16 * Ridge(x, 8, edge * 0.01f)));
                b.LineTo(W, edge);
                b.Close();
            });
            using var fill = Fill(colour.Alpha(strength));
            c.DrawPath(drift, fill);
        }
        var random = new Random(41);
        using var patch = Fill(colour.Alpha(strength * 0.45f));
        for (var i = 0; i < 80; i++)
        {
            var x = random.Between(0, W);
            var y = random.Between(RoadTop + 20, RoadBottom - 20);
            var length = random.Between(20, 80);
            var thick = random.Between(2, 5);
            Wrapped(c, x, length, () => c.DrawRoundRect(x - length / 2, y, length, thick, 2, 2, patch));
        }
    };

    /// Rain on the road: streaks of reflected sky and light, and a few puddles.
    public static Action<SKCanvas> Wet(SKColor sheen, int seed) => c =>
    {
        var random = new Random(seed);
        using var streak = Fill(sheen.Alpha(0.22f));
        for (var i = 0; i < 90; i++)
        {
            var x = random.Between(0, W);
            var y = random.Between(RoadTop + 14, RoadBottom - 10);
            var length = random.Between(30, 140);
            Wrapped(c, x, length, () => c.DrawRoundRect(x - length / 2, y, length, 2.5f, 1.2f, 1.2f, streak));
        }
        using var puddle = Fill(sheen.Alpha(0.28f));
        using var rim = Stroke(sheen.Alpha(0.5f), 1.5f);
        foreach (var (x, r) in Spread(seed + 1, 6))
        {
            var y = r.Pick(new[] { FarLane + 18f, MidLane + 22f, NearLane + 8f });
            var rx = r.Between(40, 80);
            Wrapped(c, x, rx, () =>
            {
                c.DrawOval(x, y, rx, 6, puddle);
                c.DrawOval(x, y, rx, 6, rim);
            });
        }
    };

    /// Fallen leaves strewn over the road, thickest by the kerbs.
    public static Action<SKCanvas> Leaves(SKColor[] colours) => c =>
    {
        var random = new Random(8);
        for (var i = 0; i < 160; i++)
        {
            var x = random.Between(0, W);
            var nearEdge = random.Next(3) > 0;
            var y = nearEdge ? (random.Next(2) == 0 ? random.Between(RoadTop + 4, RoadTop + 28) : random.Between(RoadBottom - 24, RoadBottom)) : random.Between(RoadTop, RoadBottom);
            var angle = random.Between(0, 180);
            using var leaf = Fill(random.Pick(colours));
            Wrapped(c, x, 10, () =>
            {
                c.Save();
                c.RotateDegrees(angle, x, y);
                c.DrawOval(x, y, 6, 3, leaf);
                c.Restore();
            });
        }
    };

    /// A bridge deck: expansion joints across it and a gutter line along it.
    public static Action<SKCanvas> Deck(SKColor joint) => c =>
    {
        using var seam = Fill(joint);
        using var light = Fill(Mix(joint, SKColors.White, 0.5f).Alpha(0.5f));
        for (var x = 96f; x < W; x += 256)
        {
            c.DrawRect(x, RoadTop, 6, RoadBottom - RoadTop, seam);
            c.DrawRect(x + 6, RoadTop, 2, RoadBottom - RoadTop, light);
        }
    };

    /// The chequered start and finish line across every lane.
    public static Action<SKCanvas> StartLine(float x) => c =>
    {
        using var white = Fill(Paper);
        using var black = Fill(Ink);
        const float size = 12;
        for (var row = 0; (row + 1) * size <= RoadBottom - RoadTop - 10; row++)
            for (var col = 0; col < 3; col++)
                c.DrawRect(x + col * size, RoadTop + 6 + row * size, size, size, (row + col) % 2 == 0 ? white : black);
    };

    /// Grid boxes in the lanes, ahead of the start line.
    public static Action<SKCanvas> GridBoxes(SKColor paint) => c =>
    {
        using var line = Fill(paint);
        for (var i = 0; i < 4; i++)
        {
            var x = 120 + i * 256f;
            foreach (var lane in new[] { FarLane, MidLane, NearLane })
            {
                c.DrawRect(x, lane - 20, 46, 4, line);
                c.DrawRect(x + 42, lane - 20, 4, 24, line);
            }
        }
    };
}
