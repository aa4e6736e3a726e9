/*
 * Draws three small icons, a coin, a shield and a padlock badge, each as a separate entry point
 * that the shop's recipes call with a canvas and its size. The coin is handed on to Coins, whose
 * gold shades the padlock also borrows, so a change of colour there shows here too. Shield and
 * padlock are stacked from shadow to highlight, and later shapes hide the loose ends of earlier
 * ones.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Shop;

/// The small icons of the counters and the shop: shield and padlock, big and bold enough to read at a glance.
internal static class Badges
{
    static readonly SKColor CyanPale = new(0xC0, 0xF8, 0xFF);
    static readonly SKColor Cyan = new(0x32, 0xD4, 0xF0);
    static readonly SKColor CyanDeep = new(0x10, 0x90, 0xC8);

    /// <summary>
    /// The radius follows the width alone: 96 gives about 40, and with half the outline about 43,
    /// inside the 48 available. With face at 1 the coin has no depth, so no edge is drawn.
    /// </summary>
    public static void Coin(SKCanvas c, int w, int h) =>
        Coins.Draw(c, new SKPoint(w / 2f, h / 2f), w * 0.42f, 5, face: 1, sparkle: false);

    /// The race's shield in the race's cyan, with its paler half and a gloss, so the counter matches the button.
    public static void Shield(SKCanvas c, int w, int h)
    {
        var x = w / 2f;
        var top = 8f;
        var tall = h - 16f;
        // ShieldPath is 78 units tall, so this scale fits it between 8-pixel margins: 96 high
        // gives 80 / 78. Width plays no part beyond centring, so a narrow canvas could cut the
        // sides.
        var s = tall / 78;
        using var shadow = ShieldPath(x + 2, top + 4, s);
        using var shade = Fill(Ink.Alpha(0.3f));
        c.DrawPath(shadow, shade);
        using var shield = ShieldPath(x, top, s);
        using var fill = Vertical(top, top + tall, [CyanPale, Cyan, CyanDeep], [0, 0.45f, 1]);
        Inked(c, shield, fill, 5.5f);
        using var half = Shape(b =>
        {
            // Covers the left half only, kept inside the outline from 12 to 66 of the 78 units, so
            // a border of the cyan fill remains around it.
            b.MoveTo(x, top + 12 * s);
            b.LineTo(x, top + 66 * s);
            b.CubicTo(x - 18 * s, top + 56 * s, x - 26 * s, top + 40 * s, x - 25 * s, top + 18 * s);
            b.CubicTo(x - 16 * s, top + 18 * s, x - 8 * s, top + 16 * s, x, top + 12 * s);
            b.Close();
        });
        using var pale = Fill(SKColors.White.Alpha(0.7f));
        c.DrawPath(half, pale);
        using var seam = Stroke(CyanDeep, 2.5f);
        c.DrawLine(x, top + 12 * s, x, top + 66 * s, seam);
    }

    /// <summary>
    /// Traces the outline clockwise from the top point, down the right side to the tip and back up
    /// the left. The left curves mirror the right ones, so an edit to one side needs the same on
    /// the other.
    /// </summary>
    static SKPath ShieldPath(float x, float top, float s) => Shape(b =>
    {
        b.MoveTo(x, top);
        b.CubicTo(x + 14 * s, top + 9 * s, x + 26 * s, top + 11 * s, x + 34 * s, top + 10 * s);
        b.CubicTo(x + 36 * s, top + 44 * s, x + 24 * s, top + 66 * s, x, top + 78 * s);
        b.CubicTo(x - 24 * s, top + 66 * s, x - 36 * s, top + 44 * s, x - 34 * s, top + 10 * s);
        b.CubicTo(x - 26 * s, top + 11 * s, x - 14 * s, top + 9 * s, x, top);
        b.Close();
    });

    /// A dark round badge with a gold padlock: the item is not the player's yet.
    public static void Lock(SKCanvas c, int w, int h)
    {
        var centre = new SKPoint(w / 2f, h / 2f);
        using var shadow = Glow(new SKPoint(centre.X, centre.Y + 4), w / 2f, Ink, 0.45f);
        c.DrawCircle(centre.X, centre.Y + 4, w / 2f, shadow);
        using var disc = Circle(centre, w / 2f - 6);
        using var discFill = Vertical(6, h - 6, [new SKColor(0x5A, 0x62, 0x8E), Dusk, Night]);
        Inked(c, disc, discFill, 5);
        using var rim = Stroke(Paper.Alpha(0.3f), 2);
        c.DrawCircle(centre, w / 2f - 12, rim);

        // From here the padlock uses fixed pixel offsets from the centre, so it keeps its size if
        // the badge grows.
        var x = centre.X;
        var y = centre.Y;
        using var shackle = Shape(b =>
        {
            b.MoveTo(x - 13, y + 2);
            b.LineTo(x - 13, y - 10);
            // The arc is the top half of a circle of radius 13 centred at y - 10, so it meets both
            // legs exactly where they end.
            b.ArcTo(new SKRect(x - 13, y - 23, x + 13, y + 3), 180, 180, false);
            b.LineTo(x + 13, y + 2);
        });
        // Two strokes on one path make the outline: 13 of ink under 6 of chrome leaves 3.5 showing
        // on each side.
        using var shackleInk = Stroke(Ink, 13);
        c.DrawPath(shackle, shackleInk);
        using var chrome = Stroke(new SKColor(0xD4, 0xDA, 0xE8), 6);
        c.DrawPath(shackle, chrome);
        using var shackleShine = Stroke(SKColors.White, 2);
        c.DrawArc(new SKRect(x - 14, y - 24, x + 12, y + 2), 200, 50, false, shackleShine);

        // The body starts at y - 4, above the shackle's ends at y + 2, so it must be drawn after
        // the shackle to cover them.
        var body = new SKRect(x - 21, y - 4, x + 21, y + 27);
        using var box = RoundRect(body, 7);
        using var boxFill = Vertical(body.Top, body.Bottom, [Coins.Pale, Coins.Gold, Coins.Deep], [0, 0.4f, 1]);
        Inked(c, box, boxFill, 4.5f);
        using var shine = Stroke(SKColors.White.Alpha(0.8f), 2.5f);
        c.DrawLine(body.Left + 7, body.Top + 4, body.Right - 7, body.Top + 4, shine);
        using var hole = Fill(Ink);
        c.DrawCircle(x, y + 9, 4.5f, hole);
        // Starts above the bottom of the round hole, at y + 13.5, so the two shapes join into one
        // keyhole.
        using var slot = Polygon(new(x - 2, y + 11), new(x + 2, y + 11), new(x + 3.5f, y + 20), new(x - 3.5f, y + 20));
        c.DrawPath(slot, hole);
    }
}
