using System.Globalization;
using System.Text;
using Redline.Desktop.Save;
using Redline.Engine;

namespace Redline.Desktop.Replays;

/// One race kept as a file of presses that --input reads, with everything the race started from in its header
/// comments: the seed and how many draws the random source had given, the class-level values, the store's
/// values as the race scene loaded, and where the race went (the scene that followed it, at which race frame,
/// with the state line then, and how many random draws the race made). Times in the body count from the race
/// scene's load, written so that each press lands in the very frame it was taken in. After the body come the
/// race's fingerprint frame by frame (ReplayTrace) and an end line, so that a file cut short says so.
/// Files of the first format, without the two, still play and are checked by their outcome alone.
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
    string Body,
    ReplayTrace? Trace)
{
    const string FormatStart = "# redline replay ";
    const int Format = 2, FirstFormat = 1;
    public const string FormatLine = "# redline replay 2";
    public const string EndLine = "# end";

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
        if (Trace is { } trace) text.AppendLine($"# {ReplayTrace.Word} {trace.Text()}");
        text.AppendLine(EndLine);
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
        var first = lines.Count == 0 ? "" : lines[0].TrimEnd();
        if (!first.StartsWith(FormatStart, StringComparison.Ordinal))
            return (null, null, $"--replay {name} is not a Redline replay (its first line is not '{FormatLine}')");
        if (!int.TryParse(first.AsSpan(FormatStart.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var format) || format is < FirstFormat or > Format)
            return (null, null, $"--replay {name} is a replay of another format ('{Quoted(first)}'); this Redline, {GameVersion.Text}, reads formats {FirstFormat} to {Format}");
        string Damaged(string what) => $"--replay {name} is damaged: {what}";
        var last = lines.Count - 1;
        while (last > 0 && lines[last].Trim().Length == 0) last--;
        if (format == Format && lines[last].TrimEnd() != EndLine)
            return (null, null, $"--replay {name} is cut short: it lacks the '{EndLine}' line that ends every replay this Redline writes");

        string? version = null, outcome = null, final = null;
        int? seed = null;
        long? draws = null, drawn = null;
        List<KeyValuePair<string, int>>? values = null, store = null;
        string? repeated = null;
        var words = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 1; i < lines.Count && lines[i].StartsWith("# ", StringComparison.Ordinal); i++)
        {
            var line = lines[i][2..];
            var space = line.IndexOf(' ');
            var (word, rest) = space < 0 ? (line, "") : (line[..space], line[(space + 1)..]);
            if (!words.Add(word)) return (null, null, Damaged($"its header has two '{Quoted(word)}' lines"));
            switch (word)
            {
                case "version": version = rest; break;
                case "seed": seed = int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s) ? s : null; break;
                case "draws": draws = long.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var d) ? d : null; break;
                case "values": values = ReadPairs(rest, ref repeated); break;
                case "store": store = ReadPairs(rest, ref repeated); break;
                case "outcome": outcome = rest; break;
                case "final": final = rest; break;
                case "drawn": drawn = long.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null; break;
            }
            if (repeated is not null) return (null, null, Damaged($"its {word} line names '{Quoted(repeated)}' twice"));
        }
        if (version is null || seed is null || draws is null || values is null || store is null || final is null || drawn is null)
            return (null, null, Damaged("its header lacks the version, seed, draws, values, store, final or drawn line, or one does not read"));
        var parts = outcome?.Split(' ');
        if (parts is not { Length: 5 } || parts[1] != "at" || parts[2] != "race" || parts[3] != "frame"
            || !long.TryParse(parts[4], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1
            || !SceneNames.Contains(parts[0]))
            return (null, null, Damaged("its outcome line is not 'SCENE at race frame N'"));

        if (Beyond(frame, draws.Value, drawn.Value, values, store) is { } beyond) return (null, null, Damaged(beyond));
        var trace = format == Format ? FindTrace(lines, last, frame) : null;
        if (format == Format && trace is null)
            return (null, null, Damaged(FormattableString.Invariant($"its trace line, a fingerprint of each of its up to {frame} frames, is missing or does not read")));

        var (presses, error) = InputScript.Parse(name, lines);
        if (presses is null) return (null, null, error);
        var body = new StringBuilder();
        foreach (var line in lines)
            if (!line.StartsWith('#')) body.AppendLine(line);
        return (new ReplayFile(version, seed.Value, draws.Value, values, store, parts[0], frame, final, drawn.Value, body.ToString(), trace), presses, null);
    }

    /// Each number as far as a race a player ran can take it, so that no file can keep the game busy for long;
    /// what goes beyond, or null when nothing does.
    static string? Beyond(long frame, long draws, long drawn, List<KeyValuePair<string, int>> values, List<KeyValuePair<string, int>> store)
    {
        if (frame > ReplayBounds.MostRaceFrames)
            return FormattableString.Invariant($"its race lasts {frame} frames, more than a day's ({ReplayBounds.MostRaceFrames})");
        if (draws > ReplayBounds.MostDrawsBeforeRace)
            return FormattableString.Invariant($"its draws line holds {draws}, more than a week of play draws ({ReplayBounds.MostDrawsBeforeRace})");
        if (drawn > ReplayBounds.MostDrawsIn(frame))
            return FormattableString.Invariant($"its drawn line holds {drawn}, more than {frame} race frames draw ({ReplayBounds.MostDrawsIn(frame)})");
        if (ReplayBounds.OutOfRange(values) is { } value)
            return $"its values line holds {Quoted(value)}, which no race starts from";
        if (ReplayBounds.OutOfStore(store) is { } entry)
            return $"its store line holds {Quoted(entry)}, a best time no race makes";
        return null;
    }

    /// The trace line among the comments before the end line, or null when there is none or it does not read.
    static ReplayTrace? FindTrace(IReadOnlyList<string> lines, int last, long frame)
    {
        var traceLine = $"# {ReplayTrace.Word} ";
        for (var i = last - 1; i > 0 && lines[i].StartsWith('#'); i--)
        {
            if (lines[i].StartsWith(traceLine, StringComparison.Ordinal)) return ReplayTrace.Parse(lines[i][traceLine.Length..], frame);
        }
        return null;
    }

    static readonly HashSet<string> SceneNames = ["StartScene", "MenuScene", "RaceScene", "DefeatScene", "VictoryScene"];

    /// A part of the file told back in a line: short, and with nothing a terminal would act on.
    static string Quoted(string text)
    {
        const int Most = 60;
        var shown = text.Length > Most ? text[..Most] + "…" : text;
        return string.Concat(shown.Select(c => char.IsControl(c) ? '?' : c));
    }

    static List<KeyValuePair<string, int>>? ReadPairs(string text, ref string? repeated)
    {
        var pairs = new List<KeyValuePair<string, int>>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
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
            if (!seen.Add(key))
            {
                repeated = key;
                return null;
            }
            pairs.Add(new(key, value));
        }
        return pairs;
    }
}
