using System.Diagnostics;
using System.Text.Json;

namespace Redline.Platform;

/// The player's store: "prefs.json" in the data folder, a JSON object of integers.
/// A save writes only what changed, through a temporary file that replaces the old one whole,
/// so a crash leaves the old file or the new one, never half of one.
///
/// The disk stays off the frame: a save copies the values into a hand-over buffer and one background
/// writer puts the newest of them on disk, skipping any a later save made stale. Writes start at least
/// <see cref="WriteSpacing"/> apart, so a value that changes every frame costs at most 25 writes a second,
/// and a save waits no longer than that and the write already under way, so a kill loses only the last
/// tenth of a second or so. Every call comes from the thread that runs the frames.
public sealed class JsonFileStore : IPersistentStore
{
    public const string FileName = "prefs.json";

    /// The least time between the starts of two writes.
    static readonly TimeSpan WriteSpacing = TimeSpan.FromMilliseconds(40);

    /// More values than the game keeps.
    const int HandOverRoom = 64;

    /// The values in ordinal order of their keys, the order the file lists them in; owned by the frame.
    string[] keys = [];
    int[] values = [];
    readonly Dictionary<string, int> slots = new(StringComparer.Ordinal);
    bool changed;

    readonly string folder;
    readonly TextWriter log;
    readonly Action<FileStream> flushFile;

    // Three buffers change hands without a lock, so the frame never waits even for the writer: the frame
    // fills its spare and swaps it into the hand-over slot, the writer swaps its written one in for the
    // newest. Each hand-over is numbered; a flush waits for the writer to tell that number is on disk.
    Snapshot spare = new(), handed = new(), writing = new();
    long handedCount, writtenCount;
    readonly AutoResetEvent wake = new(false);
    readonly object flushGate = new();
    int writerIdle, flushesWaiting;
    readonly Thread? writer;
    int wokenFrom = -1;
    volatile bool inMemory;
    int filesWritten;

    sealed class Snapshot
    {
        public string[] Keys = [];
        public int[] Values = new int[HandOverRoom];
        public int Count;
        public long Number;
    }

    /// <param name="flushFile">Puts the finished temporary file on disk before it replaces the old one;
    /// by default a flush through to the disk.</param>
    public JsonFileStore(string folder, TextWriter log, Action<FileStream>? flushFile = null)
    {
        this.folder = folder;
        // The writer's lines come from its own thread.
        this.log = TextWriter.Synchronized(log);
        this.flushFile = flushFile ?? (file => file.Flush(flushToDisk: true));
        Load();
        // Started now, outside any frame: starting a thread costs a little memory.
        if (!inMemory)
        {
            writer = new Thread(Write) { IsBackground = true, Name = "redline store" };
            writer.Start();
        }
    }

    public string FilePath => Path.Combine(folder, FileName);

    /// True once the folder proved unwritable: values live on in memory only.
    public bool InMemoryOnly => inMemory;

    /// How many times the file has been replaced with newer values.
    public int FilesWritten => Volatile.Read(ref filesWritten);

    public bool HasKey(string key) => slots.ContainsKey(key);

    public int GetInt(string key) => slots.TryGetValue(key, out var slot) ? values[slot] : 0;

    public void SetInt(string key, int value)
    {
        if (slots.TryGetValue(key, out var slot))
        {
            if (values[slot] == value) return;
            values[slot] = value;
        }
        else
        {
            Add(key, value);
        }
        changed = true;
    }

    /// Hands the values over to the writer; the frame never waits for the disk.
    public void Save()
    {
        // The first wake from a thread costs that thread a little memory, once: it is paid at the first
        // save, a scene start's, and not by the first frame that changes a value.
        if (wokenFrom != Environment.CurrentManagedThreadId)
        {
            wokenFrom = Environment.CurrentManagedThreadId;
            wake.Set();
        }
        if (!changed || inMemory) return;
        changed = false;
        // Each of the three buffers is made once, with room for every key the game has, so a steady
        // frame never grows one.
        if (spare.Values.Length < values.Length) spare.Values = new int[Math.Max(HandOverRoom, values.Length * 2)];
        Array.Copy(values, spare.Values, values.Length);
        spare.Keys = keys;
        spare.Count = values.Length;
        spare.Number = ++handedCount;
        // Back comes a stale hand-over the writer never took, or one it has written: either is free to fill.
        spare = Interlocked.Exchange(ref handed, spare);
        if (Volatile.Read(ref writerIdle) == 1) wake.Set();
    }

    /// Waits until every save so far is on disk, or the folder proved unwritable.
    public void Flush()
    {
        var target = handedCount;
        Interlocked.Increment(ref flushesWaiting);
        wake.Set();
        lock (flushGate)
        {
            while (writtenCount < target && !inMemory) Monitor.Wait(flushGate);
        }
        Interlocked.Decrement(ref flushesWaiting);
    }

    void Add(string key, int value)
    {
        var at = ~Array.BinarySearch(keys, key, StringComparer.Ordinal);
        // New arrays, never changed in place: a snapshot being written may still hold the old keys.
        keys = [.. keys.AsSpan(0, at), key, .. keys.AsSpan(at)];
        values = [.. values.AsSpan(0, at), value, .. values.AsSpan(at)];
        for (var i = at; i < keys.Length; i++) slots[keys[i]] = i;
    }

    void Write()
    {
        long lastStart = 0, taken = 0;
        while (true)
        {
            // Idle until a save hands over something newer. The flag is raised before looking, and a save
            // looks at it after handing over, so one of the two always sees the other.
            while (true)
            {
                Interlocked.Exchange(ref writerIdle, 1);
                if (Volatile.Read(ref handed).Number > taken) break;
                wake.WaitOne();
            }
            Interlocked.Exchange(ref writerIdle, 0);
            // Changes that follow closely share one write; a flush does not wait for the spacing.
            while (taken > 0 && Volatile.Read(ref flushesWaiting) == 0)
            {
                var left = WriteSpacing - Stopwatch.GetElapsedTime(lastStart);
                if (left <= TimeSpan.Zero) break;
                wake.WaitOne(left);
            }
            writing = Interlocked.Exchange(ref handed, writing);
            taken = writing.Number;
            lastStart = Stopwatch.GetTimestamp();
            var written = WriteFile(writing);
            lock (flushGate)
            {
                // Only now, with its line told and its file gone, may a flush return on a failed write.
                if (written) writtenCount = taken;
                else inMemory = true;
                Monitor.PulseAll(flushGate);
            }
            if (!written) return;
        }
    }

    bool WriteFile(Snapshot snapshot)
    {
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
                {
                    json.WriteStartObject();
                    for (var i = 0; i < snapshot.Count; i++)
                        json.WriteNumber(snapshot.Keys[i], snapshot.Values[i]);
                    json.WriteEndObject();
                }
                flushFile(file);
            }
            File.Move(temp, FilePath, overwrite: true);
            Interlocked.Increment(ref filesWritten);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.WriteLine($"redline: cannot save in {folder} ({e.Message}); playing on without saving");
            TryDelete(temp);
            return false;
        }
    }

    void Load()
    {
        if (!File.Exists(FilePath)) return;
        string? problem;
        var loaded = new Dictionary<string, int>(StringComparer.Ordinal);
        try
        {
            problem = Parse(File.ReadAllBytes(FilePath), loaded);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"unreadable: {e.Message}";
        }
        if (problem is null)
        {
            keys = [.. loaded.Keys.Order(StringComparer.Ordinal)];
            values = [.. keys.Select(key => loaded[key])];
            for (var i = 0; i < keys.Length; i++) slots[keys[i]] = i;
            return;
        }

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
    static string? Parse(byte[] bytes, Dictionary<string, int> values)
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
