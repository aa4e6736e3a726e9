/*
 * Draws the man-made and towering set pieces of a backdrop, such as cranes, tanks, a bridge,
 * rockets and a volcano. Each method only captures its arguments and returns an Action<SKCanvas>;
 * the drawing, and any reading of a passed array, happens when that action gets a canvas.
 * Statements inside run from back to front, because later paint covers earlier, and y grows
 * downwards, so heights are subtracted from a base line. Objects placed by a centre x go through
 * Wrapped with that centre and a sideways reach sized to their widest part. Variation comes from
 * the seeds passed in, not from shared state.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;
using static Redline.Art.Tracks.Track;

namespace Redline.Art.Tracks;

/// Big machines and structures: dock cranes, containers, chimneys and tanks, a bridge, rockets and domes, boats, a volcano.
internal static class Industry
{
    /// Gantry cranes for loading ships: two legs, a boom reaching out over the water and a cab.
    public static Action<SKCanvas> Cranes(float[] xs, float baseY, float scale, SKColor colour, float outline) => c =>
    {
        // The reach of 170 is set by the boom, which is lopsided: it ends 150 to the left of x but
        // only 90 to the right. A longer boom needs a longer reach as well.
        foreach (var x in xs)
            Wrapped(c, x, 170 * scale, () =>
            {
                // The boom lies 20 below this level and the mast peaks 30 above it, both times
                // scale. With baseY 300 and scale 1, top is 150, the boom 170 and the peak 120.
                var top = baseY - 150 * scale;
                using var steel = Stroke(colour, 7 * scale);
                // Ink is wider than steel by outline on either side: at scale 1 and outline 3, a
                // line of 13 under one of 7 leaves a rim of 3.
                using var ink = Stroke(Ink, 7 * scale + outline * 2);
                using var brace = Stroke(colour, 3 * scale);
                // Foot and head x of each leg. The legs lean in by 10 over their height, so at the
                // crossbeam, 60 up, they stand about 35 out and a beam drawn to 36 meets them.
                var legs = new[] { (x - 40 * scale, x - 30 * scale), (x + 40 * scale, x + 30 * scale) };
                // Every girder is drawn in ink before the first is drawn in steel. Finishing one
                // girder at a time would leave ink lines running across the joints.
                foreach (var stroke in new[] { ink, steel })
                {
                    foreach (var (foot, head) in legs) c.DrawLine(foot, baseY, head, top + 20 * scale, stroke);
                    c.DrawLine(x - 150 * scale, top + 20 * scale, x + 90 * scale, top + 20 * scale, stroke);
                    c.DrawLine(x - 36 * scale, baseY - 60 * scale, x + 36 * scale, baseY - 60 * scale, stroke);
                    c.DrawLine(x - 10 * scale, top - 30 * scale, x - 10 * scale, top + 20 * scale, stroke);
                    c.DrawLine(x - 10 * scale, top - 30 * scale, x - 150 * scale, top + 20 * scale, stroke);
                    c.DrawLine(x - 10 * scale, top - 30 * scale, x + 90 * scale, top + 20 * scale, stroke);
                }
                // Ten slanted struts sit on the boom from -130 to 68, in unscaled units; the last
                // ends at 79, short of the boom's end at 90.
                for (var bx = -130f; bx < 80; bx += 22)
                    c.DrawLine(x + bx * scale, top + 20 * scale, x + (bx + 11) * scale, top + 12 * scale, brace);
                using var cab = RoundRect(new SKRect(x - 70 * scale, top + 24 * scale, x - 48 * scale, top + 40 * scale), 3);
                Painted(c, cab, Fill(Paper), outline);
                using var cable = Stroke(Ink, 1.5f);
                c.DrawLine(x - 110 * scale, top + 20 * scale, x - 110 * scale, top + 80 * scale, cable);
                using var hook = Fill(Amber);
                // The hook is 16 wide and starts at -118, which centres it on the cable at -110.
                // Move the two together.
                c.DrawRect(x - 118 * scale, top + 80 * scale, 16 * scale, 8 * scale, hook);
            });
    };

    /// Shipping containers stacked two or three high in coloured blocks.
    public static Action<SKCanvas> Containers(int seed, float baseY, float outline, SKColor[] colours) => c =>
    {
        // One generator serves the whole row, giving a tier count and then a colour for each box.
        // An extra draw anywhere changes every stack after it.
        var random = new Random(seed);
        const float length = 64, height = 22;
        // Sixteen stacks of one container length fill the width exactly.
        for (var i = 0; i < 16; i++)
        {
            // The upper bound of Next is exclusive, so a stack has 0 to 3 boxes, and 0 leaves a
            // gap in the row.
            var tiers = random.Next(0, 4);
            for (var t = 0; t < tiers; t++)
            {
                // Tiers are counted upwards from baseY. Pulling both ends in by 1 leaves 2 between
                // neighbours: the first box runs from 1 to 63 and the next starts at 65. No box
                // crosses its own slot, so none needs Wrapped.
                var box = new SKRect(i * length + 1, baseY - (t + 1) * height, (i + 1) * length - 1, baseY - t * height);
                var colour = random.Pick(colours);
                using var body = Fill(colour);
                c.DrawRect(box, body);
                using var rib = Stroke(Mix(colour, Ink, 0.3f), 1.5f);
                // For the first box the ribs fall at 7, 13 and so on to 55. The strict comparison
                // drops the one at 61, which would crowd the right edge.
                for (var rx = box.Left + 6; rx < box.Right - 2; rx += 6) c.DrawLine(rx, box.Top + 3, rx, box.Bottom - 3, rib);
                using var ink = Stroke(Ink, outline);
                c.DrawRect(box, ink);
            }
        }
    };

    /// Factory chimneys with striped tops and drifting smoke.
    public static Action<SKCanvas> Chimneys(float[] xs, float baseY, float height, SKColor brick, SKColor smoke, float outline) => c =>
    {
        foreach (var x in xs)
            Wrapped(c, x, 120, () =>
            {
                var top = baseY - height;
                using var puff = Fill(smoke);
                // Puffs climb to the right and grow. The last sits at x + 94 with radius 25 and so
                // ends at x + 119, just inside the reach of 120; a seventh puff would need a
                // larger reach.
                for (var i = 0; i < 6; i++)
                    c.DrawCircle(x + 14 + i * 16, top - 14 - i * 7, 10 + i * 3, puff);
                // Drawn after the smoke so that the stack hides the near side of the first puff.
                // It tapers from a half-width of 14 at the foot to 9 at the top.
                using var stack = Polygon(new SKPoint(x - 14, baseY), new SKPoint(x - 9, top), new SKPoint(x + 9, top), new SKPoint(x + 14, baseY));
                Painted(c, stack, Vertical(top, baseY, [Mix(brick, SKColors.White, 0.15f), brick]), outline);
                using var band = Fill(Paper);
                c.DrawRect(x - 9, top + 6, 18, 6, band);
                // The second band is 2 wider than the first because the stack widens downwards.
                // The sizes are fixed, so they follow the taper closely only at some heights: at
                // height 100 the stack is exactly 20 wide here.
                c.DrawRect(x - 10, top + 20, 20, 6, band);
            });
    };

    /// Round storage tanks with a catwalk, and a flare stack burning on top of its tower.
    public static Action<SKCanvas> Refinery(float x, float baseY, SKColor metal, float outline) => c => Wrapped(c, x, 260, () =>
    {
        // Each pair is an offset from x and a radius, which also sets the tank's height at 1.3
        // times itself. The tanks cover -198 to -102, -98 to -22 and 68 to 172, leaving the gap in
        // which the flare tower stands.
        foreach (var (dx, r) in new[] { (-150f, 48f), (-60f, 38f), (120f, 52f) })
        {
            using var tank = RoundRect(new SKRect(x + dx - r, baseY - r * 1.3f, x + dx + r, baseY + 2), 10);
            Painted(c, tank, Vertical(baseY - r * 1.3f, baseY, [Mix(metal, SKColors.White, 0.3f), metal]), outline);
            using var rail = Stroke(Ink, 2);
            c.DrawLine(x + dx - r, baseY - r * 1.3f + 10, x + dx + r, baseY - r * 1.3f + 10, rail);
        }
        using var tower = Stroke(Ink, 5);
        c.DrawLine(x + 30, baseY, x + 30, baseY - 170, tower);
        using var lattice = Stroke(Ink, 2);
        // Nine diagonals climb in steps of 18, each starting where the one before ended in height.
        // The last begins 154 up and ends at 172, level with the foot of the flame.
        for (var y = baseY - 10; y > baseY - 170; y -= 18) c.DrawLine(x + 22, y, x + 38, y - 18, lattice);
        c.DrawLine(x + 22, baseY, x + 22, baseY - 170, lattice);
        c.DrawLine(x + 38, baseY, x + 38, baseY - 170, lattice);
        // Anchor for both the glow and the flame. The flame's foot is 12 below it, at 172 above
        // baseY, which clears the tower's top at 170 by 2.
        var flame = new SKPoint(x + 30, baseY - 184);
        using var glow = Glow(flame, 90, Amber, 0.6f);
        c.DrawCircle(flame, 90, glow);
        using var fire = Shape(b =>
        {
            b.MoveTo(flame.X - 9, flame.Y + 12);
            b.QuadTo(flame.X - 12, flame.Y - 10, flame.X + 4, flame.Y - 30);
            b.QuadTo(flame.X + 2, flame.Y - 10, flame.X + 11, flame.Y + 12);
            b.Close();
        });
        using (var burn = Vertical(flame.Y - 30, flame.Y + 12, [new SKColor(0xFF, 0xF0, 0x9A), Amber, Red])) c.DrawPath(fire, burn);
    });

    /// A suspension bridge seen along its length: towers every half width, main cables hanging between them,
    /// hangers down to the deck and stays behind.
    public static Action<SKCanvas> SuspensionBridge(float towerTop, float deckY, SKColor colour, float outline) => c =>
    {
        const float span = W / 2f;
        float Sag(float x)
        {
            // C# keeps the sign of the left operand in %, so a negative x gives a negative
            // remainder. Adding span and taking the remainder again brings t into the range from 0
            // up to 1.
            var t = ((x % span) + span) % span / span;
            // A parabola: 4t(1 - t) is 0 at a tower and 1 midway. With towerTop 100 and deckY 300
            // the cable hangs from 116 down to 263.2, still above the deck. The deck must lie more
            // than 40 below towerTop, or the dip vanishes or turns upwards.
            return towerTop + 16 + (deckY - towerTop - 40) * 4 * t * (1 - t) * 0.92f;
        }
        // Towers sit at the quarter points, where the cable is at its highest.
        using var cable = Shape(b =>
        {
            // The cable starts and ends half a span outside the canvas, so its stroke ends stay
            // out of sight. Adding span / 2 to x before calling Sag puts t = 0 at the towers.
            b.MoveTo(-span / 2, Sag(0));
            for (var x = -span / 2; x <= W + span / 2; x += 8) b.LineTo(x, Sag(x + span / 2));
        });
        using var hanger = Stroke(Mix(colour, Ink, 0.2f), 2);
        // Starting half a step in keeps the spacing of 16 even across the seam, as long as W is a
        // multiple of 16. Hangers go down first so that the cable covers their upper ends.
        for (var x = 8f; x < W; x += 16)
        {
            var y = Sag(x + span / 2);
            c.DrawLine(x, y, x, deckY, hanger);
        }
        using var ink = Stroke(Ink, 7 + outline);
        using var rope = Stroke(colour, 7);
        c.DrawPath(cable, ink);
        c.DrawPath(cable, rope);
        // These are a quarter and three quarters of W, well clear of both edges, so the towers
        // need no Wrapped. Moving one means shifting the phase passed to Sag as well.
        foreach (var tx in new[] { span / 2, span * 1.5f })
        {
            using var tower = Shape(b =>
            {
                b.AddRect(new SKRect(tx - 20, towerTop, tx - 8, deckY + 4));
                b.AddRect(new SKRect(tx + 8, towerTop, tx + 20, deckY + 4));
                b.AddRect(new SKRect(tx - 20, towerTop + 6, tx + 20, towerTop + 20));
                b.AddRect(new SKRect(tx - 20, towerTop + 80, tx + 20, towerTop + 92));
            });
            Painted(c, tower, Vertical(towerTop, deckY, [Mix(colour, SKColors.White, 0.25f), Mix(colour, Ink, 0.2f)]), outline);
            using var beacon = Fill(Red);
            c.DrawCircle(tx, towerTop - 4, 4, beacon);
        }
    };

    /// A rocket on its launch tower, lit from below by service lights.
    public static Action<SKCanvas> Rocket(float x, float baseY, float height, float outline, bool launching) => c => Wrapped(c, x, 90, () =>
    {
        var top = baseY - height;
        // Most sizes follow from height, but the reach of 90 above is fixed. The service tower's
        // outer rail stands at 0.196 * height + 16 from x, which passes 90 at a height of about
        // 377.
        var width = height * 0.14f;
        if (!launching)
        {
            using var tower = Stroke(Ink, 4);
            using var girder = Stroke(new SKColor(0xE0, 0x5A, 0x30), 3);
            var tx = x + width * 1.4f;
            c.DrawLine(tx, baseY, tx, top - 10, tower);
            c.DrawLine(tx + 16, baseY, tx + 16, top - 10, tower);
            for (var y = baseY - 6; y > top; y -= 16) c.DrawLine(tx, y, tx + 16, y - 16, girder);
            c.DrawLine(tx, top + height * 0.3f, x + width / 2, top + height * 0.3f, tower);
        }
        else
        {
            using var plume = Vertical(baseY - height * 0.05f, baseY + 40, [new SKColor(0xFF, 0xF4, 0xB0), Amber, Red.Alpha(0)]);
            using var flame = Polygon(new SKPoint(x - width * 0.4f, baseY - 4), new SKPoint(x, baseY + 60), new SKPoint(x + width * 0.4f, baseY - 4));
            c.DrawPath(flame, plume);
            using var smoke = Fill(Paper.Alpha(0.5f));
            // Five puffs from x - 48 to x + 48. The middle one sits at baseY + 50 and the outer
            // ones at baseY + 38, so the cloud curls up at its ends.
            for (var i = 0; i < 5; i++) c.DrawCircle(x + (i - 2) * 24, baseY + 50 + MathF.Abs(i - 2) * -6, 22, smoke);
        }
        // The hull stops a tenth of the height above baseY. The fins, painted after it, carry on
        // down to baseY, so the rocket stands on them.
        using var body = Shape(b =>
        {
            b.MoveTo(x - width / 2, baseY - height * 0.1f);
            b.LineTo(x - width / 2, top + height * 0.25f);
            b.QuadTo(x - width / 2, top + height * 0.05f, x, top);
            b.QuadTo(x + width / 2, top + height * 0.05f, x + width / 2, top + height * 0.25f);
            b.LineTo(x + width / 2, baseY - height * 0.1f);
            b.Close();
        });
        // The gradient runs sideways, so the y of its two points does not matter as long as they
        // are equal. The pale middle makes the flat shape look round.
        Painted(c, body, Linear(new SKPoint(x - width / 2, 0), new SKPoint(x + width / 2, 0), [new SKColor(0xA8, 0xB0, 0xC8), Paper, new SKColor(0x9A, 0xA0, 0xB8)]), outline);
        using var fin = Polygon(new SKPoint(x - width / 2, baseY - height * 0.3f), new SKPoint(x - width * 1.1f, baseY), new SKPoint(x - width / 2, baseY - height * 0.08f));
        using var fin2 = Polygon(new SKPoint(x + width / 2, baseY - height * 0.3f), new SKPoint(x + width * 1.1f, baseY), new SKPoint(x + width / 2, baseY - height * 0.08f));
        Painted(c, fin, Fill(Red), outline);
        Painted(c, fin2, Fill(Red), outline);
        using var band = Fill(Red);
        c.DrawRect(x - width / 2 + 1, top + height * 0.3f, width - 2, height * 0.05f, band);
        using var port = Fill(new SKColor(0x5A, 0xE0, 0xF0));
        c.DrawCircle(x, top + height * 0.2f, width * 0.18f, port);
    });

    /// Glass domes and a control tower with a lit rim.
    public static Action<SKCanvas> Domes(int seed, int count, float baseY, SKColor glass, SKColor rim, float outline) => c =>
    {
        foreach (var (x, random) in Spread(seed, count, 0.5f))
        {
            // Drawn outside the callback because the reach depends on it, and so that the callback
            // itself uses no random numbers.
            var r = random.Between(28, 54);
            Wrapped(c, x, r + 10, () =>
            {
                // Skia measures angles clockwise from the right, so starting at 180 and sweeping
                // 180 gives the upper half. The rectangle reaches r below baseY only because it
                // must hold the full circle.
                using var dome = Shape(b => b.AddArc(new SKRect(x - r, baseY - r, x + r, baseY + r), 180, 180));
                Painted(c, dome, Radial(new SKPoint(x - r * 0.3f, baseY - r * 0.6f), r * 1.3f, [Mix(glass, SKColors.White, 0.5f), glass, Mix(glass, Ink, 0.4f)], [0, 0.5f, 1]), outline);
                using var ribs = Stroke(Ink.Alpha(0.4f), 1.5f);
                // The same half arc at half the width but full height reads as a meridian on a
                // sphere.
                c.DrawArc(new SKRect(x - r * 0.5f, baseY - r, x + r * 0.5f, baseY + r), 180, 180, false, ribs);
                c.DrawLine(x, baseY - r, x, baseY, ribs);
                using var light = Fill(rim);
                c.DrawRect(x - r, baseY - 5, r * 2, 5, light);
            });
        }
    };

    /// Moored boats: a hull, a cabin and, on some, a mast.
    public static Action<SKCanvas> Boats(int seed, int count, float waterY, float scale, float outline) => c =>
    {
        SKColor[] hulls = [Red, Paper, new SKColor(0x2E, 0x5F, 0xB0), Amber, new SKColor(0x19, 0xA3, 0x94)];
        foreach (var (x, random) in Spread(seed, count, 0.5f))
        {
            // All three choices are made before Wrapped, so the boat stays the same however often
            // the callback runs.
            var hull = random.Pick(hulls);
            var mast = random.Next(2) == 0;
            var length = random.Between(50, 80) * scale;
            Wrapped(c, x, length, () =>
            {
                if (mast)
                {
                    using var pole = Stroke(Ink, 2.5f);
                    c.DrawLine(x, waterY - 12 * scale, x, waterY - 70 * scale, pole);
                    using var sail = Polygon(new SKPoint(x + 2, waterY - 68 * scale), new SKPoint(x + length * 0.4f, waterY - 18 * scale), new SKPoint(x + 2, waterY - 18 * scale));
                    Painted(c, sail, Fill(Paper), outline * 0.7f);
                }
                else
                {
                    using var cabin = RoundRect(new SKRect(x - length * 0.25f, waterY - 26 * scale, x + length * 0.15f, waterY - 8 * scale), 4);
                    Painted(c, cabin, Fill(Paper), outline * 0.7f);
                }
                // The hull comes last to hide what stands in it. Its deck lies 12 to 14 above the
                // water, while the cabin reaches down to 8 and the mast to 12, all times scale.
                using var body = Polygon(new SKPoint(x - length / 2, waterY - 12 * scale), new SKPoint(x + length / 2, waterY - 14 * scale), new SKPoint(x + length * 0.38f, waterY + 2), new SKPoint(x - length * 0.4f, waterY + 2));
                Painted(c, body, Fill(hull), outline);
            });
        }
    };

    /// A volcano cone with glowing lava running down it and a plume of ash and fire.
    public static Action<SKCanvas> Volcano(float x, float baseY, float height, SKColor rock, float outline) => c => Wrapped(c, x, height * 1.8f + 100, () =>
    {
        var top = baseY - height;
        // Half the width of the crater. The cone's flat top, the starts of the lava and the molten
        // oval all use it, so they stay aligned.
        var crater = height * 0.22f;
        using var glow = Glow(new SKPoint(x, top), height * 1.4f, new SKColor(0xFF, 0x5A, 0x1A), 0.7f);
        c.DrawRect(x - height * 1.4f, top - height * 1.4f, height * 2.8f, height * 2.8f, glow);
        using var ash = Fill(new SKColor(0x3A, 0x2A, 0x2E).Alpha(0.8f));
        for (var i = 0; i < 7; i++)
            c.DrawCircle(x + i * 18 - 20, top - 20 - i * 16, 18 + i * 5, ash);
        using var cone = Shape(b =>
        {
            b.MoveTo(x - height * 1.7f, baseY);
            b.QuadTo(x - height * 0.5f, baseY - height * 0.4f, x - crater, top);
            b.LineTo(x + crater, top);
            b.QuadTo(x + height * 0.5f, baseY - height * 0.4f, x + height * 1.7f, baseY);
            b.Close();
        });
        Painted(c, cone, Vertical(top, baseY, [Mix(rock, new SKColor(0xFF, 0x5A, 0x1A), 0.25f), rock]), outline);
        c.Save();
        // Keeps the lava on the mountain. The flows run to baseY + 4, and the clip cuts off their
        // ends at the foot. It must be lifted before the mouth and the fountain, which rise above
        // the cone.
        c.ClipPath(cone, antialias: true);
        using var lava = Stroke(new SKColor(0xFF, 0x7A, 0x1E), 6);
        using var hot = Stroke(new SKColor(0xFF, 0xE0, 0x6A), 2.5f);
        // Each pair holds a start and an end. The start is doubled and multiplied by crater, so
        // -0.4 begins 0.8 of the way to the left lip; the end is a share of height, well inside
        // the foot at 1.7.
        foreach (var (dx, end) in new[] { (-0.4f, -0.9f), (0.2f, 0.7f), (-0.05f, 0.15f) })
        {
            using var flow = Shape(b =>
            {
                b.MoveTo(x + dx * crater * 2, top);
                b.CubicTo(x + dx * height * 0.8f, top + height * 0.3f, x + end * height * 0.4f, top + height * 0.6f, x + end * height, baseY + 4);
            });
            c.DrawPath(flow, lava);
            // The thin bright line over the wider one leaves 1.75 of the darker orange on each
            // side, like a cooling edge.
            c.DrawPath(flow, hot);
        }
        c.Restore();
        using var mouth = Shape(b => b.AddOval(new SKRect(x - crater, top - 6, x + crater, top + 6)));
        using (var molten = Fill(new SKColor(0xFF, 0xC0, 0x40))) c.DrawPath(mouth, molten);
        using var fountain = Fill(new SKColor(0xFF, 0x8A, 0x2A));
        foreach (var (dx, dy, r) in new[] { (-12f, -22f, 6f), (8f, -34f, 5f), (22f, -18f, 4f), (-26f, -10f, 4f), (0f, -48f, 3.5f) })
            c.DrawCircle(x + dx, top + dy, r, fountain);
    });
}
