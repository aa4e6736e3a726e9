/*
 * Draws a motorcycle as overlapping shapes painted straight onto the canvas, so the order of calls
 * decides what hides what. The static Draw wraps canvas and design in a drawer, and the private
 * one picks a family routine by kind. Each routine feeds hard-coded points to shared pieces such
 * as Panel, Seat and Fork, which take most of their colours from the design. Routines start with
 * the rear wheel, add the middle of the bike, then the front wheel and fork, and lay the front
 * bodywork over those. Paths belong to the code that built them; the pieces never dispose a path
 * passed in.
 */
using SkiaSharp;
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Vehicles;

/// Paints a bike from its design, side on and facing right, in the shared rider frame:
/// every family puts its seat top, foot peg and grip on the Mount points. The parts are open so the
/// race's rival bikes are built from the same pieces.
internal sealed class BikeDrawer(SKCanvas c, BikeDesign d)
{
    /// <summary>
    /// Outline widths: O for the large masses such as wheels, panels and engine, o for smaller
    /// parts, which often scale it down further.
    /// </summary>
    const float O = 11, o = 7;

    public static void Draw(SKCanvas canvas, BikeDesign design) => new BikeDrawer(canvas, design).Draw();

    void Draw()
    {
        // Supermoto shares Dirt and Hyper shares Sport; those two routines read the kind again to
        // vary their parts. A kind without a case here would draw nothing and raise no error.
        switch (d.Kind)
        {
            case BikeKind.Moped: Moped(); break;
            case BikeKind.Dirt: Dirt(); break;
            case BikeKind.Cafe: Cafe(); break;
            case BikeKind.Naked: Naked(); break;
            case BikeKind.Supermoto: Dirt(); break;
            case BikeKind.Cruiser: Cruiser(); break;
            case BikeKind.Touring: Touring(); break;
            case BikeKind.Electric: Electric(); break;
            case BikeKind.Sport or BikeKind.Hyper: Sport(); break;
        }
    }

    /// <summary>
    /// Lifting the axle by the wheel's radius keeps the tyre's bottom on the ground line whatever
    /// its size, so a routine can change a radius without working out a new height.
    /// </summary>
    static SKPoint Axle(float x, float r) => new(x, Mount.Ground - r);

    /// <summary>
    /// The type needs its namespace here because this method's own name hides it inside the class.
    /// </summary>
    void Wheel(SKPoint at, float r) => Vehicles.Wheel.Draw(c, at, r, d.Wheels, O);

    /// Bodywork in the bike's paint with its livery stripes laid over it.
    public void Panel(SKPath path, SKColor? paint = null)
    {
        var b = path.Bounds;
        // The override replaces only the base colour; the design's stripes still cross such a
        // panel, wherever their points meet it.
        var color = paint ?? d.Body;
        FillDown(c, path, Light(color, 0.22f), Dark(color, 0.18f), b.Top, b.Bottom);
        c.Save();
        // The clip keeps stripes and shine inside the shape. It has to be lifted before the
        // outline is drawn, since an outline straddles the path's edge and its outer half would be
        // cut away.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        foreach (var s in d.Livery)
            using (var line = Curve(s.Points))
                Stroke(c, line, s.Width, s.Color);
        using (var shine = Curve(P(b.Left + b.Width * 0.2f, b.Top + 10), P(b.Left + b.Width * 0.6f, b.Top + 8)))
            Stroke(c, shine, 5, new SKColor(255, 255, 255, 90));
        c.Restore();
        Outline(c, path, O);
    }

    public void Seat(params ReadOnlySpan<SKPoint> points)
    {
        // The families each pass a top point at x 330 with y between 192 and 194, which keeps the
        // sitting height the same from bike to bike. Hold to that when reshaping a seat.
        using var seat = Round(10, points);
        ShapeDown(c, seat, Light(d.Seat, 0.2f), Dark(d.Seat, 0.3f), O);
    }

    public void Swingarm(SKPoint pivot, SKPoint axle, float thick)
    {
        // Half the thickness either side at the pivot and a third at the axle make the arm taper:
        // a thickness of 30 gives 30 px at the pivot and 20 px at the wheel.
        var n = Normal(pivot, axle, thick / 2);
        var m = Normal(pivot, axle, thick / 3);
        using var arm = Round(8, pivot + n, axle + m, axle - m, pivot - n);
        ShapeDown(c, arm, Light(d.Frame, 0.2f), Dark(d.Frame, 0.25f), o);
    }

    public void Fork(SKPoint axle, SKPoint head, float width, SKColor upper, SKColor lower)
    {
        // The upper tube runs to 55% of the way down and the lower starts at 50%, so they overlap
        // and no gap opens between them. The lower tube is a quarter wider and drawn second, so it
        // appears to sleeve the upper one.
        Rod(c, head, Lerp(head, axle, 0.55f), width, upper, o * 0.8f);
        Rod(c, Lerp(head, axle, 0.5f), axle, width * 1.25f, lower, o * 0.8f);
    }

    /// The bar from the steering head back to the grip, with the grip rubber the rider holds.
    public void Bars(SKPoint clamp)
    {
        Rod(c, clamp, Mount.Grip, 9, Steel, 4);
        var g = Mount.Grip;
        // The rubber covers the end of the bar and reaches 16 px behind the grip point but 12 px
        // ahead of it. The lever comes last so that it lies across the rubber.
        using var grip = Round(5, P(g.X - 16, g.Y - 8), P(g.X + 12, g.Y - 8), P(g.X + 12, g.Y + 8), P(g.X - 16, g.Y + 8));
        Shape(c, grip, Hex(0x2A2834), 4);
        Rod(c, P(g.X + 8, g.Y - 4), P(g.X - 30, g.Y + 10), 5, Chrome, 3);
    }

    /// The foot peg on its hanger, bolted to the frame at the given point.
    public void Peg(SKPoint hanger)
    {
        Rod(c, hanger, Mount.Peg, 12, Steel, 5);
        // The disc hides the end of the hanger; the last rod then reaches 34 px forward, as the
        // bike faces right.
        Disc(c, Mount.Peg, 10, Chrome, 5);
        Rod(c, Mount.Peg, P(Mount.Peg.X + 34, Mount.Peg.Y + 6), 6, Steel, 3);
    }

    public void Engine(SKRect box, int fins)
    {
        // The block cuts the corners of the box and bulges 8 px past its left side at mid height,
        // so leave room there.
        using var block = Round(12, P(box.Left, box.Top + 10), P(box.Right - 10, box.Top), P(box.Right, box.Bottom - 25),
            P(box.Right - 30, box.Bottom), P(box.Left + 10, box.Bottom), P(box.Left - 8, box.MidY));
        ShapeDown(c, block, Hex(0x8A8E9C), Hex(0x4A4C5A), O);
        for (var i = 0; i < fins; i++)
        {
            // Fins start 16 px below the top and sit 10 px apart, and nothing stops them at the
            // bottom. The count must suit the box: Cafe's seven end 76 px down a 110 px block.
            // Zero gives a plain case, as Cruiser uses.
            var y = box.Top + 16 + i * 10;
            using var fin = Curve(P(box.Left + 12, y), P(box.Right - 16, y - 4));
            Stroke(c, fin, 3, Hex(0x3A3C48));
        }
        Disc(c, P(box.MidX, box.Bottom - 22), 18, Hex(0xA8ACB8), o * 0.7f);
    }

    void Pipe(float width, SKColor color, params ReadOnlySpan<SKPoint> points)
    {
        // Three strokes follow one curve, each narrower than the last: for a width of 16 that is
        // 27.2 of ink, 16 of colour and a 4 px glint. The ink left showing is 5.6 px a side.
        using var pipe = Curve(points);
        Stroke(c, pipe, width + 2 * o * 0.8f, Ink);
        Stroke(c, pipe, width, color);
        Stroke(c, pipe, width * 0.25f, new SKColor(255, 255, 255, 110));
    }

    /// A silencer can lying along the line from a to b.
    public void Can(SKPoint a, SKPoint b, float thick, SKColor color)
    {
        // The can narrows to 80% at b, and the dark outlet is drawn there, so b must be the rear
        // end. A thickness of 40 gives 32 px at the outlet.
        var n = Normal(a, b, thick / 2);
        using var can = Round(thick / 2.5f, a + n, b + Scale(n, 0.8f), b - Scale(n, 0.8f), a - n);
        ShapeDown(c, can, Light(color, 0.5f), Dark(color, 0.35f), o);
        Disc(c, b, thick * 0.28f, Hex(0x2A2834), o * 0.6f);
    }

    public void Fender(SKPoint wheel, float r, float from, float sweep, float thick, SKColor color)
    {
        // The thickness is centred on r, so r must leave room for the tyre. Cafe's 106 with a
        // thickness of 10 puts the inner ink edge at 94, just outside its 92 px wheel. This is a
        // stroke, not a Panel, so it carries no livery.
        using var arc = Arc(wheel, r, from, sweep);
        Stroke(c, arc, thick + 2 * o, Ink);
        Stroke(c, arc, thick, color);
    }

    public void Lamp(SKPath path, SKColor glow)
    {
        // The gradient's radius is 0.6 of the longer side, a little beyond the edge: a lamp 28 px
        // tall gets 16.8 against a half height of 14. The glow colour therefore deepens right out
        // to the rim.
        FillRadial(c, path, P(path.Bounds.MidX, path.Bounds.MidY), Math.Max(path.Bounds.Width, path.Bounds.Height) * 0.6f, SKColors.White, glow);
        Outline(c, path, o);
    }

    static SKPoint Normal(SKPoint a, SKPoint b, float length)
    {
        // Turns the direction from a to b by a quarter turn and scales it to the given length:
        // from (0, 0) to (3, 4) with length 10 gives (-8, 6). The points must differ, because a
        // zero distance divides zero by zero and yields NaN coordinates.
        var v = b - a;
        var l = MathF.Sqrt(v.X * v.X + v.Y * v.Y);
        return new SKPoint(-v.Y / l * length, v.X / l * length);
    }

    void Moped()
    {
        var rear = Axle(215, 66);
        var front = Axle(598, 66);
        Wheel(rear, 66);
        Pipe(16, Steel, P(330, 330), P(280, 340), P(250, 336));
        Can(P(300, 330), P(225, 322), 30, Chrome);
        // The cowl follows the exhaust so that it covers the upper part of the pipe and can.
        using (var cowl = Smooth(P(400, 214), P(300, 206), P(205, 214), P(168, 252), P(190, 300), P(262, 326), P(350, 334), P(410, 300)))
            Panel(cowl);
        using (var side = Smooth(P(240, 236), P(330, 230), P(372, 270), P(330, 306), P(250, 296)))
            Panel(side, d.Accent);
        using (var rack = Curve(P(170, 200), P(240, 202), P(262, 190)))
            Stroke(c, rack, 8, Chrome);
        using (var tail = Round(6, P(166, 228), P(186, 226), P(186, 246), P(164, 244)))
            Lamp(tail, Red);
        Seat(P(236, 190), P(330, 193), P(412, 196), P(420, 214), P(330, 216), P(232, 212));
        // The floorboard takes the place of the peg that the other families draw with Peg.
        using (var board = Round(8, P(330, 322), P(520, 322), P(530, 344), P(340, 346)))
            ShapeDown(c, board, Hex(0x5A5C66), Hex(0x34343E), O);
        Wheel(front, 66);
        Fork(front, P(566, 250), 16, Steel, Hex(0x8A8E9A));
        Fender(front, 80, 195, 110, 16, d.Body);
        // The leg shield comes after the front wheel and fork so that it hides the fork's top; the
        // bars and head then go over the shield.
        using (var shield = Smooth(P(505, 330), P(500, 270), P(522, 200), P(548, 162), P(582, 172), P(592, 226), P(566, 300), P(536, 336)))
            Panel(shield);
        Bars(P(556, 160));
        using (var head = Round(16, P(516, 150), P(572, 142), P(598, 160), P(590, 184), P(524, 184)))
            Panel(head);
        using (var light = Oval(new SKRect(580, 148, 606, 176)))
            Lamp(light, Amber);
        using (var mirror = Curve(P(548, 146), P(538, 112), P(528, 100)))
            Stroke(c, mirror, 5, Steel);
        Disc(c, P(526, 96), 9, Chrome, 4);
    }

    void Dirt()
    {
        var moto = d.Kind == BikeKind.Supermoto;
        // Only the wheels, and the axle heights that follow from them, change with the radius.
        // Frame and bodywork points are fixed, so both kinds keep the same rider position.
        var r = moto ? 86f : 100f;
        var rear = Axle(180, r);
        var front = Axle(628, r);
        Wheel(rear, r);
        Swingarm(P(405, 292), rear, 30);
        using (var shock = Curve(P(300, 300), P(360, 215)))
        {
            // The ink stroke is 10 px wider than the coloured one, leaving a 5 px outline on
            // either side.
            Stroke(c, shock, 22, Ink);
            Stroke(c, shock, 12, Amber);
        }
        // The frame rods go down before the engine, so the block hides the parts that pass behind
        // it.
        Rod(c, P(562, 200), P(430, 206), 16, d.Frame, o * 0.7f);
        Rod(c, P(562, 200), P(505, 318), 16, d.Frame, o * 0.7f);
        Rod(c, P(430, 206), P(405, 300), 16, d.Frame, o * 0.7f);
        Engine(new SKRect(430, 232, 520, 322), 5);
        Pipe(16, Hex(0x9A9AA6), P(515, 246), P(540, 290), P(500, 320), P(420, 300), P(350, 250), P(300, 226));
        Can(P(340, 236), P(200, 208), 32, Chrome);
        Peg(P(395, 300));
        using (var fender = Smooth(P(330, 206), P(230, 200), P(108, 174), P(118, 188), P(232, 226), P(330, 232)))
            Panel(fender);
        using (var plate = Smooth(P(250, 214), P(330, 212), P(350, 252), P(300, 266), P(256, 246)))
            Panel(plate, Paper);
        Seat(P(248, 188), P(330, 193), P(450, 190), P(490, 184), P(496, 200), P(330, 210), P(252, 206));
        Wheel(front, r);
        Fork(front, P(566, 196), 22, Amber, Chrome);
        // Supermoto gets a fender close round the tyre, at 86 + 12 = 98. Dirt gets a high beak
        // instead, which is a Panel and so can also pick up livery stripes.
        if (moto)
            Fender(front, r + 12, 215, 80, 16, d.Accent);
        else
            using (var beak = Smooth(P(570, 208), P(650, 200), P(718, 220), P(708, 236), P(636, 228), P(580, 230)))
                Panel(beak, d.Accent);
        using (var shroud = Smooth(P(440, 198), P(540, 188), P(560, 214), P(530, 262), P(470, 268), P(446, 240)))
            Panel(shroud);
        using (var tank = Smooth(P(450, 182), P(520, 170), P(552, 188), P(500, 204), P(452, 200)))
            Panel(tank, d.Accent);
        Bars(P(556, 172));
        using (var number = Smooth(P(574, 168), P(600, 160), P(620, 190), P(610, 232), P(588, 236), P(574, 200)))
            Panel(number, Paper);
    }

    void Sport()
    {
        var hyper = d.Kind == BikeKind.Hyper;
        var rear = Axle(185, 92);
        var front = Axle(608, 92);
        Wheel(rear, 92);
        Swingarm(P(404, 292), rear, 34);
        Engine(new SKRect(392, 226, 540, 334), 4);
        // Hyper swaps the single large can for two thin ones, stacked higher. They are drawn
        // before the tail so that it covers their front ends.
        if (hyper)
        {
            Can(P(300, 226), P(150, 196), 26, Chrome);
            Can(P(300, 244), P(160, 216), 22, Chrome);
        }
        else
            Can(P(350, 280), P(255, 246), 40, Chrome);
        Peg(P(392, 292));
        using (var tail = Round(10, P(392, 206), P(270, 196), P(140, 160), P(150, 184), P(280, 246), P(392, 256)))
            Panel(tail);
        if (hyper)
            using (var fin = Round(4, P(150, 162), P(200, 176), P(158, 130)))
                Shape(c, fin, Carbon, o);
        using (var light = Poly(P(142, 164), P(160, 170), P(152, 182)))
            Lamp(light, Red);
        Seat(P(262, 188), P(330, 192), P(400, 194), P(404, 210), P(330, 212), P(266, 204));
        Wheel(front, 92);
        Fork(front, P(554, 162), 18, Amber, Hex(0x3A3A48));
        Fender(front, 104, 200, 90, 14, d.Body);
        using (var screen = Poly(P(546, 156), P(570, 116), P(620, 164)))
        {
            // The screen is partly see-through, so whatever is already on the canvas shows behind
            // it. The fairing is painted afterwards and covers its foot.
            Fill(c, screen, new SKColor(0x30, 0x48, 0x60, 210));
            Outline(c, screen, o);
        }
        using (var fairing = Smooth(P(524, 196), P(552, 154), P(604, 150), P(664, 228), P(640, 262), P(596, 286),
                   P(566, 336), P(460, 346), P(418, 318), P(436, 268), P(500, 236)))
            Panel(fairing);
        // The tank overlaps the fairing's upper edge, so it must follow it.
        using (var tank = Smooth(P(398, 200), P(424, 170), P(498, 152), P(548, 166), P(540, 214), P(402, 226)))
            Panel(tank);
        using (var eye = Poly(P(604, 200), P(648, 214), P(654, 232), P(612, 222)))
            Lamp(eye, Amber);
        using (var vent = Round(6, P(500, 256), P(570, 262), P(556, 282), P(494, 276)))
            Shape(c, vent, Carbon, 4);
        if (hyper)
        {
            using var wing = Round(4, P(600, 236), P(668, 244), P(676, 262), P(606, 252));
            Shape(c, wing, Carbon, o);
        }
        Bars(P(552, 164));
    }

    void Cafe()
    {
        var rear = Axle(190, 92);
        var front = Axle(604, 92);
        Wheel(rear, 92);
        Fender(rear, 106, 200, 80, 10, Chrome);
        Swingarm(P(400, 290), rear, 26);
        using (var shock = Curve(P(215, 300), P(262, 210)))
        {
            Stroke(c, shock, 24, Ink);
            Stroke(c, shock, 14, Chrome);
        }
        Rod(c, P(552, 176), P(420, 196), 14, d.Frame, o * 0.7f);
        Rod(c, P(552, 176), P(480, 330), 14, d.Frame, o * 0.7f);
        Rod(c, P(420, 196), P(400, 300), 14, d.Frame, o * 0.7f);
        // This extra rod is the rail that carries the seat back from the frame.
        Rod(c, P(262, 206), P(420, 220), 12, d.Frame, o * 0.7f);
        Engine(new SKRect(410, 216, 530, 326), 7);
        Pipe(18, Chrome, P(520, 240), P(540, 300), P(470, 340), P(360, 326));
        Can(P(380, 326), P(230, 296), 34, Chrome);
        Peg(P(398, 296));
        Seat(P(262, 190), P(330, 194), P(400, 196), P(404, 212), P(330, 214), P(266, 208));
        using (var hump = Smooth(P(270, 200), P(236, 166), P(196, 170), P(188, 196), P(214, 216)))
            Panel(hump);
        using (var light = Round(4, P(186, 196), P(200, 196), P(200, 212), P(184, 212)))
            Lamp(light, Red);
        // The roundel is a Panel too, but this design's stripes lie at heights 186 and 198, clear
        // of its top at 222, so it stays one colour. Lowering a stripe would run it through the
        // disc.
        using (var roundel = Oval(new SKRect(300, 222, 372, 272)))
            Panel(roundel, d.Accent);
        Wheel(front, 92);
        Fork(front, P(556, 170), 18, Chrome, Hex(0x8A8E9A));
        Fender(front, 106, 205, 80, 10, Chrome);
        using (var tank = Smooth(P(404, 200), P(430, 168), P(500, 156), P(548, 172), P(538, 206), P(420, 218)))
            Panel(tank);
        Bars(P(554, 168));
        // The lens sits 6 px ahead of the shell's centre, which turns the lamp towards the road.
        Disc(c, P(590, 184), 28, Chrome, O);
        using (var lens = Circle(P(596, 184), 18))
            Lamp(lens, Amber);
    }

    void Naked()
    {
        var rear = Axle(190, 92);
        var front = Axle(606, 92);
        Wheel(rear, 92);
        Swingarm(P(404, 292), rear, 32);
        Engine(new SKRect(410, 226, 540, 334), 5);
        SKPoint[] top = [P(548, 172), P(500, 200), P(452, 210), P(404, 226)];
        SKPoint[] low = [P(530, 232), P(474, 258), P(420, 290)];
        // Builds a lattice of nine rods, three triangles along the frame. Each low point hangs
        // between two neighbouring top points, so top must hold one more point than low: the last
        // pass reads top[3] and low[2].
        for (var i = 0; i < 3; i++)
        {
            Rod(c, top[i], top[i + 1], 10, d.Frame, 4);
            Rod(c, top[i + 1], low[i], 10, d.Frame, 4);
            Rod(c, top[i], low[i], 10, d.Frame, 4);
        }
        Pipe(16, Hex(0x9A9AA6), P(520, 250), P(520, 320), P(470, 346));
        Can(P(476, 346), P(380, 340), 30, Carbon);
        Peg(P(396, 296));
        using (var tail = Round(8, P(392, 206), P(270, 196), P(180, 150), P(196, 172), P(300, 228), P(392, 236)))
            Panel(tail, d.Accent);
        Seat(P(262, 188), P(330, 192), P(400, 194), P(404, 210), P(330, 212), P(266, 204));
        Wheel(front, 92);
        Fork(front, P(556, 166), 18, Amber, Hex(0x3A3A48));
        Fender(front, 104, 215, 70, 14, d.Accent);
        using (var tank = Round(12, P(398, 204), P(430, 160), P(510, 146), P(556, 160), P(548, 206), P(510, 228), P(410, 226)))
            Panel(tank);
        using (var scoop = Round(6, P(500, 186), P(552, 176), P(546, 212), P(506, 220)))
            Shape(c, scoop, Carbon, o);
        Bars(P(558, 150));
        using (var fly = Poly(P(570, 170), P(600, 144), P(608, 176)))
            Panel(fly, d.Accent);
        Disc(c, P(600, 196), 18, Hex(0x2A2834), o);
        Disc(c, P(604, 196), 11, Paper, 4);
        Disc(c, P(596, 224), 16, Hex(0x2A2834), o);
        Disc(c, P(600, 224), 9, Paper, 4);
    }

    void Cruiser()
    {
        var rear = Axle(180, 88);
        var front = Axle(652, 90);
        Wheel(rear, 88);
        // Drawn by hand because it needs the heavier outline. The inked band is 62 px wide on a
        // radius of 104, so its inner edge is at 73 and it wraps over the 88 px tyre.
        using (var guard = Arc(rear, 104, 192, 132))
        {
            Stroke(c, guard, 40 + 2 * O, Ink);
            Stroke(c, guard, 40, d.Body);
        }
        Swingarm(P(400, 296), rear, 24);
        Rod(c, P(566, 184), P(420, 200), 16, d.Frame, o * 0.7f);
        Rod(c, P(566, 184), P(510, 340), 16, d.Frame, o * 0.7f);
        Rod(c, P(420, 200), P(400, 300), 16, d.Frame, o * 0.7f);
        using (var rearCyl = Round(8, P(400, 270), P(420, 206), P(470, 214), P(462, 286)))
            ShapeDown(c, rearCyl, Chrome, Steel, O);
        using (var frontCyl = Round(8, P(470, 286), P(500, 212), P(548, 224), P(520, 294)))
            ShapeDown(c, frontCyl, Chrome, Steel, O);
        for (var i = 0; i < 5; i++)
        {
            // Both cylinders' fins shorten as they go down: the rear ones shrink from 60 to 44 px
            // across, the front ones from 48 to 36.
            Rod(c, P(404 + i * 3, 228 + i * 10), P(464 - i * 1, 234 + i * 10), 3, Hex(0x3A3C48), 0);
            Rod(c, P(492 + i * 5, 230 + i * 12), P(540 + i * 2, 240 + i * 12), 3, Hex(0x3A3C48), 0);
        }
        // The case follows the cylinders so that it covers their feet, and it has no fins because
        // they were drawn above.
        Engine(new SKRect(410, 276, 520, 336), 0);
        Pipe(18, Chrome, P(500, 280), P(470, 330), P(300, 334), P(140, 318));
        Pipe(18, Chrome, P(440, 270), P(400, 310), P(290, 306), P(150, 292));
        Peg(P(400, 300));
        Seat(P(236, 176), P(330, 192), P(400, 186), P(420, 212), P(340, 222), P(240, 204));
        using (var bar = Curve(P(236, 180), P(230, 120), P(246, 104)))
        {
            Stroke(c, bar, 14 + 2 * o, Ink);
            Stroke(c, bar, 14, Chrome);
        }
        Wheel(front, 90);
        Fork(front, P(566, 184), 18, Chrome, Chrome);
        Fender(front, 104, 210, 80, 18, d.Body);
        using (var tank = Smooth(P(418, 196), P(460, 164), P(540, 166), P(566, 190), P(520, 210), P(430, 214)))
            Panel(tank);
        using (var rise = Curve(P(566, 180), P(574, 130), P(556, 120), P(542, 176)))
        {
            // The ink leaves 4 px a side, thinner than o, as the two legs of the bar run close
            // together.
            Stroke(c, rise, 10 + 8, Ink);
            Stroke(c, rise, 10, Chrome);
        }
        Bars(P(546, 160));
        Disc(c, P(602, 198), 30, Chrome, O);
        using (var lens = Circle(P(610, 198), 20))
            Lamp(lens, Amber);
    }

    void Touring()
    {
        var rear = Axle(192, 90);
        var front = Axle(610, 90);
        Wheel(rear, 90);
        Swingarm(P(404, 292), rear, 34);
        Engine(new SKRect(400, 236, 530, 334), 4);
        using (var boxer = Round(10, P(440, 296), P(540, 300), P(540, 336), P(440, 336)))
            ShapeDown(c, boxer, Chrome, Steel, O);
        Pipe(18, Chrome, P(450, 336), P(360, 338), P(280, 320));
        Peg(P(396, 294));
        using (var box = Round(14, P(120, 196), P(250, 196), P(262, 300), P(140, 300)))
            Panel(box);
        // The lid is a plain Shape laid over the finished box, so no stripe crosses it; the stripe
        // at height 280 passes below.
        using (var lid = Round(8, P(120, 226), P(258, 226), P(262, 236), P(122, 236)))
            Shape(c, lid, Carbon, 4);
        using (var topcase = Round(16, P(150, 120), P(250, 122), P(258, 190), P(152, 192)))
            Panel(topcase, d.Accent);
        // The point at (262, 150) raises the seat's rear into a backrest in front of the top case.
        Seat(P(240, 176), P(262, 150), P(280, 180), P(330, 194), P(404, 194), P(410, 214), P(330, 218), P(248, 212));
        Wheel(front, 90);
        Fork(front, P(556, 166), 20, Chrome, Hex(0x3A3A48));
        Fender(front, 102, 210, 80, 16, d.Body);
        using (var screen = Poly(P(546, 146), P(572, 60), P(610, 64), P(604, 150)))
        {
            Fill(c, screen, new SKColor(0x90, 0xB8, 0xD0, 150));
            Outline(c, screen, o);
        }
        using (var fairing = Smooth(P(520, 200), P(548, 140), P(610, 146), P(668, 218), P(646, 266), P(590, 290),
                   P(560, 334), P(456, 332), P(430, 282), P(480, 240)))
            Panel(fairing);
        using (var tank = Smooth(P(398, 200), P(430, 166), P(510, 160), P(548, 176), P(536, 216), P(404, 226)))
            Panel(tank, d.Accent);
        using (var eye = Round(8, P(610, 196), P(652, 206), P(660, 232), P(622, 226)))
            Lamp(eye, Amber);
        using (var mirror = Round(6, P(600, 156), P(640, 150), P(642, 170), P(604, 172)))
            Panel(mirror, d.Accent);
        Bars(P(552, 164));
    }

    void Electric()
    {
        var rear = Axle(190, 92);
        var front = Axle(608, 92);
        Wheel(rear, 92);
        Swingarm(P(404, 290), rear, 44);
        // The battery block fills the space where the other families call Engine, and there is no
        // pipe or can.
        using (var cells = Round(16, P(398, 230), P(540, 220), P(556, 300), P(500, 340), P(420, 334)))
            ShapeDown(c, cells, Carbon, Night, O);
        // Tops are 30 px apart and feet 28, so the bars change lean: the first goes from 420 to
        // 424, the last from 510 to 508.
        for (var i = 0; i < 4; i++)
            Rod(c, P(420 + i * 30, 250), P(424 + i * 28, 316), 8, Teal, 0);
        Peg(P(392, 292));
        using (var shell = Smooth(P(398, 198), P(300, 196), P(170, 176), P(200, 210), P(300, 244), P(390, 260)))
            Panel(shell);
        // Drawn outside Panel and so not clipped: its points have to stay within the shell.
        using (var strip = Curve(P(176, 186), P(300, 214), P(392, 222)))
            Stroke(c, strip, 6, Teal);
        Seat(P(262, 188), P(330, 192), P(400, 194), P(404, 210), P(330, 212), P(266, 204));
        Wheel(front, 92);
        Fork(front, P(556, 164), 20, Paper, Carbon);
        Fender(front, 104, 205, 85, 14, d.Body);
        // A single panel serves as both tank and nose, so it must cover the fork's top and the
        // front of the seat.
        using (var nose = Smooth(P(400, 206), P(440, 166), P(540, 148), P(606, 160), P(668, 214), P(636, 248), P(560, 262), P(470, 252)))
            Panel(nose);
        using (var blade = Curve(P(470, 236), P(560, 240), P(650, 220)))
            Stroke(c, blade, 7, Teal);
        using (var eye = Round(4, P(618, 186), P(662, 210), P(656, 218), P(612, 198)))
            Lamp(eye, Teal);
        Bars(P(552, 162));
    }
}
