/*
 * Draws a rider's helmet in a space where the shell reaches about 1 from the origin, and lets the
 * canvas transform place, tilt and size it. Draw works from back to front: DrawBehind adds what
 * stands out of the shell, then come the shell, the pattern from DrawArt clipped to it, the
 * outline, visor, vent and lower rim. The Art value is read in both helpers, so horns and mohawk
 * have a part behind the shell and another on it. Stroke widths must be given in unit space, since
 * the canvas scales them as well.
 */
using SkiaSharp;
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Vehicles;

/// A full-face helmet seen from the side, facing right, drawn in a unit circle and scaled to any size,
/// so the rider on the bike and the rider's portrait wear the very same helmet.
internal static class Helmet
{
    /// <summary>
    /// The radius must not be zero, as the outline is divided by it. A positive tilt turns the
    /// helmet clockwise, lowering its face, which looks right.
    /// </summary>
    public static void Draw(SKCanvas c, SKPoint centre, float radius, float tilt, RiderDesign d, float outline)
    {
        c.Save();
        // Canvas transforms apply to a point in reverse order of these calls: it is scaled, then
        // rotated about the helmet's middle, then moved to centre. Another order would shift the
        // helmet when it tilts.
        c.Translate(centre.X, centre.Y);
        c.RotateDegrees(tilt);
        c.Scale(radius);
        // Cancels the scale: an outline of 6 at radius 100 becomes 0.06 here and comes out 6 wide
        // again.
        var w = outline / radius;
        DrawBehind(c, d, w);
        using var shell = Smooth(P(-1.0f, 0.05f), P(-0.78f, -0.68f), P(0f, -1f), P(0.72f, -0.7f), P(1.02f, -0.1f),
            P(1.0f, 0.5f), P(0.62f, 0.86f), P(-0.35f, 0.88f), P(-0.92f, 0.55f));
        // The light centre lies above the middle, so the shell darkens towards the chin.
        FillRadial(c, shell, P(-0.1f, -0.5f), 1.6f, Light(d.Shell, 0.35f), Dark(d.Shell, 0.25f));
        // A nested save, so the restore after the art drops only the clip and keeps the helmet's
        // transform for the parts that follow.
        c.Save();
        c.ClipPath(shell, SKClipOperation.Intersect, true);
        DrawArt(c, d, w);
        c.Restore();
        // Follows the art so that the ink covers the pattern's cut edge.
        Outline(c, shell, w);
        using var visor = Round(0.14f, P(0.12f, -0.42f), P(0.92f, -0.38f), P(1.04f, 0.14f), P(0.22f, 0.18f));
        // The gradient span matches the highest and lowest corners of the visor; keep them in step
        // when moving those points.
        FillDown(c, visor, Light(d.Visor, 0.35f), Dark(d.Visor, 0.45f), -0.42f, 0.18f);
        using (var glint = Line(P(0.3f, -0.28f), P(0.8f, -0.26f)))
            Stroke(c, glint, w * 0.9f, new SKColor(255, 255, 255, 150));
        Outline(c, visor, w * 0.8f);
        using (var vent = Round(0.04f, P(0.62f, 0.36f), P(0.88f, 0.34f), P(0.84f, 0.52f), P(0.6f, 0.5f)))
            Shape(c, vent, Dark(d.Shell, 0.5f), w * 0.5f);
        using (var rim = Curve(P(-0.36f, 0.84f), P(0.2f, 0.86f), P(0.62f, 0.82f)))
            Stroke(c, rim, w * 1.2f, Ink);
        c.Restore();
    }

    /// Horns and crests stand out of the shell, so they go on before it.
    static void DrawBehind(SKCanvas c, RiderDesign d, float w)
    {
        if (d.Art == HelmetArt.Horns)
        {
            // The horns' feet sit at the top of the shell, which is painted next and covers them.
            // The back horn is darkened so that it reads as the farther one.
            using var back = Smooth(P(-0.55f, -0.7f), P(-0.72f, -1.15f), P(-0.48f, -1.42f), P(-0.5f, -1.12f), P(-0.2f, -0.85f));
            Shape(c, back, Dark(d.ArtColor, 0.3f), w);
            using var front = Smooth(P(0.1f, -0.95f), P(0.25f, -1.3f), P(0.6f, -1.45f), P(0.45f, -1.18f), P(0.45f, -0.85f));
            Shape(c, front, d.ArtColor, w);
        }
        else if (d.Art == HelmetArt.Mohawk)
        {
            for (var i = 0; i < 5; i++)
            {
                // Straight up is -90 degrees, so the five spikes stand at -150, -126, -102, -78
                // and -54, from the back over the crown. Each base spans 22 of the 24 degree step
                // and sits at 0.9, inside the shell, while the tip at 1.4 stands clear.
                var a = -150 + i * 24f;
                using var spike = Poly(Polar(P(0, 0), 0.9f, a - 10), Polar(P(0, 0), 1.4f, a + 4), Polar(P(0, 0), 0.9f, a + 12));
                Shape(c, spike, i % 2 == 0 ? d.ArtColor : Amber, w * 0.8f);
            }
        }
    }

    static void DrawArt(SKCanvas c, RiderDesign d, float w)
    {
        var a = d.ArtColor;
        // Relies on the clip set by Draw: many shapes run past the shell and are cut at its edge.
        // A value without a case leaves the shell plain.
        switch (d.Art)
        {
            case HelmetArt.Stripe:
                Band(c, a, 0.34f, P(-1.1f, -0.3f), P(-0.4f, -0.86f), P(0.5f, -0.86f), P(1.1f, -0.45f));
                Band(c, Red, 0.08f, P(-1.1f, -0.05f), P(-0.4f, -0.6f), P(0.5f, -0.62f), P(1.1f, -0.25f));
                break;
            case HelmetArt.Split:
                using (var low = Poly(P(-1.2f, -0.2f), P(1.2f, 0.3f), P(1.2f, 1.2f), P(-1.2f, 1.2f)))
                    Fill(c, low, a);
                // Follows the slanted upper edge of the lower half, covering the join between the
                // two colours.
                Band(c, Ink, 0.1f, P(-1.2f, -0.2f), P(1.2f, 0.3f));
                break;
            case HelmetArt.Flames:
                for (var i = 0; i < 4; i++)
                {
                    var y = -0.55f + i * 0.32f;
                    // The middle flames are longest: i of 0 and 3 gives 1.05, i of 1 and 2 gives
                    // 1.35. They start at the front, at x 1.1, and lick backwards.
                    var len = 1.5f - Math.Abs(i - 1.5f) * 0.3f;
                    using var flame = Smooth(P(1.1f, y - 0.18f), P(1.1f - len * 0.5f, y - 0.12f), P(1.1f - len, y - 0.28f),
                        P(1.1f - len * 0.7f, y + 0.02f), P(1.1f - len * 0.4f, y + 0.14f), P(1.1f, y + 0.16f));
                    Fill(c, flame, i % 2 == 0 ? a : Amber);
                    Outline(c, flame, w * 0.5f);
                }
                break;
            case HelmetArt.Stars:
                Star(c, P(-0.35f, -0.35f), 0.32f, a, w);
                Star(c, P(-0.55f, 0.35f), 0.22f, Red, w);
                Star(c, P(0.2f, -0.72f), 0.18f, a, w);
                Star(c, P(0.05f, 0.5f), 0.2f, a, w);
                break;
            case HelmetArt.Chequers:
                // Ten by ten squares of 0.26 cover -1.3 to 1.3, more than the whole shell. The
                // remainder of a negative odd sum is -1 in C#, so comparing with 0 keeps the
                // pattern regular on both sides of the origin.
                for (var i = -5; i < 5; i++)
                    for (var j = -5; j < 5; j++)
                        if ((i + j) % 2 == 0)
                            using (var sq = Poly(P(i * 0.26f, j * 0.26f), P(i * 0.26f + 0.26f, j * 0.26f), P(i * 0.26f + 0.26f, j * 0.26f + 0.26f), P(i * 0.26f, j * 0.26f + 0.26f)))
                                Fill(c, sq, a);
                break;
            case HelmetArt.Horns:
                Band(c, a, 0.12f, P(-1.1f, 0.3f), P(-0.2f, -0.1f), P(0.6f, -0.55f));
                break;
            case HelmetArt.Lightning:
                using (var bolt = Poly(P(-1.0f, -0.5f), P(-0.1f, -0.2f), P(-0.2f, 0.0f), P(0.7f, 0.5f), P(-0.5f, 0.15f), P(-0.38f, -0.05f)))
                {
                    Fill(c, bolt, a);
                    Outline(c, bolt, w * 0.5f);
                }
                break;
            case HelmetArt.Tiger:
                for (var i = 0; i < 5; i++)
                {
                    var x = -0.9f + i * 0.34f;
                    // The stripes hang from above the shell, and their tips alternate between -0.3
                    // and -0.1. The matching lower ones rise from beneath, shifted about 0.2 to
                    // the back.
                    using var stripe = Poly(P(x - 0.1f, -1.1f), P(x + 0.12f, -1.1f), P(x + 0.02f, -0.3f + (i % 2) * 0.2f));
                    Fill(c, stripe, a);
                    using var lower = Poly(P(x - 0.3f, 1.0f), P(x - 0.08f, 1.0f), P(x - 0.12f, 0.3f));
                    Fill(c, lower, a);
                }
                break;
            case HelmetArt.Dots:
                (float X, float Y, float R)[] dots = [(-0.6f, -0.4f, 0.16f), (-0.2f, -0.75f, 0.12f), (-0.3f, 0.0f, 0.14f), (-0.7f, 0.35f, 0.11f), (0.0f, 0.5f, 0.13f), (0.25f, -0.68f, 0.1f), (-0.3f, 0.62f, 0.09f)];
                foreach (var (x, y, r) in dots)
                    Disc(c, P(x, y), r, a, 0);
                break;
            case HelmetArt.Shark:
                // The mouth begins about where the visor ends; the visor is painted later and
                // would hide anything higher up at the front.
                using (var mouth = Smooth(P(0.3f, 0.25f), P(1.1f, 0.18f), P(1.1f, 0.9f), P(0.4f, 0.7f)))
                    Fill(c, mouth, Red);
                // Teeth are 0.14 wide at a step of 0.15, so they nearly touch. The upper row
                // points down and the lower row up, both over the red.
                for (var i = 0; i < 5; i++)
                {
                    var x = 0.36f + i * 0.15f;
                    using var top = Poly(P(x, 0.24f), P(x + 0.14f, 0.22f), P(x + 0.07f, 0.42f));
                    Fill(c, top, a);
                    using var bottom = Poly(P(x + 0.02f, 0.72f), P(x + 0.16f, 0.76f), P(x + 0.1f, 0.54f));
                    Fill(c, bottom, a);
                }
                Disc(c, P(-0.25f, -0.25f), 0.12f, Ink, 0);
                break;
            case HelmetArt.Laurel:
                for (var i = 0; i < 6; i++)
                {
                    // Angles run from 110 to 250 degrees, clockwise from just past the bottom,
                    // round the back and nearly to the top, leaving the wreath open towards the
                    // face.
                    var p = Polar(P(-0.2f, 0.1f), 0.55f, 110 + i * 28);
                    using var leaf = Oval(new SKRect(p.X - 0.13f, p.Y - 0.07f, p.X + 0.13f, p.Y + 0.07f));
                    Fill(c, leaf, a);
                }
                Star(c, P(-0.2f, -0.1f), 0.26f, a, w);
                break;
            case HelmetArt.Mohawk:
                // The wide ink band goes first, so the 0.08 band on top keeps a dark border of
                // 0.06 on each side.
                Band(c, Ink, 0.2f, P(-1.1f, 0.25f), P(0f, 0.0f), P(1.1f, 0.2f));
                Band(c, a, 0.08f, P(-1.1f, 0.25f), P(0f, 0.0f), P(1.1f, 0.2f));
                break;
            case HelmetArt.Neon:
                Band(c, a, 0.09f, P(-1.1f, -0.1f), P(-0.3f, -0.7f), P(0.6f, -0.7f));
                Band(c, d.Trim, 0.09f, P(-1.1f, 0.2f), P(-0.3f, -0.4f), P(0.2f, -0.48f));
                Band(c, a, 0.06f, P(-0.9f, 0.6f), P(0.0f, 0.4f), P(0.7f, 0.7f));
                break;
        }
    }

    /// <summary>
    /// Strokes an open curve with round caps. Points placed beyond the shell, such as x of 1.1,
    /// push those caps outside the clip.
    /// </summary>
    static void Band(SKCanvas c, SKColor color, float width, params ReadOnlySpan<SKPoint> points)
    {
        using var line = Curve(points);
        Stroke(c, line, width, color);
    }

    static void Star(SKCanvas c, SKPoint at, float r, SKColor color, float w)
    {
        // Ten points, 36 degrees apart and starting straight up, alternate between r and 0.45 r,
        // which gives five tips: r 0.32 puts the inner corners at 0.144.
        Span<SKPoint> points = stackalloc SKPoint[10];
        for (var i = 0; i < 10; i++)
            points[i] = Polar(at, i % 2 == 0 ? r : r * 0.45f, -90 + i * 36);
        using var star = Poly(points);
        Fill(c, star, color);
        Outline(c, star, w * 0.4f);
    }
}
