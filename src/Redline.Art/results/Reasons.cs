/*
 * Paints four emblems for a lost race, one public method each, straight onto a Skia canvas. Each
 * painter first lays down the shared roundel in its own tint, then builds the scene from back to
 * front, so the order of the draw calls decides what hides what. Private helpers draw the parts in
 * local coordinates or round a given centre. Canvas state changed along the way is saved and
 * restored in pairs, and an unmatched pair would shift everything drawn afterwards. No state is
 * kept between calls.
 */
using Redline.Art.Vehicles;
using SkiaSharp;
using static Redline.Art.Hud.HudKit;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Results;

/// Why a race was lost, each as an emblem on a dark roundel that the pieces break out of.
internal static class Reasons
{
    /// <summary>
    /// The centre of the 600 x 400 canvas. The painters take a width and height but place
    /// everything by fixed coordinates, so a recipe of another size would not rescale the picture.
    /// </summary>
    static readonly SKPoint Middle = new(300, 200);
    static readonly SKColor Smoke = new(0xE4, 0xDE, 0xEA);

    /// The dark disc behind every reason, tinted to the mood of the loss.
    static void Roundel(SKCanvas c, SKColor tint)
    {
        const float r = 172;
        using var shadow = Glow(new SKPoint(Middle.X, Middle.Y + 12), r + 20, Ink, 0.6f);
        c.DrawCircle(Middle.X, Middle.Y + 12, r + 20, shadow);
        using var disc = Circle(Middle, r);
        // The light sits 0.4 r above the middle, so the lowest point of the disc is 1.4 r away.
        // The gradient's radius of 1.5 r (258 against 240.8) therefore reaches past the whole
        // disc.
        using var fill = Radial(new SKPoint(Middle.X, Middle.Y - r * 0.4f), r * 1.5f, [Mix(tint, Paper, 0.12f), tint, Mix(tint, Ink, 0.6f)], [0, 0.5f, 1]);
        Inked(c, disc, fill, 10);
        using var rim = Stroke(Paper.Alpha(0.2f), 3);
        c.DrawCircle(Middle, r - 14, rim);
    }

    /// <summary>
    /// The order is road, line, flag, speed streaks, shadow, car. The streaks end by x = 170, short
    /// of the car's tail at about 193.
    /// </summary>
    public static void Rival(SKCanvas c, int w, int h)
    {
        Roundel(c, new SKColor(0x3A, 0x2C, 0x6A));
        // The finish straight: a strip of road with the chequered line painted across it, seen a little from above.
        using var road = Kit.Round(14, [new(100, 296), new(500, 296), new(518, 382), new(82, 382)]);
        using var tarmac = Vertical(296, 382, [new SKColor(0x5A, 0x5E, 0x7A), new SKColor(0x34, 0x36, 0x4E)]);
        Inked(c, road, tarmac, 8);
        // The result is called with two fractions from 0 to 1, so the chequers and the two ink
        // edges below go through the same mapping and stay aligned if a corner moves.
        var line = Quad(new SKPoint(392, 300), new SKPoint(440, 300), new SKPoint(410, 378), new SKPoint(356, 378));
        Checker(c, line, 2, 5, Paper, Ink);
        using var lineInk = Stroke(Ink, 4);
        c.DrawLine(line(0, 0), line(0, 1), lineInk);
        c.DrawLine(line(1, 0), line(1, 1), lineInk);
        Emblems.Flag(c, new SKPoint(430, 302), 250, 150, 100, -10, 1, 0.6f);
        using var speed = Stroke(Paper.Alpha(0.8f), 9);
        foreach (var (y, x0, x1) in new[] { (244f, 40f, 160f), (268f, 70f, 170f), (292f, 20f, 150f), (220f, 100f, 170f) })
            c.DrawLine(x0, y, x1, y, speed);
        // Centred on y = 326 to meet the tyres: they reach 104 in the car's own units, which is
        // 242 + 104 * 0.82 = 327 on the canvas. Move the two together.
        using var shadow = Fill(Ink.Alpha(0.3f));
        c.DrawOval(new SKRect(184, 318, 446, 334), shadow);
        // Its nose already over the line.
        c.Save();
        // Translating before scaling keeps the offset in canvas units. The other way round, 190
        // would shrink to about 156. The nose ends up at 190 + 300 * 0.82 = 436.
        c.Translate(190, 242);
        c.Scale(0.82f);
        Car(c, new SKPoint(0, 0), [new(0xD8, 0xB4, 0xFF), new(0x9A, 0x4C, 0xE8), new(0x5C, 0x22, 0xA8)]);
        c.Restore();
    }

    /// A low racing car driving to the right, about 300 by 100 from its top left; its wheels stand on the bottom.
    static void Car(SKCanvas c, SKPoint at, SKColor[] paint)
    {
        c.Save();
        c.Translate(at.X, at.Y);
        // The body stops at y = 84 while the wheels reach 104, so the tyres show 20 units below
        // it.
        using var body = Kit.Round(14, [new(6, 84), new(4, 48), new(64, 40), new(112, 14), new(186, 10), new(230, 38), new(292, 50), new(300, 84)]);
        using var bodyFill = Vertical(10, 84, paint);
        Inked(c, body, bodyFill, 7);
        using var glass = Kit.Round(7, [new(120, 22), new(182, 18), new(214, 40), new(104, 42)]);
        using var glassFill = Vertical(18, 42, [new SKColor(0xC8, 0xF2, 0xFF), new SKColor(0x4A, 0x9C, 0xD8)]);
        Inked(c, glass, glassFill, 5);
        using var pillar = Stroke(Ink, 5);
        c.DrawLine(158, 20, 156, 42, pillar);
        using var stripe = Stroke(Paper, 10);
        // Butt caps end the stripe exactly at x = 12 and 294; a round or square cap would add
        // another 5 units at either end.
        stripe.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(12, 60, 294, 64, stripe);
        using var roundel = Circle(new SKPoint(150, 64), 17);
        using var white = Fill(Paper);
        Inked(c, roundel, white, 5);
        using var light = RoundRect(new SKRect(282, 54, 298, 64), 4);
        using var amber = Fill(Amber);
        Inked(c, light, amber, 3);
        using var tail = RoundRect(new SKRect(2, 50, 14, 60), 3);
        using var red = Fill(Red);
        Inked(c, tail, red, 3);
        // The wheels come last so that they cover the lower edge of the body.
        Wheel(c, new SKPoint(70, 78), 26);
        Wheel(c, new SKPoint(238, 78), 26);
        c.Restore();
    }

    /// <summary>
    /// Rim, highlight and hub are all fractions of the radius, but the ink widths are fixed, so a
    /// much smaller wheel would look heavier in outline.
    /// </summary>
    static void Wheel(SKCanvas c, SKPoint centre, float r)
    {
        using var tyre = Circle(centre, r);
        using var rubber = Fill(Kit.Tyre);
        Inked(c, tyre, rubber, 6);
        using var rim = Circle(centre, r * 0.56f);
        // The metal's top-to-bottom tones serve here from the centre outwards: light at the
        // highlight, up and left of the hub, and dark towards the rim.
        using var chrome = Radial(new SKPoint(centre.X - r * 0.2f, centre.Y - r * 0.25f), r * 0.7f, Metal.Silver.Down);
        Inked(c, rim, chrome, 4);
        using var hub = Fill(Ink);
        c.DrawCircle(centre, r * 0.16f, hub);
    }

    public static void Time(SKCanvas c, int w, int h)
    {
        Roundel(c, new SKColor(0x24, 0x32, 0x6A));
        // Set 18 units below the roundel's middle to leave room for the cap, whose top edge comes
        // to 218 - 138 - 62 = 18, still on the canvas.
        var centre = new SKPoint(300, 218);
        const float r = 138;
        // The crown button and the lap button, behind the case.
        using var stem = RoundRect(new SKRect(centre.X - 16, centre.Y - r - 34, centre.X + 16, centre.Y - r + 10), 5);
        // Spans the stem from side to side. The narrower lap button reuses it, and because the
        // canvas is rotated by then, the shading turns with the button.
        using var steel = Linear(new SKPoint(centre.X - 16, 0), new SKPoint(centre.X + 16, 0), Metal.Silver.Across, Metal.AcrossStops);
        Inked(c, stem, steel, 6);
        using var cap = RoundRect(new SKRect(centre.X - 38, centre.Y - r - 62, centre.X + 38, centre.Y - r - 30), 12);
        using var capFill = Vertical(centre.Y - r - 62, centre.Y - r - 30, [new SKColor(0xFF, 0x8A, 0x80), Red, DeepRed]);
        Inked(c, cap, capFill, 7);
        c.Save();
        // The lap button is laid out at twelve o'clock and swung 42 degrees clockwise about the
        // watch's centre, so its rectangle needs no slanted corners.
        c.RotateDegrees(42, centre.X, centre.Y);
        using var lap = RoundRect(new SKRect(centre.X - 14, centre.Y - r - 24, centre.X + 14, centre.Y - r + 10), 6);
        Inked(c, lap, steel, 6);
        c.Restore();

        using var ink = Fill(Ink);
        // Discs of shrinking radius make the rings: ink to 143, steel to 136, ink again to 118 and
        // paper to 112. Drawn in another order, the larger ones would hide the smaller.
        c.DrawCircle(centre, r + 5, ink);
        using var casing = Linear(new SKPoint(centre.X - r, centre.Y - r), new SKPoint(centre.X + r, centre.Y + r), Metal.Silver.Down);
        c.DrawCircle(centre, r - 2, casing);
        var face = r - 26;
        c.DrawCircle(centre, face + 6, ink);
        using var paper = Radial(new SKPoint(centre.X - 30, centre.Y - 40), face * 1.4f, [SKColors.White, Paper, new SKColor(0xE6, 0xD8, 0xC4)]);
        c.DrawCircle(centre, face, paper);
        // The whole minute has gone: the run-out sweep covers the dial from twelve round to twelve.
        using var spent = Stroke(Red.Alpha(0.85f), 26);
        spent.StrokeCap = SKStrokeCap.Butt;
        // Skia measures arcs clockwise from three o'clock, so -90 starts at twelve. The half
        // degree left open is under one unit wide at this radius and vanishes beneath the 6-unit
        // tick at twelve.
        c.DrawArc(Square(centre, face - 22), -90, 359.5f, false, spent);
        for (var i = 0; i < 60; i++)
        {
            // Ticks stand 6 degrees apart, and each fifth one, 30 degrees from the last, is longer
            // and thicker.
            var major = i % 5 == 0;
            using var tick = Stroke(Ink, major ? 6 : 3);
            c.DrawLine(At(centre, face - 8, i * 6), At(centre, face - (major ? 30 : 20), i * 6), tick);
        }
        // Tip, side, tail, side: the corners go round in order, 90 degrees apart, so the outline
        // does not cross itself.
        using var hand = Polygon(At(centre, face - 14, 0), At(centre, 9, 90), At(centre, 30, 180), At(centre, 9, 270));
        using var handFill = Fill(Ink);
        c.DrawPath(hand, handFill);
        using var pin = Circle(centre, 12);
        using var pinFill = Fill(Amber);
        Inked(c, pin, pinFill, 5);
        using var gloss = Shape(b => b.AddArc(Square(centre, face - 12), 200, 70));
        using var glossPaint = Stroke(SKColors.White.Alpha(0.7f), 9);
        c.DrawPath(gloss, glossPaint);

        // The alarm ringing: the watch shakes.
        foreach (var side in new[] { -1f, 1f })
            for (var k = 0; k < 2; k++)
            {
                var reach = r + 30 + k * 26;
                // The left arc runs from 200 to 250 degrees and the right from -70 to -20, which
                // are mirror images about the vertical. Changing one start means changing the
                // other.
                using var shake = Shape(b => b.AddArc(Square(centre, reach), side < 0 ? 200 : -70, 50));
                using var shakeInk = Stroke(Ink, 16);
                using var shakeFace = Stroke(Amber, 8);
                // The ink is twice as wide as the amber, which leaves a 4-unit edge on both sides.
                c.DrawPath(shake, shakeInk);
                c.DrawPath(shake, shakeFace);
            }
    }

    public static void Overheat(SKCanvas c, int w, int h)
    {
        Roundel(c, new SKColor(0x6A, 0x16, 0x22));
        c.Save();
        // Lowers the glow, engine, steam and heat waves together by 22. The rev counter is drawn
        // after the matching restore and is not moved.
        c.Translate(0, 22);
        using var heat = Glow(new SKPoint(280, 220), 230, new SKColor(0xFF, 0x6A, 0x1E), 0.8f);
        c.DrawCircle(280, 220, 230, heat);
        SKColor[] hot = [new(0xFF, 0xE0, 0x6A), new(0xFF, 0x7A, 0x24), new(0xC8, 0x1E, 0x22)];

        // The block, its sump below and the finned cylinder head above, all glowing from the heat.
        using var sump = Kit.Round(14, [new(180, 290), new(380, 290), new(360, 336), new(200, 336)]);
        using var sumpFill = Vertical(290, 336, [new SKColor(0x8A, 0x30, 0x2A), new SKColor(0x4A, 0x14, 0x1C)]);
        Inked(c, sump, sumpFill, 8);
        // The block starts above the sump's foot and ends at y = 300, ten units below the sump's
        // top, so it hides that joint. The head later covers the block's top edge in the same way,
        // 180 against 176.
        var block = new SKRect(150, 176, 410, 300);
        using var blockShape = RoundRect(block, 18);
        using var blockFill = Vertical(block.Top, block.Bottom, [hot[1], hot[2], new SKColor(0x7A, 0x12, 0x1C)]);
        Inked(c, blockShape, blockFill, 9);
        using var bolt = Fill(Ink);
        using var boltFace = Fill(hot[0]);
        foreach (var x in new[] { 186f, 246f, 306f, 366f })
        {
            using var port = RoundRect(new SKRect(x - 20, 204, x + 20, 272), 12);
            using var portFill = Vertical(204, 272, [new SKColor(0xFF, 0xF2, 0xB0), hot[0], hot[1]]);
            Inked(c, port, portFill, 6);
        }
        foreach (var (x, y) in new[] { (166f, 190f), (394f, 190f), (166f, 286f), (394f, 286f) })
        {
            c.DrawCircle(x, y, 7, bolt);
            c.DrawCircle(x, y, 3.5f, boltFace);
        }
        var head = new SKRect(164, 112, 396, 180);
        using var headShape = RoundRect(head, 14);
        using var headFill = Vertical(head.Top, head.Bottom, [new SKColor(0xFF, 0xF2, 0xB0), hot[0], hot[1]]);
        Inked(c, headShape, headFill, 9);
        using var fin = Stroke(Ink, 6);
        // Gives four fins, at y = 128, 142, 156 and 170, clear of the head's lower edge at 180.
        for (var y = 128f; y < 172; y += 14)
            c.DrawLine(head.Left + 14, y, head.Right - 14, y, fin);

        Pulley(c, new SKPoint(150, 258));
        Steam(c, new SKPoint(232, 104), 0.9f);
        Steam(c, new SKPoint(334, 100), 1.02f);
        Steam(c, new SKPoint(420, 138), 0.62f);
        using var wave = Stroke(new SKColor(0xFF, 0xD0, 0x60).Alpha(0.85f), 6);
        foreach (var x in new[] { 88f, 112f })
        {
            using var wiggle = Kit.Curve(new(x, 220), new(x - 10, 190), new(x + 8, 160), new(x - 8, 130), new(x + 4, 104));
            c.DrawPath(wiggle, wave);
        }

        c.Restore();
        // Drawn last and in plain canvas coordinates, so the dial overlaps the lower right corner
        // of the block.
        RevDial(c, new SKPoint(456, 296), 84);
    }

    /// The crank pulley at the front of the block.
    static void Pulley(SKCanvas c, SKPoint centre)
    {
        using var wheel = Circle(centre, 38);
        using var steel = Radial(new SKPoint(centre.X - 12, centre.Y - 14), 46, Metal.Silver.Down);
        Inked(c, wheel, steel, 8);
        using var groove = Stroke(Metal.Silver.Dark, 5);
        c.DrawCircle(centre, 26, groove);
        using var hub = Circle(centre, 11);
        using var hubFill = Fill(Kit.Carbon);
        Inked(c, hub, hubFill, 4);
    }

    /// A puff of steam from a crack: three overlapping clouds, largest on top, and a hiss line to its foot.
    static void Steam(SKCanvas c, SKPoint foot, float scale)
    {
        c.Save();
        // Moving to the foot first makes it the origin, so a puff of any scale still rises from
        // the same point.
        c.Translate(foot.X, foot.Y);
        c.Scale(scale);
        using var cloud = Shape(b =>
        {
            b.AddCircle(0, -10, 20);
            b.AddCircle(-22, -34, 24);
            b.AddCircle(16, -44, 28);
            b.AddCircle(-6, -72, 30);
            b.AddCircle(24, -84, 22);
        });
        // The ink goes under the fill at twice the width, so only the cloud's outer edge stays inked.
        using var ink = Outline(12);
        c.DrawPath(cloud, ink);
        // Covers the cloud's full height, from -106 at the top to 10 at the foot, so one gradient
        // shades all the circles as a single body.
        using var fill = Vertical(-110, 10, [SKColors.White, Smoke, new SKColor(0xB8, 0xAE, 0xC4)]);
        c.DrawPath(cloud, fill);
        using var curl = Stroke(new SKColor(0xB8, 0xAE, 0xC4), 4);
        using var curlPath = Shape(b => b.AddArc(new SKRect(-20, -84, 12, -52), 150, 110));
        c.DrawPath(curlPath, curl);
        c.Restore();
    }

    /// A small rev counter, its needle swung deep into the red.
    static void RevDial(SKCanvas c, SKPoint centre, float r)
    {
        using var ink = Fill(Ink);
        c.DrawCircle(centre, r, ink);
        using var bezel = Vertical(centre.Y - r, centre.Y + r, Metal.Silver.Down);
        c.DrawCircle(centre, r - 6, bezel);
        using var face = Radial(centre, r, [new SKColor(0x3A, 0x3E, 0x62), Glass]);
        c.DrawCircle(centre, r - 16, face);
        using var zone = Stroke(Red, 14);
        zone.StrokeCap = SKStrokeCap.Butt;
        // The red band covers 55 degrees from 80, ending at 135 where the scale stops. The tick
        // colours below test the same 80, so change both together.
        c.DrawArc(Square(centre, r - 30), Sweep(80), 55, false, zone);
        for (var i = 0; i <= 10; i++)
        {
            // Eleven ticks spread over 270 degrees: i = 0 gives -135, 5 gives 0 and 10 gives 135.
            // Ticks 8 to 10 (81, 108, 135) turn red, while 7, at 54, does not.
            var a = -135 + 27f * i;
            using var tick = Stroke(a >= 80 ? Red : Paper, i % 2 == 0 ? 5 : 3);
            c.DrawLine(At(centre, r - 22, a), At(centre, r - (i % 2 == 0 ? 38 : 32), a), tick);
        }
        using var glow = Glow(At(centre, r - 34, 118), 30, Red, 0.8f);
        c.DrawCircle(At(centre, r - 34, 118), 30, glow);
        // The corners are 118 plus steps of 90 degrees. The glow above uses 118 too, so a new
        // needle angle has to go into all of them.
        using var needle = Polygon(At(centre, r - 24, 118), At(centre, 7, 208), At(centre, 16, 298), At(centre, 7, 28));
        using var needleFill = Fill(Amber);
        Inked(c, needle, needleFill, 4);
        using var hub = Circle(centre, 10);
        using var hubFill = Fill(Red);
        Inked(c, hub, hubFill, 4);
        using var gloss = Shape(b => b.AddArc(Square(centre, r - 24), 200, 60));
        using var glossPaint = Stroke(SKColors.White.Alpha(0.35f), 6);
        c.DrawPath(gloss, glossPaint);
    }

    public static void Crash(SKCanvas c, int w, int h)
    {
        Roundel(c, new SKColor(0x44, 0x26, 0x3A));
        Burst(c, Middle, 196, 130, 14, [new SKColor(0xFF, 0xE6, 0x6A), Amber, Flare], 10);
        Burst(c, new SKPoint(Middle.X + 6, Middle.Y + 4), 120, 74, 11, [SKColors.White, Paper, new SKColor(0xFF, 0xE0, 0x8A)], 7);

        // A bumper folded like paper: peaks and valleys along its length, alternate faces lit and shaded.
        SKPoint[] top = [new(70, 196), new(170, 186), new(222, 212), new(262, 166), new(300, 218), new(338, 170), new(376, 214), new(420, 184), new(530, 196)];
        // Pairs with the top edge index by index. Facets, lip, strip and creases all join top[i]
        // to bottom[i], so both arrays need the same length and matching folds.
        SKPoint[] bottom = [new(74, 272), new(172, 262), new(220, 292), new(262, 246), new(300, 298), new(336, 250), new(378, 290), new(422, 258), new(526, 270)];
        // The bottom is reversed so that the outline runs right along the top and back left along
        // the foot; otherwise it would cross itself.
        var outline = top.Concat(bottom.Reverse()).ToArray();
        using var bumper = Kit.Round(8, outline);
        using var paint = Vertical(166, 298, [new SKColor(0xFF, 0x7A, 0x7A), Red, DeepRed]);
        c.DrawPath(bumper, paint);
        c.Save();
        // Keeps facets, lip, strip and creases inside the bumper's rounded outline.
        c.ClipPath(bumper, antialias: true);
        using var lit = Fill(SKColors.White.Alpha(0.22f));
        using var shade = Fill(Ink.Alpha(0.3f));
        // With nine points, i runs from 1 to 6, so the two end panels keep the plain paint. Odd
        // panels are shaded and even ones lit.
        for (var i = 1; i < top.Length - 2; i++)
        {
            using var facet = Polygon(top[i], top[i + 1], bottom[i + 1], bottom[i]);
            c.DrawPath(facet, i % 2 == 0 ? lit : shade);
        }
        using var rubber = Fill(Kit.Carbon);
        using var lip = Polygon([.. top.Zip(bottom, (a, b) => Kit.Lerp(a, b, 0.78f)), .. bottom.Reverse()]);
        c.DrawPath(lip, rubber);
        // The chrome strip rides the folds at mid height.
        using var strip = Shape(b => b.AddPoly([.. top.Zip(bottom, (a, b) => Kit.Lerp(a, b, 0.42f))], false));
        using var stripInk = Stroke(Ink, 18);
        using var chrome = Stroke(Metal.Silver.Light, 9);
        c.DrawPath(strip, stripInk);
        c.DrawPath(strip, chrome);
        using var crease = Stroke(Ink.Alpha(0.55f), 3);
        for (var i = 1; i < top.Length - 1; i++)
            c.DrawLine(top[i], bottom[i], crease);
        c.Restore();
        // The outline waits until the clip is lifted, since inside it the outer half of the stroke
        // would be cut off. It also covers the ends of the details.
        using var ink = Outline(9);
        c.DrawPath(bumper, ink);

        using var lamp = Circle(new SKPoint(488, 232), 22);
        using var lampFill = Radial(new SKPoint(482, 224), 24, [SKColors.White, Amber]);
        Inked(c, lamp, lampFill, 6);
        using var crack = Stroke(Ink, 3);
        using var crackPath = Shape(b =>
        {
            b.MoveTo(474, 222); b.LineTo(484, 230); b.LineTo(480, 238); b.LineTo(492, 246);
            // The second stroke starts at a corner of the first, so the crack appears to fork
            // there.
            b.MoveTo(484, 230); b.LineTo(496, 224);
        });
        c.DrawPath(crackPath, crack);

        // Shards and a loose bolt flying off the impact.
        var random = new Random(41);
        SKColor[] bits = [Red, new SKColor(0x9A, 0xE4, 0xFF), Metal.Silver.Mid, Amber];
        foreach (var (x, y, a) in new[] { (90f, 110f, 20f), (150f, 70f, -30f), (470f, 80f, 40f), (530f, 130f, 10f), (120f, 330f, 60f), (470f, 340f, -20f), (300f, 40f, 80f), (560f, 300f, 15f) })
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(a);
            // The size falls between 12 and 22. The generator has a fixed seed and gives size,
            // then colour, for each shard, so an extra draw or a reordered entry changes the
            // shards after it.
            var s = 12 + (float)random.NextDouble() * 10;
            using var shard = Polygon(new(-s, -s * 0.4f), new(s * 0.8f, -s * 0.7f), new(s * 0.5f, s * 0.6f));
            using var fill = Fill(bits[random.Next(bits.Length)]);
            Inked(c, shard, fill, 4);
            c.Restore();
        }
        Bolt(c, new SKPoint(210, 90), 30);
        Bolt(c, new SKPoint(420, 350), -50);
    }

    /// A comic impact star: spikes of uneven length round a centre.
    static void Burst(SKCanvas c, SKPoint centre, float outer, float inner, int spikes, SKColor[] colours, float outline)
    {
        // Seeding by the number of spikes makes a burst repeatable; two bursts with equal counts
        // get the same jitter.
        var random = new Random(spikes * 7);
        var points = new SKPoint[spikes * 2];
        for (var i = 0; i < points.Length; i++)
        {
            // Even points are tips at 78 to 100% of the outer radius, odd ones valleys at the
            // inner. Keep inner below 0.78 of outer, as 130 is to 196, or a tip could fall inside
            // its valleys.
            var reach = i % 2 == 0 ? outer * (0.78f + 0.22f * (float)random.NextDouble()) : inner;
            // Starts at twelve and steps by 180 / spikes degrees, 12.9 for 14 spikes. The jitter
            // stays under 6, so the points keep their order as long as there are fewer than 30
            // spikes.
            points[i] = Kit.Polar(centre, reach, -90 + 180f * i / spikes + (float)random.NextDouble() * 6);
        }
        using var star = Polygon(points);
        using var fill = Radial(centre, outer, colours);
        Inked(c, star, fill, outline);
    }

    /// <summary>
    /// The origin lies just right of the head, and the bolt turns about it. The head is drawn
    /// second to hide the shank's end, which reaches one unit under it.
    /// </summary>
    static void Bolt(SKCanvas c, SKPoint at, float degrees)
    {
        c.Save();
        c.Translate(at.X, at.Y);
        c.RotateDegrees(degrees);
        using var shank = RoundRect(new SKRect(-5, -2, 28, 10), 3);
        using var steel = Vertical(-2, 10, Metal.Silver.Down);
        Inked(c, shank, steel, 4);
        using var head = Kit.Round(3, [new(-18, -6), new(-4, -6), new(-4, 18), new(-18, 18)]);
        Inked(c, head, steel, 4);
        c.Restore();
    }
}
