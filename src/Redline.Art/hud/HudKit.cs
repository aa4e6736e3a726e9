using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Hud;

/// The shapes several instruments share: dial angles, the flame, the checker, the dark instrument plate.
internal static class HudKit
{
    public static readonly SKColor Steel = new(0x5A, 0x61, 0x7E);
    public static readonly SKColor Glass = new(0x0C, 0x0E, 0x1A);
    public static readonly SKColor Flare = new(0xFF, 0x5A, 0x24);

    /// A point on a dial: degrees clockwise from straight up, the way the game turns its needles.
    public static SKPoint At(SKPoint centre, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180;
        return new(centre.X + radius * MathF.Sin(a), centre.Y - radius * MathF.Cos(a));
    }

    /// Skia's own arc angle for a dial angle.
    public static float Sweep(float degrees) => degrees - 90;

    public static SKRect Square(SKPoint centre, float radius) =>
        new(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);

    /// The dark, slightly translucent plate every gear panel sits on, matching the race's other HUD plates.
    public static void Plate(SKCanvas c, SKRect outer, float radius)
    {
        using var shadow = RoundRect(new SKRect(outer.Left, outer.Top + 6, outer.Right, outer.Bottom + 4), radius);
        using var shadowFill = Fill(Ink.Alpha(0.35f));
        c.DrawPath(shadow, shadowFill);
        using var body = RoundRect(outer, radius);
        using var fill = Vertical(outer.Top, outer.Bottom, [Dusk.Alpha(0.94f), Night.Alpha(0.94f)]);
        c.DrawPath(body, fill);
        using var rim = RoundRect(Inset(outer, 6), radius - 5);
        using var rimPaint = Stroke(Paper.Alpha(0.26f), 2.5f);
        c.DrawPath(rim, rimPaint);
        using var ink = Outline(6);
        c.DrawPath(body, ink);
    }

    /// A sunken dark window in a plate, for displays and gates.
    public static void Well(SKCanvas c, SKRect r, float radius)
    {
        using var body = RoundRect(r, radius);
        using var fill = Vertical(r.Top, r.Bottom, [Glass, new SKColor(0x1E, 0x22, 0x3C)]);
        c.DrawPath(body, fill);
        using var lip = Stroke(Ink.Alpha(0.7f), 5);
        c.DrawLine(r.Left + radius, r.Top + 4, r.Right - radius, r.Top + 4, lip);
        using var ink = Outline(4);
        c.DrawPath(body, ink);
    }

    /// A two-tongued flame standing on the point, about `size` tall, inked, red outside and yellow at the heart.
    public static void Flame(SKCanvas c, SKPoint foot, float size)
    {
        c.Save();
        c.Translate(foot.X, foot.Y);
        // A little narrower than tall, so it leaps rather than squats.
        c.Scale(size / 100 * 0.82f, size / 100);
        using var outer = Shape(b =>
        {
            b.MoveTo(4, -100);
            b.CubicTo(26, -72, 48, -56, 46, -26);
            b.CubicTo(56, -36, 56, -50, 52, -60);
            b.CubicTo(70, -40, 74, -6, 50, -2 + 0);
            b.CubicTo(36, 4, -36, 4, -46, -6);
            b.CubicTo(-64, -24, -54, -52, -36, -66);
            b.CubicTo(-36, -50, -30, -42, -22, -40);
            b.CubicTo(-26, -62, -12, -82, 4, -100);
            b.Close();
        });
        using var outerFill = Vertical(-100, 0, [new SKColor(0xFF, 0x8A, 0x1E), Flare, Red]);
        Inked(c, outer, outerFill, 9);
        using var inner = Shape(b =>
        {
            b.MoveTo(2, -62);
            b.CubicTo(16, -46, 30, -30, 24, -14);
            b.CubicTo(18, -4, -18, -4, -24, -14);
            b.CubicTo(-30, -28, -14, -44, 2, -62);
            b.Close();
        });
        using var innerFill = Vertical(-62, 0, [Paper, new SKColor(0xFF, 0xE0, 0x5A), Amber]);
        c.DrawPath(inner, innerFill);
        c.Restore();
    }

    /// A checker of cols x rows cells laid over a surface: place maps (0..1, 0..1) across and down onto the canvas,
    /// so the same checker serves flat plates, slanted road paint and waving flags.
    public static void Checker(SKCanvas c, Func<float, float, SKPoint> place, int cols, int rows, SKColor light, SKColor dark)
    {
        using var lightPaint = Fill(light);
        using var darkPaint = Fill(dark);
        const int bends = 4;
        for (var j = 0; j < rows; j++)
            for (var i = 0; i < cols; i++)
            {
                // Cells overlap their neighbours by a hair so no seam of the background shows between them.
                float u0 = (i - 0.03f) / cols, u1 = (i + 1.03f) / cols, v0 = (j - 0.03f) / rows, v1 = (j + 1.03f) / rows;
                using var cell = Shape(b =>
                {
                    b.MoveTo(place(u0, v0));
                    for (var k = 1; k <= bends; k++) b.LineTo(place(u0 + (u1 - u0) * k / bends, v0));
                    for (var k = 1; k <= bends; k++) b.LineTo(place(u1, v0 + (v1 - v0) * k / bends));
                    for (var k = 1; k <= bends; k++) b.LineTo(place(u1 - (u1 - u0) * k / bends, v1));
                    for (var k = 1; k <= bends; k++) b.LineTo(place(u0, v1 - (v1 - v0) * k / bends));
                    b.Close();
                });
                c.DrawPath(cell, (i + j) % 2 == 0 ? lightPaint : darkPaint);
            }
    }

    /// The four corners clockwise from the top left, blended in between.
    public static Func<float, float, SKPoint> Quad(SKPoint topLeft, SKPoint topRight, SKPoint bottomRight, SKPoint bottomLeft) => (u, v) =>
    {
        var top = new SKPoint(topLeft.X + (topRight.X - topLeft.X) * u, topLeft.Y + (topRight.Y - topLeft.Y) * u);
        var bottom = new SKPoint(bottomLeft.X + (bottomRight.X - bottomLeft.X) * u, bottomLeft.Y + (bottomRight.Y - bottomLeft.Y) * u);
        return new SKPoint(top.X + (bottom.X - top.X) * v, top.Y + (bottom.Y - top.Y) * v);
    };

    public static Func<float, float, SKPoint> Quad(SKRect r) =>
        Quad(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Top), new SKPoint(r.Right, r.Bottom), new SKPoint(r.Left, r.Bottom));
}
