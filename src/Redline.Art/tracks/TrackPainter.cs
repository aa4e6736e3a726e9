/*
 * Composes one track picture by painting a theme's parts from back to front, so a later step may
 * cover an earlier one. Paint runs the sequence and hands the road to Road, which lays the surface
 * and flecks and then calls LaneLine for the two dividers. Nothing is kept between calls, and the
 * canvas stays with the caller. Marks near the left or right edge must match at the join, because
 * the picture repeats sideways.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;
using static Redline.Art.Tracks.Track;

namespace Redline.Art.Tracks;

/// Paints a theme: sky, scenery far to near, the road with its edges and paint, the verge, then the weather.
internal static class TrackPainter
{
    public static void Paint(SKCanvas c, Theme theme)
    {
        c.Clear(SKColors.Black);
        // The sky runs 4 px past RoadTop, to 290, so no black shows at the seam once the road
        // covers it.
        using (var sky = Vertical(0, RoadTop, theme.Sky))
            c.DrawRect(0, 0, W, RoadTop + 4, sky);
        foreach (var layer in theme.Layers) layer(c);
        Road(c, theme.Road);
        theme.Verge(c);
        // Near pieces wait until the verge is down so they can stand over it; the Far ones are
        // drawn inside Road and can be covered by it.
        foreach (var near in theme.Road.Near) near(c);
        foreach (var over in theme.Over ?? []) over(c);
    }

    static void Road(SKCanvas c, RoadLook road)
    {
        using (var surface = Vertical(RoadTop, RoadBottom, [road.Top, Mix(road.Top, road.Bottom, 0.5f), road.Bottom]))
            c.DrawRect(0, RoadTop, W, RoadBottom - RoadTop + 4, surface);

        // Polished strips where the tyres run, a little darker, so the lanes read even between the lines.
        using var worn = Fill(Ink.Alpha(0.08f));
        // The strip ends 4 px above the tyre line: MidLane 412 gives 396 to 408.
        foreach (var tyre in new[] { FarLane, MidLane, NearLane })
            c.DrawRect(0, tyre - 16, W, 12, worn);

        var random = new Random(17);
        using var fleck = Fill(road.Fleck);
        using var pale = Fill(Mix(road.Top, SKColors.White, 0.18f).Alpha(0.5f));
        for (var i = 0; i < 700; i++)
        {
            // Values are drawn before Wrapped runs, so a copy past the join repeats the same
            // fleck.
            var x = random.Between(0, W);
            var y = random.Between(RoadTop + 6, RoadBottom - 4);
            var r = random.Between(1, 2.6f);
            var paint = i % 3 == 0 ? pale : fleck;
            Wrapped(c, x, r, () => c.DrawCircle(x, y, r, paint));
        }
        road.Surface?.Invoke(c);

        using var edge = Fill(road.EdgePaint);
        c.DrawRect(0, FarEdgeLine - 3, W, 6, edge);
        c.DrawRect(0, NearEdgeLine - 3, W, 6, edge);
        LaneLine(c, FarDivider, road);
        LaneLine(c, NearDivider, road);
        foreach (var far in road.Far) far(c);
    }

    static void LaneLine(SKCanvas c, float y, RoadLook road)
    {
        using var paint = Fill(road.Paint);
        using var shade = Fill(Ink.Alpha(0.25f));
        switch (road.Lanes)
        {
            case Lanes.Solid:
                c.DrawRect(0, y - 3, W, 6, paint);
                break;
            case Lanes.Double:
                c.DrawRect(0, y - 6, W, 4, paint);
                c.DrawRect(0, y + 2, W, 4, paint);
                break;
            default:
                // Spacings that divide the width, so the dashes run on across the join.
                var (count, length) = road.Lanes == Lanes.Long ? (4, 170f) : (8, 70f);
                for (var i = 0; i < count; i++)
                {
                    // Eight dashes start 128 px apart; the last ends at 982, and 42 px plus the
                    // first dash's 16 px offset keep the 58 px gap across the join.
                    var x = i * (float)W / count + 16;
                    c.DrawRect(x, y - 1, length, 5, shade);
                    c.DrawRect(x, y - 4, length, 6, paint);
                }
                if (road.Lanes == Lanes.Studded)
                {
                    using var stud = Fill(Mix(road.Paint, SKColors.White, 0.4f));
                    using var rim = Stroke(Ink.Alpha(0.6f), 1.5f);
                    // Cat's eyes sit in the gaps between the dashes.
                    for (var i = 0; i < count; i++)
                    {
                        // Dashes end at 86 and restart at 144, so a stud from 112 to 118 is
                        // centred on 115.
                        var rect = new SKRect(i * 128 + 112, y - 2, i * 128 + 118, y + 2);
                        c.DrawRoundRect(rect, 2, 2, stud);
                        c.DrawRoundRect(rect, 2, 2, rim);
                    }
                }
                break;
        }
    }
}
