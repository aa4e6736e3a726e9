using System.Globalization;
using System.Text;
using Redline.Desktop.Save;
using Redline.Engine;

namespace Redline.Desktop.Replays;

/// One race kept as a file of presses that --input reads, with everything the race started from in its header
/// comments: the seed and how many draws the random source had given, the class-level values, the store's
/// values as the race scene loaded, and where the race went (the scene that followed it, at which race frame,
/// with the state line then, and how many random draws the race made: a fingerprint of all its traffic). Times in the body count from the race scene's load, written so that each press
/// lands in the very frame it was taken in.
internal sealed record ReplayFile(
    string Version,
    int Seed,
    long Draws,
    IReadOnlyList<KeyValuePair<string, int>> Values,
    IReadOnlyList<KeyValuePair<string, int>> Store,
    string OutcomeScene,
    long OutcomeFrame,
    string FinalState,
    long Drawn,
    string Body)
{
    public const string FormatLine = "# redline replay 1";

    /// A race still on after this many frames is no race a player ran: a damaged number, not an hour's play.
    const long MostFrames = 60L * 60 * 60 * 24;

    /// The time line of a press or a hold taken in the given race frame (1 is the frame after the load).
    public static string TimeOf(long raceFrame) => ((raceFrame - 1) * Game.StepSeconds).ToString("R", CultureInfo.InvariantCulture);

    public string Text()
    {
        var text = new StringBuilder();
        text.AppendLine(FormatLine);
        text.AppendLine($"# version {Version}");
        text.AppendLine(FormattableString.Invariant($"# seed {Seed}"));
        text.AppendLine(FormattableString.Invariant($"# draws {Draws}"));
        text.AppendLine($"# values {Pairs(Values)}");
        text.AppendLine($"# store {Pairs(Store)}");
        text.AppendLine(FormattableString.Invariant($"# outcome {OutcomeScene} at race frame {OutcomeFrame}"));
        text.AppendLine($"# final {FinalState}");
        text.AppendLine(FormattableString.Invariant($"# drawn {Drawn}"));
        text.Append(Body);
        return text.ToString();
    }

    /// Keys are the game's own names; anything else a save might hold (a space, '=', '#') is escaped so that
    /// the line reads back whole.
    static string Pairs(IEnumerable<KeyValuePair<string, int>> pairs) =>
        string.Join(' ', pairs.Select(p => FormattableString.Invariant($"{Uri.EscapeDataString(p.Key)}={p.Value}")));

    /// The replay in the file, or a one-line reason it cannot be played.
    public static (ReplayFile? Replay, InputScript? Presses, string? Error) Load(string file)
    {
        var kind = FileKinds.Of(file);
        if (kind == FileKind.Missing) return (null, null, $"--replay {file}: no such file");
        if (kind != FileKind.Regular) return (null, null, $"--replay {file} is {FileKinds.Describe(kind)}, not a replay");
        string[] lines;
        try
        {
            if (new FileInfo(file).Length > InputScript.MaxBytes) return (null, null, $"--replay {file} is larger than a replay can be");
            lines = File.ReadAllLines(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, null, $"cannot read {file}: {e.Message}");
        }
        return Parse(file, lines);
    }

    public static (ReplayFile? Replay, InputScript? Presses, string? Error) Parse(string name, IReadOnlyList<string> lines)
    {
        if (lines.Count == 0 || lines[0].TrimEnd() != FormatLine) return (null, null, $"--replay {name} is not a Redline replay (its first line is not '{FormatLine}')");
        string? version = null, outcome = null, final = null;
        int? seed = null;
        long? draws = null, drawn = null;
        List<KeyValuePair<string, int>>? values = null, store = null;
        for (var i = 1; i < lines.Count && lines[i].StartsWith("# ", StringComparison.Ordinal); i++)
        {
            var line = lines[i][2..];
            var space = line.IndexOf(' ');
            var (word, rest) = space < 0 ? (line, "") : (line[..space], line[(space + 1)..]);
            switch (word)
            {
                case "version": version = rest; break;
                case "seed": seed = int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s) ? s : null; break;
                case "draws": draws = long.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var d) ? d : null; break;
                case "values": values = ReadPairs(rest); break;
                case "store": store = ReadPairs(rest); break;
                case "outcome": outcome = rest; break;
                case "final": final = rest; break;
                case "drawn": drawn = long.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null; break;
            }
        }
        string Damaged(string what) => $"--replay {name} is damaged: {what}";
        if (version is null || seed is null || draws is null || values is null || store is null || final is null || drawn is null)
            return (null, null, Damaged("its header lacks the version, seed, draws, values, store, final or drawn line, or one does not read"));
        var parts = outcome?.Split(' ');
        if (parts is not { Length: 5 } || parts[1] != "at" || parts[2] != "race" || parts[3] != "frame"
            || !long.TryParse(parts[4], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame > MostFrames
            || !SceneNames.Contains(parts[0]))
            return (null, null, Damaged("its outcome line is not 'SCENE at race frame N'"));
        var (presses, error) = InputScript.Parse(name, lines);
        if (presses is null) return (null, null, error);
        var body = new StringBuilder();
        foreach (var line in lines)
            if (!line.StartsWith('#')) body.AppendLine(line);
        return (new ReplayFile(version, seed.Value, draws.Value, values, store, parts[0], frame, final, drawn.Value, body.ToString()), presses, null);
    }

    static readonly HashSet<string> SceneNames = ["StartScene", "MenuScene", "RaceScene", "DefeatScene", "VictoryScene"];

    static List<KeyValuePair<string, int>>? ReadPairs(string text)
    {
        var pairs = new List<KeyValuePair<string, int>>();
        foreach (var pair in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=');
            if (eq <= 0 || !int.TryParse(pair.AsSpan(eq + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return null;
            string key;
            try
            {
                key = Uri.UnescapeDataString(pair[..eq]);
            }
            catch (UriFormatException)
            {
                return null;
            }
            pairs.Add(new(key, value));
        }
        return pairs;
    }
}
