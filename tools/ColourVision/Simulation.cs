namespace ColourVision;

/// How a colour looks to a viewer with a colour vision deficiency, by the matrices of G. M. Machado,
/// M. M. Oliveira and L. A. F. Fernandes, "A Physiologically-based Model for Simulation of Color Vision
/// Deficiency", IEEE Transactions on Visualization and Computer Graphics 15(6), 1291-1298, 2009, at
/// severity 1.0 (the full dichromacy). The matrices act on linear RGB, so a colour is decoded from sRGB
/// first and encoded again after.
public static class Simulation
{
    static readonly double[] protanopia =
    [
        0.152286, 1.052583, -0.204868,
        0.114503, 0.786281, 0.099216,
        -0.003882, -0.048116, 1.051998,
    ];

    static readonly double[] deuteranopia =
    [
        0.367322, 0.860646, -0.227968,
        0.280085, 0.672501, 0.047413,
        -0.011820, 0.042940, 0.968881,
    ];

    static readonly double[] tritanopia =
    [
        1.255528, -0.076749, -0.178779,
        -0.078411, 0.930809, 0.147602,
        0.004733, 0.691367, 0.303900,
    ];

    /// The matrix, row by row, that takes linear RGB as seen to linear RGB as the viewer sees it.
    public static ReadOnlySpan<double> Matrix(Deficiency kind) => kind switch
    {
        Deficiency.Protanopia => protanopia,
        Deficiency.Deuteranopia => deuteranopia,
        Deficiency.Tritanopia => tritanopia,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    public static Colour Apply(Deficiency kind, Colour c)
    {
        var m = Matrix(kind);
        double r = Srgb.ToLinear(c.R), g = Srgb.ToLinear(c.G), b = Srgb.ToLinear(c.B);
        return new Colour(
            Srgb.FromLinear(m[0] * r + m[1] * g + m[2] * b),
            Srgb.FromLinear(m[3] * r + m[4] * g + m[5] * b),
            Srgb.FromLinear(m[6] * r + m[7] * g + m[8] * b));
    }

    /// Every pixel of straight-alpha RGBA, in place; the alpha is kept. Each colour is worked out once.
    public static void Apply(Deficiency kind, Span<byte> rgba)
    {
        var seen = new Dictionary<int, Colour>();
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var key = rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2];
            if (!seen.TryGetValue(key, out var seenAs))
                seen[key] = seenAs = Apply(kind, new Colour(rgba[i], rgba[i + 1], rgba[i + 2]));
            rgba[i] = seenAs.R;
            rgba[i + 1] = seenAs.G;
            rgba[i + 2] = seenAs.B;
        }
    }
}
