using Redline.Art.Vehicles;
using SkiaSharp;
using static Redline.Art.Hud.HudKit;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Results;

/// The symbols the result pictures share: stars, glints, gems, laurels and the waving chequered flag.
internal static class Emblems
{
    /// A five-pointed star standing on two points, its corners softened so it looks moulded, not cut.
    public static SKPath Star(SKPoint centre, float outer, float inner, float round)
    {
        Span<SKPoint> points = stackalloc SKPoint[10];
        for (var i = 0; i < 10; i++)
            points[i] = Kit.Polar(centre, i % 2 == 0 ? outer : inner, -90 + 36 * i);
        return Kit.Round(round, points);
    }

    /// A star with bevelled faces: each arm lit on its left half and shaded on its right.
    public static void BevelledStar(SKCanvas c, SKPoint centre, float outer, Metal metal, float outline)
    {
        var inner = outer * 0.47f;
        using var star = Star(centre, outer, inner, outer * 0.08f);
        using var body = Vertical(centre.Y - outer, centre.Y + outer, metal.Down);
        c.DrawPath(star, body);
        c.Save();
        c.ClipPath(star, antialias: true);
        using var lit = Fill(SKColors.White.Alpha(0.35f));
        using var shade = Fill(metal.Dark.Alpha(0.45f));
        for (var i = 0; i < 5; i++)
        {
            var tip = Kit.Polar(centre, outer * 1.2f, -90 + 72 * i);
            using var left = Polygon(centre, Kit.Polar(centre, inner, -126 + 72 * i), tip);
            using var right = Polygon(centre, tip, Kit.Polar(centre, inner, -54 + 72 * i));
            c.DrawPath(left, lit);
            c.DrawPath(right, shade);
        }
        c.Restore();
        using var ink = Outline(outline);
        c.DrawPath(star, ink);
    }

    /// A four-pointed glint with pinched sides, the shine that catches on polished things.
    public static void Glint(SKCanvas c, SKPoint at, float size, SKColor color)
    {
        using var glow = Glow(at, size * 1.3f, color, 0.5f);
        c.DrawCircle(at, size * 1.3f, glow);
        var pinch = size * 0.16f;
        using var glint = Shape(b =>
        {
            b.MoveTo(at.X, at.Y - size);
            b.QuadTo(at.X + pinch, at.Y - pinch, at.X + size, at.Y);
            b.QuadTo(at.X + pinch, at.Y + pinch, at.X, at.Y + size);
            b.QuadTo(at.X - pinch, at.Y + pinch, at.X - size, at.Y);
            b.QuadTo(at.X - pinch, at.Y - pinch, at.X, at.Y - size);
            b.Close();
        });
        using var fill = Fill(color);
        c.DrawPath(glint, fill);
    }

    /// A cut diamond seen from the side: a flat table, a crown of facets and a pointed pavilion, `size` wide.
    public static void Gem(SKCanvas c, SKPoint centre, float size, float outline)
    {
        var w = size / 2;
        var top = centre.Y - size * 0.36f;
        var girdle = centre.Y - size * 0.08f;
        var tip = new SKPoint(centre.X, centre.Y + size * 0.5f);
        SKPoint tl = new(centre.X - w * 0.55f, top), tr = new(centre.X + w * 0.55f, top);
        SKPoint gl = new(centre.X - w, girdle), gr = new(centre.X + w, girdle);
        using var outlinePath = Polygon(tl, tr, gr, tip, gl);
        using var body = Vertical(top, tip.Y, Metal.Ice.Down);
        c.DrawPath(outlinePath, body);
        SKPoint gm = new(centre.X, girdle);
        SKPoint gml = new(centre.X - w * 0.45f, girdle), gmr = new(centre.X + w * 0.45f, girdle);
        using var crownLeft = Polygon(tl, gml, gl);
        using var crownRight = Polygon(tr, gr, gmr);
        using var table = Polygon(tl, tr, gmr, gml);
        using var pavilionLeft = Polygon(gl, gml, tip);
        using var pavilionMid = Polygon(gml, gmr, tip);
        using var white = Fill(SKColors.White.Alpha(0.7f));
        using var pale = Fill(Metal.Ice.Light.Alpha(0.8f));
        using var deep = Fill(Metal.Ice.Dark.Alpha(0.6f));
        c.DrawPath(crownLeft, white);
        c.DrawPath(table, pale);
        c.DrawPath(crownRight, deep);
        c.DrawPath(pavilionLeft, pale);
        c.DrawPath(pavilionMid, deep);
        using var facets = Stroke(Metal.Ice.Dark, MathF.Max(1, outline * 0.35f));
        using var lines = Shape(b =>
        {
            b.MoveTo(gl); b.LineTo(gr);
            b.MoveTo(tl); b.LineTo(gml); b.LineTo(tip); b.LineTo(gmr); b.LineTo(tr);
            b.MoveTo(gm); b.LineTo(tip);
        });
        c.DrawPath(lines, facets);
        using var ink = Outline(outline);
        c.DrawPath(outlinePath, ink);
    }

    /// Two laurel branches rising from the bottom of a circle of the given radius and nearly meeting at the top.
    public static void Laurel(SKCanvas c, SKPoint centre, float radius, SKColor leaf, SKColor shade, float outline)
    {
        const int leaves = 7;
        var length = radius * 0.42f;
        foreach (var side in new[] { -1f, 1f })
        {
            // Degrees of the branch on the circle: 0 at the bottom, rising up the side to 150.
            SKPoint On(float a) => Kit.Polar(centre, radius, 90 - side * a);
            using var stem = Shape(b => b.AddArc(Square(centre, radius), side < 0 ? 110 : -68, 138));
            using var stemInk = Stroke(Ink, outline * 2.6f);
            c.DrawPath(stem, stemInk);
            using var stemFace = Stroke(shade, outline);
            c.DrawPath(stem, stemFace);
            for (var i = 0; i < leaves; i++)
            {
                var a = 20 + 132f * i / (leaves - 1);
                var at = On(a);
                var ahead = On(a + 6);
                var along = MathF.Atan2(ahead.Y - at.Y, ahead.X - at.X) * 180 / MathF.PI;
                // Each pair: one leaf leaning out of the circle, one leaning in, both pointing up the branch.
                Leaf(c, at, along - side * 38, length, leaf, shade, outline);
                Leaf(c, at, along + side * 34, length * 0.86f, leaf, shade, outline);
            }
            var end = On(158);
            Leaf(c, end, MathF.Atan2(On(163).Y - end.Y, On(163).X - end.X) * 180 / MathF.PI, length, leaf, shade, outline);
        }
    }

    static void Leaf(SKCanvas c, SKPoint foot, float degrees, float length, SKColor leaf, SKColor shade, float outline)
    {
        var tip = Kit.Polar(foot, length, degrees);
        var mid = Kit.Lerp(foot, tip, 0.45f);
        var bulge = Kit.Polar(new SKPoint(0, 0), length * 0.3f, degrees + 90);
        using var path = Shape(b =>
        {
            b.MoveTo(foot);
            b.QuadTo(mid + bulge, tip);
            b.QuadTo(mid - bulge, foot);
            b.Close();
        });
        using var fill = Linear(mid + bulge, mid - bulge, [leaf, shade]);
        Inked(c, path, fill, outline);
        using var vein = Stroke(shade, outline * 0.6f);
        c.DrawLine(foot, Kit.Lerp(foot, tip, 0.75f), vein);
    }

    /// A chequered flag on a pole standing at the foot, leaning by the given degrees (positive to the right).
    /// The cloth flies out to the side `flies` (-1 left, 1 right) and ripples by the phase.
    public static void Flag(SKCanvas c, SKPoint foot, float pole, float width, float height, float lean, float flies, float phase)
    {
        c.Save();
        c.RotateDegrees(lean, foot.X, foot.Y);
        var top = new SKPoint(foot.X, foot.Y - pole);
        var amplitude = height * 0.16f;
        SKPoint Cloth(float u, float v)
        {
            var wave = MathF.Sin(phase + u * 5.2f) * amplitude * u;
            // The free end droops a little, and the cloth narrows there as it folds.
            var squeeze = 1 - 0.12f * u * (0.5f + 0.5f * MathF.Cos(phase + u * 5.2f));
            return new SKPoint(top.X + flies * (u * width), top.Y + 6 + wave + u * height * 0.1f + v * height * squeeze);
        }

        using var shadow = Shape(b =>
        {
            const int n = 16;
            b.MoveTo(Cloth(0, 0));
            for (var k = 1; k <= n; k++) b.LineTo(Cloth(k / (float)n, 0));
            for (var k = n; k >= 0; k--) b.LineTo(Cloth(k / (float)n, 1));
            b.Close();
        });
        Checker(c, Cloth, 6, 4, Paper, Ink);
        // Shade the far side of each ripple, so the cloth turns in and out of the light.
        c.Save();
        c.ClipPath(shadow, antialias: true);
        using var fold = Linear(Cloth(0, 0.5f), Cloth(1, 0.5f),
            [Ink.Alpha(0), Ink.Alpha(0.35f), Ink.Alpha(0), Ink.Alpha(0.35f), Ink.Alpha(0.1f)], [0, 0.3f, 0.5f, 0.8f, 1]);
        c.DrawPath(shadow, fold);
        c.Restore();
        using var ink = Outline(MathF.Max(3, width * 0.025f));
        c.DrawPath(shadow, ink);

        var thick = MathF.Max(8, pole * 0.035f);
        using var stick = RoundRect(new SKRect(top.X - thick / 2, top.Y, top.X + thick / 2, foot.Y), thick / 2);
        using var metal = Linear(new SKPoint(top.X - thick / 2, 0), new SKPoint(top.X + thick / 2, 0), Metal.Silver.Across, Metal.AcrossStops);
        Inked(c, stick, metal, thick * 0.4f);
        using var knob = Circle(new SKPoint(top.X, top.Y - thick * 0.3f), thick * 0.9f);
        using var gold = Radial(new SKPoint(top.X - thick * 0.3f, top.Y - thick * 0.6f), thick * 1.2f, Metal.Gold.Down);
        Inked(c, knob, gold, thick * 0.4f);
        c.Restore();
    }
}
