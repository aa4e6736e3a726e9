using Redline.Art.Screens;
using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Video;

/// The buttons that offer a video for a reward: a play badge set into the left end, the rest left clear for
/// the caption. The badge lies wholly inside the left border, so a longer caption never stretches it.
internal static class Offers
{
    public const int Border = 56;

    // Deep enough for the white of the reward on it to read at 4.5:1 or more.
    static readonly SKColor[] Sky = [new(0x3A, 0x88, 0xDC), new(0x1E, 0x5F, 0xBF), new(0x16, 0x47, 0x9E)];
    static readonly SKColor Deep = new(0x0E, 0x2A, 0x70);
    static readonly SKColor[] Scarlet = [new(0xFF, 0x9A, 0x88), new(0xF4, 0x44, 0x3C), new(0xB8, 0x16, 0x1E)];

    static readonly SKColor[] Ash = [new(0xA6, 0xAA, 0xBA), new(0x98, 0x9C, 0xAE)];
    static readonly SKColor AshLip = new(0x6A, 0x6E, 0x82);

    public static void Ready(SKCanvas c, int w, int h)
    {
        Plates.Raised(c, new SKRect(3, 3, w - 3, h - 3), 28, 7, 11, Sky, Deep);
        Badge(c, new SKPoint(33, 54), Scarlet, [SKColors.White, new SKColor(0xDC, 0xE6, 0xF4)], glossy: true);
    }

    /// The same plate and badge in the same place, drained and matte: nothing to press until a video is ready.
    public static void Locked(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(3, 3, w - 3, h - 3);
        using var body = RoundRect(outer, 28);
        using var ink = Fill(Ink);
        c.DrawPath(body, ink);
        var inner = Inset(outer, 7);
        using var lip = RoundRect(inner, 21);
        using var lipFill = Fill(AshLip);
        c.DrawPath(lip, lipFill);
        var top = new SKRect(inner.Left, inner.Top, inner.Right, inner.Bottom - 11);
        using var face = RoundRect(top, 21);
        using var faceFill = Vertical(top.Top, top.Bottom, Ash);
        c.DrawPath(face, faceFill);
        Badge(c, new SKPoint(33, 54), [new(0x8C, 0x90, 0xA4), new(0x7A, 0x7E, 0x92), new(0x66, 0x6A, 0x7E)],
            [new(0xC4, 0xC8, 0xD4), new(0xB4, 0xB8, 0xC6)], glossy: false);
    }

    static void Badge(SKCanvas c, SKPoint at, SKColor[] face, SKColor[] sign, bool glossy)
    {
        using var ink = Fill(Ink);
        c.DrawCircle(at, 23, ink);
        using var faceFill = Radial(new SKPoint(at.X - 5, at.Y - 8), 28, face, [0, 0.5f, 1]);
        c.DrawCircle(at, 18.5f, faceFill);
        if (glossy)
        {
            using var shine = Stroke(SKColors.White.Alpha(0.6f), 3);
            c.DrawArc(new SKRect(at.X - 13.5f, at.Y - 13.5f, at.X + 13.5f, at.Y + 13.5f), 205, 55, false, shine);
        }
        RoundButtons.Triangle(c, at, 9.5f, sign, 3.5f);
    }
}
