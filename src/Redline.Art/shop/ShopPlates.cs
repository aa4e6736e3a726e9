using Redline.Art.Screens;
using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Shop;

/// The shop's sliced plates. As with the menu's plates, corners, holes and trims stay inside the border
/// and the middle only changes from top to bottom, so they stretch to any caption.
internal static class ShopPlates
{
    /// Dark like the race's HUD plates, with a gold line along the top tying it to the coins it counts.
    public static void Counter(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(3, 5, w - 3, h - 5);
        using var shadow = RoundRect(new SKRect(outer.Left, outer.Top + 4, outer.Right, outer.Bottom + 3), 26);
        using var shadowFill = Fill(Ink.Alpha(0.35f));
        c.DrawPath(shadow, shadowFill);
        using var body = RoundRect(outer, 26);
        using var fill = Vertical(outer.Top, outer.Bottom, [Dusk.Alpha(0.94f), Night.Alpha(0.94f)]);
        c.DrawPath(body, fill);
        using var rim = RoundRect(Inset(outer, 5), 21);
        using var rimPaint = Stroke(Paper.Alpha(0.28f), 2);
        c.DrawPath(rim, rimPaint);
        using var ink = Outline(5);
        c.DrawPath(body, ink);
        using var gold = Stroke(Amber.Alpha(0.8f), 2.5f);
        c.DrawLine(outer.Left + 26, outer.Top + 9, outer.Right - 26, outer.Top + 9, gold);
    }

    /// A gold tag with clipped corners on the left and a ringed hole right through it.
    public static void PriceTag(SKCanvas c, int w, int h)
    {
        const float left = 4, cut = 22, top = 5, radius = 14;
        float right = w - 4, bottom = h - 5, mid = h / 2f;
        SKPath TagPath(float by) => Shape(b =>
        {
            b.MoveTo(left + by, top + cut);
            b.LineTo(left + cut, top + by);
            b.LineTo(right - radius, top + by);
            b.ArcTo(new SKRect(right - 2 * radius + by, top + by, right - by, top + 2 * radius - by), 270, 90, false);
            b.LineTo(right - by, bottom - radius);
            b.ArcTo(new SKRect(right - 2 * radius + by, bottom - 2 * radius + by, right - by, bottom - by), 0, 90, false);
            b.LineTo(left + cut, bottom - by);
            b.LineTo(left + by, bottom - cut);
            b.Close();
        });
        var hole = new SKPoint(left + 12, mid);

        using var shadow = TagPath(0);
        shadow.Offset(0, 4);
        using var shadowFill = Fill(Ink.Alpha(0.35f));
        c.DrawPath(shadow, shadowFill);

        // The hole goes right through: whatever the tag hangs over shows in it.
        using var tag = TagPath(0);
        using var face = Shape(b =>
        {
            b.AddPath(tag);
            b.AddCircle(hole.X, hole.Y, 4.5f);
        }, SKPathFillType.EvenOdd);
        using var lipFill = Fill(Coins.Burnt);
        c.DrawPath(face, lipFill);
        c.Save();
        c.ClipRect(new SKRect(0, 0, w, bottom - 8));
        using var gold = Vertical(top, bottom - 8, [Coins.Pale, Coins.Gold, Coins.Deep], [0, 0.45f, 1]);
        c.DrawPath(face, gold);
        c.Restore();
        using var trim = TagPath(6);
        using var trimPaint = Stroke(new SKColor(0xFF, 0xF6, 0xD0).Alpha(0.7f), 2);
        c.DrawPath(trim, trimPaint);

        using var ring = Stroke(Ink, 6);
        c.DrawCircle(hole, 7.5f, ring);
        using var brass = Stroke(new SKColor(0xD4, 0xDA, 0xE8), 2.5f);
        c.DrawCircle(hole, 7.5f, brass);
        using var ink = Outline(5);
        c.DrawPath(tag, ink);
    }

    static readonly SKColor[] Green = [new(0xD4, 0xFF, 0xB0), new(0x74, 0xE2, 0x62), new(0x48, 0xC2, 0x58)];
    // Pale, so that the ink of the caption and the deep red of a price out of reach read on it at 4.5:1 or more.
    static readonly SKColor[] Dull = [new(0xF4, 0xE8, 0xE8), new(0xE0, 0xCC, 0xCE), new(0xCC, 0xB2, 0xB6)];

    public static void Buy(SKCanvas c, int w, int h) =>
        Plates.Raised(c, new SKRect(3, 3, w - 3, h - 3), 28, 7, 11, Green, new SKColor(0x2A, 0x8E, 0x3C));

    /// The same button drained of colour, in the same place, so the caption does not jump when the player can pay.
    public static void BuyLocked(SKCanvas c, int w, int h) =>
        Plates.Raised(c, new SKRect(3, 3, w - 3, h - 3), 28, 7, 11, Dull, new SKColor(0xC0, 0xA6, 0xAA));

    /// The menu's panel with a gold frame and gold studs in the corners: the shop is where the coins go.
    public static void Panel(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(4, 4, w - 4, h - 4);
        using var body = RoundRect(outer, 30);
        using var fill = Vertical(outer.Top, outer.Bottom, [Dusk.Alpha(0.94f), Night.Alpha(0.94f)]);
        c.DrawPath(body, fill);
        var frame = Inset(outer, 9);
        using var trim = RoundRect(frame, 22);
        using var trimInk = Stroke(Ink, 11);
        c.DrawPath(trim, trimInk);
        using var trimGold = Stroke(Coins.Gold, 6);
        c.DrawPath(trim, trimGold);
        using var trimLight = Stroke(Coins.Pale.Alpha(0.9f), 2);
        using var trimLightPath = RoundRect(new SKRect(frame.Left - 1.5f, frame.Top - 1.5f, frame.Right - 1.5f, frame.Bottom - 1.5f), 22);
        c.DrawPath(trimLightPath, trimLight);
        using var ink = Outline(7);
        c.DrawPath(body, ink);
        using var accent = Stroke(Red, 4);
        c.DrawLine(36, 26, w - 36, 26, accent);
        foreach (var (x, y) in new[] { (frame.Left, frame.Top), (frame.Right, frame.Top), (frame.Left, frame.Bottom), (frame.Right, frame.Bottom) })
            Stud(c, new SKPoint(x + Math.Sign(w / 2f - x) * 6, y + Math.Sign(h / 2f - y) * 6));
    }

    static void Stud(SKCanvas c, SKPoint at)
    {
        using var stud = Circle(at, 7);
        using var fill = Radial(new SKPoint(at.X - 2, at.Y - 3), 10, [Coins.Pale, Coins.Gold, Coins.Deep]);
        Inked(c, stud, fill, 3);
    }
}
