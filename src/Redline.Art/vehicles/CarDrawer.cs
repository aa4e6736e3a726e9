/*
 * Paints one CarDesign side on, in layers from back to front. The static Draw wraps a canvas and a
 * design in a drawer, and the private Draw runs the sequence: parts behind the body, shaded body
 * with sill and arches, glass, doors, lamps, parts on the body, then wheels and mudflaps. Later
 * layers cover earlier ones, so the order of the steps is part of the picture. The helpers get
 * box, the bounds of the body path, so many add-ons follow the body, while some sit at fixed frame
 * coordinates and suit only bodies shaped to meet them.
 */
using SkiaSharp;
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Vehicles;

/// Paints a car side on, nose to the right. The renderer tints cars by multiplying with the player's
/// paint, so the body is white shaded only with light greys; glass, tyres and outlines stay dark.
internal sealed class CarDrawer(SKCanvas c, CarDesign d)
{
    public const int Width = 1000, Height = 400;
    /// <summary>
    /// Y grows downwards, so Ground is the lowest point of the tyres: a wheel with R 70 has its
    /// centre at 322. O is the heavy outline of the body and large parts, o the lighter one for
    /// small parts.
    /// </summary>
    const float Ground = 392, O = 12, o = 7;

    static readonly SKColor White = SKColors.White, Shade = Hex(0xD6D8DC), Deep = Hex(0xB4B7BE);
    static readonly SKColor Glass = Hex(0x2E3A4E), Arch = Hex(0x23212B);

    public static void Draw(SKCanvas canvas, CarDesign design) => new CarDrawer(canvas, design).Draw();

    /// How a car's road wheels look, and the ink they are drawn with: the race turns copies of them.
    public static WheelLook WheelOf(CarDesign d) => new(d.Rim, Hex(0xD0D4DA), Rubber: 0.3f);

    /// <summary>
    /// The width Draw gives both road wheels, so copies drawn with it match the painted car.
    /// </summary>
    public const float WheelOutline = O;

    SKPoint RearWheel => P(d.RearX, Ground - d.R);

    SKPoint FrontWheel => P(d.FrontX, Ground - d.R);

    /// <summary>
    /// Only presence counts: the order of Extras does not change the paint order, and a repeated
    /// entry draws nothing twice.
    /// </summary>
    bool Has(CarExtra e) => d.Extras.Contains(e);

    void Draw()
    {
        using var body = Round(d.Corner, d.Body);
        // These bounds leave out the outline, which reaches O / 2, or 6 units, further on each
        // side.
        var box = body.Bounds;
        BehindBody(box);
        FillDown(c, body, White, Shade, box.Top, box.Bottom);
        // The sill, crease and arches run past the body, and this clip trims them to its shape. It
        // must be undone before the body outline, or the outer half of that stroke would be cut
        // away.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // The 20 units of overhang put the sill's own rounded corners outside the body, so only
        // the body's curves show.
        using (var sill = Round(10, P(box.Left - 20, box.Bottom - 44), P(box.Right + 20, box.Bottom - 44), P(box.Right + 20, box.Bottom + 20), P(box.Left - 20, box.Bottom + 20)))
            FillDown(c, sill, Shade, Deep, box.Bottom - 44, box.Bottom);
        using (var crease = Line(P(box.Left, box.Bottom - 44), P(box.Right, box.Bottom - 44)))
            Stroke(c, crease, 4, Deep);
        // Each arch is 14 percent larger than its wheel: R 70 gives 79.8, a dark gap of almost 10
        // units once the wheel is painted over it.
        foreach (var wheel in new[] { RearWheel, FrontWheel })
            using (var arch = Circle(wheel, d.R * 1.14f))
            {
                Fill(c, arch, Arch);
                Outline(c, arch, o);
            }
        c.Restore();
        Outline(c, body, O);

        foreach (var pane in d.Glass)
            Window(pane);
        // The largest y is the lowest edge of the glass, from which the door seams and handles
        // hang. Max throws on an empty sequence, so a car without glass uses the top of the body
        // instead.
        var low = d.Glass.Length > 0 ? d.Glass.Max(g => g.Max(p => p.Y)) : box.Top;
        foreach (var x in d.Doors)
        {
            using var seam = Line(P(x, low + 10), P(x - 4, box.Bottom - 30));
            Stroke(c, seam, 4, Deep);
            Outline(c, seam, 2);
            // The nose points right, so the handle lies behind its seam, from 60 to 24 units to
            // the left of x.
            using var handle = Round(4, P(x - 60, low + 22), P(x - 24, low + 22), P(x - 24, low + 32), P(x - 60, low + 32));
            Shape(c, handle, Shade, 4);
        }
        Lamp(d.Head, White, Hex(0xE8ECF2));
        Lamp(d.Tail, Hex(0xE2E4E8), Deep);
        // Goes on before the wheels, so the tyres cover whatever reaches into them.
        OnBody(box);
        Vehicles.Wheel.Draw(c, RearWheel, d.R, WheelOf(d), O);
        Vehicles.Wheel.Draw(c, FrontWheel, d.R, WheelOf(d), O);
        // Each flap starts 10 units behind the tyre's rearmost point and is 16 wide, so it
        // overlaps the tyre's extent by 6. It is painted after the wheels to stay in front, and
        // ends 8 units above the ground.
        if (Has(CarExtra.Mudflaps))
            foreach (var x in new[] { d.RearX - d.R - 10, d.FrontX - d.R - 10 })
                using (var flap = Round(4, P(x, Ground - 70), P(x + 16, Ground - 70), P(x + 16, Ground - 8), P(x, Ground - 8)))
                    Shape(c, flap, Arch, o * 0.6f);
    }

    /// <summary>
    /// Both bumpers stick out 6 units past the body and are painted after its outline, which they
    /// cover there.
    /// </summary>
    void Bumpers(SKRect box)
    {
        using (var bumper = Round(10, P(box.Right - 70, box.Bottom - 34), P(box.Right + 6, box.Bottom - 34), P(box.Right + 6, box.Bottom - 4), P(box.Right - 70, box.Bottom - 4)))
            ShapeDown(c, bumper, Shade, Deep, o);
        using (var rearBumper = Round(10, P(box.Left - 6, box.Bottom - 34), P(box.Left + 60, box.Bottom - 34), P(box.Left + 60, box.Bottom - 4), P(box.Left - 6, box.Bottom - 4)))
            ShapeDown(c, rearBumper, Shade, Deep, o);
    }

    void Window(SKPoint[] pane) => Pane(c, pane);

    /// A window: dark glass with a light streak across it, in its outline.
    internal static void Pane(SKCanvas c, params ReadOnlySpan<SKPoint> pane)
    {
        // Needs at least one point, because Round reads the first and last. The streak starts and
        // ends 10 units beyond the glass, so the clip removes its round caps, and the outline
        // waits until the clip is gone to keep its full width.
        using var glass = Round(10, pane);
        var b = glass.Bounds;
        FillDown(c, glass, Hex(0x4A5A74), Glass, b.Top, b.Bottom);
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using (var streak = Line(P(b.Left + b.Width * 0.3f, b.Bottom + 10), P(b.Left + b.Width * 0.55f, b.Top - 10)))
            Stroke(c, streak, 18, new SKColor(255, 255, 255, 60));
        c.Restore();
        Outline(c, glass, o);
    }

    void Lamp(SKRect r, SKColor inner, SKColor outer)
    {
        // A 50x20 lamp gets a corner radius of 8, a little under half its height, so its ends are
        // nearly round.
        using var lamp = Round(Math.Min(r.Width, r.Height) / 2.5f, P(r.Left, r.Top), P(r.Right, r.Top), P(r.Right, r.Bottom), P(r.Left, r.Bottom));
        // The gradient radius is the whole longer side, so the lamp's edge never reaches the full
        // outer colour: on a 50 wide lamp the side lies 25 from the centre, halfway through the
        // blend.
        FillRadial(c, lamp, P(r.MidX, r.MidY), Math.Max(r.Width, r.Height), inner, outer);
        Outline(c, lamp, o * 0.8f);
    }

    /// Parts that sit behind the body outline: wings on stalks, the spare wheel, the roll hoops.
    void BehindBody(SKRect box)
    {
        if (Has(CarExtra.Wing))
        {
            // The stalk goes first so the wing covers its upper end; the body, painted later,
            // hides whatever part of the foot falls inside it.
            Rod(c, P(box.Left + 70, box.Top + 110), P(box.Left + 60, box.Top + 40), 12, Shade, o * 0.7f);
            using var wing = Round(8, P(box.Left - 5, box.Top + 22), P(box.Left + 150, box.Top + 28), P(box.Left + 150, box.Top + 48), P(box.Left, box.Top + 44));
            ShapeDown(c, wing, White, Shade, O);
        }
        if (Has(CarExtra.Spare))
        {
            // The centre lies 2 units outside the body's left edge, and the body then covers the
            // part of the wheel that falls within it.
            var at = P(box.Left - 2, box.Top + 110);
            Vehicles.Wheel.Draw(c, at, 58, new WheelLook(Rim.FiveSpoke, Hex(0xD0D4DA), Rubber: 0.32f, Brake: false), o);
        }
        if (Has(CarExtra.Hoops))
        {
            // Fixed frame positions, not taken from box. Each arc runs from the left over the top
            // to the right, and the wider ink stroke below leaves a 7 unit border on both sides of
            // the tube.
            foreach (var x in new[] { 350f, 470f })
            {
                using var hoop = Arc(P(x, 214), 40, 180, 180);
                Stroke(c, hoop, 14 + 2 * o, Ink);
                Stroke(c, hoop, 14, Hex(0xD0D4DA));
            }
        }
        if (Has(CarExtra.Fin))
        {
            using var fin = Round(10, P(170, 206), P(214, 112), P(256, 110), P(340, 160));
            ShapeDown(c, fin, White, Shade, O);
        }
        if (Has(CarExtra.BullBar))
        {
            using var bar = Round(10, P(box.Right - 30, box.Bottom - 110), P(box.Right + 14, box.Bottom - 100), P(box.Right + 14, box.Bottom - 10), P(box.Right - 30, box.Bottom - 10));
            ShapeDown(c, bar, Hex(0x7A7E88), Hex(0x4A4C56), o);
        }
    }

    void OnBody(SKRect box)
    {
        // The light bar takes the place of both bumpers.
        if (!Has(CarExtra.LightBar))
            Bumpers(box);
        if (Has(CarExtra.Spoiler))
        {
            // Finds the highest body point in the rear 200 units and hangs the lip on it: a point
            // at (80, 180) puts the lip's rear top corner at (70, 156). MinBy throws if no point
            // qualifies, so a design with a Spoiler needs a body point with X below 200.
            var tail = d.Body.Where(p => p.X < 200).MinBy(p => p.Y);
            using var lip = Round(6, tail + P(-10, -24), tail + P(90, -14), tail + P(80, 6), tail + P(-4, 4));
            ShapeDown(c, lip, White, Shade, o);
        }
        if (Has(CarExtra.Scoop))
        {
            using var scoop = Round(8, P(720, 206), P(800, 184), P(860, 186), P(860, 214));
            ShapeDown(c, scoop, White, Shade, o);
            using var mouth = Round(4, P(820, 190), P(856, 190), P(856, 206), P(820, 206));
            Shape(c, mouth, Arch, 4);
        }
        if (Has(CarExtra.RoofRack))
        {
            var top = box.Top;
            using var rail = Round(4, P(box.Left + 60, top - 22), P(box.Left + 560, top - 22), P(box.Left + 560, top - 10), P(box.Left + 60, top - 10));
            Shape(c, rail, Deep, o * 0.7f);
            // The posts start inside the rail and end 2 units below the roof's top, so they join
            // both.
            foreach (var x in new[] { box.Left + 90, box.Left + 300, box.Left + 530 })
                Rod(c, P(x, top - 14), P(x, top + 2), 10, Deep, 4);
        }
        if (Has(CarExtra.Bed))
        {
            // Relies on point order: the second point of Body must lie at the height of the bed's
            // edge. The rail always ends at x 430, whatever the body's length.
            var bed = d.Body[1].Y;
            using var rail = Line(P(box.Left + 8, bed + 14), P(430, bed + 14));
            Stroke(c, rail, 6, Deep);
            using var gate = Line(P(box.Left + 30, bed + 30), P(box.Left + 30, box.Bottom - 50));
            Stroke(c, gate, 4, Deep);
        }
        if (Has(CarExtra.RallyLights))
            foreach (var x in new[] { 790f, 840f })
            {
                Disc(c, P(x, 188), 20, Shade, o * 0.8f);
                Disc(c, P(x, 188), 12, White, 3);
            }
        if (Has(CarExtra.Vent))
        {
            var x = d.RearX + d.R + 24;
            using var vent = Round(10, P(x, box.Bottom - 92), P(x + 96, box.Bottom - 104), P(x + 84, box.Bottom - 50), P(x + 10, box.Bottom - 46));
            Shape(c, vent, Arch, o);
            // The right end drops 18 per slat and the left 16, so the slats flatten from a rise of
            // 10 to one of 8, between the vent's top edge at 12 and its bottom edge at 4.
            for (var i = 1; i < 3; i++)
                using (var slat = Line(P(x + 10, box.Bottom - 92 + i * 16), P(x + 88, box.Bottom - 104 + i * 18)))
                    Stroke(c, slat, 3, Hex(0x4A4858));
        }
        if (Has(CarExtra.LightBar))
        {
            using var bar = Curve(P(100, 262), P(500, 250), P(900, 262));
            Stroke(c, bar, 10 + 2 * o * 0.6f, Ink);
            Stroke(c, bar, 10, White);
        }
    }
}
