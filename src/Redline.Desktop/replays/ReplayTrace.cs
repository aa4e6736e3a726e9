using System.Globalization;
using System.Text;

namespace Redline.Desktop.Replays;

/// The fingerprint of a whole race as a replay keeps it, on its "# trace" line: the 64-bit fingerprint of
/// all its frames in a row, then 16 bits of each frame's own (RaceTrace), four hex digits a frame. A frame
/// like the one before it (a pause holds every frame alike) adds to the run of the one before: "1a2bx300"
/// is 300 frames of 1a2b. A few kilobytes for a race, and enough to name the frame where a replay parted.
internal sealed record ReplayTrace(ulong Race, ushort[] Frames)
{
    public const string Word = "trace";

    public string Text()
    {
        var text = new StringBuilder();
        text.Append(Race.ToString("x16", CultureInfo.InvariantCulture));
        for (var i = 0; i < Frames.Length;)
        {
            var run = 1;
            while (i + run < Frames.Length && Frames[i + run] == Frames[i]) run++;
            text.Append(' ').Append(Frames[i].ToString("x4", CultureInfo.InvariantCulture));
            if (run > 1) text.Append('x').Append(run.ToString(CultureInfo.InvariantCulture));
            i += run;
        }
        return text.ToString();
    }

    /// The trace on a line, or null when the line is no trace of at most mostFrames frames.
    public static ReplayTrace? Parse(string text, long mostFrames)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0 || words[0].Length != 16
            || !ulong.TryParse(words[0], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var race)) return null;
        var frames = new List<ushort>();
        for (var i = 1; i < words.Length; i++)
        {
            var word = words[i].AsSpan();
            long run = 1;
            var x = word.IndexOf('x');
            if (x >= 0)
            {
                if (!long.TryParse(word[(x + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out run) || run < 2) return null;
                word = word[..x];
            }
            if (word.Length != 4 || !ushort.TryParse(word, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var frame)) return null;
            if (frames.Count + run > mostFrames) return null;
            for (var n = 0; n < run; n++) frames.Add(frame);
        }
        return new ReplayTrace(race, [.. frames]);
    }
}
