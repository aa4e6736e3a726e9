using System.Globalization;

namespace StartupBench;

/// The median of a figure across runs, with its smallest and largest: one slow run shows, but does not decide.
public sealed record Spread(double Median, double Min, double Max, int Count)
{
    /// Null when no run gave the figure.
    public static Spread? Of(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return null;
        var mid = sorted.Length / 2;
        var median = sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        return new Spread(median, sorted[0], sorted[^1], sorted.Length);
    }

    /// "median (min–max)", each divided by SCALE and written with FORMAT.
    public string Show(string format, double scale = 1)
    {
        string One(double value) => (value / scale).ToString(format, CultureInfo.InvariantCulture);
        return $"{One(Median)} ({One(Min)}–{One(Max)})";
    }
}
