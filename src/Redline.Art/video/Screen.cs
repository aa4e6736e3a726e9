using Redline.Art.Screens;
using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Video;

/// A big set turned sideways: a graphite bezel with an open middle for the video, everything that is not
/// plain bezel kept in the corners, so the frame slices to any screen.
internal static class Screen
{
    public const int Border = 72;

    /// How far the open middle starts in from each edge, in the picture's pixels.
    public const float Opening = 64;

    static readonly SKColor[] Bezel = [new(0x62, 0x6A, 0x9A), new(0x40, 0x46, 0x78), Dusk, new(0x1C, 0x20, 0x3E)];
    static readonly SKColor[] Chrome = [SKColors.White, new(0xB8, 0xC0, 0xD4), new(0x6A, 0x72, 0x8C), new(0x9A, 0xA2, 0xBA)];

    public static void Frame(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(4, 4, w - 4, h - 8);
        var hole = new SKRect(Opening, Opening, w - Opening, h - Opening);
        SKPath Ring(float dy) => Shape(b =>
        {
            b.AddRoundRect(new SKRect(outer.Left, outer.Top + dy, outer.Right, outer.Bottom + dy), 50, 50);
            b.AddRoundRect(new SKRect(hole.Left, hole.Top + dy, hole.Right, hole.Bottom + dy), 8, 8);
        }, SKPathFillType.EvenOdd);

        // The shadow falls below the set, and its hole, shifted down with it, leaves a strip of shade along the
        // top of the screen as if the bezel stood proud of the glass.
        using var shadow = Ring(6);
        using var shade = Fill(Ink.Alpha(0.4f));
        c.DrawPath(shadow, shade);

        using var ring = Ring(0);
        using var body = Vertical(outer.Top, outer.Bottom, Bezel, [0, 0.1f, 0.75f, 1]);
        c.DrawPath(ring, body);
        // A chrome band round the outside, lit from above.
        using var bandPath = RoundRect(Inset(outer, 6), 44);
        using var band = Vertical(outer.Top, outer.Bottom, Chrome, [0, 0.15f, 0.7f, 1]);
        band.Style = SKPaintStyle.Stroke;
        band.StrokeWidth = 6;
        c.DrawPath(bandPath, band);
        using var bandInk = Stroke(Ink.Alpha(0.6f), 2);
        using var bandEdge = RoundRect(Inset(outer, 10), 40);
        c.DrawPath(bandEdge, bandInk);

        // The bezel steps down into the glass: a red trim, the house colour on everything the garage sells,
        // then a dark lip with a lit edge.
        var lip = new SKRect(hole.Left - 6, hole.Top - 6, hole.Right + 6, hole.Bottom + 6);
        using var trimPath = RoundRect(new SKRect(lip.Left - 5, lip.Top - 5, lip.Right + 5, lip.Bottom + 5), 19);
        using var trimInk = Stroke(Ink, 6);
        c.DrawPath(trimPath, trimInk);
        using var trim = Stroke(Red, 3);
        c.DrawPath(trimPath, trim);
        using var lipPath = RoundRect(lip, 14);
        using var lipDark = Stroke(new SKColor(0x0A, 0x0B, 0x16), 7);
        c.DrawPath(lipPath, lipDark);
        using var lipLight = Stroke(Paper.Alpha(0.25f), 1.5f);
        using var lipLitPath = RoundRect(new SKRect(lip.Left + 3.5f, lip.Top + 3.5f, lip.Right - 3.5f, lip.Bottom - 3.5f), 10);
        c.DrawPath(lipLitPath, lipLight);

        using var ink = Outline(7);
        using var outerPath = RoundRect(outer, 50);
        c.DrawPath(outerPath, ink);
        using var holePath = RoundRect(hole, 8);
        using var holeInk = Outline(4);
        c.DrawPath(holePath, holeInk);

        AdTag(c, new SKRect(11, 11, 70, 48));
        PowerLight(c, new SKPoint(w - 34, h - 35));
    }

    /// A red sticker in the corner with AD on it in the logo's chamfered block letters.
    static void AdTag(SKCanvas c, SKRect r)
    {
        using var drop = RoundRect(new SKRect(r.Left, r.Top + 3, r.Right, r.Bottom + 3), 7);
        using var dropFill = Fill(Ink.Alpha(0.45f));
        c.DrawPath(drop, dropFill);
        using var tag = RoundRect(r, 7);
        using var red = Vertical(r.Top, r.Bottom, [new SKColor(0xFF, 0x7A, 0x6E), Red, DeepRed], [0, 0.45f, 1]);
        Inked(c, tag, red, 3.5f);
        using var shine = Stroke(SKColors.White.Alpha(0.55f), 2);
        c.DrawLine(r.Left + 7, r.Top + 4, r.Right - 7, r.Top + 4, shine);
        Block.Word(c, "AD", new SKPoint(r.MidX, r.MidY + 0.5f), 21, Paper);
    }

    /// The little standby lamp of a set: lit, because the video is on.
    static void PowerLight(SKCanvas c, SKPoint at)
    {
        using var glow = Glow(at, 16, new SKColor(0xFF, 0x4A, 0x3A), 0.8f);
        c.DrawCircle(at, 16, glow);
        using var lamp = Circle(at, 5.5f);
        using var lit = Radial(new SKPoint(at.X - 1.5f, at.Y - 2), 7, [new SKColor(0xFF, 0xE8, 0xD8), new SKColor(0xFF, 0x50, 0x40), DeepRed]);
        Inked(c, lamp, lit, 2.5f);
    }
}
