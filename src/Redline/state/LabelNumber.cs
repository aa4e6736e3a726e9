using System.Globalization;
using Redline.Engine;

namespace Redline.State;

/// Reads a label the way its readers do: only the exact decimal text of a number in range counts.
public static class LabelNumber
{
    /// The number the text spells, or 0 when it is not exactly one of from..to ("05", " 5" and "" are not).
    public static int Of(string text, int from, int to)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return 0;
        if (n < from || n > to || NumberText.Of(n) != text) return 0;
        return n;
    }
}
