using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Shop;

/// The gold coin: a bevelled rim around a sunken face with a raised star. Every shape is squeezed
/// sideways by how far the coin is turned while the ink keeps its width, so the face-on and the
/// edge-on pictures are plainly the same coin and swapping them reads as a spin.
internal static class Coins
{
    public static readonly SKColor Pale = new(0xFF, 0xF2, 0xB0);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x2E);
    public static readonly SKColor Deep = new(0xE8, 0x86, 0x10);
    public static readonly SKColor Burnt = new(0xB0, 0x52, 0x0C);

    /// Face: how much of the face shows, 1 face on, near 0 edge on; the coin's thickness shows
    /// on the right as it turns.
    public static void Draw(SKCanvas c, SKPoint centre, float radius, float outline, float face, bool sparkle)
    {
        var depth = radius * 0.17f * MathF.Sqrt(1 - face * face);
        var front = new SKPoint(centre.X - depth / 2, centre.Y);
        var squeeze = SKMatrix.CreateScale(face, 1, front.X, front.Y);
        if (depth > 0.5f) Edge(c, front, radius, depth, face, outline);

        using var rim = Squeezed(Circle(front, radius), squeeze);
        using var rimFill = Linear(new SKPoint(front.X - radius * face, front.Y - radius), new SKPoint(front.X + radius * face, front.Y + radius),
            [Pale, Gold, Deep, Burnt], [0, 0.35f, 0.75f, 1]);
        c.DrawPath(rim, rimFill);

        // The face is sunk into the rim: shaded the other way round, with a dark groove around it.
        var inner = radius * 0.76f;
        using var well = Squeezed(Circle(front, inner), squeeze);
        using var wellFill = Linear(new SKPoint(front.X - inner * face, front.Y - inner), new SKPoint(front.X + inner * face, front.Y + inner),
            [Deep, Gold, new SKColor(0xFF, 0xDA, 0x5C)], [0, 0.55f, 1]);
        c.DrawPath(well, wellFill);
        using var groove = Stroke(Burnt, outline * 0.55f);
        c.DrawPath(well, groove);
        Beads(c, front, radius * 0.88f, radius * 0.035f, face, squeeze);

        // The star's ink thins as it turns away, or the sliver of face would be all ink.
        Star(c, front, inner * 0.78f, outline * 0.7f * (0.35f + 0.65f * face), squeeze);
        Shine(c, front, radius, outline, face, squeeze);
        using var ink = Outline(outline);
        c.DrawPath(rim, ink);
        if (sparkle) Sparkle(c, new SKPoint(front.X + radius * 0.62f * face + radius * 0.08f, front.Y - radius * 0.66f), radius * 0.3f, outline * 0.5f);
    }

    /// The milled edge seen as the coin turns: a band darker than the face, ridged across.
    static void Edge(SKCanvas c, SKPoint front, float radius, float depth, float face, float outline)
    {
        var back = new SKPoint(front.X + depth, front.Y);
        // One outline round the back rim and the band joining it to the front, so the ink has no seams inside.
        using var rim = Shape(b => b.AddOval(new SKRect(back.X - radius * face, back.Y - radius, back.X + radius * face, back.Y + radius)));
        using var span = Shape(b => b.AddRect(new SKRect(front.X, front.Y - radius, back.X, front.Y + radius)));
        using var inside = rim.Op(span, SKPathOp.Union);
        using var fill = Vertical(front.Y - radius, front.Y + radius, [Gold, Deep, Burnt, Deep], [0, 0.3f, 0.7f, 1]);
        c.DrawPath(inside, fill);
        c.Save();
        c.ClipPath(inside, antialias: true);
        using var ridge = Stroke(Burnt.Alpha(0.8f), MathF.Max(1.5f, radius * 0.018f));
        ridge.StrokeCap = SKStrokeCap.Butt;
        var step = radius * 0.09f;
        for (var y = front.Y - radius + step / 2; y < front.Y + radius; y += step)
            c.DrawLine(front.X, y, back.X + radius * face, y, ridge);
        using var glint = Stroke(Pale.Alpha(0.8f), MathF.Max(2, radius * 0.03f));
        c.DrawLine(front.X + depth * 0.5f, front.Y - radius * 0.7f, front.X + depth * 0.5f, front.Y - radius * 0.2f, glint);
        c.Restore();
        using var ink = Outline(outline);
        c.DrawPath(inside, ink);
    }

    /// A ring of pale studs between rim and face, the way minted coins are edged.
    static void Beads(SKCanvas c, SKPoint centre, float ring, float size, float face, SKMatrix squeeze)
    {
        if (size * face < 0.6f) return;
        using var bead = Fill(Pale.Alpha(0.85f));
        using var studs = Shape(b =>
        {
            for (var i = 0; i < 36; i++)
            {
                var a = i * 10 * MathF.PI / 180;
                b.AddCircle(centre.X + ring * MathF.Cos(a), centre.Y + ring * MathF.Sin(a), size);
            }
        });
        studs.Transform(squeeze);
        c.DrawPath(studs, bead);
    }

    /// A five-pointed star cut in facets, light on the upper left of every arm, so it stands out of the face.
    static void Star(SKCanvas c, SKPoint centre, float radius, float outline, SKMatrix squeeze)
    {
        var points = new SKPoint[10];
        for (var i = 0; i < 10; i++)
        {
            var a = (-90 + i * 36) * MathF.PI / 180;
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            points[i] = new SKPoint(centre.X + r * MathF.Cos(a), centre.Y + r * MathF.Sin(a));
        }
        using var shadow = Squeezed(Polygon([.. points.Select(p => new SKPoint(p.X + radius * 0.05f, p.Y + radius * 0.07f))]), squeeze);
        using var shade = Fill(Burnt.Alpha(0.55f));
        c.DrawPath(shadow, shade);
        using var light = Fill(new SKColor(0xFF, 0xEC, 0x90));
        using var dark = Fill(new SKColor(0xF4, 0xA0, 0x1C));
        for (var i = 0; i < 10; i++)
        {
            using var facet = Squeezed(Polygon(centre, points[i], points[(i + 1) % 10]), squeeze);
            // Facets facing up and left catch the light.
            var mid = new SKPoint((points[i].X + points[(i + 1) % 10].X) / 2 - centre.X, (points[i].Y + points[(i + 1) % 10].Y) / 2 - centre.Y);
            var normal = i % 2 == 0 ? new SKPoint(-mid.Y, mid.X) : new SKPoint(mid.Y, -mid.X);
            c.DrawPath(facet, normal.X * -0.6f + normal.Y * -0.8f > 0 ? dark : light);
        }
        using var star = Squeezed(Polygon(points), squeeze);
        using var ink = Outline(outline);
        c.DrawPath(star, ink);
    }

    static void Shine(SKCanvas c, SKPoint centre, float radius, float outline, float face, SKMatrix squeeze)
    {
        using var arc = Shape(b => b.AddArc(new SKRect(centre.X - radius * 0.88f, centre.Y - radius * 0.88f, centre.X + radius * 0.88f, centre.Y + radius * 0.88f), 200, 50));
        arc.Transform(squeeze);
        using var gloss = Stroke(SKColors.White.Alpha(0.85f), MathF.Max(outline * 0.8f * MathF.Sqrt(face), 1.5f));
        c.DrawPath(arc, gloss);
        using var dot = Fill(SKColors.White.Alpha(0.85f));
        var at = squeeze.MapPoint(new SKPoint(centre.X + radius * 0.88f * MathF.Cos(262 * MathF.PI / 180), centre.Y + radius * 0.88f * MathF.Sin(262 * MathF.PI / 180)));
        c.DrawCircle(at, outline * 0.45f * MathF.Sqrt(face) + 0.8f, dot);
    }

    /// A four-pointed glint off the coin's top, white with an ink edge so it reads on the sky and the road.
    static void Sparkle(SKCanvas c, SKPoint at, float size, float outline)
    {
        var n = size * 0.16f;
        using var glint = Polygon(
            new(at.X, at.Y - size), new(at.X + n, at.Y - n), new(at.X + size, at.Y), new(at.X + n, at.Y + n),
            new(at.X, at.Y + size), new(at.X - n, at.Y + n), new(at.X - size, at.Y), new(at.X - n, at.Y - n));
        using var white = Fill(SKColors.White);
        Inked(c, glint, white, outline);
    }

    static SKPath Squeezed(SKPath path, SKMatrix squeeze)
    {
        path.Transform(squeeze);
        return path;
    }
}
