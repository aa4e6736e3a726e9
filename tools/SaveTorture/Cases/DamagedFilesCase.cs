/*
 * Feeds the real game one prepared save at a time and judges what comes out. The helpers R, B and
 * U turn text or raw bytes into rows, each carrying the values that must survive and a verdict on
 * whether the file counts as damaged. Run writes a row's bytes into a data folder, starts the game
 * there twice, and compares the state it reports and the files it set aside with the row. The
 * second start reads what the first left behind, so the order of the two matters. Each row becomes
 * one trial in the returned tally.
 */
using System.Text;

namespace SaveTorture.Cases;

/// A table of damaged saves. The game must start and end a short run in time with code 0, keep every good value
/// of the file (through that run and the start after it), and keep a damaged file aside as it was.
public static class DamagedFilesCase
{
    /// Contents, the good values the game must keep, and whether the file holds something bad to set aside (null:
    /// either way is sound).
    sealed record Row(string Name, byte[] Bytes, Dictionary<string, int> Good, bool? Damaged);

    /// <summary>
    /// With good left out the row demands no value, only a timely end with code 0 and the file kept
    /// aside, since damaged is true unless the row says otherwise.
    /// </summary>
    static Row R(string name, string text, string good = "", bool? damaged = true) => new(name, Encoding.UTF8.GetBytes(text), Values(good), damaged);

    /// <summary>
    /// Takes bytes as they are, for content that no string would encode to, and demands no values
    /// back.
    /// </summary>
    static Row B(string name, byte[] bytes, bool damaged = true) => new(name, bytes, [], damaged);

    /// Text in UTF-16 with its byte order mark: read for its values, and kept aside since it is written anew.
    static Row U(string name, string text, string good, bool bigEndian)
    {
        // GetPreamble returns an empty array unless byteOrderMark is true.
        var encoding = new UnicodeEncoding(bigEndian, byteOrderMark: true);
        // GetBytes never writes the mark itself, so it is put in front: FF FE for little-endian,
        // FE FF for big-endian.
        return new(name, [.. encoding.GetPreamble(), .. encoding.GetBytes(text)], Values(good), true);
    }

    /// "A=1 B=2".
    static Dictionary<string, int> Values(string pairs) =>
        pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1]), StringComparer.Ordinal);

    /// <summary>
    /// Integral spellings such as 5e3 (5000) and 5.0 (5) count as good, while 1.5 and 2147483648,
    /// one past int.MaxValue, are damage that must not cost the values beside them. The random
    /// bytes are the same on each run: 0, 73, 146, 219, 36 and so on.
    /// </summary>
    static readonly Row[] Rows =
    [
        R("a good save", """{"CoinInt": 4321, "LvlCount": 5, "ShieldInt": 2, "Bike4Int": 1, "MusicInt": 1}""", "CoinInt=4321 LvlCount=5 ShieldInt=2 Bike4Int=1 MusicInt=1", damaged: false),
        R("truncated", """{"CoinInt": 4321, "LvlCount": 5"""),
        R("cut in a key", """{"CoinInt": 4321, "LvlCo"""),
        R("empty", ""),
        R("only spaces", "   \n  "),
        R("an array", "[1, 2, 3]"),
        R("a number", "42"),
        R("null", "null"),
        R("a string value", """{"CoinInt": "4321", "LvlCount": 5}""", "LvlCount=5"),
        R("a nested object", """{"CoinInt": {"a": 1}, "LvlCount": 6, "Gear": 2}""", "LvlCount=6 Gear=2"),
        R("a nested array", """{"CoinInt": [4321], "LvlCount": 6}""", "LvlCount=6"),
        R("null and true", """{"CoinInt": null, "ShieldInt": true, "LvlCount": 4}""", "LvlCount=4"),
        R("a huge number", """{"CoinInt": 99999999999999999999, "LvlCount": 7}""", "LvlCount=7"),
        R("just past the limit", """{"CoinInt": 2147483648, "LvlCount": 7}""", "LvlCount=7"),
        R("the limit", """{"CoinInt": 2147483647, "LvlCount": 7}""", "CoinInt=2147483647 LvlCount=7", damaged: false),
        R("5e3", """{"CoinInt": 5e3, "LvlCount": 8}""", "CoinInt=5000 LvlCount=8", damaged: false),
        R("5.0", """{"CoinInt": 5.0, "LvlCount": 8}""", "CoinInt=5 LvlCount=8", damaged: false),
        R("1.5", """{"MusicInt": 1.5, "CoinInt": 4321, "LvlCount": 9}""", "CoinInt=4321 LvlCount=9 MusicInt=0"),
        R("a BOM", "\uFEFF{\"CoinInt\": 777, \"LvlCount\": 3}", "CoinInt=777 LvlCount=3", damaged: false),
        // JSON leaves a name given twice to the reader: one of them may be taken, or the file set aside.
        R("duplicate keys", """{"CoinInt": 1, "CoinInt": 2, "LvlCount": 9}""", "LvlCount=9", damaged: null),
        R("trailing garbage", """{"CoinInt": 4321} xyz"""),
        R("a comment", """{"CoinInt": 4321 /* edited */}"""),
        R("a trailing comma", """{"CoinInt": 4321,}"""),
        B("bad UTF-8 in a key", [.. "{\"Co"u8, 0xFF, .. "in\": 1, \"CoinInt\": 888}"u8]),
        B("NUL bytes", new byte[64]),
        B("random bytes", [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 73 % 256))]),
        R("nested 10000 deep", new string('[', 10000) + new string(']', 10000)),
        R("a value nested 100 deep", """{"CoinInt": 4321, "x": """ + new string('[', 100) + new string(']', 100) + """, "LvlCount": 6}""", "CoinInt=4321 LvlCount=6"),
        R("a value nested 10000 deep", """{"CoinInt": 4321, "x": """ + string.Concat(Enumerable.Repeat("""{"a": """, 10000)) + "1" + new string('}', 10000) + """, "LvlCount": 6}""", "CoinInt=4321 LvlCount=6"),
        U("UTF-16 with its mark", """{"CoinInt": 4321, "LvlCount": 5, "MusicInt": 1}""", "CoinInt=4321 LvlCount=5 MusicInt=1", bigEndian: false),
        U("UTF-16, big-endian, with its mark", """{"CoinInt": 4321, "LvlCount": 5, "Gear": "x"}""", "CoinInt=4321 LvlCount=5", bigEndian: true),
        R("100 KB of spaces first", new string(' ', 100_000) + """{"CoinInt": 1111}""", "CoinInt=1111", damaged: false),
    ];

    public static Tally Run(Settings settings)
    {
        var tally = new Tally("damaged-files");
        foreach (var row in Rows)
        {
            // A good row fails if anything is set aside here, so the folder must not hold files
            // set aside for an earlier row.
            var folder = settings.Folder("damaged");
            File.WriteAllBytes(Path.Combine(folder, SaveFile.Name), row.Bytes);
            var problems = new List<string>();
            var lost = false;
            // The second start is skipped once the first has a problem, so a failure is reported
            // where it first shows.
            for (var start = 1; start <= 2 && problems.Count == 0; start++)
            {
                var run = GameProcess.Run(settings.Game, 10_000, "--headless", "--seconds", "3", "--data-dir", folder);
                if (!run.InTime) problems.Add($"{row.Name}: start {start} did not end within 10 s");
                else if (run.ExitCode != 0) problems.Add($"{row.Name}: start {start} ended with code {run.ExitCode}: {run.Said.FirstOrDefault()}");
                // Without a state there is nothing to compare; a timeout or bad exit code noted
                // above then ends the loop.
                if (run.State is not { } state) continue;
                // Both starts are held to the row's own values, passed once through AfterAStart,
                // so a value that drifts on the second start is caught. A key absent from the
                // state reads as 0.
                var missing = row.Good.Where(g => state.GetValueOrDefault(g.Key) != SaveFile.AfterAStart(g.Key, g.Value))
                    .Select(g => $"{g.Key} {state.GetValueOrDefault(g.Key)} not {SaveFile.AfterAStart(g.Key, g.Value)}").ToList();
                if (missing.Count > 0)
                {
                    problems.Add($"{row.Name}: start {start} lost good values: {string.Join(", ", missing)}");
                    lost = true;
                }
                // Only the first start meets the row's bytes, and one file set aside must equal
                // them byte for byte. A null verdict equals neither true nor false, so such a row
                // skips this check and the next.
                if (start == 1 && row.Damaged == true && !SaveFile.SetAside(folder).Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(row.Bytes)))
                    problems.Add($"{row.Name}: the damaged file was not kept aside as it was");
                if (start == 1 && row.Damaged == false && SaveFile.SetAside(folder).Length > 0)
                    problems.Add($"{row.Name}: a good file was set aside as damaged");
            }
            // Only missing values set lost; a timeout, a bad exit code or a wrong set-aside fails
            // the trial without counting as lost data.
            tally.Trial(problems, lost);
        }
        return tally;
    }
}
