/*
 * Paints a round gauge from the outside in, each smaller disc covering the middle of the one
 * before, and leaves the face without digits. Every radius comes from w by fixed pixel steps while
 * h only sets the centre, so the dial needs h to be about w or more. At w = 512, r is 246 and the
 * face 184.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Screens;

/// The race's countdown badge: a rev counter whose face carries the count.
internal static class CountdownBadge
{
    public static void Draw(SKCanvas c, int w, int h)
    {
        var centre = new SKPoint(w / 2f, h / 2f);
        var r = w / 2f - 10;
        using var shadow = Glow(new SKPoint(centre.X, centre.Y + 8), r + 10, Ink, 0.55f);
        c.DrawCircle(centre, r + 10, shadow);
        using var ink = Fill(Ink);
        c.DrawCircle(centre, r, ink);
        using var ring = Vertical(centre.Y - r, centre.Y + r, [new SKColor(0xFF, 0xD6, 0x66), Amber, new SKColor(0xE8, 0x8A, 0x10)]);
        c.DrawCircle(centre, r - 14, ring);
        var face = r - 62;
        c.DrawCircle(centre, face + 10, ink);
        // The light sits 0.3 of a face above the middle, so the bottom rim is 1.3 faces away, just
        // where the gradient ends in DeepRed.
        using var disc = Radial(new SKPoint(centre.X, centre.Y - face * 0.3f), face * 1.3f, [new SKColor(0xF5, 0x45, 0x4C), Red, DeepRed], [0, 0.45f, 1]);
        c.DrawCircle(centre, face, disc);

        // Tachometer ticks over 270 degrees, the last stretch on red like the redline of a rev counter.
        const int ticks = 40;
        using var redline = Stroke(Red, 30);
        // Round caps would carry the band 15 past both ends of its arc.
        redline.StrokeCap = SKStrokeCap.Butt;
        var zone = r - 36;
        // 270 * 7 / 40 is 47.25 degrees, from -2.25 to 45, which spans tick 33 to tick 40.
        c.DrawArc(new SKRect(centre.X - zone, centre.Y - zone, centre.X + zone, centre.Y + zone), 45 - 270f * 7 / ticks, 270f * 7 / ticks, false, redline);
        for (var i = 0; i <= ticks; i++)
        {
            var angle = (135 + 270f * i / ticks) * MathF.PI / 180;
            var major = i % 5 == 0;
            var outer = r - 20;
            var inner = outer - (major ? 32 : 18);
            var dir = new SKPoint(MathF.Cos(angle), MathF.Sin(angle));
            using var tick = Stroke(Ink, major ? 8 : 4.5f);
            c.DrawLine(centre.X + dir.X * inner, centre.Y + dir.Y * inner, centre.X + dir.X * outer, centre.Y + dir.Y * outer, tick);
        }
        using var gloss = Shape(b => b.AddArc(new SKRect(centre.X - face + 22, centre.Y - face + 22, centre.X + face - 22, centre.Y + face - 22), 200, 80));
        using var glossPaint = Stroke(SKColors.White.Alpha(0.35f), 14);
        c.DrawPath(gloss, glossPaint);
        using var hub = Fill(Ink.Alpha(0.18f));
        c.DrawCircle(centre, face * 0.62f, hub);
    }
}
