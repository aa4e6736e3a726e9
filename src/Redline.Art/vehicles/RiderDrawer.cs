using SkiaSharp;
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Vehicles;

/// Paints a rider in a racing crouch in the bike frame: hips on Mount.Seat, the ball of the foot on
/// Mount.Peg, the glove round Mount.Grip. Knees and elbows are placed by solving the two-bone reach,
/// so every build lands on the same three points. Also paints the rider's head-and-shoulders portrait.
internal static class RiderDrawer
{
    const float O = 9;

    public static void Draw(SKCanvas c, RiderDesign d)
    {
        var b = d.Build;
        var hip = Mount.Seat + P(-2, -24 * b);
        var shoulder = P(466, 112 - 6 * (b - 1) * 10);
        var ankle = Mount.Peg + P(-24, -14);
        var wrist = Mount.Grip + P(-6, -2);
        var knee = Joint(hip, ankle, 134, 112, true);
        var elbow = Joint(shoulder, wrist, 68, 62, false);
        var head = shoulder + P(56, -28);

        Limb(c, hip, knee, 46 * b, d.Suit, d.Trim);
        Limb(c, knee, ankle, 36 * b, d.Suit, d.Trim);
        Disc(c, knee, 15 * b, d.Panel, O * 0.6f);
        using (var boot = Round(10, ankle + P(-22, -26), ankle + P(14, -30), ankle + P(22, 2), Mount.Peg + P(40, 6), Mount.Peg + P(36, 18), ankle + P(-26, 18)))
            ShapeDown(c, boot, Light(d.Boots, 0.25f), Dark(d.Boots, 0.25f), O);
        using (var sole = Line(ankle + P(-22, 18), Mount.Peg + P(36, 16)))
            Stroke(c, sole, 6, Hex(0x3A3846));

        using (var torso = Smooth(hip + P(-30 * b, 4), hip + P(-20 * b, -30 * b), P(390, 100 - 18 * b), shoulder + P(-6, -30 * b),
                   shoulder + P(34 * b, -6), shoulder + P(24 * b, 30 * b), P(430, 160 + 8 * b), hip + P(34 * b, 22 * b), hip + P(0, 26 * b)))
        {
            ShapeDown(c, torso, Light(d.Suit, 0.25f), Dark(d.Suit, 0.25f), O);
            c.Save();
            c.ClipPath(torso, SKClipOperation.Intersect, true);
            using (var side = Curve(hip + P(-40, 10), P(380, 150), shoulder + P(40, 20)))
                Stroke(c, side, 34 * b, d.Panel);
            using (var pin = Curve(hip + P(-40, -12), P(380, 128), shoulder + P(40, -2)))
                Stroke(c, pin, 7, d.Trim);
            using (var hump = Curve(hip + P(-30, -20), P(380, 96 - 18 * b), shoulder + P(-10, -40)))
                Stroke(c, hump, 22, d.Panel);
            c.Restore();
            Outline(c, torso, O);
        }

        Helmet.Draw(c, head, 50, 8, d, 8);
        Limb(c, shoulder, elbow, 32 * b, d.Suit, d.Trim);
        Disc(c, elbow, 12 * b, d.Panel, O * 0.6f);
        Limb(c, elbow, wrist, 28 * b, d.Suit, d.Trim);
        using (var glove = Round(10, wrist + P(-18, -16), wrist + P(14, -14), wrist + P(22, 6), wrist + P(6, 18), wrist + P(-16, 14)))
            ShapeDown(c, glove, Light(d.Panel, 0.2f), Dark(d.Panel, 0.3f), O * 0.8f);
    }

    /// The rider's head and shoulders, big in the frame so it still reads as a thumbnail.
    public static void Portrait(SKCanvas c, RiderDesign d)
    {
        var b = d.Build;
        using (var shoulders = Smooth(P(80 - 66 * b, 128), P(80 - 60 * b, 108), P(58, 98), P(112, 98), P(80 + 62 * b, 110), P(80 + 70 * b, 128)))
        {
            ShapeDown(c, shoulders, Light(d.Suit, 0.25f), Dark(d.Suit, 0.2f), 5);
            c.Save();
            c.ClipPath(shoulders, SKClipOperation.Intersect, true);
            using (var band = Line(P(20, 134), P(70, 96)))
                Stroke(c, band, 16, d.Panel);
            using (var pin = Line(P(96, 134), P(120, 100)))
                Stroke(c, pin, 5, d.Trim);
            c.Restore();
            Outline(c, shoulders, 5);
        }
        Helmet.Draw(c, P(84, 66), 44, 4, d, 5);
    }

    /// Where the middle joint of a two-bone limb goes so it spans from a to b: bent forward (knees) or down (elbows).
    static SKPoint Joint(SKPoint a, SKPoint b, float first, float second, bool forward)
    {
        var v = b - a;
        var dist = MathF.Min(MathF.Sqrt(v.X * v.X + v.Y * v.Y), first + second - 1);
        var along = (first * first - second * second + dist * dist) / (2 * dist);
        var across = MathF.Sqrt(MathF.Max(first * first - along * along, 0));
        var u = Scale(v, 1 / MathF.Sqrt(v.X * v.X + v.Y * v.Y));
        var n = forward ? P(-u.Y, u.X) : P(u.Y, -u.X);
        if (forward == n.X < 0)
            n = Scale(n, -1);
        return a + Scale(u, along) + Scale(n, across);
    }

    static void Limb(SKCanvas c, SKPoint a, SKPoint b, float width, SKColor suit, SKColor trim)
    {
        Rod(c, a, b, width, suit, O);
        using (var shade = Line(a + P(0, width * 0.25f), b + P(0, width * 0.25f)))
            Stroke(c, shade, width * 0.4f, new SKColor(0, 0, 0, 40));
        using var stripe = Line(a - P(0, width * 0.2f), b - P(0, width * 0.2f));
        Stroke(c, stripe, 5, trim);
    }
}
