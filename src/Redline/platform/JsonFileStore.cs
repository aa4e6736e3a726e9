using System.Text.Json;

namespace Redline.Platform;

/// The player's store: "prefs.json" in the data folder, a JSON object of integers.
/// A save writes only what changed, through a temporary file that replaces the old one whole,
/// so a crash leaves the old file or the new one, never half of one.
public sealed class JsonFileStore : IPersistentStore
{
    public const string FileName = "prefs.json";

    readonly Dictionary<string, int> values = new();
    readonly string folder;
    readonly TextWriter log;
    bool changed;
    bool inMemory;

    public JsonFileStore(string folder, TextWriter log)
    {
        this.folder = folder;
        this.log = log;
        Load();
    }

    public string FilePath => Path.Combine(folder, FileName);

    /// True once the folder proved unwritable: values live on in memory only.
    public bool InMemoryOnly => inMemory;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key) => values.GetValueOrDefault(key);

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        changed = true;
    }

    public void Save()
    {
        if (!changed || inMemory) return;
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
                {
                    json.WriteStartObject();
                    foreach (var key in values.Keys.Order(StringComparer.Ordinal))
                        json.WriteNumber(key, values[key]);
                    json.WriteEndObject();
                }
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            inMemory = true;
            log.WriteLine($"redline: cannot save in {folder} ({e.Message}); playing on without saving");
            TryDelete(temp);
        }
    }

    void Load()
    {
        if (!File.Exists(FilePath)) return;
        string? problem;
        try
        {
            problem = Parse(File.ReadAllBytes(FilePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"unreadable: {e.Message}";
        }
        if (problem is null) return;

        values.Clear();
        var aside = KeepAside();
        if (aside is null)
        {
            // Saving now would write over the only copy of what the player had: keep it untouched.
            inMemory = true;
            log.WriteLine($"redline: {FilePath} is {problem} and could not be moved aside; starting from defaults without saving");
        }
        else
        {
            log.WriteLine($"redline: {FilePath} is {problem}; starting from defaults, the old file is kept as {Path.GetFileName(aside)}");
        }
    }

    /// Null when the text is a JSON object of 32-bit integers, else what is wrong with it.
    string? Parse(byte[] bytes)
    {
        try
        {
            ReadOnlyMemory<byte> text = bytes;
            if (text.Span.StartsWith("\uFEFF"u8)) text = text[3..];
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "damaged: not a JSON object";
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // The key is escaped so a line break in it cannot split the log line.
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v))
                    return $"damaged: \"{JsonEncodedText.Encode(p.Name)}\" is not an integer";
                values[p.Name] = v;
            }
            return null;
        }
        // A key that cannot become a string (bad UTF-8, half a surrogate pair) throws InvalidOperationException.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return "damaged: not valid JSON";
        }
    }

    string? KeepAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        for (var n = 0; n < 100; n++)
        {
            var name = Path.Combine(folder, n == 0 ? $"prefs.damaged-{stamp}.json" : $"prefs.damaged-{stamp}-{n}.json");
            if (File.Exists(name)) continue;
            try
            {
                File.Move(FilePath, name);
                return name;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to lose: the real file was never touched.
        }
    }
}
