using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Video;

/// The video's progress bar: a sunken groove, and a bright fill cut to sit in it exactly when both share a box.
/// Both change only from top to bottom between their rounded ends, so they slice to any length.
internal static class Progress
{
    /// Just wide enough for the rounded ends, leaving a sliver of middle for a taller bar to stretch.
    public const int Border = 18;

    public static void Track(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(3, 3, w - 3, h - 6);
        using var shadow = RoundRect(new SKRect(outer.Left, outer.Top + 3, outer.Right, outer.Bottom + 3), 15);
        using var shadowFill = Fill(Ink.Alpha(0.35f));
        c.DrawPath(shadow, shadowFill);
        using var body = RoundRect(outer, 15);
        using var groove = Vertical(outer.Top, outer.Bottom, [new SKColor(0x08, 0x09, 0x14), new SKColor(0x16, 0x19, 0x30), Dusk], [0, 0.4f, 1]);
        c.DrawPath(body, groove);
        using var lit = Stroke(Paper.Alpha(0.28f), 2);
        c.DrawLine(outer.Left + 16, outer.Bottom - 5, outer.Right - 16, outer.Bottom - 5, lit);
        using var ink = Outline(5);
        c.DrawPath(body, ink);
    }

    static readonly SKColor[] Hot = [new(0xFF, 0xF4, 0xB0), new(0xFF, 0xCC, 0x3A), Amber, new(0xF0, 0x7A, 0x14)];

    public static void Bar(SKCanvas c, int w, int h)
    {
        var bar = new SKRect(7, 8, w - 7, h - 11);
        using var body = RoundRect(bar, bar.Height / 2);
        using var fill = Vertical(bar.Top, bar.Bottom, Hot, [0, 0.3f, 0.65f, 1]);
        c.DrawPath(body, fill);
        using var gloss = Stroke(SKColors.White.Alpha(0.85f), 3);
        c.DrawLine(bar.Left + 10, bar.Top + 4.5f, bar.Right - 10, bar.Top + 4.5f, gloss);
        using var ink = Outline(2.5f);
        c.DrawPath(body, ink);
    }
}
