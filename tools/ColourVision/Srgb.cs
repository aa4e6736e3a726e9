namespace ColourVision;

/// The sRGB transfer curve, between the stored 8-bit values and light in linear proportion, where colours
/// mix and luminance adds up.
public static class Srgb
{
    static readonly double[] linear = Enumerable.Range(0, 256).Select(i => ToLinear(i / 255.0)).ToArray();

    /// The sRGB standard's threshold of 0.04045; WCAG 2's text gives 0.03928, from an older draft of the
    /// standard, which changes no 8-bit value.
    public static double ToLinear(double encoded) =>
        encoded <= 0.04045 ? encoded / 12.92 : Math.Pow((encoded + 0.055) / 1.055, 2.4);

    public static double ToLinear(byte encoded) => linear[encoded];

    /// Back to an 8-bit value, clamped to the range a screen can show.
    public static byte FromLinear(double light)
    {
        var l = Math.Clamp(light, 0, 1);
        var encoded = l <= 0.0031308 ? l * 12.92 : 1.055 * Math.Pow(l, 1 / 2.4) - 0.055;
        return (byte)Math.Round(encoded * 255);
    }
}
