/*
 * Draws a gear indicator for four kinds of gearbox, with the caller passing the state to show: a
 * direction, a gear number or a shifted flag. The four share a plate, the lit and unlit colours
 * and the stroked lettering, and three of them set a sunken window or groove into the plate. Most
 * inner positions are fixed pixels, so w and h mainly size the plate and the picture must be big
 * enough for them. Gear numbers run from 0 for neutral to 5 and are used directly as lookup keys,
 * without a range check.
 */
using SkiaSharp;
using static Redline.Art.Hud.HudKit;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Hud;

/// The gear panels: a sequential paddle pair, a bike's digit display with its 1-N-2-3-4-5 ladder,
/// a car's H gate with the knob in its gear, and the automatic's "A". Lit parts are amber and glow.
internal static class Gears
{
    static readonly SKColor Lit = new(0xFF, 0xC8, 0x3A);
    static readonly SKColor Unlit = new(0x3A, 0x40, 0x62);
    static readonly SKColor Dim = Paper.Alpha(0.35f);

    /// <summary>
    /// The bottom margin is larger than the others to leave room for the plate's shadow, which
    /// reaches 4 px below the plate.
    /// </summary>
    static SKRect Panel(int w, int h) => new(5, 5, w - 5, h - 9);

    /// lit: +1 the up paddle, -1 the down paddle, 0 none.
    public static void Sequential(SKCanvas c, int w, int h, int lit)
    {
        Plate(c, Panel(w, h), 28);
        using var stalk = Fill(Ink);
        // Drawn before the paddles, which cover it except in the 16 px gap between them, where it
        // shows as the lever joining the two.
        c.DrawRoundRect(new SKRect(w / 2f - 9, 60, w / 2f + 9, 212), 9, 9, stalk);
        Paddle(c, new SKRect(34, 28, w - 34, 128), up: true, lit == 1);
        Paddle(c, new SKRect(34, 144, w - 34, 244), up: false, lit == -1);
    }

    /// <summary>
    /// Stacks an ink slab, a lip and a face, each over the one before. The glow comes first so that
    /// the paddle hides its middle and it shows around the edges.
    /// </summary>
    static void Paddle(SKCanvas c, SKRect r, bool up, bool lit)
    {
        if (lit)
        {
            using var glow = Glow(new SKPoint(r.MidX, r.MidY), r.Width * 0.75f, Amber, 0.75f);
            c.DrawCircle(r.MidX, r.MidY, r.Width * 0.75f, glow);
        }
        // Wider at the end that is pushed, so the pair reads as two paddles of one lever.
        var narrow = 14f;
        // The up paddle is drawn in by 14 at its top corners and the down paddle at its bottom
        // ones, so their wide edges face each other.
        using var body = up
            ? Slab(r.Left, r.Top, r.Right, r.Bottom, narrow, 0)
            : Slab(r.Left, r.Top, r.Right, r.Bottom, 0, narrow);
        using var inkFill = Fill(Ink);
        c.DrawPath(body, inkFill);
        var lipColour = lit ? new SKColor(0xC8, 0x62, 0x10) : new SKColor(0x22, 0x26, 0x40);
        using var lip = up
            ? Slab(r.Left + 6, r.Top + 6, r.Right - 6, r.Bottom - 6, narrow, 0)
            : Slab(r.Left + 6, r.Top + 6, r.Right - 6, r.Bottom - 6, 0, narrow);
        using var lipFill = Fill(lipColour);
        c.DrawPath(lip, lipFill);
        // Ends 8 px higher than the lip, which therefore shows as a thick edge below. Passing the
        // same narrowing to the three slabs keeps their sides in step.
        using var face = up
            ? Slab(r.Left + 6, r.Top + 6, r.Right - 6, r.Bottom - 14, narrow, 0)
            : Slab(r.Left + 6, r.Top + 6, r.Right - 6, r.Bottom - 14, 0, narrow);
        SKColor[] colours = lit ? [Paper, Lit, Amber] : [new SKColor(0x6A, 0x72, 0x96), Steel, Unlit];
        using var faceFill = Vertical(r.Top, r.Bottom - 14, colours);
        c.DrawPath(face, faceFill);
        using var shine = Stroke(SKColors.White.Alpha(lit ? 0.8f : 0.35f), 4);
        var inset = up ? narrow : 0;
        c.DrawLine(r.Left + 24 + inset, r.Top + 12, r.Right - 24 - inset, r.Top + 12, shine);
        // The face runs from Top + 6 to Bottom - 14, so its middle is MidY - 4 and the sign is
        // centred on that, not on the whole paddle.
        Glyphs.Draw(c, up ? "+" : "-", new SKPoint(r.MidX, r.MidY - 4), 62, 0.22f, lit ? Ink : Paper.Alpha(0.7f));
    }

    /// A rounded slab whose top or bottom edge is drawn in by the given amount at each side.
    static SKPath Slab(float l, float t, float r, float b, float topIn, float bottomIn) =>
        Vehicles.Kit.Round(16, new SKPoint(l + topIn, t), new SKPoint(r - topIn, t), new SKPoint(r - bottomIn, b), new SKPoint(l + bottomIn, b));

    /// <summary>
    /// The order is the order on screen, with neutral between first and second. Each character
    /// needs a shape in Glyphs, which throws for one it does not know.
    /// </summary>
    static readonly string Ladder = "1N2345";

    /// gear: 0 neutral, 1 to 5.
    public static void Bike(SKCanvas c, int w, int h, int gear)
    {
        Plate(c, Panel(w, h), 28);
        var window = new SKRect(32, 26, w - 32, 178);
        Well(c, window, 20);
        Segments(c, new SKRect(window.MidX - 40, window.Top + 22, window.MidX + 44, window.Bottom - 22), gear);
        using var glass = Stroke(SKColors.White.Alpha(0.1f), 10);
        c.DrawLine(window.Left + 24, window.Top + 20, window.Left + 54, window.Top + 20, glass);

        // Turns the number into the ladder's character: 0 gives 'N' and 3 gives '3'. Exactly one
        // cell matches for gears 0 to 5.
        var shown = gear == 0 ? 'N' : (char)('0' + gear);
        const float cell = 28, gap = 2, top = 196, height = 44;
        // Centres the row: six cells of 28 and five gaps of 2 make 178, so it starts 89 left of
        // the middle. The tray adds 6 on each side, taking off the gap that would follow the last
        // cell.
        var left = w / 2f - (Ladder.Length * cell + (Ladder.Length - 1) * gap) / 2;
        var tray = new SKRect(left - 6, top - 6, left + Ladder.Length * (cell + gap) - gap + 6, top + height + 6);
        Well(c, tray, 12);
        for (var i = 0; i < Ladder.Length; i++)
        {
            var x = left + i * (cell + gap);
            var on = Ladder[i] == shown;
            var r = new SKRect(x, top, x + cell, top + height);
            if (on)
            {
                using var body = RoundRect(r, 8);
                using var fill = Vertical(r.Top, r.Bottom, [Paper, Lit, Amber]);
                Inked(c, body, fill, 3);
            }
            Glyphs.Draw(c, Ladder[i].ToString(), new SKPoint(r.MidX, r.MidY), 22, 0.2f, on ? Ink : Dim);
        }
    }

    // Segments a to g clockwise from the top, g across the middle.
    static readonly Dictionary<int, string> SegmentsOf = new()
    {
        [0] = "efabc", [1] = "bc", [2] = "abged", [3] = "abgcd", [4] = "fgbc", [5] = "afgcd",
    };

    /// A seven-segment digit leaning forward like the lettering of the game; the unlit segments show faintly.
    static void Segments(SKCanvas c, SKRect box, int gear)
    {
        // Throws KeyNotFoundException for a gear outside 0 to 5.
        var on = SegmentsOf[gear];
        c.Save();
        c.Translate(box.MidX, box.MidY);
        // Skewing between two opposite translations leans the digit about the box's centre, so it
        // stays in place. A negative factor moves the top right and the bottom left: 54 px above
        // the centre shifts by about 6.5.
        c.Skew(-0.12f, 0);
        c.Translate(-box.MidX, -box.MidY);
        var t = box.Width * 0.2f;
        var midY = box.MidY;
        var pieces = new (char name, SKPoint a, SKPoint b)[]
        {
            ('a', new(box.Left + t / 2, box.Top), new(box.Right - t / 2, box.Top)),
            ('b', new(box.Right, box.Top + t / 2), new(box.Right, midY - t / 2)),
            ('c', new(box.Right, midY + t / 2), new(box.Right, box.Bottom - t / 2)),
            ('d', new(box.Left + t / 2, box.Bottom), new(box.Right - t / 2, box.Bottom)),
            ('e', new(box.Left, midY + t / 2), new(box.Left, box.Bottom - t / 2)),
            ('f', new(box.Left, box.Top + t / 2), new(box.Left, midY - t / 2)),
            ('g', new(box.Left + t / 2, midY), new(box.Right - t / 2, midY)),
        };
        using var glow = Stroke(Amber.Alpha(0.3f), t * 1.9f);
        using var off = Stroke(Unlit.Alpha(0.55f), t * 0.8f);
        using var lit = Stroke(Lit, t * 0.8f);
        using var core = Stroke(Paper.Alpha(0.85f), t * 0.22f);
        // Three passes over the segments, so that a glow never lies on top of a neighbouring
        // segment and the pale cores end up above everything else.
        foreach (var (name, a, b) in pieces)
            if (on.Contains(name)) c.DrawLine(Shorten(a, b), Shorten(b, a), glow);
        foreach (var (name, a, b) in pieces)
            c.DrawLine(Shorten(a, b), Shorten(b, a), on.Contains(name) ? lit : off);
        foreach (var (name, a, b) in pieces)
            if (on.Contains(name)) c.DrawLine(Shorten(a, b), Shorten(b, a), core);
        c.Restore();

        // Moves an end towards the other by 0.22 t, leaving a gap at the corners. With a box 84
        // wide, t is 16.8 and the top segment is 67.2 long; it loses about 3.7 at each end. The
        // two points must differ, since the distance between them is the divisor.
        SKPoint Shorten(SKPoint from, SKPoint to)
        {
            var d = to - from;
            var k = t * 0.22f / d.Length;
            return new SKPoint(from.X + d.X * k, from.Y + d.Y * k);
        }
    }

    // The H gate: odd gears forward, even back, fifth on its own to the right; neutral across the middle.
    static readonly SKPoint[] Slots = [new(110, 132), new(58, 76), new(58, 190), new(110, 76), new(110, 190), new(162, 76)];

    /// <summary>
    /// The array index is the gear, so the knob and the lit number come from the same value.
    /// Neutral lights no number, because the loop starts at 1, and puts the knob at the centre of
    /// the gate.
    /// </summary>
    public static void Car(SKCanvas c, int w, int h, int gear)
    {
        Plate(c, Panel(w, h), 28);
        var n = Slots[0];
        using var gate = Shape(b =>
        {
            // The cross bar joins the three columns at neutral's height. The fifth gear's leg
            // stops there, as it has no partner below.
            b.MoveTo(Slots[1].X, n.Y);
            b.LineTo(Slots[5].X, n.Y);
            b.MoveTo(Slots[1]);
            b.LineTo(Slots[2]);
            b.MoveTo(Slots[3]);
            b.LineTo(Slots[4]);
            b.MoveTo(Slots[5]);
            b.LineTo(Slots[5].X, n.Y);
        });
        using var rim = Stroke(Ink, 34);
        // The whole path is stroked wide and then narrow, leaving a 6 px ink rim. Finishing the
        // legs one at a time would draw rims across the junctions.
        c.DrawPath(gate, rim);
        using var groove = Stroke(Glass, 22);
        c.DrawPath(gate, groove);

        for (var g = 1; g <= 5; g++)
        {
            var slot = Slots[g];
            // Numbers go 46 px beyond the end of the slot, above for the forward gears and below
            // for the others: first at y 30, second at y 236.
            var at = new SKPoint(slot.X, slot.Y < n.Y ? slot.Y - 46 : slot.Y + 46);
            var on = g == gear;
            if (on)
            {
                using var glow = Glow(at, 26, Amber, 0.7f);
                c.DrawCircle(at, 26, glow);
            }
            Glyphs.Draw(c, ((char)('0' + g)).ToString(), at, 26, 0.2f, on ? Lit : Dim, on ? 3 : 0);
        }

        var knob = Slots[gear];
        using var shadow = Fill(Ink.Alpha(0.5f));
        c.DrawOval(new SKRect(knob.X - 24, knob.Y - 12, knob.X + 30, knob.Y + 30), shadow);
        using var ink = Fill(Ink);
        c.DrawCircle(knob, 27, ink);
        // The gradient's centre lies up and to the left of the knob, on the same side as the white
        // spark, so both suggest one light.
        using var ball = Radial(new SKPoint(knob.X - 8, knob.Y - 10), 34, [Paper, Lit, Amber, new SKColor(0xC8, 0x62, 0x10)], [0, 0.25f, 0.6f, 1]);
        c.DrawCircle(knob, 22, ball);
        using var spark = Fill(SKColors.White.Alpha(0.9f));
        c.DrawOval(new SKRect(knob.X - 14, knob.Y - 15, knob.X - 4, knob.Y - 8), spark);
    }

    /// <summary>
    /// The letter looks the same in both states; the arrow alone reports the shift, through its
    /// colours, a heavier outline and a burst behind it.
    /// </summary>
    public static void Auto(SKCanvas c, int w, int h, bool shifted)
    {
        Plate(c, Panel(w, h), 26);
        var window = new SKRect(26, 22, 126, h - 30);
        Well(c, window, 18);
        var centre = new SKPoint(window.MidX, window.MidY + 1);
        using var glow = Glow(centre, 50, Amber, 0.55f);
        c.DrawCircle(centre, 50, glow);
        Glyphs.Draw(c, "A", centre, 58, 0.2f, Lit, 4);

        var arrow = new SKPoint(170, h / 2f - 2);
        if (shifted)
        {
            using var burst = Glow(arrow, 44, Amber, 0.8f);
            c.DrawCircle(arrow, 44, burst);
            using var ray = Stroke(Paper, 4);
            for (var i = 0; i < 8; i++)
            {
                // The half step of 22.5 degrees keeps rays away from straight up, where the arrow
                // points. They start 30 px out, beyond the tip at 26, so the arrow does not cover
                // them.
                var a = i * 45f + 22.5f;
                c.DrawLine(At(arrow, 30, a), At(arrow, 40, a), ray);
            }
        }
        using var head = Vehicles.Kit.Round(3, new SKPoint(arrow.X, arrow.Y - 26), new SKPoint(arrow.X + 22, arrow.Y - 2),
            new SKPoint(arrow.X + 9, arrow.Y - 2), new SKPoint(arrow.X + 9, arrow.Y + 22), new SKPoint(arrow.X - 9, arrow.Y + 22),
            new SKPoint(arrow.X - 9, arrow.Y - 2), new SKPoint(arrow.X - 22, arrow.Y - 2));
        using var fill = shifted ? Vertical(arrow.Y - 26, arrow.Y + 22, [Paper, Lit, Amber]) : Fill(Unlit);
        Inked(c, head, fill, shifted ? 5 : 4);
    }
}
