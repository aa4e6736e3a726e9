using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Options;

/// The icons of the settings panel's four pages: white signs with an ink outline, as on the race's controls,
/// so they read on a tab in front, a tab behind and a light button alike. Drawn on a 96 pixel square.
internal static class PageIcons
{
    const float Edge = 6;

    public static void Sound(SKCanvas c)
    {
        using var speaker = Polygon(new(12, 38), new(30, 38), new(52, 18), new(52, 78), new(30, 58), new(12, 58));
        Solid(c, speaker);
        using var waves = Shape(b =>
        {
            foreach (var r in new[] { 14f, 28f })
                b.AddArc(new SKRect(54 - r, 48 - r, 54 + r, 48 + r), -50, 100);
        });
        Line(c, waves, 7);
    }

    /// A gamepad: the body and its two grips inked as one outline, a cross on the left, four buttons on the right.
    public static void Controls(SKCanvas c)
    {
        using var body = Shape(b =>
        {
            b.AddRoundRect(new SKRect(12, 28, 84, 62), 17, 17);
            b.AddCircle(24, 62, 13);
            b.AddCircle(72, 62, 13);
        });
        using var ink = Stroke(Ink, Edge * 2);
        c.DrawPath(body, ink);
        using var white = Vertical(28, 75, [SKColors.White, new SKColor(0xDC, 0xE6, 0xF4)]);
        c.DrawPath(body, white);
        using var dark = Fill(Ink);
        c.DrawRoundRect(new SKRect(21, 40, 39, 46), 2, 2, dark);
        c.DrawRoundRect(new SKRect(27, 34, 33, 52), 2, 2, dark);
        foreach (var (x, y) in new[] { (66f, 36f), (66f, 50f), (59f, 43f), (73f, 43f) })
            c.DrawCircle(x, y, 3.6f, dark);
    }

    /// A screen on its stand, a shine across the glass.
    public static void Display(SKCanvas c)
    {
        using var stand = Shape(b =>
        {
            b.MoveTo(48, 66);
            b.LineTo(48, 78);
            b.MoveTo(32, 80);
            b.LineTo(64, 80);
        });
        Line(c, stand, 8);
        using var frame = RoundRect(new SKRect(10, 16, 86, 68), 8);
        Solid(c, frame);
        using var glass = RoundRect(new SKRect(19, 24, 77, 59), 3);
        using var glassFill = Vertical(24, 59, [new SKColor(0x3A, 0x40, 0x70), Night]);
        c.DrawPath(glass, glassFill);
        using var shine = Stroke(SKColors.White.Alpha(0.55f), 4);
        c.DrawLine(30, 54, 48, 29, shine);
        c.DrawLine(40, 54, 52, 38, shine);
    }

    /// The figure of accessibility: a person, arms out, in a ring.
    public static void Access(SKCanvas c)
    {
        using var ring = Shape(b => b.AddCircle(48, 48, 36));
        Line(c, ring, 6);
        using var head = Circle(new SKPoint(48, 27), 7);
        Solid(c, head);
        using var figure = Shape(b =>
        {
            b.MoveTo(26, 40);
            b.LineTo(70, 40);
            b.MoveTo(48, 41);
            b.LineTo(48, 56);
            b.LineTo(39, 72);
            b.MoveTo(48, 56);
            b.LineTo(57, 72);
        });
        Line(c, figure, 7);
    }

    static void Solid(SKCanvas c, SKPath path)
    {
        var bounds = path.Bounds;
        using var white = Vertical(bounds.Top, bounds.Bottom, [SKColors.White, new SKColor(0xDC, 0xE6, 0xF4)]);
        Inked(c, path, white, Edge);
    }

    /// A white line of the given width with ink along both sides.
    static void Line(SKCanvas c, SKPath path, float width)
    {
        using var ink = Stroke(Ink, width + Edge * 1.5f);
        c.DrawPath(path, ink);
        using var white = Stroke(SKColors.White, width);
        c.DrawPath(path, white);
    }
}
