/*
 * Paints the two instrument faces and the needle that turns over them. Tacho and Speedo build up
 * from the back: Face, then the coloured bands where there are any, then Ticks, Numbers and Hub,
 * each covering what came before. Nearly all measures are fractions of the picture's width, so a
 * dial can be made at another size and keep its look. Ticks and Numbers each spread their own
 * count over the same Start and Span, so the two counts have to be kept in step by the caller.
 * Needle takes its length from TickInner, which ties it to the ring of a dial of equal size.
 */
using SkiaSharp;
using static Redline.Art.Hud.HudKit;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Hud;

/// The rev counter and speedometer: an amber bezel like the countdown badge round a dark face, ticks over
/// 260 degrees from -130 (rest) to +130, and needles the game turns about the picture centre.
internal static class Dials
{
    const float Start = -130, Span = 260;

    /// The tick ring scales with the picture; the needles reach to just inside it.
    static float TickOuter(float size) => size * 0.375f;

    /// <summary>
    /// At a width of 400 the ring runs from radius 122 to 150. Numbers and Needle measure from this
    /// inner edge, so lengthening the major ticks pushes both inwards.
    /// </summary>
    static float TickInner(float size) => TickOuter(size) - size * 0.07f;

    public static void Tacho(SKCanvas c, int w, int h)
    {
        var centre = new SKPoint(w / 2f, h / 2f);
        Face(c, w, centre);
        // A tick a thousand revs, the redline from +70 up.
        Band(c, centre, w, 70, 130, Red, 1f);
        // Nine thousands share 260 degrees, about 28.9 each, so amber starts near 6.2 thousand and
        // red near 6.9, just before the 7 at 72.2 degrees.
        Band(c, centre, w, 50, 70, Amber, 0.9f);
        Ticks(c, centre, w, majors: 9, minors: 2);
        Numbers(c, centre, w, ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"], w * 0.065f);
        Hub(c, centre, w);
    }

    public static void Speedo(SKCanvas c, int w, int h)
    {
        var centre = new SKPoint(w / 2f, h / 2f);
        Face(c, w, centre);
        // Six majors need the seven labels below, one more than the intervals. Four minors to each
        // interval of 40 make a tick worth 10.
        Ticks(c, centre, w, majors: 6, minors: 4);
        Numbers(c, centre, w, ["0", "40", "80", "120", "160", "200", "240"], w * 0.058f);
        Hub(c, centre, w);
    }

    static void Face(SKCanvas c, float size, SKPoint centre)
    {
        var r = size / 2 - 6;
        using var shadow = Glow(new SKPoint(centre.X, centre.Y + size * 0.02f), r + 6, Ink, 0.5f);
        c.DrawCircle(centre, r + 6, shadow);
        using var ink = Fill(Ink);
        c.DrawCircle(centre, r, ink);
        // At a width of 400, r is 194, the amber bezel reaches 186, the ink inside it 171.2 and
        // the dark face 164. The discs are painted from the largest down, so each shows only as a
        // ring round the next.
        var bezel = r - size * 0.02f;
        using var ring = Vertical(centre.Y - bezel, centre.Y + bezel, [new SKColor(0xFF, 0xD6, 0x66), Amber, new SKColor(0xE0, 0x7E, 0x10)]);
        c.DrawCircle(centre, bezel, ring);
        using var bezelShine = Stroke(SKColors.White.Alpha(0.55f), size * 0.012f);
        c.DrawArc(Square(centre, bezel - size * 0.014f), 200, 70, false, bezelShine);
        var face = r - size * 0.075f;
        c.DrawCircle(centre, face + size * 0.018f, ink);
        using var disc = Radial(new SKPoint(centre.X, centre.Y - face * 0.35f), face * 1.35f,
            [new SKColor(0x3A, 0x40, 0x72), Dusk, Night, Glass], [0, 0.35f, 0.7f, 1]);
        c.DrawCircle(centre, face, disc);
        using var inner = Stroke(Paper.Alpha(0.12f), size * 0.008f);
        c.DrawCircle(centre, face - size * 0.03f, inner);
    }

    /// A coloured stretch of the scale, painted under the ticks.
    static void Band(SKCanvas c, SKPoint centre, float size, float from, float to, SKColor colour, float strength)
    {
        var width = size * 0.06f;
        // A stroke is centred on its radius, so half the width is taken off to bring the band's
        // outer edge level with the ends of the ticks.
        var radius = TickOuter(size) - width / 2;
        using var band = Stroke(colour.Alpha(strength), width);
        // A butt cap ends the band exactly at its angles; another cap would run past them, and
        // amber would spill over the red it meets at 70.
        band.StrokeCap = SKStrokeCap.Butt;
        c.DrawArc(Square(centre, radius), Sweep(from), to - from, false, band);
    }

    static void Ticks(SKCanvas c, SKPoint centre, float size, int majors, int minors)
    {
        var outer = TickOuter(size);
        var steps = majors * minors;
        using var major = Stroke(Paper, size * 0.02f);
        using var minor = Stroke(Paper.Alpha(0.8f), size * 0.01f);
        // Both ends of the scale get a tick, so 18 steps draw 19. Span is a float, so the division
        // keeps its fraction: on the rev counter i = 9 lands on 0 degrees and i = 1 on about
        // -115.6.
        for (var i = 0; i <= steps; i++)
        {
            var angle = Start + Span * i / steps;
            var isMajor = i % minors == 0;
            var inner = isMajor ? TickInner(size) : outer - size * 0.04f;
            c.DrawLine(At(centre, inner, angle), At(centre, outer, angle), isMajor ? major : minor);
        }
    }

    static void Numbers(SKCanvas c, SKPoint centre, float size, string[] labels, float height)
    {
        for (var i = 0; i < labels.Length; i++)
        {
            // Wider labels sit further in, so their corners keep clear of the ticks.
            var radius = TickInner(size) - height * 0.95f - Glyphs.Measure(labels[i]) * height * 0.3f;
            // Dividing by one less than the count puts the first label at -130 and the last at
            // +130. At least two labels are needed, as a single one would divide zero by zero.
            var angle = Start + Span * i / (labels.Length - 1);
            // Ten labels mark the rev counter, whose 7, 8 and 9 fall in the red band. Without that
            // test the speedometer's 200, at about 86.7 degrees, would turn red too; a rev counter
            // with another number of labels would lose the colour.
            var colour = angle >= 70 && labels.Length == 10 ? new SKColor(0xFF, 0x7A, 0x6E) : Paper;
            Glyphs.Draw(c, labels[i], At(centre, radius, angle), height, 0.17f, colour);
        }
    }

    /// The sunken seat the needle's cap sits in, and the house's red speed ticks in the empty foot of the face.
    static void Hub(SKCanvas c, SKPoint centre, float size)
    {
        using var tick = Fill(Red);
        // The marks are laid out for a 400 pixel dial and scaled by u. They start at -30, -10 and
        // 10 and are 19 wide, so the row is centred to within a pixel.
        var u = size / 400;
        for (var i = 0; i < 3; i++)
        {
            var x = centre.X - 30 * u + i * 20 * u;
            var y = centre.Y + 118 * u;
            using var p = Polygon(new(x + 8 * u, y - 10 * u), new(x + 19 * u, y - 10 * u), new(x + 11 * u, y + 10 * u), new(x, y + 10 * u));
            c.DrawPath(p, tick);
        }
        using var seat = Fill(Ink.Alpha(0.45f));
        c.DrawCircle(centre, size * 0.1f, seat);
        using var ring = Stroke(Paper.Alpha(0.18f), size * 0.008f);
        c.DrawCircle(centre, size * 0.1f, ring);
        using var gloss = Stroke(SKColors.White.Alpha(0.12f), size * 0.03f);
        // The same radius as the disc in Face, worked out again here; a change there has to be
        // repeated or the gloss will shift against the edge.
        var face = size / 2 - 6 - size * 0.075f;
        c.DrawArc(Square(centre, face - size * 0.06f), 205, 60, false, gloss);
    }

    /// Points straight up; the game turns it. A tapering blade, orange-red with a white core, capped at the centre.
    public static void Needle(SKCanvas c, int w, int h)
    {
        var centre = new SKPoint(w / 2f, h / 2f);
        var size = (float)w;
        // The tip stops 2% of the width short of the major ticks, at radius 114 on a 400 pixel
        // picture. Since this counts the needle's own width, it fits only when shown at the dial's
        // size.
        var tip = centre.Y - (TickInner(size) - size * 0.02f);
        var root = size * 0.042f;
        var tail = centre.Y + size * 0.06f;
        using var blade = Polygon(
            new(centre.X - root, centre.Y), new(centre.X - size * 0.01f, tip), new(centre.X + size * 0.01f, tip),
            new(centre.X + root, centre.Y), new(centre.X + root * 0.8f, tail), new(centre.X - root * 0.8f, tail));
        using var glow = Stroke(Flare.Alpha(0.35f), size * 0.04f);
        c.DrawPath(blade, glow);
        using var fill = Vertical(tip, tail, [new SKColor(0xFF, 0x9A, 0x3A), Flare, Red]);
        Inked(c, blade, fill, size * 0.012f);
        using var core = Stroke(SKColors.White, size * 0.012f);
        c.DrawLine(centre.X, centre.Y - size * 0.04f, centre.X, tip + size * 0.03f, core);

        var cap = size * 0.075f;
        using var ink = Fill(Ink);
        // Painted after the blade to hide its tail: at 400 pixels the cap's radius is 30, while
        // the tail's corners lie about 27.5 from the centre. Hub's seat, of radius 40, shows as a
        // ring around it.
        c.DrawCircle(centre, cap, ink);
        using var rim = Vertical(centre.Y - cap, centre.Y + cap, [new SKColor(0xFF, 0xD6, 0x66), Amber, new SKColor(0xC8, 0x6A, 0x10)]);
        c.DrawCircle(centre, cap - size * 0.012f, rim);
        using var dome = Radial(new SKPoint(centre.X - cap * 0.3f, centre.Y - cap * 0.35f), cap, [new SKColor(0x6A, 0x70, 0x90), Steel, Ink]);
        c.DrawCircle(centre, cap * 0.62f, dome);
        using var spark = Fill(SKColors.White.Alpha(0.8f));
        c.DrawCircle(centre.X - cap * 0.22f, centre.Y - cap * 0.25f, cap * 0.14f, spark);
    }
}
