namespace Redline.Engine;

/// Decimal texts of the numbers a frame writes, made once so that writing them allocates nothing.
public static class NumberText
{
    const int Lowest = -1000;
    const int Highest = 100_000;
    static readonly string[] texts = Make();

    public static string Of(int value) =>
        Has(value) ? texts[value - Lowest] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// Whether the text of this number is made already.
    public static bool Has(int value) => value >= Lowest && value <= Highest;

    static string[] Make()
    {
        var all = new string[Highest - Lowest + 1];
        for (var i = 0; i < all.Length; i++)
            all[i] = (i + Lowest).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return all;
    }

    /// Builds the table now, so that the first frame that shows a number does not pay for it.
    public static void Warm() => _ = texts.Length;
}
