using SkiaSharp;
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Racers;

/// The sea water a low-flying chopper's downwash throws up: ribbons of spray flung out both ways in
/// falling arcs from under the rotor, breaking into drops at their ends, over a foaming mound on the
/// water line (the flat bottom edge). Translucent, so the sea and the chopper read through it.
internal static class Spray
{
    public const int Width = 800, Height = 300;

    static readonly SKColor Foam = new(0xFF, 0xFF, 0xFF), Sea = new(0xB4, 0xEC, 0xF6);

    public static void Draw(SKCanvas c)
    {
        var random = new Random(17);
        for (var layer = 0; layer < 2; layer++)
            for (var k = 0; k < 11; k++)
                foreach (var side in new[] { -1, 1 })
                {
                    var spread = k / 10f;
                    var peak = (250 - spread * 150) * (0.8f + (float)random.NextDouble() * 0.25f) * (layer == 0 ? 1 : 0.8f);
                    var reach = (90 + spread * 250) * (0.85f + (float)random.NextDouble() * 0.2f);
                    var from = P(Width / 2f + side * (14 + (float)random.NextDouble() * 60), Height);
                    Ribbon(c, from, side * reach, peak, 18 + (float)random.NextDouble() * 16, layer == 0 ? 0.45f : 0.8f, random);
                }
        Mound(c, random);
        using var froth = Line(P(0, Height - 3), P(Width, Height - 3));
        Stroke(c, froth, 6, Foam.WithAlpha(220));
    }

    /// One falling arc of water: thick and milky where it leaves the sea, thin and clear at its end,
    /// where it breaks up into a few drops.
    static void Ribbon(SKCanvas c, SKPoint from, float reach, float peak, float width, float strength, Random random)
    {
        const int steps = 8;
        const float top = 0.72f;
        var rise = 2 * peak / top;
        var fall = rise / (2 * top);
        SKPoint At(float t) => P(from.X + reach * t, from.Y - rise * t + fall * t * t);
        Span<SKPoint> edge = stackalloc SKPoint[steps * 2 + 2];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var p = At(t);
            var q = At(t + 0.01f);
            var dir = q - p;
            var len = MathF.Max(dir.Length, 1e-3f);
            var n = P(-dir.Y / len, dir.X / len);
            var w = width * (1 - t * 0.8f) / 2;
            edge[i] = p + Scale(n, w);
            edge[steps * 2 + 1 - i] = p - Scale(n, w);
        }
        using var ribbon = Smooth(edge);
        var end = At(1);
        using var shader = SKShader.CreateLinearGradient(from, end,
            [Mix(Sea, Foam, 0.6f).WithAlpha((byte)(235 * strength)), Foam.WithAlpha((byte)(200 * strength)), Foam.WithAlpha(0)],
            [0, 0.55f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(ribbon, paint);
        for (var i = 0; i < 4; i++)
        {
            var t = 0.8f + i * 0.09f + (float)random.NextDouble() * 0.05f;
            var p = At(t) + P((float)(random.NextDouble() * 2 - 1) * 12, (float)(random.NextDouble() * 2 - 1) * 12);
            using var drop = Circle(p, width * 0.22f * (1.1f - (t - 0.8f) * 2));
            Fill(c, drop, Foam.WithAlpha((byte)(230 * strength)));
        }
    }

    /// Churned white water heaped highest right under the chopper, cut flat by the water line.
    static void Mound(SKCanvas c, Random random)
    {
        for (var i = 0; i < 17; i++)
        {
            var x = 30 + i * 46f + (float)random.NextDouble() * 16;
            var r = 26 + MathF.Sin(i / 16f * MathF.PI) * 50 + (float)random.NextDouble() * 12;
            using var puff = Circle(P(x, Height + 8), r);
            FillRadial(c, puff, P(x - r * 0.25f, Height - r * 0.6f), r * 1.4f, Foam.WithAlpha(240), Sea.WithAlpha(175));
            Stroke(c, puff, 4, Mix(Sea, Teal, 0.35f).WithAlpha(140));
        }
    }
}
