using SkiaSharp;
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Racers;

/// The sheet of sea water a low-flying chopper's downwash throws up: curtains of spray fanning out
/// both ways from under the rotor, a foaming mound on the water line (the flat bottom edge) and loose
/// drops. Translucent, so the sea and the chopper read through it.
internal static class Spray
{
    public const int Width = 800, Height = 300;

    static readonly SKColor Foam = new(0xFF, 0xFF, 0xFF), Sea = new(0xA8, 0xE8, 0xF4);

    public static void Draw(SKCanvas c)
    {
        var random = new Random(17);
        for (var i = 0; i < 9; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var lean = 20 + i * 7f;
            var height = 140 + (float)random.NextDouble() * 120;
            Curtain(c, Width / 2f + side * (30 + i * 18), side, lean, height, 0.35f + (float)random.NextDouble() * 0.25f);
        }
        for (var i = 0; i < 70; i++)
        {
            var side = random.Next(2) == 0 ? -1 : 1;
            var reach = (float)random.NextDouble();
            var x = Width / 2f + side * (60 + reach * 320);
            var y = Height - 30 - (float)Math.Sin(reach * Math.PI * 0.9 + 0.3) * (60 + (float)random.NextDouble() * 170);
            var r = 3 + (float)random.NextDouble() * 9 * (1 - reach * 0.6f);
            using var drop = Circle(P(x, y), r);
            Fill(c, drop, Mix(Sea, Foam, 0.5f).WithAlpha((byte)(150 + random.Next(80))));
        }
        for (var i = 0; i < 16; i++)
        {
            var x = 40 + i * 48f + (float)random.NextDouble() * 20;
            var r = 34 + (float)(Math.Sin(i / 15.0 * Math.PI) * 46) + (float)random.NextDouble() * 14;
            using var puff = Circle(P(x, Height + 6), r);
            FillRadial(c, puff, P(x - r * 0.2f, Height - r * 0.5f), r * 1.3f, Foam.WithAlpha(235), Sea.WithAlpha(170));
            Stroke(c, puff, 4, Mix(Sea, Teal, 0.4f).WithAlpha(150));
        }
        using var froth = Line(P(0, Height - 3), P(Width, Height - 3));
        Stroke(c, froth, 6, Foam.WithAlpha(230));
    }

    /// A curved sheet of spray rising from the water line and bending outwards, thinning to mist at the top.
    static void Curtain(SKCanvas c, float x, int side, float lean, float height, float strength)
    {
        var top = Height - height;
        var tipX = x + side * lean * 3.2f;
        using var sheet = Smooth(P(x - side * 26, Height), P(x + side * lean * 0.6f, Height - height * 0.5f), P(tipX - side * 10, top),
            P(tipX + side * 30, top + 20), P(x + side * (lean * 1.6f + 40), Height - height * 0.35f), P(x + side * (lean + 60), Height));
        using var shader = SKShader.CreateLinearGradient(P(0, top), P(0, Height),
            [Foam.WithAlpha(0), Foam.WithAlpha((byte)(255 * strength)), Mix(Foam, Sea, 0.5f).WithAlpha((byte)(255 * Math.Min(1, strength * 1.6f)))],
            [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(sheet, paint);
    }
}
