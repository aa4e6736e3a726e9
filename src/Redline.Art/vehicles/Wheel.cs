/*
 * Paints a wheel in layers from back to front: tyre, rim, the well inside it, brake, spokes, hub.
 * Each layer covers part of the one before, so the order of calls in Draw is what hides the rough
 * inner ends of knobs and spokes. Sizes follow from the radius, while line weights follow from the
 * outline passed in.
 */
using SkiaSharp;
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Vehicles;

internal enum Rim { Wire, FiveSpoke, ThreeSpoke, TenSpoke, Cover, Ring }

/// <summary>
/// Road is the plain tyre: only Knobby and Slick add a drawing step.
/// </summary>
internal enum Tread { Road, Knobby, Slick }

/// How a wheel looks: rim style and colour, tyre tread and how much of the radius is rubber.
internal sealed record WheelLook(Rim Rim, SKColor RimColor, Tread Tread = Tread.Road, float Rubber = 0.2f, bool Brake = true);

/// Draws one wheel of a bike or a car, side on.
internal static class Wheel
{
    public static void Draw(SKCanvas c, SKPoint at, float r, WheelLook look, float outline)
    {
        // Rubber is a fraction of the radius: at r 100 and 0.2 the rim starts at 80, and the well
        // below comes to 67.2.
        var inner = r * (1 - look.Rubber);
        // Knobs go down first so that the tyre disc covers their roots.
        if (look.Tread == Tread.Knobby)
            DrawKnobs(c, at, r, outline);
        Disc(c, at, r, Tyre, outline);
        using (var wall = Circle(at, r - outline * 0.9f))
            Stroke(c, wall, outline * 0.5f, Hex(0x3A3846));
        if (look.Tread == Tread.Slick)
            using (var band = Circle(at, (r + inner) / 2))
                Stroke(c, band, outline * 0.35f, Hex(0x4A4858));

        using var rimPath = Circle(at, inner);
        FillRadial(c, rimPath, at, inner, Dark(look.RimColor, 0.35f), look.RimColor);
        Outline(c, rimPath, outline * 0.6f);
        var well = inner * 0.84f;
        using (var wellPath = Circle(at, well))
        {
            Fill(c, wellPath, look.Rim is Rim.Cover ? Light(look.RimColor, 0.25f) : Hex(0x1C1A26));
            Outline(c, wellPath, outline * 0.4f);
        }
        // A cover fills the well with a solid face, and a brake painted now would land on top of
        // it.
        if (look.Brake && look.Rim is not Rim.Cover)
            DrawBrake(c, at, well * 0.62f, outline);
        DrawSpokes(c, at, well, look, outline);
        // Painted after the spokes to cap their inner ends.
        Disc(c, at, inner * 0.16f, Light(look.RimColor, 0.3f), outline * 0.45f);
        Disc(c, at, inner * 0.06f, Ink, 0);
    }

    static void DrawKnobs(SKCanvas c, SKPoint at, float r, float outline)
    {
        const int knobs = 22;
        for (var i = 0; i < knobs; i++)
        {
            var a = i * 360f / knobs;
            var p = Polar(at, r - 2, a);
            // A block 22 wide, reaching from r - 2 to about r + 8. These are fixed pixels, so
            // knobs don't grow with the wheel.
            using var knob = Round(3, Polar(p, 11, a - 90), Polar(Polar(p, 11, a - 90), 10, a), Polar(Polar(p, 11, a + 90), 10, a), Polar(p, 11, a + 90));
            Shape(c, knob, Tyre, outline * 0.6f);
        }
    }

    static void DrawBrake(SKCanvas c, SKPoint at, float r, float outline)
    {
        using var disc = Circle(at, r);
        FillRadial(c, disc, at, r, Hex(0x8A8E9A), Hex(0xB8BCC6));
        Outline(c, disc, outline * 0.4f);
        for (var i = 0; i < 12; i++)
            Disc(c, Polar(at, r * 0.78f, i * 30 + 15), r * 0.06f, Hex(0x5A5E6A), 0);
    }

    static void DrawSpokes(SKCanvas c, SKPoint at, float well, WheelLook look, float outline)
    {
        var hub = well * 0.2f;
        switch (look.Rim)
        {
            case Rim.Wire:
                for (var i = 0; i < 16; i++)
                {
                    // Hub ends are turned 30 degrees forward or back by turns, so neighbouring
                    // wires lean opposite ways and cross.
                    using var spoke = Line(Polar(at, hub, i * 22.5f + (i % 2 == 0 ? 30 : -30)), Polar(at, well, i * 22.5f));
                    Stroke(c, spoke, outline * 0.32f, look.RimColor);
                }
                break;
            case Rim.FiveSpoke:
            case Rim.ThreeSpoke:
            case Rim.TenSpoke:
                var count = look.Rim switch { Rim.ThreeSpoke => 3, Rim.FiveSpoke => 5, _ => 10 };
                // Half-angle of an arm, widened 2.2 times at the hub. Ten arms sit 36 degrees
                // apart, so 9 would make roots of 39.6 degrees that overlap, while 5 gives 22.
                var half = look.Rim == Rim.TenSpoke ? 5f : 9f;
                for (var i = 0; i < count; i++)
                {
                    var a = i * 360f / count - 90;
                    // The outer end runs one pixel past the well so no gap shows at the rim.
                    using var arm = Poly(Polar(at, hub * 0.9f, a - half * 2.2f), Polar(at, well + 1, a - half * 0.9f),
                        Polar(at, well + 1, a + half * 0.9f), Polar(at, hub * 0.9f, a + half * 2.2f));
                    Shape(c, arm, look.RimColor, outline * 0.35f);
                }
                break;
            case Rim.Cover:
                for (var i = 0; i < 3; i++)
                {
                    using var arc = Arc(at, well * 0.7f, i * 120 - 60, 50);
                    Stroke(c, arc, outline * 0.5f, Dark(look.RimColor, 0.25f));
                }
                break;
            case Rim.Ring:
                using (var glow = Circle(at, well * 0.92f))
                    Stroke(c, glow, outline * 0.7f, look.RimColor);
                break;
        }
    }
}
