using SkiaSharp;
using static Redline.Art.Hud.HudKit;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Video;

/// Round badges in the race controls' make: a domed face on a darker lip, inked all round, a white sign
/// outlined in ink so it reads over any frame of the video.
internal static class RoundButtons
{
    static readonly SKColor[] Scarlet = [new(0xFF, 0x9A, 0x88), new(0xF4, 0x44, 0x3C), new(0xB8, 0x16, 0x1E)];

    public static void Close(SKCanvas c, int w, int h)
    {
        var centre = Dome(c, w, h, Scarlet, new SKColor(0x7A, 0x0C, 0x14));
        using var cross = Shape(b =>
        {
            const float arm = 17;
            b.MoveTo(centre.X - arm, centre.Y - arm);
            b.LineTo(centre.X + arm, centre.Y + arm);
            b.MoveTo(centre.X + arm, centre.Y - arm);
            b.LineTo(centre.X - arm, centre.Y + arm);
        });
        using var ink = Stroke(Ink, 24);
        c.DrawPath(cross, ink);
        using var white = Stroke(SKColors.White, 12);
        c.DrawPath(cross, white);
    }

    public static void Play(SKCanvas c, int w, int h)
    {
        var centre = Dome(c, w, h, Scarlet, new SKColor(0x7A, 0x0C, 0x14));
        Triangle(c, centre, w * 0.2f, [SKColors.White, new SKColor(0xDC, 0xE6, 0xF4)], 6);
    }

    /// A play sign: a right-pointing triangle with softened corners, its middle on the centre by area, not by box.
    public static void Triangle(SKCanvas c, SKPoint centre, float size, SKColor[] colours, float outline)
    {
        var x = centre.X + size * 0.12f;
        using var sign = Vehicles.Kit.Round(size * 0.2f,
            new SKPoint(x - size * 0.7f, centre.Y - size), new SKPoint(x + size, centre.Y), new SKPoint(x - size * 0.7f, centre.Y + size));
        using var fill = Vertical(centre.Y - size, centre.Y + size, colours);
        Inked(c, sign, fill, outline);
    }

    /// Shadow, ink, lip and a glossy face; returns the face's centre, a little above the picture's.
    static SKPoint Dome(SKCanvas c, int w, int h, SKColor[] face, SKColor lip)
    {
        var r = w / 2f;
        var centre = new SKPoint(r, h / 2f);
        using var shadow = Glow(new SKPoint(centre.X, centre.Y + r * 0.08f), r, Ink, 0.5f);
        c.DrawCircle(centre.X, centre.Y + r * 0.08f, r, shadow);
        using var ink = Fill(Ink);
        c.DrawCircle(centre, r * 0.92f, ink);
        using var lipFill = Fill(lip);
        c.DrawCircle(centre, r * 0.8f, lipFill);
        var top = new SKPoint(centre.X, centre.Y - r * 0.07f);
        var faceR = r * 0.73f;
        using var faceFill = Radial(new SKPoint(top.X - faceR * 0.25f, top.Y - faceR * 0.4f), faceR * 1.5f, face, [0, 0.5f, 1]);
        c.DrawCircle(top, faceR, faceFill);
        using var shine = Stroke(SKColors.White.Alpha(0.6f), r * 0.08f);
        c.DrawArc(Square(top, faceR - r * 0.13f), 205, 55, false, shine);
        return top;
    }
}
