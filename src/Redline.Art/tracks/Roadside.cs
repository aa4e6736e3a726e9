/*
 * Builds the drawing actions for what stands beside the road. Each method only captures its
 * settings and returns an action; measuring, random choices and painting happen when that action
 * is called with a canvas, in coordinates taken from the shared track constants. Items are placed
 * by even division of the width, at given positions, or from a seeded spread, and most are drawn
 * through Wrapped, which is given the item's x and a reach. Within an item, paint goes on from
 * back to front, so the order of the draw calls matters. Nothing is kept between calls.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;
using static Redline.Art.Tracks.Track;

namespace Redline.Art.Tracks;

/// What stands along the far side of the road: lamps, telegraph poles, signs, flags, billboards and neon.
/// Everything repeats on a spacing that divides the width.
internal static class Roadside
{
    /// <summary>
    /// Draws each lamp in the order halo, post, head, bulb, so that the glow lies behind the metal.
    /// The lamp's x is the foot of the post; the arm reaches right from it and the light hangs at
    /// about x + 26. A count of zero draws nothing, since the float division doesn't throw and the
    /// loop never starts.
    /// </summary>
    public static Action<SKCanvas> Lamps(int count, float height, SKColor post, SKColor light, float outline, float glow = 0.55f, float offset = 40) => c =>
    {
        var spacing = (float)W / count;
        for (var i = 0; i < count; i++)
        {
            var x = i * spacing + offset;
            var top = FarEdge - height;
            Wrapped(c, x, 80, () =>
            {
                using var halo = Glow(new SKPoint(x + 26, top + 6), 70, light, glow);
                c.DrawCircle(x + 26, top + 6, 70, halo);
                using var pole = Shape(b =>
                {
                    b.MoveTo(x, FarEdge - 4);
                    b.LineTo(x, top + 14);
                    b.QuadTo(x, top, x + 14, top);
                    b.LineTo(x + 30, top);
                });
                // The post is an open line, so its outline is a wider ink stroke laid beneath the
                // metal one. With an outline of 2 the ink is 9 wide and the metal 5, which leaves
                // 2 showing on each side.
                using var ink = Stroke(Ink, 5 + outline * 2);
                using var metal = Stroke(post, 5);
                c.DrawPath(pole, ink);
                c.DrawPath(pole, metal);
                using var head = RoundRect(new SKRect(x + 16, top - 4, x + 40, top + 6), 4);
                Painted(c, head, Fill(post), outline);
                // The bulb spans top + 4 to top + 9 while the head ends at top + 6, so it overlaps
                // the head by 2 and hangs 3 below. It has to be drawn after the head.
                using var bulb = Fill(Mix(light, SKColors.White, 0.6f));
                c.DrawRoundRect(new SKRect(x + 19, top + 4, x + 37, top + 9), 3, 3, bulb);
            });
        }
    };

    /// The pools of light the lamps throw onto the far lane, drawn over the road.
    public static Action<SKCanvas> LampPools(int count, SKColor light, float strength, float offset = 40) => c =>
    {
        var spacing = (float)W / count;
        for (var i = 0; i < count; i++)
        {
            // The extra 28 is the middle of the lamp head, which Lamps draws from x + 16 to x +
            // 40. The pools fall under the bulbs only while count and offset are the same as those
            // given to Lamps.
            var x = i * spacing + offset + 28;
            Wrapped(c, x, 170, () =>
            {
                using var pool = Glow(new SKPoint(x, FarLane), 170, light, strength);
                c.Save();
                // Squashing about the pool's own centre flattens the circle without moving it: 170
                // across stays 170, while the half-height becomes 76.5. The glow paint is squashed
                // along with it, and Restore keeps the scale from reaching later drawing.
                c.Scale(1, 0.45f, x, FarLane);
                c.DrawCircle(x, FarLane, 170, pool);
                c.Restore();
            });
        }
    };

    /// Wooden telegraph poles with wires sagging between them.
    public static Action<SKCanvas> Poles(int count, float baseY, float height, SKColor wood, float outline) => c =>
    {
        var spacing = (float)W / count;
        var top = baseY - height;
        using var wire = Stroke(Ink.Alpha(0.7f), 1.5f);
        for (var i = 0; i < count; i++)
        {
            var x = i * spacing + 20;
            // The two wires leave the pole at 6 and 16 below its top, inside the crossarms drawn
            // further down at 2 to 8 and 12 to 17. Move an arm and its wire together.
            foreach (var dy in new[] { 6f, 16f })
            {
                using var span = Shape(b =>
                {
                    b.MoveTo(x, top + dy);
                    // The control point lies 26 below the ends, so the wire itself sags by half
                    // that, 13, at mid-span. The last span ends at W + 20, one width on from the
                    // first pole at 20, so the line of wires closes on itself.
                    b.QuadTo(x + spacing / 2, top + dy + 26, x + spacing, top + dy);
                });
                Wrapped(c, x + spacing / 2, spacing / 2, () => c.DrawPath(span, wire));
            }
            Wrapped(c, x, 30, () =>
            {
                using var pole = Shape(b =>
                {
                    b.AddRect(new SKRect(x - 3.5f, top - 4, x + 3.5f, baseY));
                    b.AddRect(new SKRect(x - 18, top + 2, x + 18, top + 8));
                    b.AddRect(new SKRect(x - 13, top + 12, x + 13, top + 17));
                });
                Painted(c, pole, Fill(wood), outline);
            });
        }
    };

    /// Green direction signs on posts behind the barrier, their lettering suggested by pale bars.
    public static Action<SKCanvas> Signs(float[] xs, float baseY, SKColor board, float outline) => c =>
    {
        foreach (var x in xs)
            Wrapped(c, x, 110, () =>
            {
                var top = baseY - 150;
                using var post = Stroke(Ink, 6);
                using var steel = Stroke(new SKColor(0x9A, 0xA0, 0xB0), 4);
                // The posts stop at top + 40, behind a plate that reaches down to top + 66.
                // Drawing the plate afterwards hides their upper ends.
                foreach (var px in new[] { x - 60, x + 60 })
                {
                    c.DrawLine(px, baseY, px, top + 40, post);
                    c.DrawLine(px, baseY, px, top + 40, steel);
                }
                using var plate = RoundRect(new SKRect(x - 95, top, x + 95, top + 66), 8);
                Painted(c, plate, Vertical(top, top + 66, [Mix(board, SKColors.White, 0.12f), board]), outline);
                using var letters = Fill(Paper);
                using var rim = Stroke(Paper, 2);
                c.DrawRoundRect(new SKRect(x - 88, top + 6, x + 88, top + 60), 6, 6, rim);
                c.DrawRoundRect(new SKRect(x - 70, top + 16, x + 30, top + 24), 3, 3, letters);
                c.DrawRoundRect(new SKRect(x - 70, top + 34, x + 10, top + 42), 3, 3, letters);
                using var arrow = Polygon(new SKPoint(x + 52, top + 14), new SKPoint(x + 74, top + 33), new SKPoint(x + 52, top + 52), new SKPoint(x + 52, top + 42), new SKPoint(x + 40, top + 42), new SKPoint(x + 40, top + 24), new SKPoint(x + 52, top + 24));
                c.DrawPath(arrow, letters);
            });
    };

    /// Flags on tall poles, each flying in the same breeze.
    public static Action<SKCanvas> Flags(int count, float baseY, float height, SKColor[] colours, float outline, float offset = 0) => c =>
    {
        var spacing = (float)W / count;
        for (var i = 0; i < count; i++)
        {
            var x = i * spacing + spacing / 2 + offset;
            var top = baseY - height;
            // Colours are dealt out in turn, so the array must hold at least one when count is
            // above zero, or the remainder throws. The cycle meets itself evenly across the ends
            // of the width only if the number of colours divides count.
            var colour = colours[i % colours.Length];
            Wrapped(c, x, 70, () =>
            {
                using var pole = Stroke(Ink, 3.5f);
                c.DrawLine(x, baseY, x, top - 4, pole);
                using var flag = Shape(b =>
                {
                    b.MoveTo(x, top);
                    b.CubicTo(x + 20, top - 8, x + 34, top + 8, x + 56, top);
                    b.LineTo(x + 56, top + 32);
                    // The lower edge is the upper curve moved down by 32 and run backwards, so the
                    // cloth keeps the same depth along its wave. Change both curves together.
                    b.CubicTo(x + 34, top + 40, x + 20, top + 24, x, top + 32);
                    b.Close();
                });
                // Paper doubles as the signal for the chequered pattern, so a plain flag in
                // exactly that colour can't be asked for.
                if (colour == Paper)
                {
                    // The chequered flag.
                    Painted(c, flag, Fill(Paper), outline);
                    c.Save();
                    c.ClipPath(flag, antialias: true);
                    using var check = Fill(Ink);
                    // Seven columns of 8 fill the flag's width of 56, and five rows of 10 run from
                    // top - 8 to top + 42, enough to cover the crests and troughs of the wave. The
                    // clip trims the rest.
                    for (var cx = 0; cx < 7; cx++)
                        for (var cy = 0; cy < 5; cy++)
                            if ((cx + cy) % 2 == 0) c.DrawRect(x + cx * 8, top - 8 + cy * 10, 8, 10, check);
                    c.Restore();
                    // The squares cover the inner half of the edge, so the outline is stroked
                    // again once the clip is lifted.
                    using (var edge = Outline(outline)) c.DrawPath(flag, edge);
                }
                else Painted(c, flag, Vertical(top, top + 36, [Mix(colour, SKColors.White, 0.2f), colour]), outline);
                using var knob = Fill(Amber);
                c.DrawCircle(x, top - 5, 4, knob);
            });
        }
    };

    /// Advertising boards along a circuit's fence, in alternating house colours with a stripe of lettering.
    public static Action<SKCanvas> Boards(float baseY, float height, SKColor[] colours, float outline) => c =>
    {
        const int count = 8;
        const float spacing = W / (float)count;
        for (var i = 0; i < count; i++)
        {
            // Each board keeps 4 inside both ends of its own slot, so neighbours stand 8 apart and
            // the last ends at W - 4. None crosses the end of the width, which is why Wrapped
            // isn't needed here.
            var board = new SKRect(i * spacing + 4, baseY - height, (i + 1) * spacing - 4, baseY);
            using var plate = RoundRect(board, 3);
            var colour = colours[i % colours.Length];
            Painted(c, plate, Vertical(board.Top, board.Bottom, [Mix(colour, SKColors.White, 0.15f), colour]), outline);
            // Lettering in Paper would vanish on a Paper board, so that one gets red.
            using var letters = Fill(colour == Paper ? Red : Paper);
            // The lettering is shortened by 0, 10 or 20 in turn so that the boards don't all read
            // alike. Even the longest stops 14 short of the round badge at the right.
            c.DrawRoundRect(new SKRect(board.Left + 16, board.MidY - 4, board.Right - 40 - i % 3 * 10, board.MidY + 4), 3, 3, letters);
            c.DrawCircle(board.Right - 20, board.MidY, 6, letters);
        }
    };

    /// Glowing signs on the fronts of the near buildings of a city at night.
    public static Action<SKCanvas> Neon(int seed, int count, float top, float bottom, SKColor[] colours) => c =>
    {
        foreach (var (x, random) in Spread(seed, count))
        {
            // Colour, height, direction and size are drawn from the same generator in this order.
            // Reordering these lines, or adding a draw between them, changes the signs an existing
            // seed gives.
            var colour = random.Pick(colours);
            var y = random.Between(top, bottom);
            var vertical = random.Next(2) == 0;
            var size = vertical ? new SKSize(20, random.Between(60, 100)) : new SKSize(random.Between(60, 100), 22);
            Wrapped(c, x, size.Width + 40, () =>
            {
                // The y drawn above is the sign's upper edge, so a tall sign can hang as much as
                // 100 below the bottom limit.
                var rect = new SKRect(x - size.Width / 2, y, x + size.Width / 2, y + size.Height);
                using var halo = Glow(new SKPoint(rect.MidX, rect.MidY), MathF.Max(size.Width, size.Height), colour, 0.45f);
                c.DrawCircle(rect.MidX, rect.MidY, MathF.Max(size.Width, size.Height), halo);
                using var back = Fill(Ink.Alpha(0.9f));
                c.DrawRoundRect(rect, 5, 5, back);
                using var tube = Stroke(colour, 3);
                using var core = Stroke(Mix(colour, SKColors.White, 0.6f), 1.2f);
                c.DrawRoundRect(rect, 5, 5, tube);
                var inner = SKRect.Inflate(rect, -6, -6);
                // Upright signs get slanted rungs every 14, flat ones a single line. A sign 70
                // high has an inner height of 58, so rungs start at 2, 16, 30 and 44, and the last
                // slopes down to 50, still inside. The pale core goes over each coloured stroke to
                // make it look lit.
                if (vertical)
                    for (var ly = inner.Top + 2; ly < inner.Bottom - 4; ly += 14)
                    {
                        c.DrawLine(inner.Left + 2, ly, inner.Right - 2, ly + 6, tube);
                        c.DrawLine(inner.Left + 2, ly, inner.Right - 2, ly + 6, core);
                    }
                else
                {
                    c.DrawLine(inner.Left + 2, inner.MidY, inner.Right - 2, inner.MidY, tube);
                    c.DrawLine(inner.Left + 2, inner.MidY, inner.Right - 2, inner.MidY, core);
                }
            });
        }
    };
}
