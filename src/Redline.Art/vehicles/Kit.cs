/*
 * Supplies the colours, path builders and paint calls the vehicle pictures share. A caller builds
 * a path with Line, Round, Smooth or another builder, passes it to Fill, Stroke, Shape or a
 * gradient fill, and disposes it afterwards; the paint calls dispose their own paints and shaders
 * but not the path. Disc and Rod do both steps at once. Nothing is remembered between calls except
 * what is on the canvas, so call order alone decides what covers what. Sizes are in the canvas's
 * current space and scale with its transform.
 */
using Redline.Art.Style;
using SkiaSharp;

namespace Redline.Art.Vehicles;

/// The house palette and the few drawing moves every vehicle picture is made of:
/// a filled shape with a bold ink outline, gradients for volume, rounded and smooth outlines.
internal static class Kit
{
    public static readonly SKColor Ink = Brand.Ink;
    public static readonly SKColor Red = Brand.Red;
    public static readonly SKColor Amber = Brand.Amber;
    public static readonly SKColor Paper = Brand.Paper;
    public static readonly SKColor Night = Brand.Night;
    public static readonly SKColor Teal = Brand.Teal;
    public static readonly SKColor Tyre = new(0x24, 0x22, 0x2C);
    public static readonly SKColor Chrome = new(0xC9, 0xCF, 0xD8);
    public static readonly SKColor Steel = new(0x6E, 0x72, 0x80);
    public static readonly SKColor Carbon = new(0x2C, 0x2B, 0x36);

    /// <summary>
    /// Takes 0xRRGGBB and keeps the low eight bits of each shift: 0xD6D8DC gives red D6, green D8
    /// and blue DC. The colour is opaque.
    /// </summary>
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Blends each channel, alpha included, and drops the fraction: red 100 to 200 at t 0.25 gives
    /// 125. Keep t between 0 and 1, or a channel can leave the byte range before the cast.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// White is opaque, so lightening a translucent colour also makes it less transparent.
    /// </summary>
    public static SKColor Light(SKColor c, float t) => Mix(c, SKColors.White, t);

    /// <summary>
    /// Darkens towards Ink rather than black, so shadows end in the outline's colour.
    /// </summary>
    public static SKColor Dark(SKColor c, float t) => Mix(c, Ink, t);

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    /// Fills with a gradient from top to bottom of the given span: the light-from-above volume of the house style.
    public static void FillDown(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, float y0, float y1)
    {
        // Clamp continues the end colours beyond y0 and y1, so the span may be shorter than the
        // path. Only height matters, as both gradient points share the same x.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The centre need not be the middle of the path, which lets a highlight sit off to one side.
    /// Beyond the radius the outer colour continues.
    /// </summary>
    public static void FillRadial(SKCanvas canvas, SKPath path, SKPoint centre, float radius, SKColor inner, SKColor outer)
    {
        using var shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The stroke is centred on the path, half its width on either side, and round caps lengthen an
    /// open line by half the width at both ends. Skia draws a width of 0 as a hairline, one pixel
    /// at any scale.
    /// </summary>
    public static void Stroke(SKCanvas canvas, SKPath path, float width, SKColor color)
    {
        using var paint = new SKPaint
        {
            Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }

    public static void Outline(SKCanvas canvas, SKPath path, float width) => Stroke(canvas, path, width, Ink);

    /// A filled shape with its ink outline.
    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, float outline)
    {
        // Fill comes first because the inner half of the outline lies over its edge: an outline of
        // 12 covers 6 units of the colour.
        Fill(canvas, path, color);
        Outline(canvas, path, outline);
    }

    public static void ShapeDown(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, float outline)
    {
        // Takes the gradient span from the path itself, so top and bottom colours fall on the
        // shape's own extremes.
        var b = path.Bounds;
        FillDown(canvas, path, top, bottom, b.Top, b.Bottom);
        Outline(canvas, path, outline);
    }

    /// A thick rod with rounded ends, outlined: tubes, forks, limbs.
    public static void Rod(SKCanvas canvas, SKPoint a, SKPoint b, float width, SKColor color, float outline)
    {
        using var path = Line(a, b);
        // The ink goes first and wider, so the border lies wholly outside the coloured width:
        // width 12 with outline 5 makes a rod 22 across. In Shape, by contrast, the outline eats
        // into the fill.
        Stroke(canvas, path, width + 2 * outline, Ink);
        Stroke(canvas, path, width, color);
    }

    public static void Disc(SKCanvas canvas, SKPoint c, float r, SKColor color, float outline)
    {
        using var path = Circle(c, r);
        Shape(canvas, path, color, outline);
    }

    public static SKPath Line(SKPoint a, SKPoint b)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(a);
        path.LineTo(b);
        // Detach hands the finished path to the caller, who must dispose it; only the builder is
        // disposed here. The other path builders work the same way.
        return path.Detach();
    }

    /// <summary>
    /// Angles are in degrees from the right, clockwise on screen: from 180 with a sweep of 180 is
    /// the upper half.
    /// </summary>
    public static SKPath Arc(SKPoint c, float r, float from, float sweep)
    {
        using var path = new SKPathBuilder();
        path.AddArc(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), from, sweep);
        return path.Detach();
    }

    public static SKPath Circle(SKPoint c, float r)
    {
        using var path = new SKPathBuilder();
        path.AddCircle(c.X, c.Y, r);
        return path.Detach();
    }

    public static SKPath Oval(SKRect r)
    {
        using var path = new SKPathBuilder();
        path.AddOval(r);
        return path.Detach();
    }

    public static SKPath Poly(params ReadOnlySpan<SKPoint> points)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(points, true);
        return path.Detach();
    }

    /// A closed polygon whose corners are rounded off with the given radius.
    public static SKPath Round(float radius, params ReadOnlySpan<SKPoint> points)
    {
        using var path = new SKPathBuilder();
        var n = points.Length;
        // Starts in the middle of the closing edge, so the first corner is rounded like the rest.
        // At least one point is needed, as an empty span fails on this index.
        var start = Mid(points[n - 1], points[0]);
        path.MoveTo(start);
        for (var i = 0; i < n; i++)
        {
            // Adding n keeps the index from going negative at the first corner.
            var prev = points[(i - 1 + n) % n];
            var next = points[(i + 1) % n];
            // ArcTo draws a straight line to where the rounding begins, then the arc. The midpoint
            // only sets the direction of leaving; the next call, or the final line, draws the rest
            // of the edge.
            path.ArcTo(points[i], Mid(points[i], next), Fit(radius, prev, points[i], next));
        }
        path.LineTo(start);
        path.Close();
        return path.Detach();
    }

    /// Shrinks a corner radius so the rounding stays within half of each edge: short edges would loop otherwise.
    static float Fit(float radius, SKPoint prev, SKPoint corner, SKPoint next)
    {
        var a = prev - corner;
        var b = next - corner;
        var la = a.Length;
        var lb = b.Length;
        // Coinciding points give no direction to measure an angle from, so the corner stays sharp.
        if (la < 1e-3f || lb < 1e-3f)
            return 0;
        // Rounding can push the cosine slightly past 1, for which Acos would return NaN.
        var cos = Math.Clamp((a.X * b.X + a.Y * b.Y) / (la * lb), -1f, 1f);
        var half = MathF.Acos(cos) / 2;
        // An arc of radius r uses up r / tan(half) of each edge, and capping that at half the
        // shorter edge gives this limit. A right angle between edges of 10 and 40 allows at most
        // 5, so a requested 10 becomes 5.
        return MathF.Min(radius, MathF.Min(la, lb) / 2 * MathF.Tan(half));
    }

    /// A closed smooth outline through the points (Catmull-Rom turned into cubic pieces).
    public static SKPath Smooth(params ReadOnlySpan<SKPoint> points)
    {
        using var path = new SKPathBuilder();
        var n = points.Length;
        path.MoveTo(points[0]);
        for (var i = 0; i < n; i++)
        {
            var p0 = points[(i - 1 + n) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            // The handles at a point are one sixth of the line between its two neighbours, on both
            // sides of it, so the pieces meet without a kink and the outline passes through all
            // the points. Neighbours 60 apart give handles of 10.
            path.CubicTo(p1 + Scale(p2 - p0, 1 / 6f), p2 - Scale(p3 - p1, 1 / 6f), p2);
        }
        path.Close();
        return path.Detach();
    }

    /// An open smooth line through the points, for stripes and seams.
    public static SKPath Curve(params ReadOnlySpan<SKPoint> points)
    {
        using var path = new SKPathBuilder();
        var n = points.Length;
        path.MoveTo(points[0]);
        for (var i = 0; i < n - 1; i++)
        {
            // The ends have no outer neighbour, so the end point stands in for it. Two points
            // therefore give a straight line, and a single point gives a path with nothing but its
            // start.
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, n - 1)];
            path.CubicTo(p1 + Scale(p2 - p0, 1 / 6f), p2 - Scale(p3 - p1, 1 / 6f), p2);
        }
        return path.Detach();
    }

    public static SKPoint P(float x, float y) => new(x, y);

    public static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    /// <summary>
    /// t is not clamped: values outside 0 to 1 give points beyond a or b on the same line.
    /// </summary>
    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    public static SKPoint Scale(SKPoint v, float s) => new(v.X * s, v.Y * s);

    /// <summary>
    /// Y grows downwards, so 0 degrees is right, 90 is down and -90 is up.
    /// </summary>
    public static SKPoint Polar(SKPoint c, float r, float degrees)
    {
        var a = degrees * MathF.PI / 180;
        return new(c.X + r * MathF.Cos(a), c.Y + r * MathF.Sin(a));
    }
}
