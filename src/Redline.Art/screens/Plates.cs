using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Screens;

/// Panels, buttons and tiles. The sliced ones keep every corner, bevel and outline inside their border
/// and fill the middle with colour that only changes from top to bottom, so any stretch looks the same.
internal static class Plates
{
    public static void Panel(SKCanvas c, int w, int h)
    {
        PanelBody(c, w, h, 0.92f);
        using var accent = Stroke(Red, 4);
        c.DrawLine(30, 20, w - 30, 20, accent);
        using var accentGlow = Stroke(Amber.Alpha(0.55f), 1.5f);
        c.DrawLine(34, 25, w - 34, 25, accentGlow);
    }

    /// The panel's dusk-to-night body, its light inner rim and its ink outline, at the opacity given.
    public static void PanelBody(SKCanvas c, int w, int h, float opacity)
    {
        var outer = new SKRect(4, 4, w - 4, h - 4);
        using var body = RoundRect(outer, 30);
        using var fill = Vertical(outer.Top, outer.Bottom, [Dusk.Alpha(opacity), Night.Alpha(opacity)]);
        c.DrawPath(body, fill);
        using var rim = RoundRect(Inset(outer, 6), 24);
        using var rimPaint = Stroke(Paper.Alpha(0.28f), 2.5f);
        c.DrawPath(rim, rimPaint);
        using var ink = Outline(7);
        c.DrawPath(body, ink);
    }

    public static void HudPlate(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(3, 3, w - 3, h - 3);
        using var body = RoundRect(outer, 22);
        using var fill = Vertical(outer.Top, outer.Bottom, [Dusk.Alpha(0.86f), Night.Alpha(0.86f)]);
        c.DrawPath(body, fill);
        using var rim = RoundRect(Inset(outer, 5), 17);
        using var rimPaint = Stroke(Paper.Alpha(0.3f), 2);
        c.DrawPath(rim, rimPaint);
        using var ink = Outline(5);
        c.DrawPath(body, ink);
    }

    /// A plate that stands up from the screen: a darker lip below the face, ink all around, a shine on top.
    public static void Raised(SKCanvas c, SKRect outer, float radius, float outline, float lip, SKColor[] face, SKColor lipColor)
    {
        using var body = RoundRect(outer, radius);
        using var inkFill = Fill(Ink);
        c.DrawPath(body, inkFill);
        var inner = Inset(outer, outline);
        using var lipShape = RoundRect(inner, radius - outline);
        using var lipFill = Fill(lipColor);
        c.DrawPath(lipShape, lipFill);
        var top = new SKRect(inner.Left, inner.Top, inner.Right, inner.Bottom - lip);
        using var faceShape = RoundRect(top, radius - outline);
        using var faceFill = Vertical(top.Top, top.Bottom, face);
        c.DrawPath(faceShape, faceFill);
        using var shine = Stroke(SKColors.White.Alpha(0.75f), outline * 0.6f);
        c.DrawLine(top.Left + radius, top.Top + outline * 0.9f, top.Right - radius, top.Top + outline * 0.9f, shine);
    }

    public static void Button(SKCanvas c, int w, int h) =>
        Raised(c, new SKRect(3, 3, w - 3, h - 3), 28, 7, 11, [Paper, new SKColor(0xFF, 0xE0, 0x8A), Amber], new SKColor(0xD0, 0x6A, 0x12));

    /// The choice that is in force: pushed in, a shallower lip, and teal instead of amber.
    public static void ButtonChosen(SKCanvas c, int w, int h) =>
        Raised(c, new SKRect(3, 7, w - 3, h - 3), 28, 7, 5,
            [new SKColor(0xB8, 0xF5, 0xEE), new SKColor(0x5E, 0xDD, 0xD0), Teal], new SKColor(0x0E, 0x7C, 0x73));

    public static void LevelButton(SKCanvas c, int w, int h)
    {
        Raised(c, new SKRect(4, 4, w - 4, h - 4), 26, 7, 14,
            [new SKColor(0xFF, 0xD2, 0x5A), Amber, new SKColor(0xFF, 0x8E, 0x2A)], DeepRed);
        // Two red speed ticks in the top-left corner mark the tile as a race, away from the number.
        using var tick = Fill(Red);
        for (var i = 0; i < 2; i++)
        {
            var x = 22 + i * 16;
            using var p = Polygon(new(x + 8, 27), new(x + 18, 27), new(x + 10, 43), new(x, 43));
            c.DrawPath(p, tick);
        }
    }

    public static void LevelButtonLocked(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(4, 4, w - 4, h - 4);
        using var body = RoundRect(outer, 26);
        // Light enough for the ink of its number (and of its best time) to read at 4.5:1 or more.
        using var fill = Vertical(outer.Top, outer.Bottom, [new SKColor(0xAC, 0xB4, 0xD0), new SKColor(0x94, 0x9C, 0xBA)]);
        Inked(c, body, fill, 7);
        // A small lock tucked into the top-right corner, clear of a two-digit number in the middle.
        Padlock(c, new SKPoint(w - 29, 31), 0.6f);
    }

    static void Padlock(SKCanvas c, SKPoint centre, float scale)
    {
        c.Save();
        c.Translate(centre.X, centre.Y);
        c.Scale(scale);
        using var shackle = Stroke(Ink, 12);
        using var shacklePath = Shape(b =>
        {
            b.MoveTo(-10, 0);
            b.LineTo(-10, -10);
            b.ArcTo(new SKRect(-10, -20, 10, 0), 180, 180, false);
            b.LineTo(10, 0);
        });
        c.DrawPath(shacklePath, shackle);
        using var shackleFace = Stroke(new SKColor(0xC9, 0xCF, 0xE0), 5);
        c.DrawPath(shacklePath, shackleFace);
        using var box = RoundRect(new SKRect(-19, -4, 19, 24), 6);
        using var boxFill = Vertical(-4, 24, [Amber, new SKColor(0xE0, 0x8A, 0x10)]);
        Inked(c, box, boxFill, 4.5f);
        using var hole = Fill(Ink);
        c.DrawCircle(0, 7, 4, hole);
        c.DrawRect(-1.8f, 8, 3.6f, 9, hole);
        c.Restore();
    }

    public static void Thumb(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(3, 3, w - 3, h - 3);
        using var body = RoundRect(outer, 15);
        using var fill = Vertical(outer.Top, outer.Bottom, [new SKColor(0xE4, 0xE9, 0xF4), new SKColor(0xC4, 0xCC, 0xE0)]);
        c.DrawPath(body, fill);
        using var shade = Stroke(new SKColor(0x9A, 0xA4, 0xC2), 3);
        c.DrawLine(18, 9, w - 18, 9, shade);
        using var ink = Outline(4.5f);
        c.DrawPath(body, ink);
    }

    /// The tile of the item in use: teal like a chosen button, with a thicker rim, so it stands out in a row of plain tiles.
    public static void ThumbChosen(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(3, 3, w - 3, h - 3);
        using var body = RoundRect(outer, 15);
        using var fill = Vertical(outer.Top, outer.Bottom, [new SKColor(0xB8, 0xF5, 0xEE), new SKColor(0x5E, 0xDD, 0xD0), Teal]);
        c.DrawPath(body, fill);
        using var shine = Stroke(SKColors.White.WithAlpha(150), 3);
        c.DrawLine(18, 9, w - 18, 9, shine);
        using var ink = Outline(6.5f);
        c.DrawPath(body, ink);
    }

    /// The paint in use: the swatch with a bold dark tick, which the paint's tint leaves dark.
    public static void SwatchChosen(SKCanvas c, int w, int h)
    {
        Swatch(c, w, h);
        using var tick = Shape(b =>
        {
            b.MoveTo(w * 0.3f, h * 0.52f);
            b.LineTo(w * 0.45f, h * 0.67f);
            b.LineTo(w * 0.72f, h * 0.36f);
        });
        using var halo = Stroke(SKColors.White, 15);
        halo.StrokeCap = SKStrokeCap.Round;
        halo.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(tick, halo);
        using var mark = Stroke(Ink, 8);
        mark.StrokeCap = SKStrokeCap.Round;
        mark.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(tick, mark);
    }

    /// White so the game's multiplicative tint gives the exact paint colour; the slight grey at the bottom
    /// and the pure-white gloss survive the tint as shading.
    public static void Swatch(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(6, 6, w - 6, h - 6);
        using var body = RoundRect(outer, 20);
        using var fill = Vertical(outer.Top, outer.Bottom, [SKColors.White, new SKColor(0xF2, 0xF2, 0xF2), new SKColor(0xC8, 0xC8, 0xC8)], [0, 0.5f, 1]);
        c.DrawPath(body, fill);
        using var rim = Stroke(new SKColor(0xB0, 0xB0, 0xB0), 3);
        c.DrawLine(22, h - 15, w - 22, h - 15, rim);
        using var ink = Outline(6);
        c.DrawPath(body, ink);
        using var gloss = Shape(b =>
        {
            b.MoveTo(19, 46);
            b.QuadTo(18, 19, 46, 18);
        });
        using var glossPaint = Stroke(SKColors.White, 7);
        c.DrawPath(gloss, glossPaint);
        using var dot = Fill(SKColors.White);
        c.DrawCircle(58, 18, 3.5f, dot);
    }
}
