using System.Globalization;

namespace StartupBench;

/// The one-line reports the game and the bare window print: a word, then space-separated key=value pairs,
/// as in "stats first_frame_ms=132 frames=181".
public static class StatsLine
{
    /// Every line of OUTPUT that starts with KIND and a space, as its pairs, in the order printed.
    public static List<Dictionary<string, string>> All(string output, string kind)
    {
        var found = new List<Dictionary<string, string>>();
        foreach (var raw in output.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (!line.StartsWith(kind + " ", StringComparison.Ordinal)) continue;
            var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var word in line[(kind.Length + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                if (word.IndexOf('=') is var at && at > 0) pairs[word[..at]] = word[(at + 1)..];
            found.Add(pairs);
        }
        return found;
    }

    /// The first line of that kind, or null when the program printed none.
    public static Dictionary<string, string>? First(string output, string kind) => All(output, kind) is [var first, ..] ? first : null;

    /// A number of the line; null when the key is missing or not a number. The game prints -1 for a moment that
    /// never came (no menu frame in a short run), which is no measurement either.
    public static double? Number(Dictionary<string, string>? pairs, string key) =>
        pairs is not null && pairs.TryGetValue(key, out var text)
        && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= 0
            ? value
            : null;
}
