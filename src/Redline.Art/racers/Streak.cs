using SkiaSharp;
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Racers;

/// The turbo flame trailing a boosting vehicle: attached and white-hot at the right edge, centred
/// vertically, licking out to the left through yellow and orange into red and fading to nothing.
internal static class Streak
{
    public const int Width = 800, Height = 200;
    const float Mid = Height / 2f;

    public static void Draw(SKCanvas c)
    {
        DrawFlame(c);
        SpeedLines(c);
    }

    /// The flame alone, without the speed lines rushing past it: for players who turn motion down.
    public static void DrawFlame(SKCanvas c)
    {
        Tongue(c, 0, 78, 7, [Red.WithAlpha(0), Hex(0xE8401A).WithAlpha(150), Hex(0xFF6A1A).WithAlpha(230)], [0, 0.5f, 1]);
        Tongue(c, 170, 56, 5, [Hex(0xFF7A1A).WithAlpha(0), Hex(0xFF9A1F).WithAlpha(210), Amber], [0, 0.45f, 1]);
        Tongue(c, 360, 32, 4, [Hex(0xFFE066).WithAlpha(0), Hex(0xFFF0A0), SKColors.White], [0, 0.4f, 1]);
        using (var core = Oval(new SKRect(560, Mid - 16, Width + 60, Mid + 16)))
        {
            using var shader = SKShader.CreateLinearGradient(P(560, 0), P(Width, 0), [SKColors.White.WithAlpha(0), SKColors.White], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(core, paint);
        }
    }

    static void SpeedLines(SKCanvas c)
    {
        var random = new Random(23);
        for (var i = 0; i < 14; i++)
        {
            var y = Mid + (float)(random.NextDouble() * 2 - 1) * 70;
            var right = Width - 80 - (float)random.NextDouble() * 200;
            var left = right - 120 - (float)random.NextDouble() * 260;
            using var line = Line(P(left, y), P(right, y));
            using var shader = SKShader.CreateLinearGradient(P(left, 0), P(right, 0), [Paper.WithAlpha(0), Paper.WithAlpha(170)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 + (float)random.NextDouble() * 4, StrokeCap = SKStrokeCap.Round };
            c.DrawPath(line, paint);
        }
    }

    /// A flame from the right edge to its tip at x, half as thick as given at the nozzle, with rippled edges.
    static void Tongue(SKCanvas c, float tip, float half, int licks, SKColor[] colors, float[] stops)
    {
        // Both edges start 20 beyond the picture, so the flame meets the right edge at full width.
        // The half is measured from the middle line, so 78 makes a flame 156 thick there.
        var top = new List<SKPoint> { P(Width + 20, Mid - half) };
        var bottom = new List<SKPoint>();
        for (var i = 1; i <= licks; i++)
        {
            var t = i / (float)(licks + 1);
            var x = Width - (Width - tip) * t;
            // For the first tongue's fourth lick, t = 4 / 8 = 0.5, x = 400 and h = 78 * 0.7875,
            // about 61. Even licks push the top out by 10 and pull the bottom in by 4, odd ones
            // the reverse, and both shrink towards the tip.
            var h = half * (1 - t * t * 0.85f);
            top.Add(P(x, Mid - h - (i % 2 == 0 ? 10 : -4) * (1 - t)));
            // Inserting at the front keeps the lower edge in tip-to-nozzle order, so the outline
            // runs out along the top and back along the bottom without crossing itself.
            bottom.Insert(0, P(x - 20, Mid + h + (i % 2 == 1 ? 10 : -4) * (1 - t)));
        }
        top.Add(P(tip, Mid));
        top.AddRange(bottom);
        top.Add(P(Width + 20, Mid + half));
        using var flame = Smooth([.. top]);
        // Stops count from the tip at 0 to the right edge at 1, and there must be one for each
        // colour.
        using var shader = SKShader.CreateLinearGradient(P(tip, 0), P(Width, 0), colors, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(flame, paint);
    }
}
