using SkiaSharp;

namespace Redline.Art.Results;

/// The three tones a polished metal is painted in: the shine, the body and the shade.
internal readonly record struct Metal(SKColor Light, SKColor Mid, SKColor Dark)
{
    public static readonly Metal Bronze = new(new(0xF6, 0xC8, 0x94), new(0xD0, 0x84, 0x3C), new(0x8A, 0x4A, 0x1E));
    public static readonly Metal Silver = new(new(0xFA, 0xFC, 0xFF), new(0xC4, 0xCC, 0xDA), new(0x78, 0x80, 0x98));
    public static readonly Metal Gold = new(new(0xFF, 0xF4, 0xB0), new(0xFF, 0xC2, 0x2E), new(0xC8, 0x74, 0x10));
    public static readonly Metal Ice = new(new(0xF0, 0xFE, 0xFF), new(0x7E, 0xE4, 0xF4), new(0x22, 0x8C, 0xC4));

    /// Top to bottom: light falls from above, as on every shape of the house style.
    public SKColor[] Down => [Light, Mid, Dark];

    /// Across a round body, dark at both edges and bright just left of the middle, so it reads as a polished cylinder.
    public SKColor[] Across => [Dark, Mid, Light, Mid, Dark];

    public static readonly float[] AcrossStops = [0, 0.22f, 0.42f, 0.7f, 1];
}
