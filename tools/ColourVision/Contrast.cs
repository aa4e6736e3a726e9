namespace ColourVision;

/// Contrast as WCAG 2 measures it: the ratio of the lighter colour's relative luminance to the darker's,
/// each plus 0.05 for the glare of a screen, from 1:1 (the same) to 21:1 (black on white). Body text asks
/// for 4.5:1 at least, large text for 3:1.
public static class Contrast
{
    public static double Luminance(Colour c) =>
        0.2126 * Srgb.ToLinear(c.R) + 0.7152 * Srgb.ToLinear(c.G) + 0.0722 * Srgb.ToLinear(c.B);

    public static double Ratio(Colour a, Colour b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// The darkest and lightest colours in a box of an RGBA picture WIDTH pixels wide (the box clipped to the
    /// picture), for a text box: its ink and its ground. Pixels of no opacity are not looked at; the others
    /// are taken as they are stored, so a screenshot, which is opaque, gives what the player sees. Null for a
    /// box with no pixel to look at.
    public static (Colour Darkest, Colour Lightest)? Extremes(ReadOnlySpan<byte> rgba, int width, int x, int y, int w, int h)
    {
        var height = rgba.Length / 4 / width;
        int left = Math.Max(0, x), top = Math.Max(0, y), right = Math.Min(width, x + w), bottom = Math.Min(height, y + h);
        Colour? darkest = null, lightest = null;
        double low = double.MaxValue, high = double.MinValue;
        for (var row = top; row < bottom; row++)
            for (var column = left; column < right; column++)
            {
                var i = (row * width + column) * 4;
                if (rgba[i + 3] == 0) continue;
                var c = new Colour(rgba[i], rgba[i + 1], rgba[i + 2]);
                var l = Luminance(c);
                if (l < low) (low, darkest) = (l, c);
                if (l > high) (high, lightest) = (l, c);
            }
        return darkest is { } d && lightest is { } li ? (d, li) : null;
    }
}
