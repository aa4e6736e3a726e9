using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Redline.Desktop.Save;

namespace SaveTorture.Cases;

/// Good saves mutated at random: bytes flipped, the file cut short, keys duplicated, values replaced by strings,
/// fractions, huge numbers and the like. Loading one must never throw, and every value the file still holds
/// plainly (a key of the game, once, with an integral number in range) must be kept. Most run in-process against
/// the store itself, a thousand to a child process (each store keeps a writer thread for the rest of its
/// process); a sample runs through the real game.
public static class FuzzCase
{
    const int ChunkSize = 1000;

    static readonly string[] Replacements =
    [
        "\"4321\"", "1.5", "5e3", "5.0", "-0", "99999999999", "2147483648", "-2147483649", "null", "true", "{}", "[]",
        "[1]", "{\"a\": 1}", "\"\"", "1e400", "0x10", "+5", "05", " 12 ", "NaN",
    ];

    public static Tally Run(Settings settings)
    {
        var tally = new Tally("fuzz");
        for (var done = 0; done < settings.Fuzz; done += ChunkSize)
            InChild(settings, tally, settings.Seed * 7919 + done, Math.Min(ChunkSize, settings.Fuzz - done));
        var random = new Random(settings.Seed);
        var samples = settings.Repeats(8, 100);
        for (var i = 0; i < samples; i++) ThroughTheGame(settings, tally, random);
        tally.Notes.Add($"{settings.Fuzz} in-process against the store, {samples} through the game");
        return tally;
    }

    /// The in-process part of one chunk, in this process: what a child runs. Writes "fail LOST REASON" lines and a
    /// last "tried N".
    public static int Chunk(int seed, int count, string scratch, TextWriter output)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var (bytes, good) = Mutated(random);
            var folder = Path.Combine(scratch, $"fuzz-{seed}-{i}");
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, SaveFile.Name), bytes);
            try
            {
                var store = new JsonFileStore(folder, TextWriter.Null);
                var missing = good.Where(g => !store.HasKey(g.Key) || store.GetInt(g.Key) != g.Value).Select(g => $"{g.Key} {(store.HasKey(g.Key) ? store.GetInt(g.Key) : "absent")} not {g.Value}").ToList();
                if (missing.Count > 0) output.WriteLine($"fail lost {missing.Count} of {good.Count} good values not kept ({string.Join(", ", missing.Take(2))}) from {Shown(bytes)}");
            }
            catch (Exception e)
            {
                output.WriteLine($"fail crash {e.GetType().Name}: {e.Message} from {Shown(bytes)}");
            }
            Directory.Delete(folder, recursive: true);
        }
        output.WriteLine($"tried {count}");
        return 0;
    }

    static void InChild(Settings settings, Tally tally, int seed, int count)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Started through the dotnet host (as the test starts it), the child needs the tool's assembly named.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(FuzzCase).Assembly.Location);
        foreach (var a in new[] { "--fuzz-chunk", seed.ToString(), count.ToString(), settings.Folder("fuzz") }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();
        var failures = lines.Where(l => l.StartsWith("fail ", StringComparison.Ordinal)).ToList();
        var tried = lines.Where(l => l.StartsWith("tried ", StringComparison.Ordinal)).Select(l => int.Parse(l[6..])).FirstOrDefault();
        if (tried != count) failures.Add($"fail crash the chunk process ended with code {child.ExitCode} after {tried} of {count}: {errors.Result.Split('\n')[0]}");
        foreach (var f in failures)
        {
            var lost = f.StartsWith("fail lost ", StringComparison.Ordinal);
            tally.Trial([f[(lost ? "fail lost ".Length : "fail crash ".Length)..]], lost);
        }
        for (var i = failures.Count(f => !f.Contains("the chunk process", StringComparison.Ordinal)); i < count; i++) tally.Trial([], false);
    }

    static void ThroughTheGame(Settings settings, Tally tally, Random random)
    {
        var (bytes, good) = Mutated(random);
        var folder = settings.Folder("fuzz-game");
        File.WriteAllBytes(Path.Combine(folder, SaveFile.Name), bytes);
        var run = GameProcess.Run(settings.Game, 10_000, "--headless", "--seconds", "3", "--data-dir", folder);
        var problems = new List<string>();
        var lost = false;
        if (!run.InTime || run.ExitCode != 0) problems.Add($"the game {(run.InTime ? $"ended with code {run.ExitCode}" : "ran past 10 s")} on {Shown(bytes)}");
        if (run.State is { } state)
        {
            var missing = good.Where(g => state.GetValueOrDefault(g.Key) != SaveFile.AfterAStart(g.Key, g.Value))
                .Select(g => $"{g.Key} {state.GetValueOrDefault(g.Key)} not {SaveFile.AfterAStart(g.Key, g.Value)}").ToList();
            if (missing.Count > 0)
            {
                problems.Add($"the game kept {good.Count - missing.Count} of {good.Count} good values ({string.Join(", ", missing.Take(2))}) from {Shown(bytes)}");
                lost = true;
            }
        }
        tally.Trial(problems, lost);
    }

    /// A good save as the game writes it, then one to three mutations; with the values still plainly good in it.
    static (byte[] Bytes, Dictionary<string, int> Good) Mutated(Random random)
    {
        var text = new StringBuilder("{\n");
        foreach (var key in SaveFile.Keys)
        {
            var value = SaveFile.Prices.ContainsKey(key) ? random.Next(2) : key is "SoundInt" or "MusicInt" or "Gear" or "Steer" ? random.Next(3) : random.Next(200000);
            text.Append($"  \"{key}\": {value},\n");
        }
        text.Length -= 2;
        text.Append("\n}");
        var bytes = Encoding.UTF8.GetBytes(text.ToString()).ToList();
        for (var m = random.Next(1, 4); m > 0; m--)
        {
            switch (random.Next(5))
            {
                case 0:
                    if (bytes.Count > 0) bytes[random.Next(bytes.Count)] ^= (byte)random.Next(1, 256);
                    break;
                case 1:
                    bytes = bytes.Take(random.Next(bytes.Count + 1)).ToList();
                    break;
                case 2:
                    var key = SaveFile.Keys[random.Next(SaveFile.Keys.Length)];
                    var open = bytes.IndexOf((byte)'{');
                    bytes.InsertRange(open + 1, Encoding.UTF8.GetBytes($"\"{key}\": {random.Next(1000)}, "));
                    break;
                case 3:
                    ReplaceAValue(bytes, random);
                    break;
                default:
                    bytes.InsertRange(random.Next(bytes.Count + 1), Enumerable.Range(0, random.Next(1, 5)).Select(_ => (byte)random.Next(256)));
                    break;
            }
        }
        var result = bytes.ToArray();
        return (result, Good(result));
    }

    static void ReplaceAValue(List<byte> bytes, Random random)
    {
        var colons = Enumerable.Range(0, bytes.Count).Where(i => bytes[i] == (byte)':').ToList();
        if (colons.Count == 0) return;
        var at = colons[random.Next(colons.Count)] + 1;
        var end = at;
        while (end < bytes.Count && bytes[end] != (byte)',' && bytes[end] != (byte)'}' && bytes[end] != (byte)'\n') end++;
        bytes.RemoveRange(at, end - at);
        bytes.InsertRange(at, Encoding.UTF8.GetBytes(" " + Replacements[random.Next(Replacements.Length)]));
    }

    /// The values a player could still read in the file: keys of the game, each once, with an integral number in
    /// range. Coins and shields below 0 are left out: the game may lift them to 0. Nothing, if the file is not an
    /// object of readable names.
    static Dictionary<string, int> Good(byte[] bytes)
    {
        var good = new Dictionary<string, int>(StringComparer.Ordinal);
        try
        {
            ReadOnlyMemory<byte> text = bytes;
            if (text.Span.StartsWith("\uFEFF"u8)) text = text[3..];
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return good;
            var seen = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject()) seen[p.Name] = seen.GetValueOrDefault(p.Name) + 1;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (seen[p.Name] != 1 || Array.IndexOf(SaveFile.Keys, p.Name) < 0 || p.Value.ValueKind != JsonValueKind.Number) continue;
                if (!p.Value.TryGetDecimal(out var d) || d != decimal.Truncate(d) || d < int.MinValue || d > int.MaxValue) continue;
                if (d < 0 && p.Name is "CoinInt" or "ShieldInt") continue;
                good[p.Name] = (int)d;
            }
            return good;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return [];
        }
    }

    static string Shown(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes).ReplaceLineEndings(" ");
        return text.Length > 80 ? $"\"{text[..80]}...\" ({bytes.Length} bytes)" : $"\"{text}\"";
    }
}
