/*
 * Draws one helicopter from a ChopperDesign by painting overlapping pieces from back to front. The
 * static Draw makes a drawer for one canvas and design, and the private Draw then sets the order:
 * tail, landing gear, cowl, mast, hull, windows, emblem, added gear and lights. Body pieces go
 * through Painted, which lays belly, band and camouflage at fixed places in the picture, so
 * separate pieces match where they meet. The airframe supplies outlines and a few anchor points,
 * while much of the gear sits at fixed coordinates that an airframe has to suit.
 */
using SkiaSharp;
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Racers;

/// Paints a helicopter side on, nose to the right, in the 1000x500 chopper frame, without its main
/// rotor blades: the game spins the separate rotor picture over Mast.
internal sealed class ChopperDrawer(SKCanvas c, ChopperDesign d)
{
    public const int Width = 1000, Height = 500;

    /// The top of the rotor mast, where the rotor's hub goes: the same on every airframe.
    public static readonly SKPoint Mast = new(560, 80);

    /// <summary>
    /// Ink widths: O for the large outlines, o for smaller parts, often scaled down further. The
    /// two names differ only in case.
    /// </summary>
    const float O = 12, o = 7;

    static readonly SKColor Glass = Hex(0x2E3A4E);

    /// <summary>
    /// Some points are picked by position, so the order in a shape matters: Cowl starts at the
    /// exhaust and ends at the intake, Boom's third point is the tail end, and Doors needs at least
    /// one entry.
    /// </summary>
    ChopperShape S => d.Shape;

    bool Has(ChopperGear g) => d.Gear.Contains(g);

    public static void Draw(SKCanvas canvas, ChopperDesign design) => new ChopperDrawer(canvas, design).Draw();

    /// <summary>
    /// Later pieces hide the ends of earlier ones, so moving a call changes what shows. The landing
    /// gear's legs, for example, start at y 330 and have to be drawn before the hull that covers
    /// their tops.
    /// </summary>
    void Draw()
    {
        Tail();
        if (Has(ChopperGear.Floats))
            Floats();
        else
            Skids();
        using (var cowl = Round(18, S.Cowl))
            Painted(cowl, 0);
        // The intake is laid out as offsets back and up from the cowl's last point, so it follows
        // each airframe.
        var front = S.Cowl[^1];
        using (var intake = Round(6, front + P(-70, -40), front + P(-20, -34), front + P(-24, -14), front + P(-72, -18)))
            Shape(c, intake, Hex(0x1C1A26), o * 0.7f);
        Exhaust();
        MastAndHub();
        // The hull path stays alive to the end of the method because each pane is clipped to it.
        using var hull = Round(S.Corner, S.Hull);
        Painted(hull, 1);
        using (var canopy = Round(14, S.Canopy))
            Pane(canopy, hull);
        foreach (var w in S.Windows)
            using (var pane = Round(12, w))
                Pane(pane, hull);
        Doors();
        Mark(P(510, 306), 30);
        if (Has(ChopperGear.StubWings))
            StubWings();
        if (Has(ChopperGear.Winch))
            Winch();
        if (Has(ChopperGear.Camera))
            Camera();
        if (Has(ChopperGear.Searchlight))
            Searchlight();
        Beacons();
    }

    /// Paint above the waist, belly colour below it, the flank band, a shine; then the ink outline.
    /// Weight picks how strongly the belly and band show: the cowl only gets the paint.
    void Painted(SKPath path, float weight)
    {
        var b = path.Bounds;
        // The gradient spans the piece's own bounds, so each piece runs from light at its top to
        // dark at its bottom.
        FillDown(c, path, Light(d.Paint, 0.28f), Dark(d.Paint, 0.12f), b.Top, b.Bottom);
        c.Save();
        // The belly, band and pin shapes run almost the full width of the picture, and the clip
        // cuts them down to this piece. Because they are placed in the picture and not in the
        // piece, the band runs on unbroken from boom to hull.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        if (d.Camo && weight == 0)
            Camouflage();
        if (weight > 0)
        {
            // The waist climbs slightly towards the nose, from y 300 at the left edge to 288 at
            // the right. The seam below follows the same two points, so change both together.
            using (var belly = Poly(P(0, 300), P(1000, 288), P(1000, 500), P(0, 500)))
                FillDown(c, belly, d.Belly, Dark(d.Belly, 0.2f), 290, 380);
            // Blotches go over the belly as well as the paint but under seam, band and pin, which
            // stay readable. Pieces with weight 0 have already had theirs above.
            if (d.Camo)
                Camouflage();
            using (var seam = Curve(P(0, 300), P(1000, 288)))
                Stroke(c, seam, 4, Dark(d.Belly, 0.3f));
            using (var band = Curve(P(80, 236), P(400, 262), P(700, 270), P(960, 262)))
                Stroke(c, band, 22, d.Band);
            using (var pin = Curve(P(80, 256), P(400, 282), P(700, 288), P(960, 280)))
                Stroke(c, pin, 6, d.Trim);
        }
        using (var shine = Curve(P(b.Left + b.Width * 0.25f, b.Top + 14), P(b.Left + b.Width * 0.65f, b.Top + 12)))
            Stroke(c, shine, 7, new SKColor(255, 255, 255, 90));
        // The clip has to be lifted first, or it would cut off the outer half of the outline.
        c.Restore();
        Outline(c, path, O);
    }

    /// Soft-edged blotches of band and trim over the whole airframe, always in the same places so the
    /// cowl, hull and boom pieces line up.
    void Camouflage()
    {
        // The constant seed gives each call the same run of numbers, which is what makes the
        // pieces match. Adding, removing or reordering a draw from it moves the blotches that
        // follow.
        var random = new Random(41);
        // One stack buffer serves all the blotches, since allocating inside the loop would use
        // more stack on each pass. Each path is built and filled before the next pass overwrites
        // the points.
        Span<SKPoint> lobes = stackalloc SKPoint[6];
        for (var i = 0; i < 46; i++)
        {
            var at = P(60 + random.Next(900), 90 + random.Next(300));
            var r = 28 + random.Next(34);
            // Six lobes, 60 degrees apart, each turned by up to 29 more, so they stay in order
            // round the centre and the outline does not double back. Their distance varies from
            // 0.6 to 1.2 times r.
            for (var k = 0; k < lobes.Length; k++)
                lobes[k] = Polar(at, r * (0.6f + (float)random.NextDouble() * 0.6f), k * 60 + random.Next(30));
            using var blotch = Smooth(lobes);
            Fill(c, blotch, i % 2 == 0 ? d.Band : d.Trim);
        }
    }

    /// <summary>
    /// A window is cut off at the hull's edge, so its shape may overhang the hull. The glass and
    /// its slanted streaks are drawn first, then the outline.
    /// </summary>
    void Pane(SKPath glass, SKPath hull)
    {
        var b = glass.Bounds;
        c.Save();
        c.ClipPath(hull, SKClipOperation.Intersect, true);
        FillDown(c, glass, Hex(0x5A6E8C), Glass, b.Top, b.Bottom);
        // This narrows the hull clip further. The streaks run 10 pixels past the glass at both
        // ends, so their caps are cut away.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using (var streak = Line(P(b.Left + b.Width * 0.3f, b.Bottom + 10), P(b.Left + b.Width * 0.6f, b.Top - 10)))
            Stroke(c, streak, 20, new SKColor(255, 255, 255, 60));
        using (var thin = Line(P(b.Left + b.Width * 0.52f, b.Bottom + 10), P(b.Left + b.Width * 0.74f, b.Top - 10)))
            Stroke(c, thin, 7, new SKColor(255, 255, 255, 45));
        c.Restore();
        // The outline needs a new clip with the hull alone: under the glass clip its outer half
        // would be lost, and with none it would spill past the hull.
        c.Save();
        c.ClipPath(hull, SKClipOperation.Intersect, true);
        Outline(c, glass, o);
        c.Restore();
    }

    void Tail()
    {
        // Across, the tail parts follow the boom's end, but their heights are fixed, so a boom
        // that ends much higher or lower would come apart from its fin.
        var end = S.Boom[2];
        var rotor = S.Fan ? P(end.X + 6, 236) : P(end.X + 4, 176);
        using (var fin = S.Fan
                   ? Round(12, P(end.X - 16, 210), P(end.X + 70, 212), P(end.X + 40, 112), P(end.X - 6, 100))
                   : Round(10, P(end.X - 20, 262), P(end.X + 46, 252), P(end.X + 16, 150), P(end.X - 24, 130)))
            Painted(fin, 0);
        if (!S.Fan)
            using (var skeg = Round(6, P(end.X - 10, 250), P(end.X + 26, 250), P(end.X, 300), P(end.X - 18, 296)))
                Shape(c, skeg, Dark(d.Paint, 0.3f), o);
        // The boom is painted over the foot of the fin, and the rotor or fan goes on last, in
        // front of both.
        using (var boom = Round(12, S.Boom))
            Painted(boom, 1);
        if (S.Fan)
            Fan(rotor);
        else
            OpenRotor(rotor);
    }

    /// The tail rotor turns far too fast to see its blades: a pale blurred disc with two ghost blades.
    void OpenRotor(SKPoint at)
    {
        const float r = 64;
        using (var disc = Circle(at, r))
        {
            FillRadial(c, disc, at, r, new SKColor(0xF0, 0xF4, 0xFA, 40), new SKColor(0xF0, 0xF4, 0xFA, 110));
            Stroke(c, disc, 3, new SKColor(0x14, 0x12, 0x1F, 90));
        }
        // Four half blades make two lines through the hub: 20 with 200 and 110 with 290. The test
        // below gives the first pair width 12 and alpha 170, the second 8 and 70, so one blade
        // looks nearer than the other.
        foreach (var a in new[] { 20f, 200f, 110f, 290f })
        {
            using var blade = Line(Polar(at, 8, a), Polar(at, r - 4, a));
            Stroke(c, blade, a < 100 || a > 180 && a < 250 ? 12 : 8, new SKColor(0x30, 0x30, 0x3C, a is 20 or 200 ? (byte)170 : (byte)70));
        }
        Disc(c, at, 11, Steel, 5);
    }

    /// A shrouded fan: a ring in the paint round a dark duct with a blur of blades inside.
    void Fan(SKPoint at)
    {
        // The ring is a full disc of radius 58, and the dark duct of 40 on top leaves a band 18
        // wide.
        using (var ring = Circle(at, 58))
            Painted(ring, 0);
        Disc(c, at, 40, Hex(0x1C1A26), o);
        // Ten blades from radius 8 to 36 stay inside the duct. Each tip is turned 14 degrees
        // beyond its root, which gives the blur a swirl.
        for (var i = 0; i < 10; i++)
        {
            using var blade = Line(Polar(at, 8, i * 36), Polar(at, 36, i * 36 + 14));
            Stroke(c, blade, 5, new SKColor(0x8A, 0x8E, 0x9A, 120));
        }
        Disc(c, at, 12, Steel, 4);
    }

    void Skids()
    {
        var y = S.SkidY;
        // The legs splay outwards: the rear one goes from x 500 to 478 and the front one from 790
        // to 808.
        foreach (var x in new[] { 500f, 790f })
            Rod(c, P(x, 330), P(x + (x < 600 ? -22 : 18), y - 6), 14, Dark(Steel, 0.1f), o * 0.8f);
        using var tube = Curve(P(400, y), P(600, y + 2), P(860, y), P(912, y - 14), P(930, y - 36));
        // The same curve is stroked twice, 30 wide in ink and then 16 in grey, which leaves a 7
        // pixel outline on each side.
        Stroke(c, tube, 16 + 2 * o, Ink);
        Stroke(c, tube, 16, Hex(0x9AA0AC));
        using var glint = Curve(P(420, y - 3), P(600, y - 1), P(850, y - 3));
        Stroke(c, glint, 4, new SKColor(255, 255, 255, 120));
    }

    void Floats()
    {
        var y = S.SkidY;
        // The legs end at y - 20, inside the pontoon whose top is at about y - 30, so the pontoon
        // drawn next hides their feet.
        foreach (var x in new[] { 500f, 790f })
            Rod(c, P(x, 330), P(x + (x < 600 ? -16 : 14), y - 20), 14, Dark(Steel, 0.1f), o * 0.8f);
        using var pontoon = Round(22, P(380, y - 30), P(880, y - 32), P(936, y - 8), P(900, y + 18), P(400, y + 18));
        ShapeDown(c, pontoon, Light(d.Trim, 0.3f), Dark(d.Trim, 0.2f), O);
        using var stripe = Curve(P(404, y - 2), P(880, y - 4));
        Stroke(c, stripe, 6, Dark(d.Trim, 0.35f));
    }

    void Exhaust()
    {
        // Pipe and opening are offsets from the cowl's first point. They are drawn over the cowl
        // but before the hull.
        var back = S.Cowl[0];
        using var pipe = Round(8, back + P(-8, -14), back + P(40, -22), back + P(44, 6), back + P(-4, 8));
        ShapeDown(c, pipe, Hex(0x6A6E7A), Hex(0x3A3C46), o);
        Disc(c, back + P(2, -3), 8, Hex(0x1C1A26), 0);
    }

    /// <summary>
    /// These parts hang on Mast and fixed heights, not on the airframe, so that the rotor picture
    /// fits them all. An airframe's cowl therefore has to reach up to about y 112 round x 560 to
    /// meet the mast.
    /// </summary>
    void MastAndHub()
    {
        Rod(c, P(Mast.X, 112), Mast + P(0, 6), 18, Steel, o * 0.8f);
        using (var swash = Round(6, P(Mast.X - 34, 100), P(Mast.X + 34, 100), P(Mast.X + 26, 114), P(Mast.X - 26, 114)))
            ShapeDown(c, swash, Chrome, Steel, o * 0.8f);
        using var hub = Round(6, Mast + P(-26, -10), Mast + P(26, -10), Mast + P(22, 10), Mast + P(-22, 10));
        ShapeDown(c, hub, Hex(0x5A5E6A), Hex(0x2C2B36), o * 0.8f);
    }

    void Doors()
    {
        foreach (var x in S.Doors)
        {
            using var seam = Line(P(x, 170), P(x + 4, 336));
            Stroke(c, seam, 4, Dark(d.Paint, 0.4f));
        }
        // There is one handle, 20 pixels in front of the first door seam, however many seams there
        // are.
        var h = P(S.Doors[0] + 20, 282);
        using var handle = Round(4, h, h + P(36, 0), h + P(36, 9), h + P(0, 9));
        Shape(c, handle, Chrome, 3);
    }

    /// <summary>
    /// ChopperMark.None has no case, so nothing is drawn for it. The radius r steers the emblems
    /// except the chequers, which have a fixed size.
    /// </summary>
    void Mark(SKPoint at, float r)
    {
        switch (d.Mark)
        {
            case ChopperMark.Star:
                Disc(c, at, r + 6, d.Trim, o * 0.8f);
                Star(at, r, d.Band);
                break;
            case ChopperMark.Roundel:
                Disc(c, at, r + 6, Paper, o * 0.8f);
                Star(at, r, Dark(d.Paint, 0.3f));
                break;
            case ChopperMark.Cross:
                Disc(c, at, r + 6, Paper, o * 0.8f);
                // The cross is written in units of 1 and scaled by r * 0.8, so with r at 30 its
                // arms reach 24 pixels from the centre. The restore matters because later pieces
                // use picture coordinates.
                using (var cross = Poly(P(-0.3f, -1), P(0.3f, -1), P(0.3f, -0.3f), P(1, -0.3f), P(1, 0.3f), P(0.3f, 0.3f),
                           P(0.3f, 1), P(-0.3f, 1), P(-0.3f, 0.3f), P(-1, 0.3f), P(-1, -0.3f), P(-0.3f, -0.3f)))
                {
                    c.Save();
                    c.Translate(at.X, at.Y);
                    c.Scale(r * 0.8f);
                    Fill(c, cross, d.Trim);
                    c.Restore();
                }
                break;
            case ChopperMark.Chequers:
                // Six by two squares of 24 pixels make a panel of 144 by 48 centred on the mark;
                // the sum of column and row picks the colour, so neighbours differ.
                for (var i = 0; i < 6; i++)
                    for (var j = 0; j < 2; j++)
                    {
                        var x = at.X - 72 + i * 24;
                        var y = at.Y - 24 + j * 24;
                        using var sq = Poly(P(x, y), P(x + 24, y), P(x + 24, y + 24), P(x, y + 24));
                        Fill(c, sq, (i + j) % 2 == 0 ? d.Trim : d.Band);
                    }
                using (var frame = Poly(P(at.X - 72, at.Y - 24), P(at.X + 72, at.Y - 24), P(at.X + 72, at.Y + 24), P(at.X - 72, at.Y + 24)))
                    Outline(c, frame, 4);
                break;
            case ChopperMark.Lens:
                // Nested discs from large to small, of radius 36, 18.6 and 12 when r is 30, with a
                // small highlight up and to the left.
                Disc(c, at, r + 6, d.Band, o * 0.8f);
                Disc(c, at, r * 0.62f, Ink, 0);
                Disc(c, at, r * 0.4f, Hex(0x4A7AD8), 0);
                Disc(c, at + P(-r * 0.14f, -r * 0.14f), r * 0.14f, Paper, 0);
                break;
            case ChopperMark.Bolt:
                using (var bolt = Poly(P(at.X - 10, at.Y - r - 6), P(at.X + 26, at.Y - r - 6), P(at.X + 6, at.Y - 4), P(at.X + 28, at.Y - 4),
                           P(at.X - 18, at.Y + r + 8), P(at.X - 4, at.Y + 6), P(at.X - 26, at.Y + 6)))
                    Shape(c, bolt, d.Trim, 5);
                break;
        }
    }

    void Star(SKPoint at, float r, SKColor color)
    {
        // Five tips at r alternate with five notches at 0.42 r, in steps of 36 degrees starting
        // from -90: 30 and 12.6 for a mark of 30.
        Span<SKPoint> points = stackalloc SKPoint[10];
        for (var i = 0; i < 10; i++)
            points[i] = Polar(at, i % 2 == 0 ? r : r * 0.42f, -90 + i * 36);
        using var star = Poly(points);
        Shape(c, star, color, 3);
    }

    void StubWings()
    {
        // Wing first, then the two struts, then the pod, which covers the struts' lower ends at y
        // 332.
        using (var wing = Round(8, P(540, 296), P(730, 292), P(720, 316), P(548, 320)))
            ShapeDown(c, wing, Dark(d.Paint, 0.05f), Dark(d.Paint, 0.35f), o);
        Rod(c, P(596, 316), P(596, 332), 10, Steel, 4);
        Rod(c, P(680, 314), P(680, 332), 10, Steel, 4);
        using (var pod = Round(18, P(556, 330), P(700, 328), P(730, 346), P(700, 366), P(556, 366)))
            ShapeDown(c, pod, Hex(0x7A7E66), Hex(0x3A3C30), o);
        foreach (var dy in new[] { 338f, 356f })
            Disc(c, P(708, dy), 6, Ink, 0);
        using (var band = Line(P(580, 332), P(580, 364)))
            Stroke(c, band, 6, Amber);
    }

    /// The rescue hoist over the front of the cabin door, its hook hanging on a short cable.
    void Winch()
    {
        // Rail, drum, cable and hook hang from the first door's x, so the hoist moves with the
        // door, while its heights are fixed.
        var x = S.Doors[0] + 66;
        Rod(c, P(x - 30, 164), P(x + 30, 150), 12, Steel, o * 0.8f);
        using var drum = Round(6, P(x - 22, 136), P(x + 22, 136), P(x + 22, 162), P(x - 22, 162));
        ShapeDown(c, drum, d.Trim, Dark(d.Trim, 0.3f), o);
        using var cable = Line(P(x, 162), P(x, 190));
        Stroke(c, cable, 3, Ink);
        Disc(c, P(x, 194), 7, Amber, 3);
    }

    /// A gyro-stabilised camera ball under the chin.
    void Camera()
    {
        // The post ends at y 366, below the top of the ball at 358, so the ball hides the join.
        Rod(c, P(830, 340), P(830, 366), 12, Steel, o * 0.8f);
        Disc(c, P(830, 384), 26, Hex(0xE8EAEE), O * 0.8f);
        using var window = Round(6, P(836, 372), P(856, 372), P(858, 396), P(836, 396));
        Shape(c, window, Glass, 4);
        Disc(c, P(848, 384), 5, Hex(0x6AA8F0), 0);
    }

    void Searchlight()
    {
        // Lamp and camera ball overlap between x 804 and 830. No entry in ChopperDesigns.All
        // carries both; if one did, the lamp would lie over the ball.
        Rod(c, P(772, 346), P(780, 366), 12, Steel, o * 0.8f);
        using var lamp = Round(8, P(760, 362), P(812, 356), P(824, 388), P(770, 394));
        ShapeDown(c, lamp, Hex(0x5A5E6A), Hex(0x2C2B36), o);
        using var lens = Oval(new SKRect(810, 358, 830, 390));
        FillRadial(c, lens, P(820, 374), 18, SKColors.White, Amber);
        Outline(c, lens, 4);
    }

    /// Anti-collision lights: red on the belly, white at the tail, green at the nose.
    void Beacons()
    {
        // Y grows downwards, so the largest Y is the hull's lowest point, and the light sits 4
        // pixels above it. The tail light follows the boom's end, and the last is a red one at a
        // fixed spot below the mast.
        Disc(c, P(500, S.Hull.Max(p => p.Y) - 4), 9, Red, 4);
        Disc(c, P(S.Boom[2].X + 2, S.Boom[2].Y + 6), 7, Paper, 3);
        Disc(c, P(560, 146), 8, Red, 4);
    }
}
