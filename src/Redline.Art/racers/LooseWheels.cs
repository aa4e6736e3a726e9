using SkiaSharp;
using Redline.Art.Vehicles;
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Racers;

/// Wheels drawn alone so the game can turn them: each fills its square picture, the outer edge of the
/// tyre's outline touching the picture's edges. A spinning rim looks the same at many angles, so every
/// wheel carries marks that break the symmetry: a lettered band on one side of the tyre, a valve on the
/// rim and a pip on the hub cap.
internal static class LooseWheels
{
    public const int Size = 256;

    /// The rivals' racing wheel: gold three-spoke rim, slick tyre, in the garage bike's ink weight.
    public static void Rival(SKCanvas c)
    {
        const float outline = 11;
        var look = new WheelLook(Rim.ThreeSpoke, Hex(0xE8A82A), Tread.Slick, 0.22f);
        Draw(c, RivalBikeDrawer.WheelRadius - outline / 2, look, outline, Amber);
    }

    /// A garage car's wheel exactly as the car picture draws it, plus the marks.
    public static void Car(SKCanvas c, CarDesign d) =>
        Draw(c, d.R, CarDrawer.WheelOf(d), CarDrawer.WheelOutline, Hex(0xB8BCC6));

    /// Draws at the wheel's own scale, radius r to the middle of its outline, then shrinks or grows it to the picture.
    static void Draw(SKCanvas c, float r, WheelLook look, float outline, SKColor lettering)
    {
        var span = r + outline / 2;
        c.Save();
        c.Scale(Size / 2f / span);
        var at = P(span, span);
        Wheel.Draw(c, at, r, look, outline);
        var inner = r * (1 - look.Rubber);
        var band = (r - outline * 0.9f + inner) / 2;
        using (var brand = Arc(at, band, 200, 64))
            Stroke(c, brand, (r - inner) * 0.3f, lettering);
        using (var dash = Arc(at, band, 280, 14))
            Stroke(c, dash, (r - inner) * 0.3f, lettering);
        Rod(c, Polar(at, inner * 0.97f, 58), Polar(at, inner * 0.84f, 58), outline * 0.5f, Chrome, outline * 0.25f);
        Disc(c, Polar(at, inner * 0.83f, 58), outline * 0.3f, Red, outline * 0.2f);
        Disc(c, Polar(at, inner * 0.1f, 300), inner * 0.035f, Red, 0);
        c.Restore();
    }
}
