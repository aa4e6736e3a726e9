using Redline.Art.Style;
using SkiaSharp;

namespace Redline.Art.Screens;

/// The house colours and the few paints every screen picture is built from.
internal static class Palette
{
    public static readonly SKColor Red = Brand.Red;
    public static readonly SKColor DeepRed = new(0xA8, 0x12, 0x1E);
    public static readonly SKColor Amber = Brand.Amber;
    public static readonly SKColor Ink = Brand.Ink;
    public static readonly SKColor Paper = Brand.Paper;
    public static readonly SKColor Night = Brand.Night;
    public static readonly SKColor Dusk = new(0x2A, 0x2F, 0x5A);
    public static readonly SKColor Teal = Brand.Teal;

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

    // Gradients are baked into small images and drawn as image fills: this Skia build shades true gradients
    // pixel by pixel, dozens of times slower than it copies image samples over a full screen.
    public static SKPaint Vertical(float top, float bottom, SKColor[] colors, float[]? stops = null) =>
        Linear(new SKPoint(0, top), new SKPoint(0, bottom), colors, stops);

    public static SKPaint Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null)
    {
        const int steps = 256;
        using var strip = Baked(1, steps, SKShader.CreateLinearGradient(new SKPoint(0, 0.5f), new SKPoint(0, steps - 0.5f), colors, stops, SKShaderTileMode.Clamp));
        var length = SKPoint.Distance(from, to);
        var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) - MathF.PI / 2;
        var place = SKMatrix.CreateScale(1, length / steps)
            .PostConcat(SKMatrix.CreateRotation(angle))
            .PostConcat(SKMatrix.CreateTranslation(from.X, from.Y));
        return ImageFill(strip, place);
    }

    public static SKPaint Radial(SKPoint centre, float radius, SKColor[] colors, float[]? stops = null)
    {
        var size = (int)Math.Clamp(radius, 16, 256);
        var half = size / 2f;
        using var disc = Baked(size, size, SKShader.CreateRadialGradient(new SKPoint(half, half), half, colors, stops, SKShaderTileMode.Clamp));
        var place = SKMatrix.CreateTranslation(-half, -half)
            .PostConcat(SKMatrix.CreateScale(radius / half, radius / half))
            .PostConcat(SKMatrix.CreateTranslation(centre.X, centre.Y));
        return ImageFill(disc, place);
    }

    static SKImage Baked(int w, int h, SKShader shader)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Shader = shader })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawRect(0, 0, w, h, paint);
        }
        shader.Dispose();
        return SKImage.FromBitmap(bitmap);
    }

    static SKPaint ImageFill(SKImage image, SKMatrix place) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateImage(image, SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear), place),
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

    /// The rectangle shrunk by the same amount on every side.
    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);

    public static SKPath Circle(SKPoint centre, float radius) => Shape(b => b.AddCircle(centre.X, centre.Y, radius));

    /// Fills a shape and inks its outline on top, the way every foreground shape of the house style is drawn.
    public static void Inked(SKCanvas canvas, SKPath path, SKPaint fill, float outline)
    {
        canvas.DrawPath(path, fill);
        using var ink = Outline(outline);
        canvas.DrawPath(path, ink);
    }
}
