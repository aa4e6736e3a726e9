using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Screens;

/// The sound and music toggles, drawn in ink to sit on a light button; "off" adds a red slash.
internal static class Icons
{
    public static void Sound(SKCanvas c, bool on)
    {
        using var ink = Fill(Ink);
        using var speaker = Polygon(new(14, 48), new(36, 48), new(64, 22), new(64, 106), new(36, 80), new(14, 80));
        using var joint = Outline(8);
        c.DrawPath(speaker, ink);
        c.DrawPath(speaker, joint);
        if (on)
        {
            using var wave = Stroke(Ink, 9);
            foreach (var r in new[] { 20f, 38f })
                c.DrawArc(new SKRect(66 - r, 64 - r, 66 + r, 64 + r), -48, 96, false, wave);
        }
        else Slash(c);
    }

    public static void Music(SKCanvas c, bool on)
    {
        using var ink = Fill(Ink);
        using var stem = Stroke(Ink, 8);
        stem.StrokeCap = SKStrokeCap.Butt;
        NoteHead(c, new SKPoint(38, 96), ink);
        NoteHead(c, new SKPoint(92, 84), ink);
        c.DrawLine(47, 96, 47, 32, stem);
        c.DrawLine(101, 84, 101, 20, stem);
        using var beam = Polygon(new(43, 22), new(105, 8), new(105, 26), new(43, 40));
        c.DrawPath(beam, ink);
        if (!on) Slash(c);
    }

    static void NoteHead(SKCanvas c, SKPoint at, SKPaint ink)
    {
        c.Save();
        c.Translate(at.X, at.Y);
        c.RotateDegrees(-22);
        c.DrawOval(new SKRect(-14, -10, 14, 10), ink);
        c.Restore();
    }

    /// Red with an ink edge so it reads both over the ink symbol and over the light plate.
    static void Slash(SKCanvas c)
    {
        using var edge = Stroke(Ink, 20);
        using var red = Stroke(Red, 11);
        c.DrawLine(20, 18, 108, 110, edge);
        c.DrawLine(20, 18, 108, 110, red);
    }
}
