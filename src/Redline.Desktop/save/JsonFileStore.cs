using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Redline.Platform;
using Redline.State;

namespace Redline.Desktop.Save;

/// The player's store: "prefs.json" in the data folder, a JSON object of integers.
/// A save writes only what changed, through a temporary file that replaces the old one whole,
/// so a crash leaves the old file or the new one, never half of one.
///
/// One game at a time writes a save: the store holds the folder's lock for as long as it lives, and a second
/// store on the same folder is refused with <see cref="SaveInUseException"/> before it reads or writes anything.
///
/// The disk stays off the frame: a save copies the values into a hand-over buffer and one background
/// writer puts the newest of them on disk, skipping any a later save made stale. Writes start at least
/// <see cref="WriteSpacing"/> apart, so a value that changes every frame costs at most 25 writes a second,
/// and a save waits no longer than that and the write already under way, so a kill loses only the last
/// tenth of a second or so. A write that fails (a full disk, a folder gone for a while) is tried again, with
/// the newest values, at growing intervals until it works; nothing is lost meanwhile but what a kill would
/// lose. Every call but <see cref="Status"/> comes from the thread that runs the frames.
public sealed class JsonFileStore : IPersistentStore, IDisposable
{
    public const string FileName = "prefs.json";

    /// The least time between the starts of two writes.
    static readonly TimeSpan WriteSpacing = TimeSpan.FromMilliseconds(40);

    /// The wait after a first failed write; it doubles with each failure after it, up to the longest.
    static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(5);

    /// While the program waits to end, a failing write is tried this often.
    static readonly TimeSpan FlushRetry = TimeSpan.FromMilliseconds(250);

    /// How long the way out waits for writes that keep failing.
    static readonly TimeSpan DefaultFlushPatience = TimeSpan.FromSeconds(3);

    /// More values than the game keeps.
    const int HandOverRoom = 64;

    /// At most this many reset keys are named in the line about a salvaged file.
    const int KeysNamed = 5;

    /// Far more than every key the game has takes: a larger file is not a save, and is not read.
    public const int MostBytes = 1 << 20;

    /// The values in ordinal order of their keys, the order the file lists them in; owned by the frame.
    string[] keys = [];
    int[] values = [];
    readonly Dictionary<string, int> slots = new(StringComparer.Ordinal);
    bool changed;

    readonly string folder;
    /// The file that is replaced: prefs.json, or where it leads when it is a symbolic link to a save, so the
    /// link stays a link. The temporary file is made beside it and named after this process.
    string target, temp;
    readonly TextWriter log;
    readonly Action<FileStream> flushFile;
    readonly TimeSpan flushPatience;
    SaveLock? held;
    /// The file was read at start (or found missing with the lock held): writing over it keeps what it held.
    bool known;

    // Three buffers change hands without a lock, so the frame never waits even for the writer: the frame
    // fills its spare and swaps it into the hand-over slot, the writer swaps its written one in for the
    // newest. Each hand-over is numbered; a flush waits for the writer to tell that number is on disk.
    Snapshot spare = new(), handed = new(), writing = new();
    long handedCount, writtenCount;
    /// The last hand-over a flush gave up on: a flush after it with nothing newer does not wait, or say it, again.
    long givenUp;
    readonly AutoResetEvent wake = new(false);
    readonly object flushGate = new();
    int writerIdle, flushesWaiting;
    readonly Thread? writer;
    int wokenFrom = -1;
    volatile SaveStatus status;
    volatile bool disposed;
    long savedAgainAt;
    string failure = "";
    int filesWritten;

    sealed class Snapshot
    {
        public string[] Keys = [];
        public int[] Values = new int[HandOverRoom];
        public int Count;
        public long Number;
    }

    /// <param name="flushFile">Puts the finished temporary file on disk before it replaces the old one;
    /// by default a flush through to the disk. An IOException from it fails the write.</param>
    /// <param name="flushPatience">How long <see cref="Flush"/> waits for writes that keep failing.</param>
    /// <exception cref="SaveInUseException">Another store, of this process or another, holds the folder.</exception>
    public JsonFileStore(string folder, TextWriter log, Action<FileStream>? flushFile = null, TimeSpan? flushPatience = null)
    {
        this.folder = folder;
        // The writer's lines come from its own thread.
        this.log = TextWriter.Synchronized(log);
        this.flushFile = flushFile ?? (file => file.Flush(flushToDisk: true));
        this.flushPatience = flushPatience ?? DefaultFlushPatience;
        // Without the lock (a folder that cannot be made or written yet) the writer takes it before its first write.
        held = SaveLock.Take(folder, out _);
        target = FilePath;
        temp = TemporaryFile.For(target);
        if (held is not null) TemporaryFile.RemoveStale(folder, FileName);
        Load();
        // Started now, outside any frame: starting a thread costs a little memory.
        if (status != SaveStatus.Off)
        {
            writer = new Thread(Write) { IsBackground = true, Name = "redline store" };
            writer.Start();
        }
    }

    public string FilePath => Path.Combine(folder, FileName);

    /// The folder the save is kept in.
    public string Folder => folder;

    /// Whether saves reach the disk; read by the window, from its own thread, for its notice.
    public SaveStatus Status => status;

    /// When saving last worked again after failing (a Stopwatch timestamp), 0 if it never did.
    public long SavedAgainAt => Volatile.Read(ref savedAgainAt);

    /// How many times the file has been replaced with newer values.
    public int FilesWritten => Volatile.Read(ref filesWritten);

    /// Whether the last wait before the program ends gave up on changes a failing disk never took: the
    /// program then ends with an exit code that says so.
    public bool LastChangesLost { get; private set; }

    public bool HasKey(string key) => slots.ContainsKey(key);

    /// Every value the game holds now, in ordinal order of the keys: what a replay starts from. Owned by the
    /// frame, as the values are.
    public IReadOnlyList<KeyValuePair<string, int>> Values()
    {
        var all = new List<KeyValuePair<string, int>>(slots.Count);
        foreach (var (key, slot) in slots) all.Add(new(key, values[slot]));
        all.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return all;
    }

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
        if (!changed || status == SaveStatus.Off) return;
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

    /// Waits until every save so far is on disk, for as long as writes work; while they fail, for a while
    /// only, and then says that the last changes are not saved.
    public void Flush() => WaitForDisk(flushPatience, lastWait: true);

    /// Saves, and waits while the disk takes the values, as long as writes work: a disk that is failing is
    /// not waited for, since its retries carry the values on and the frame must not stall on them.
    public void SaveNow()
    {
        Save();
        WaitForDisk(TimeSpan.Zero, lastWait: false);
    }

    /// Waits until every save so far is on disk; while writes fail, for the patience given at most. The last
    /// wait before the program ends then says, once, that the last changes are not saved.
    void WaitForDisk(TimeSpan patience, bool lastWait)
    {
        var goal = handedCount;
        if (goal <= givenUp) return;
        Interlocked.Increment(ref flushesWaiting);
        wake.Set();
        var started = Stopwatch.GetTimestamp();
        bool lost;
        string why;
        lock (flushGate)
        {
            while (writtenCount < goal && status != SaveStatus.Off)
            {
                if (status == SaveStatus.Saving)
                {
                    Monitor.Wait(flushGate);
                    continue;
                }
                var left = patience - Stopwatch.GetElapsedTime(started);
                if (left <= TimeSpan.Zero) break;
                Monitor.Wait(flushGate, left);
            }
            lost = writtenCount < goal && status == SaveStatus.Retrying;
            why = failure;
        }
        Interlocked.Decrement(ref flushesWaiting);
        if (!lost || !lastWait) return;
        givenUp = goal;
        LastChangesLost = true;
        log.WriteLine($"redline: cannot save in {folder} ({why}); the last changes are not saved");
    }

    /// Puts the last saves on disk, stops the writer and lets go of the folder for another game.
    public void Dispose()
    {
        if (disposed) return;
        Flush();
        disposed = true;
        wake.Set();
        // A write stuck on the disk keeps the lock: nobody else may write until it is done.
        if (writer is null || writer.Join(LongestRetry)) held?.Dispose();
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
        var retry = FirstRetry;
        // Whether the snapshot in hand is still to reach the disk, after a failed write.
        var owed = false;
        while (!disposed)
        {
            if (!owed)
            {
                // Idle until a save hands over something newer. The flag is raised before looking, and a save
                // looks at it after handing over, so one of the two always sees the other.
                while (true)
                {
                    Interlocked.Exchange(ref writerIdle, 1);
                    if (Volatile.Read(ref handed).Number > taken || disposed) break;
                    wake.WaitOne();
                }
                Interlocked.Exchange(ref writerIdle, 0);
                if (disposed) return;
                // Changes that follow closely share one write; a flush does not wait for the spacing.
                while (taken > 0 && Volatile.Read(ref flushesWaiting) == 0)
                {
                    var left = WriteSpacing - Stopwatch.GetElapsedTime(lastStart);
                    if (left <= TimeSpan.Zero) break;
                    wake.WaitOne(left);
                }
                writing = Interlocked.Exchange(ref handed, writing);
                taken = writing.Number;
            }
            lastStart = Stopwatch.GetTimestamp();
            var problem = WriteFile(writing);
            if (status == SaveStatus.Off)
            {
                lock (flushGate) Monitor.PulseAll(flushGate);
                return;
            }
            owed = problem is not null;
            string? line = null;
            lock (flushGate)
            {
                if (!owed)
                {
                    writtenCount = taken;
                    retry = FirstRetry;
                    if (status == SaveStatus.Retrying)
                    {
                        status = SaveStatus.Saving;
                        Volatile.Write(ref savedAgainAt, Stopwatch.GetTimestamp());
                        line = $"redline: saving works again in {folder}";
                    }
                }
                else
                {
                    failure = problem!;
                    if (status == SaveStatus.Saving)
                    {
                        status = SaveStatus.Retrying;
                        line = $"redline: cannot save in {folder} ({problem}); retrying";
                    }
                }
                // Only now, with its line told and its file gone, may a flush give up on a failed write.
                Monitor.PulseAll(flushGate);
            }
            if (line is not null) log.WriteLine(line);
            if (!owed) continue;

            // Tried again after a while, with whatever is newest by then; at once and often when the program waits to end.
            wake.WaitOne(Volatile.Read(ref flushesWaiting) > 0 ? FlushRetry : retry);
            retry = retry * 2 < LongestRetry ? retry * 2 : LongestRetry;
            if (Volatile.Read(ref handed).Number > taken)
            {
                writing = Interlocked.Exchange(ref handed, writing);
                taken = writing.Number;
            }
        }
    }

    /// Null once the snapshot is on disk, else why not.
    string? WriteFile(Snapshot snapshot)
    {
        if (MayNotWrite() is { } why) return why;
        var made = false;
        try
        {
            using (var file = TemporaryFile.Create(temp))
            {
                made = true;
                using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
                {
                    json.WriteStartObject();
                    for (var i = 0; i < snapshot.Count; i++)
                        json.WriteNumber(snapshot.Keys[i], snapshot.Values[i]);
                    json.WriteEndObject();
                }
                flushFile(file);
            }
            File.Move(temp, target, overwrite: true);
            Interlocked.Increment(ref filesWritten);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a file this write made is removed: whatever stood at the name before is not the game's.
            if (made) TryDelete(temp);
            return e.Message;
        }
    }

    /// Null when this store holds the lock, taking it now if the folder was out of reach at start; else why not.
    string? MayNotWrite()
    {
        if (held is not null && held.StillNamed()) return null;
        if (held is not null)
        {
            // The lock file was deleted, the save folder perhaps with it: a game started since may hold a new
            // one. The folder is made again if need be and locked anew, or this game stops saving.
            held.Dispose();
            held = null;
        }
        try
        {
            held = SaveLock.Take(folder, out var problem);
            if (held is null) return problem;
        }
        catch (SaveInUseException)
        {
            TurnOff($"redline: another Redline took the save in {folder} while this one could not reach it; playing on without saving");
            return "in use";
        }
        TemporaryFile.RemoveStale(folder, FileName);
        // A save that turned up where there was none at start (a disk mounted late) is not this game's to replace.
        if (!known && File.Exists(target))
        {
            TurnOff($"redline: {FilePath} turned up after the start; it is left as it is, and the game plays on without saving");
            return "not ours";
        }
        return null;
    }

    void TurnOff(string line)
    {
        status = SaveStatus.Off;
        log.WriteLine(line);
    }

    void Load()
    {
        // A link is read through; whether it is written through too depends on what it leads to.
        var leadsTo = LinkTarget(FilePath);
        var tooLarge = false;
        switch (SmallFile.Read(FilePath, MostBytes, out var bytes, out var problem))
        {
            case SmallFileRead.Missing when leadsTo is not null:
                // A file made there would be one outside the folder that no game wrote: it may be meant for a
                // disk not mounted yet, or be no place for a save at all.
                TurnOff($"redline: {FilePath} is a link to {leadsTo}, which is not there; the game makes no new file outside its folder, so it plays on without saving");
                return;
            case SmallFileRead.Missing:
                known = held is not null;
                return;
            case SmallFileRead.Unreadable:
                CannotRead(problem);
                return;
            case SmallFileRead.NotRegular:
                TurnOff($"redline: {FilePath} is not a regular file ({problem}); playing on without saving");
                return;
            case SmallFileRead.TooLarge:
                tooLarge = true;
                break;
        }
        known = true;

        var loaded = new Dictionary<string, int>(StringComparer.Ordinal);
        var reset = new HashSet<string>(StringComparer.Ordinal);
        string? encoding = null;
        var damage = tooLarge ? $"damaged: {problem}" : Parse(bytes, loaded, reset, out encoding);
        if (damage is null) Adopt(loaded);
        var flaws = Flaws(reset, encoding);
        if (leadsTo is not null)
        {
            if (damage is null && flaws is null)
            {
                // A link to a save: the player keeps it elsewhere, and it is replaced there, whole.
                target = leadsTo;
                temp = TemporaryFile.For(target);
            }
            else
            {
                InPlaceOfTheLink(leadsTo, tooLarge ? null : bytes, damage is null ? flaws! : $"is {damage}", damage is null ? Outcome(reset) : "starting from defaults");
            }
            return;
        }
        if (damage is not null)
        {
            var aside = MoveAside();
            if (aside is null)
            {
                // Saving now would write over the only copy of what the player had: keep it untouched.
                TurnOff($"redline: {FilePath} is {damage} and could not be moved aside; starting from defaults without saving");
            }
            else
            {
                log.WriteLine($"redline: {FilePath} is {damage}; starting from defaults, the old file is kept as {Path.GetFileName(aside)}");
            }
            return;
        }
        if (flaws is null) return;

        // Every good value is kept; the file as it was is copied aside, and stays in place until the first
        // save replaces it with the good values alone, so a kill before then loses nothing either.
        var kept = CopyAside(bytes);
        if (kept is null)
        {
            TurnOff($"redline: {FilePath} {flaws} and could not be copied aside; {Outcome(reset)}, and the game plays on without saving");
            return;
        }
        changed = true;
        log.WriteLine($"redline: {FilePath} {flaws}; {Outcome(reset)}, and the old file is kept as {Path.GetFileName(kept)}");
    }

    /// A link that leads to something other than a save (a file of the player's, a damaged save): what it
    /// leads to is never written, so no byte of it can be lost, and its bytes are copied aside as a damaged
    /// save's are. The save is made in the folder in place of the link, so the game goes on keeping what the
    /// player earns; playing on without saving would lose that at every start until someone mends the link.
    void InPlaceOfTheLink(string leadsTo, byte[]? bytes, string what, string values)
    {
        var copy = bytes is null ? "it is too large to copy aside"
            : CopyAside(bytes) is { } kept ? $"its bytes are kept as {Path.GetFileName(kept)}"
            : "its bytes could not be copied aside";
        // The first save replaces the link, even if no value changes before the program ends.
        changed = true;
        log.WriteLine($"redline: {FilePath} is a link to {leadsTo}, which {what}; {values}, {copy}, that file is left as it is, and the save is written in place of the link");
    }

    void Adopt(Dictionary<string, int> loaded)
    {
        keys = [.. loaded.Keys.Order(StringComparer.Ordinal)];
        values = [.. keys.Select(key => loaded[key])];
        for (var i = 0; i < keys.Length; i++) slots[keys[i]] = i;
    }

    /// What keeps a file that reads from being a save as the game writes one, or null when nothing does.
    static string? Flaws(HashSet<string> reset, string? encoding)
    {
        string? notIntegers = null;
        if (reset.Count > 0)
        {
            var names = string.Join(", ", reset.Order(StringComparer.Ordinal).Take(KeysNamed).Select(key => $"\"{JsonEncodedText.Encode(key)}\""));
            if (reset.Count > KeysNamed) names += $" and {reset.Count - KeysNamed} more";
            // A best's key holds a time in milliseconds: a number no race can make is as bad as one that is no integer.
            var bests = reset.Count(key => BestTimes.LevelOfKey(key) is not null);
            var what = bests == 0 ? "values that are not integers"
                : bests == reset.Count ? "best times no race can make"
                : "values that are not integers or best times no race can make";
            notIntegers = $"has {what} ({names})";
        }
        var written = encoding is null ? null : $"is written in {encoding}";
        return written is null ? notIntegers : notIntegers is null ? written : $"{written} and {notIntegers}";
    }

    static string Outcome(HashSet<string> reset) =>
        reset.Count > 0 ? "those start from their defaults, the rest is kept" : "every value is kept";

    /// Where the save's name leads when it is a symbolic link (the end of a chain of them), else null.
    static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is null ? null : File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A loop of links: reading it fails too, and nothing is written.
            return null;
        }
    }

    /// A file that cannot be read now is the player's all the same: it stays where it is and is never written over.
    void CannotRead(string why) =>
        TurnOff($"redline: cannot read {FilePath} ({why}); it is left as it is, and the game plays on without saving until it can be read");

    /// Null when the text is a JSON object, else what is wrong with it. Integers land in the values; keys
    /// whose value is anything else (a fraction, past 32 bits, a text, null, an array, an object, however
    /// deeply nested) in the reset set. A number written otherwise but integral (5e3, 5.0, -0) is the integer
    /// it is; a best time no race can make (BestTimes) is reset too. A key given twice takes its last value,
    /// as JavaScript reads JSON. Text in UTF-16 with its byte
    /// order mark is read too, and so is UTF-32 with its mark; <paramref name="encoding"/> then names it, since the game writes UTF-8.
    internal static string? Parse(byte[] bytes, Dictionary<string, int> values, HashSet<string> reset, out string? encoding)
    {
        encoding = null;
        ReadOnlyMemory<byte> text = bytes;
        if (text.Span.StartsWith("\uFEFF"u8))
        {
            text = text[3..];
        }
        else if (bytes is [0xFF, 0xFE, 0, 0, ..] or [0, 0, 0xFE, 0xFF, ..])
        {
            // Looked for before UTF-16: UTF-32's little-endian mark begins with UTF-16's.
            encoding = "UTF-32";
            var utf32 = new UTF32Encoding(bigEndian: bytes[0] == 0, byteOrderMark: false);
            text = Encoding.UTF8.GetBytes(utf32.GetString(bytes, 4, bytes.Length - 4));
        }
        else if (bytes is [0xFF, 0xFE, ..] or [0xFE, 0xFF, ..])
        {
            encoding = "UTF-16";
            var utf16 = new UnicodeEncoding(bigEndian: bytes[0] == 0xFE, byteOrderMark: false);
            text = Encoding.UTF8.GetBytes(utf16.GetString(bytes, 2, bytes.Length - 2));
        }
        try
        {
            // No depth is too deep: nothing below the top level is looked into, and the size is bounded.
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = MostBytes });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "damaged: not a JSON object";
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!TryName(p, out var name))
                {
                    // Half a surrogate pair, or bytes that are not UTF-8: no key of the game, so nothing but it is lost.
                    reset.Add(name);
                    continue;
                }
                if (Integral(p.Value, out var v) && BestTimes.Possible(name, v))
                {
                    values[name] = v;
                    reset.Remove(name);
                }
                else
                {
                    values.Remove(name);
                    reset.Add(name);
                }
            }
            return null;
        }
        catch (JsonException)
        {
            return "damaged: not valid JSON";
        }
    }

    /// The key as a string; when no string can hold it, false and the key as it is spelt in the file.
    static bool TryName(JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = Encoding.UTF8.GetString(JsonMarshal.GetRawUtf8PropertyName(property));
            return false;
        }
    }

    static bool Integral(JsonElement element, out int value)
    {
        value = 0;
        if (element.ValueKind != JsonValueKind.Number) return false;
        return element.TryGetInt32(out value) || IntegralSpelling(JsonMarshal.GetRawUtf8Value(element), out value);
    }

    /// The integer a JSON number spells, worked out from its digits so that no rounding makes a fraction
    /// whole: 5e3, 5.0 and -0 are integers, and 1e-40 or 2.00000000000000000000000000001 are not.
    static bool IntegralSpelling(ReadOnlySpan<byte> number, out int value)
    {
        value = 0;
        var negative = number[0] == '-';
        if (negative) number = number[1..];
        var e = number.IndexOfAny((byte)'e', (byte)'E');
        long exponent = 0;
        if (e >= 0)
        {
            var power = number[(e + 1)..];
            var down = power[0] == '-';
            if (power[0] is (byte)'-' or (byte)'+') power = power[1..];
            // Far past any digit count a file could hold: the exponent needs no more.
            foreach (var digit in power) exponent = Math.Min(exponent * 10 + (digit - '0'), 1L << 40);
            if (down) exponent = -exponent;
            number = number[..e];
        }
        var dot = number.IndexOf((byte)'.');
        // The digits before the point, once the exponent has moved it.
        var point = (dot < 0 ? number.Length : dot) + exponent;
        long whole = 0;
        var at = 0L;
        foreach (var c in number)
        {
            if (c == '.') continue;
            var digit = c - '0';
            if (at++ < point)
            {
                whole = whole * 10 + digit;
                if (whole > 1L + int.MaxValue) return false;
            }
            else if (digit != 0)
            {
                return false;
            }
        }
        for (; at < point && whole != 0; at++)
        {
            whole *= 10;
            if (whole > 1L + int.MaxValue) return false;
        }
        if (negative) whole = -whole;
        if (whole > int.MaxValue) return false;
        value = (int)whole;
        return true;
    }

    /// Moves the file aside whole; the name it is kept under, or null when it could not be moved.
    string? MoveAside() => KeepAside(name => File.Move(FilePath, name));

    /// Copies the bytes read aside, into a regular file of its own in the folder, whatever the save's name
    /// leads to; the name they are kept under, or null when they could not be kept.
    string? CopyAside(byte[] bytes) => KeepAside(name =>
    {
        var made = false;
        try
        {
            using var copy = new FileStream(name, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            made = true;
            copy.Write(bytes);
            copy.Flush(flushToDisk: true);
        }
        catch (Exception e) when (made && e is IOException or UnauthorizedAccessException)
        {
            // A copy cut short by a full disk is no copy.
            TryDelete(name);
            throw;
        }
    });

    /// The first of this second's names for a kept file that nothing stands at, given to the keeping.
    string? KeepAside(Action<string> keep)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var n = 0; n < 100; n++)
        {
            var name = Path.Combine(folder, n == 0 ? $"prefs.damaged-{stamp}.json" : $"prefs.damaged-{stamp}-{n}.json");
            if (File.Exists(name)) continue;
            try
            {
                keep(name);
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
