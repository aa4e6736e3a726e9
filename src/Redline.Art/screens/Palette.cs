using SkiaSharp;

namespace Redline.Art.Screens;

/// The house colours and the few paints every screen picture is built from.
internal static class Palette
{
    public static readonly SKColor Red = new(0xED, 0x29, 0x33);
    public static readonly SKColor DeepRed = new(0xA8, 0x12, 0x1E);
    public static readonly SKColor Amber = new(0xFF, 0xB8, 0x1F);
    public static readonly SKColor Ink = new(0x14, 0x12, 0x1F);
    public static readonly SKColor Paper = new(0xFF, 0xF8, 0xEB);
    public static readonly SKColor Night = new(0x1B, 0x1F, 0x3B);
    public static readonly SKColor Dusk = new(0x2A, 0x2F, 0x5A);
    public static readonly SKColor Teal = new(0x19, 0xC3, 0xB4);

    public static SKColor Alpha(this SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(MathF.Round(a * 255), 0, 255));

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// Round joins and caps everywhere: the outlines are meant to look inked, never mitred spikes.
    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    public static SKPaint Outline(float width) => Stroke(Ink, width);

    public static SKPaint Vertical(float top, float bottom, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, colors, stops, SKShaderTileMode.Clamp),
    };

    /// A glow that fades to nothing: the colour at the centre, transparent at the radius.
    public static SKPaint Glow(SKPoint centre, float radius, SKColor c, float strength) =>
        Radial(centre, radius, [c.Alpha(strength), c.Alpha(strength * 0.45f), c.Alpha(0)], [0, 0.45f, 1]);

    public static SKPath Shape(Action<SKPathBuilder> draw, SKPathFillType fill = SKPathFillType.Winding)
    {
        using var builder = new SKPathBuilder { FillType = fill };
        draw(builder);
        return builder.Detach();
    }

    public static SKPath Polygon(params SKPoint[] points) => Shape(b => b.AddPoly(points, true));

    public static SKPath RoundRect(SKRect r, float radius) => Shape(b => b.AddRoundRect(r, radius, radius));

    public static SKPath Circle(SKPoint centre, float radius) => Shape(b => b.AddCircle(centre.X, centre.Y, radius));

    /// Fills a shape and inks its outline on top, the way every foreground shape of the house style is drawn.
    public static void Inked(SKCanvas canvas, SKPath path, SKPaint fill, float outline)
    {
        canvas.DrawPath(path, fill);
        using var ink = Outline(outline);
        canvas.DrawPath(path, ink);
    }
}
