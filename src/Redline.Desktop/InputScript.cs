using System.Globalization;

namespace Redline.Desktop;

/// Presses of controls by name at given times since program start, read from lines "SECONDS CONTROL".
/// Blank lines and lines starting with '#' are skipped.
internal sealed class InputScript
{
    readonly (double Seconds, string Control)[] presses;
    int next;

    InputScript((double, string)[] presses) => this.presses = presses;

    public static InputScript Empty { get; } = new([]);

    /// The script, or an error naming the line that could not be read.
    public static (InputScript? Script, string? Error) Parse(string name, IEnumerable<string> lines)
    {
        var list = new List<(double, string)>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2
                || !double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                || !double.IsFinite(seconds) || seconds < 0)
                return (null, $"{name}:{number}: expected 'SECONDS CONTROL', got '{line}'");
            list.Add((seconds, parts[1]));
        }
        // Presses keep their file order when they share a time.
        return (new InputScript([.. list.OrderBy(p => p.Item1)]), null);
    }

    /// Hands over the presses that are due by the given game time.
    public void Due(double seconds, Action<string> press)
    {
        // A press at 1.5 s lands in the frame that starts at 1.5 s, whatever the rounding of frame times.
        while (next < presses.Length && presses[next].Seconds <= seconds + 1e-9)
            press(presses[next++].Control);
    }
}
