/*
 * Paints the two traffic vehicles, Van and Taxi, each by the same steps. The body is filled, the
 * canvas is clipped to it while stripes, sill and wheel arches go on, and the clip is lifted
 * before the ink outline, glass, lamps and bumpers. The wheels come last, over the arches. Small
 * helpers draw the parts both share, and all coordinates are absolute in the car frame.
 */
using SkiaSharp;
using Redline.Art.Vehicles;
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Racers;

/// The traffic the player weaves through: a tall delivery van and a yellow cab, side on, nose to the
/// right, in the car frame with the tyres on its ground line. Unlike the garage's cars they are painted
/// in full colour, and boxy and upright so they never pass for a rival at a glance.
internal static class TrafficDrawer
{
    /// <summary>
    /// Only the size of the picture follows CarDrawer; the shapes below are fixed numbers and would
    /// not stretch with a larger frame.
    /// </summary>
    public const int Width = CarDrawer.Width, Height = CarDrawer.Height;
    /// <summary>
    /// The two ink weights differ only by case: the heavy O goes round bodies and wheels, the light
    /// o round fittings, in places thinned further.
    /// </summary>
    const float Ground = 392, O = 12, o = 7;

    static readonly SKColor Arch = Hex(0x23212B);

    public static void Van(SKCanvas c)
    {
        const float r = 70;
        // Setting the centre one radius above Ground makes wheels of different size stand on the
        // same line: y 322 here with radius 70, y 320 for the taxi with 72.
        SKPoint rear = P(214, Ground - r), front = P(800, Ground - r);
        var orange = Hex(0xFF7420);
        using var body = Round(24, P(36, 344), P(36, 54), P(60, 36), P(716, 36), P(772, 56), P(872, 176), P(950, 204), P(968, 250), P(966, 344));
        FillDown(c, body, Light(orange, 0.25f), Dark(orange, 0.12f), 36, 344);
        c.Save();
        // Lets the stripes and sill be drawn well past the body, from -20 to 1000, and still end
        // exactly at its edge.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var swoosh = Smooth(P(-20, 250), P(300, 214), P(620, 120), P(1000, 60), P(1000, 150), P(640, 200), P(300, 270), P(-20, 300)))
            Fill(c, swoosh, Paper);
        using (var band = Curve(P(-20, 316), P(320, 290), P(660, 216), P(1000, 160)))
            Stroke(c, band, 26, Teal);
        // The shape runs on to y 400, but its gradient ends at 344, the body's bottom, so the
        // darkest tone falls on the part that shows.
        using (var sill = Poly(P(0, 300), P(1000, 300), P(1000, 400), P(0, 400)))
            FillDown(c, sill, Hex(0x3A3846), Hex(0x24222E), 300, 344);
        Arches(c, rear, front, r * 1.16f);
        using (var shine = Line(P(80, 54), P(640, 52)))
            Stroke(c, shine, 8, new SKColor(255, 255, 255, 100));
        c.Restore();
        // Must come after Restore: under the clip, the outer half of this 12-wide stroke would be
        // cut away.
        Outline(c, body, O);

        CarDrawer.Pane(c, P(730, 66), P(770, 72), P(858, 180), P(730, 184));
        foreach (var x in new[] { 560f, 716f })
            Seam(c, x, 44, 300);
        // The steel line over the wider ink line leaves a 3-wide dark rim on either side.
        using (var rail = Line(P(584, 72), P(700, 72)))
        {
            Stroke(c, rail, 10, Ink);
            Stroke(c, rail, 4, Steel);
        }
        Handle(c, P(600, 200));
        Handle(c, P(744, 206));
        Parcel(c, P(330, 166), 58);
        Lamp(c, new SKRect(930, 214, 966, 246), SKColors.White, Amber);
        Lamp(c, new SKRect(36, 150, 58, 236), Light(Red, 0.4f), Red);
        Lamp(c, new SKRect(934, 286, 960, 300), Amber, Hex(0xF07A18));
        Mirror(c, P(868, 150));
        Bumper(c, P(900, 306), P(978, 344));
        Bumper(c, P(26, 306), P(96, 344));
        using (var step = Round(6, P(600, 320), P(700, 320), P(700, 338), P(600, 338)))
            Shape(c, step, Steel, o * 0.7f);
        SteelWheel(c, rear, r);
        SteelWheel(c, front, r);
    }

    public static void Taxi(SKCanvas c)
    {
        const float r = 72;
        SKPoint rear = P(228, Ground - r), front = P(776, Ground - r);
        var yellow = Hex(0xFFC81E);
        // Drawn before the body so that the roof, at about y 118 here, covers the sign's foot,
        // which reaches down to 120.
        SignOnRoof(c, P(480, 112));
        using var body = Round(26, P(46, 330), P(48, 236), P(92, 210), P(258, 200), P(338, 120), P(622, 116), P(722, 198), P(918, 212), P(954, 240), P(952, 330));
        FillDown(c, body, Light(yellow, 0.3f), Dark(yellow, 0.12f), 116, 330);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // Two rows of 20 fill y 248 to 288, just clear of the sill at 296.
        Chequers(c, 0, 248, 1000, 2, 20);
        using (var sill = Poly(P(0, 296), P(1000, 296), P(1000, 400), P(0, 400)))
            FillDown(c, sill, Dark(yellow, 0.2f), Dark(yellow, 0.35f), 296, 330);
        using (var crease = Line(P(0, 296), P(1000, 296)))
            Stroke(c, crease, 4, Dark(yellow, 0.45f));
        Arches(c, rear, front, r * 1.14f);
        using (var shine = Curve(P(360, 132), P(600, 130)))
            Stroke(c, shine, 6, new SKColor(255, 255, 255, 110));
        c.Restore();
        Outline(c, body, O);

        // The two panes stop at x 474 and start again at 494, leaving a pillar with the door seam
        // at 484 down its middle.
        CarDrawer.Pane(c, P(352, 132), P(474, 130), P(474, 200), P(282, 204));
        CarDrawer.Pane(c, P(494, 130), P(612, 128), P(694, 200), P(494, 200));
        foreach (var x in new[] { 484f, 706f })
            Seam(c, x, 206, 300);
        Seam(c, 270, 206, 300);
        Handle(c, P(420, 214));
        Handle(c, P(640, 214));
        Lamp(c, new SKRect(910, 222, 950, 246), SKColors.White, Hex(0xE8ECF2));
        Lamp(c, new SKRect(48, 238, 74, 270), Light(Red, 0.4f), Red);
        Mirror(c, P(706, 192));
        Bumper(c, P(880, 298), P(962, 328));
        Bumper(c, P(36, 298), P(110, 328));
        SteelWheel(c, rear, r);
        SteelWheel(c, front, r);
    }

    static void Seam(SKCanvas c, float x, float top, float bottom)
    {
        using var seam = Line(P(x, top), P(x - 2, bottom));
        Stroke(c, seam, 4, new SKColor(0x14, 0x12, 0x1F, 150));
    }

    static void Handle(SKCanvas c, SKPoint at)
    {
        using var handle = Round(4, at, at + P(38, 0), at + P(38, 10), at + P(0, 10));
        Shape(c, handle, Hex(0x4A4858), 4);
    }

    static void Lamp(SKCanvas c, SKRect r, SKColor inner, SKColor outer)
    {
        using var lamp = Round(Math.Min(r.Width, r.Height) / 2.5f, P(r.Left, r.Top), P(r.Right, r.Top), P(r.Right, r.Bottom), P(r.Left, r.Bottom));
        // The radius is the longer side, so the whole lamp lies inside it: the corners of the
        // van's 36 x 32 headlamp are about 24 from its centre.
        FillRadial(c, lamp, P(r.MidX, r.MidY), Math.Max(r.Width, r.Height), inner, outer);
        Outline(c, lamp, o * 0.8f);
    }

    static void Bumper(SKCanvas c, SKPoint topLeft, SKPoint bottomRight)
    {
        using var bumper = Round(10, topLeft, P(bottomRight.X, topLeft.Y), bottomRight, P(topLeft.X, bottomRight.Y));
        ShapeDown(c, bumper, Hex(0x4A4858), Hex(0x2A2834), o);
    }

    static void Mirror(SKCanvas c, SKPoint at)
    {
        // The arm goes first so that the mirror hides its outer end.
        Rod(c, at, at + P(18, 10), 6, Hex(0x2A2834), 3);
        using var mirror = Round(6, at + P(4, -20), at + P(30, -22), at + P(32, 8), at + P(8, 10));
        ShapeDown(c, mirror, Hex(0x4A4858), Hex(0x2A2834), o * 0.7f);
    }

    /// Plain pressed-steel wheels with a chrome cap: work vehicles, not showroom rims.
    static void SteelWheel(SKCanvas c, SKPoint at, float r) =>
        Wheel.Draw(c, at, r, new WheelLook(Rim.Cover, Hex(0xB8BCC6), Rubber: 0.34f, Brake: false), O);

    /// The courier's mark: a parcel with its tape, in a cream disc.
    static void Parcel(SKCanvas c, SKPoint at, float r)
    {
        Disc(c, at, r, Paper, o);
        using var box = Round(4, at + P(-30, -20), at + P(30, -20), at + P(30, 26), at + P(-30, 26));
        ShapeDown(c, box, Hex(0xE0A060), Hex(0xB87838), 5);
        // Overlaps the top of the box, from 30 to 16 above the centre against the box's 20, so it
        // has to be drawn after it; the tape then crosses both.
        using var lid = Round(4, at + P(-34, -30), at + P(34, -30), at + P(34, -16), at + P(-34, -16));
        ShapeDown(c, lid, Hex(0xE8B070), Hex(0xC88848), 5);
        using var tape = Line(at + P(0, -30), at + P(0, 26));
        Stroke(c, tape, 8, Teal);
        // The speed lines trail to the left, behind a vehicle that faces right, and stop 10 and 14
        // short of the disc's radius.
        using var speed = Line(at + P(-r - 60, 8), at + P(-r - 10, 8));
        Stroke(c, speed, 8, Teal);
        using var speed2 = Line(at + P(-r - 90, -12), at + P(-r - 14, -12));
        Stroke(c, speed2, 8, Teal);
    }

    /// A band of squares, two rows, clipped by whatever the canvas is clipped to.
    static void Chequers(SKCanvas c, float left, float top, float right, int rows, float size)
    {
        using var band = Poly(P(left, top), P(right, top), P(right, top + rows * size), P(left, top + rows * size));
        // The whole band is laid in paper first, so only the ink squares need drawing: those where
        // column plus row is even. Row 0 starts with ink and row 1 with paper. The last square may
        // run past the right end if the size does not divide the width, and the size must be above
        // zero for the loop to advance.
        Fill(c, band, Paper);
        for (var j = 0; j < rows; j++)
            for (var x = left; x < right; x += size)
                if (((int)((x - left) / size) + j) % 2 == 0)
                    using (var sq = Poly(P(x, top + j * size), P(x + size, top + j * size), P(x + size, top + (j + 1) * size), P(x, top + (j + 1) * size)))
                        Fill(c, sq, Ink);
    }

    /// The lit roof sign that says what the car is from a block away.
    static void SignOnRoof(SKCanvas c, SKPoint centre)
    {
        using var sign = Round(10, centre + P(-70, -44), centre + P(70, -44), centre + P(76, 8), centre + P(-76, 8));
        ShapeDown(c, sign, Hex(0xFFF4C0), Hex(0xFFD860), O * 0.8f);
        c.Save();
        // At 0.22 the four letters, 124 apart on their grid, come to about 104 x 33, which these
        // offsets centre on the sign.
        c.Translate(centre.X - 54, centre.Y - 34);
        c.Scale(0.22f);
        // Even-odd filling turns the A's inner contour into a hole whichever way it winds. It
        // would also punch holes where letters overlapped, which the spacing of 124 for letters at
        // most 100 wide prevents.
        using (var word = new SKPathBuilder { FillType = SKPathFillType.EvenOdd })
        {
            for (var i = 0; i < Word.Length; i++)
                foreach (var contour in Word[i])
                    word.AddPoly([.. contour.Select(p => p + P(i * 124, 0))], true);
            using var path = word.Detach();
            Fill(c, path, Ink);
        }
        c.Restore();
    }

    // T, A, X, I as block letters on a 100 x 150 grid, outer contour first, then any counter.
    static readonly SKPoint[][][] Word =
    [
        [[P(0, 0), P(100, 0), P(100, 30), P(66, 30), P(66, 150), P(34, 150), P(34, 30), P(0, 30)]],
        [[P(30, 0), P(70, 0), P(100, 150), P(68, 150), P(62, 118), P(38, 118), P(32, 150), P(0, 150)], [P(43, 90), P(57, 90), P(50, 44)]],
        [[P(0, 0), P(34, 0), P(50, 48), P(66, 0), P(100, 0), P(68, 75), P(100, 150), P(66, 150), P(50, 102), P(34, 150), P(0, 150), P(32, 75)]],
        [[P(34, 0), P(66, 0), P(66, 150), P(34, 150)]],
    ];

    /// The dark wheel arches the wheels sit in.
    static void Arches(SKCanvas c, SKPoint rear, SKPoint front, float radius)
    {
        // Both callers run this under the body clip, which hides the lower part of each circle:
        // the van's would otherwise reach y 403, far below its sill. The radius is some 10 to 11
        // more than the wheel's, so a dark rim stays visible around the tyre.
        foreach (var w in new[] { rear, front })
            using (var arch = Circle(w, radius))
            {
                Fill(c, arch, Arch);
                Outline(c, arch, o);
            }
    }
}
