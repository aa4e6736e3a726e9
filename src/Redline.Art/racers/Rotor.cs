using SkiaSharp;
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Racers;

/// The main rotor seen edge on, hub at the centre of a 1000x80 picture, laid over a chopper's mast.
/// The disc the blades sweep shows as a thin pale blur; the blades themselves are drawn at full length
/// and again foreshortened and faint, the way a fast-turning pair smears across the eye.
internal static class Rotor
{
    public const int Width = 1000, Height = 80;
    static readonly SKPoint Hub = new(Width / 2f, Height / 2f);

    public static void Draw(SKCanvas c)
    {
        Blur(c);
        Blade(c, -1, 1, Carbon, true);
        Blade(c, 1, 1, Carbon, true);
        using (var grips = Round(8, Hub + P(-70, -9), Hub + P(70, -9), Hub + P(70, 9), Hub + P(-70, 9)))
            ShapeDown(c, grips, Hex(0x8A8E9C), Hex(0x4A4C5A), 6);
        using var cap = Round(10, Hub + P(-30, -22), Hub + P(30, -22), Hub + P(36, 12), Hub + P(-36, 12));
        ShapeDown(c, cap, Hex(0x6E7280), Hex(0x2C2B36), 7);
        Disc(c, Hub + P(0, -10), 7, Chrome, 3);
    }

    /// The swept disc and the smeared blades alone: a rotor turning too fast to see, for the choppers
    /// that fly without the separate turning blades.
    public static void Blur(SKCanvas c)
    {
        foreach (var (half, alpha) in new[] { (16f, (byte)70), (8f, (byte)120) })
        {
            using var sweep = Oval(new SKRect(4, Hub.Y - half, Width - 4, Hub.Y + half));
            var haze = new SKColor(0xE8, 0xEE, 0xF6);
            using var shader = SKShader.CreateLinearGradient(P(0, 0), P(Width, 0),
                [haze.WithAlpha(0), haze.WithAlpha(alpha), haze.WithAlpha((byte)(alpha * 1.3f)), haze.WithAlpha(alpha), haze.WithAlpha(0)],
                [0, 0.15f, 0.5f, 0.85f, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(sweep, paint);
        }
        foreach (var (reach, alpha) in new[] { (0.45f, (byte)50), (0.72f, (byte)80) })
        {
            Blade(c, -1, reach, new SKColor(0x2C, 0x2B, 0x36, alpha), false);
            Blade(c, 1, reach * 0.9f, new SKColor(0x2C, 0x2B, 0x36, alpha), false);
        }
    }

    /// One blade from the hub out to one side (-1 left, 1 right), reach a share of the half width;
    /// a full blade gets its ink outline and painted tip.
    static void Blade(SKCanvas c, int side, float reach, SKColor color, bool full)
    {
        var tip = Hub.X + side * (Width / 2f - 12) * reach;
        var root = Hub.X + side * 40;
        using var blade = Round(5, P(root, Hub.Y - 9), P(tip, Hub.Y - 5), P(tip, Hub.Y + 5), P(root, Hub.Y + 8));
        if (!full)
        {
            Fill(c, blade, color);
            return;
        }
        FillDown(c, blade, Light(color, 0.3f), color, Hub.Y - 9, Hub.Y + 8);
        c.Save();
        c.ClipPath(blade, SKClipOperation.Intersect, true);
        using (var stripe = Poly(P(tip - side * 46, 0), P(tip - side * 26, 0), P(tip - side * 26, Height), P(tip - side * 46, Height)))
            Fill(c, stripe, Paper);
        using (var end = Poly(P(tip - side * 26, 0), P(tip + side * 10, 0), P(tip + side * 10, Height), P(tip - side * 26, Height)))
            Fill(c, end, Red);
        c.Restore();
        Outline(c, blade, 5);
    }
}
