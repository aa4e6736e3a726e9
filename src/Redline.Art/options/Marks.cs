using SkiaSharp;
using static Redline.Art.Hud.HudKit;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Options;

/// Small marks that say with a shape what a colour says beside them: yes, no, ready, passed, swap, warning. Each has
/// its own sign, white and inked, on a disc of its own colour, so they are told apart without the colour;
/// the warning alone is a triangle.
internal static class Marks
{
    static readonly SKColor[] Green = [new(0x9C, 0xF0, 0x7A), new(0x3E, 0xC2, 0x4E), new(0x1A, 0x7A, 0x36)];
    static readonly SKColor[] Scarlet = [new(0xFF, 0x9A, 0x88), new(0xF4, 0x44, 0x3C), new(0xB8, 0x16, 0x1E)];
    static readonly SKColor[] Gold = [new(0xFF, 0xEC, 0xA0), Amber, new(0xE0, 0x7A, 0x10)];
    static readonly SKColor[] Graphite = [new(0x6A, 0x72, 0xA8), new(0x3A, 0x40, 0x70), Night];

    /// Yes: the price can be paid, the item is the chosen one, the setting is on.
    public static void Check(SKCanvas c, int w, int h)
    {
        var centre = Disc(c, w, h, Green);
        var s = w / 72f;
        Sign(c, Shape(b =>
        {
            b.MoveTo(centre.X - 15 * s, centre.Y + 1 * s);
            b.LineTo(centre.X - 5 * s, centre.Y + 11 * s);
            b.LineTo(centre.X + 15 * s, centre.Y - 11 * s);
        }), s);
    }

    /// No: the price cannot be paid yet.
    public static void Cross(SKCanvas c, int w, int h)
    {
        var centre = Disc(c, w, h, Scarlet);
        var s = w / 72f;
        const float arm = 11;
        Sign(c, Shape(b =>
        {
            b.MoveTo(centre.X - arm * s, centre.Y - arm * s);
            b.LineTo(centre.X + arm * s, centre.Y + arm * s);
            b.MoveTo(centre.X + arm * s, centre.Y - arm * s);
            b.LineTo(centre.X - arm * s, centre.Y + arm * s);
        }), s);
    }

    /// The boost can be fired: a lightning bolt, a shape the race shows nowhere else.
    public static void Ready(SKCanvas c, int w, int h)
    {
        var centre = Disc(c, w, h, Gold);
        var s = w / 72f;
        using var bolt = Polygon(
            new(centre.X + 5 * s, centre.Y - 21 * s), new(centre.X - 12 * s, centre.Y + 3 * s), new(centre.X - 1 * s, centre.Y + 3 * s),
            new(centre.X - 5 * s, centre.Y + 21 * s), new(centre.X + 12 * s, centre.Y - 4 * s), new(centre.X + 1 * s, centre.Y - 4 * s));
        using var white = Vertical(centre.Y - 21 * s, centre.Y + 21 * s, [SKColors.White, new SKColor(0xFF, 0xF4, 0xD0)]);
        Inked(c, bolt, white, 4.5f * s);
    }

    /// A car already overtaken: two chevrons pointing back, the way it went.
    public static void Passed(SKCanvas c, int w, int h)
    {
        var centre = Disc(c, w, h, Graphite);
        var s = w / 72f;
        Sign(c, Shape(b =>
        {
            foreach (var dx in new[] { -7f, 8f })
            {
                b.MoveTo(centre.X + (dx + 6) * s, centre.Y - 12 * s);
                b.LineTo(centre.X + (dx - 6) * s, centre.Y);
                b.LineTo(centre.X + (dx + 6) * s, centre.Y + 12 * s);
            }
        }), s);
    }

    /// The other way round: what is asked for belongs elsewhere, and the two can be swapped (a key already
    /// bound to another action). Two arrows, one over the other, pointing apart.
    public static void Swap(SKCanvas c, int w, int h)
    {
        var centre = Disc(c, w, h, Graphite);
        var s = w / 72f;
        Sign(c, Shape(b =>
        {
            b.MoveTo(centre.X - 14 * s, centre.Y - 7 * s);
            b.LineTo(centre.X + 13 * s, centre.Y - 7 * s);
            b.MoveTo(centre.X + 6 * s, centre.Y - 14 * s);
            b.LineTo(centre.X + 13 * s, centre.Y - 7 * s);
            b.LineTo(centre.X + 6 * s, centre.Y);
            b.MoveTo(centre.X + 14 * s, centre.Y + 8 * s);
            b.LineTo(centre.X - 13 * s, centre.Y + 8 * s);
            b.MoveTo(centre.X - 6 * s, centre.Y + 1 * s);
            b.LineTo(centre.X - 13 * s, centre.Y + 8 * s);
            b.LineTo(centre.X - 6 * s, centre.Y + 15 * s);
        }), s * 0.8f);
    }

    /// Look here: a triangle, not a disc, so a warning is never taken for one of the round marks.
    public static void Warning(SKCanvas c, int w, int h)
    {
        var s = w / 72f;
        using var triangle = Vehicles.Kit.Round(7 * s, new SKPoint(w / 2f, 6 * s), new SKPoint(w - 5 * s, h - 9 * s), new SKPoint(5 * s, h - 9 * s));
        using var shadow = Fill(Ink.Alpha(0.35f));
        c.Save();
        c.Translate(0, 3 * s);
        c.DrawPath(triangle, shadow);
        c.Restore();
        using var fill = Vertical(6 * s, h - 9 * s, Gold);
        Inked(c, triangle, fill, 5 * s);
        using var ink = Stroke(Ink, 7 * s);
        c.DrawLine(w / 2f, 27 * s, w / 2f, 44 * s, ink);
        using var dot = Fill(Ink);
        c.DrawCircle(w / 2f, 54 * s, 4.2f * s, dot);
    }

    /// A white stroke on a wider ink one, the sign of every mark.
    static void Sign(SKCanvas c, SKPath path, float s)
    {
        using (path)
        {
            using var ink = Stroke(Ink, 15 * s);
            c.DrawPath(path, ink);
            using var white = Stroke(SKColors.White, 7 * s);
            c.DrawPath(path, white);
        }
    }

    /// Shadow, ink rim, a domed face and its shine; returns the face's centre.
    static SKPoint Disc(SKCanvas c, int w, int h, SKColor[] face)
    {
        var centre = new SKPoint(w / 2f, h / 2f - 1);
        var r = w / 2f - 4;
        using var shadow = Fill(Ink.Alpha(0.35f));
        c.DrawCircle(centre.X, centre.Y + 3, r, shadow);
        using var ink = Fill(Ink);
        c.DrawCircle(centre, r, ink);
        var faceR = r - 4;
        using var fill = Radial(new SKPoint(centre.X - faceR * 0.3f, centre.Y - faceR * 0.45f), faceR * 1.6f, face, [0, 0.5f, 1]);
        c.DrawCircle(centre, faceR, fill);
        using var shine = Stroke(SKColors.White.Alpha(0.55f), 3 * w / 72f);
        c.DrawArc(Square(centre, faceR - 5 * w / 72f), 205, 55, false, shine);
        return centre;
    }
}
