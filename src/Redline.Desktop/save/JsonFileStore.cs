using Redline.Platform;

namespace Redline.Desktop.Save;

/// The player's store: "prefs.json" in the data folder, a JSON object of integers.
/// A save writes only what changed, through a temporary file that replaces the old one whole,
/// so a crash leaves the old file or the new one, never half of one.
///
/// One game at a time writes a save: the store holds the folder's lock for as long as it lives, and a second
/// store on the same folder is refused with <see cref="SaveInUseException"/> before it reads or writes anything.
///
/// The disk stays off the frame: a save copies the values into a hand-over buffer and one background
/// writer (<see cref="SaveWriter"/>) puts the newest of them on disk, skipping any a later save made stale.
/// Writes start at least 40 ms apart, so a value that changes every frame costs at most 25 writes a second,
/// and a save waits no longer than that and the write already under way, so a kill loses only the last
/// tenth of a second or so. A write that fails (a full disk, a folder gone for a while) is tried again, with
/// the newest values, at growing intervals until it works; nothing is lost meanwhile but what a kill would
/// lose. Every call but <see cref="Status"/> comes from the thread that runs the frames.
public sealed class JsonFileStore : IPersistentStore, IDisposable
{
    public const string FileName = "prefs.json";

    /// How long the way out waits for writes that keep failing.
    static readonly TimeSpan DefaultFlushPatience = TimeSpan.FromSeconds(3);

    /// Far more than every key the game has takes: a larger file is not a save, and is not read.
    public const int MostBytes = 1 << 20;

    /// The values in ordinal order of their keys, the order the file lists them in; owned by the frame.
    string[] keys = [];
    int[] values = [];
    readonly Dictionary<string, int> slots = new(StringComparer.Ordinal);
    bool changed;

    readonly SavePaths paths;
    readonly SaveState state;
    readonly SaveLockHolder lockHolder;
    readonly SaveWriter writer;
    readonly TimeSpan flushPatience;

    /// <param name="flushFile">Puts the finished temporary file on disk before it replaces the old one;
    /// by default a flush through to the disk. An IOException from it fails the write.</param>
    /// <param name="flushPatience">How long <see cref="Flush"/> waits for writes that keep failing.</param>
    /// <exception cref="SaveInUseException">Another store, of this process or another, holds the folder.</exception>
    public JsonFileStore(string folder, TextWriter log, Action<FileStream>? flushFile = null, TimeSpan? flushPatience = null)
    {
        paths = new SavePaths(folder);
        state = new SaveState(log);
        this.flushPatience = flushPatience ?? DefaultFlushPatience;
        lockHolder = new SaveLockHolder(paths, state);
        if (new SaveReading(paths, lockHolder, state).Values(out changed) is { } loaded) Adopt(loaded);
        writer = new SaveWriter(paths, lockHolder, state, flushFile ?? (file => file.Flush(flushToDisk: true)));
        if (state.Status != SaveStatus.Off) writer.Start();
    }

    public string FilePath => paths.SaveFile;

    /// The folder the save is kept in.
    public string Folder => paths.Folder;

    /// Whether saves reach the disk; read by the window, from its own thread, for its notice.
    public SaveStatus Status => state.Status;

    /// When saving last worked again after failing (a Stopwatch timestamp), 0 if it never did.
    public long SavedAgainAt => writer.SavedAgainAt;

    /// How many times the file has been replaced with newer values.
    public int FilesWritten => writer.FilesWritten;

    /// Whether the last wait before the program ends gave up on changes a failing disk never took: the
    /// program then ends with an exit code that says so.
    public bool LastChangesLost => writer.LastChangesLost;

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
        writer.WakeOnceFromThisThread();
        if (!changed || state.Status == SaveStatus.Off) return;
        changed = false;
        writer.HandOver(keys, values);
    }

    /// Waits until every save so far is on disk, for as long as writes work; while they fail, for a while
    /// only, and then says that the last changes are not saved.
    public void Flush() => writer.WaitForDisk(flushPatience, lastWait: true);

    /// Saves, and waits while the disk takes the values, as long as writes work: a disk that is failing is
    /// not waited for, since its retries carry the values on and the frame must not stall on them.
    public void SaveNow()
    {
        Save();
        writer.WaitForDisk(TimeSpan.Zero, lastWait: false);
    }

    /// Puts the last saves on disk, stops the writer and lets go of the folder for another game.
    public void Dispose()
    {
        if (writer.Stopped) return;
        Flush();
        // A write stuck on the disk keeps the lock: nobody else may write until it is done.
        if (writer.Stop()) lockHolder.Release();
    }

    void Add(string key, int value)
    {
        var at = ~Array.BinarySearch(keys, key, StringComparer.Ordinal);
        // New arrays, never changed in place: a snapshot being written may still hold the old keys.
        keys = [.. keys.AsSpan(0, at), key, .. keys.AsSpan(at)];
        values = [.. values.AsSpan(0, at), value, .. values.AsSpan(at)];
        for (var i = at; i < keys.Length; i++) slots[keys[i]] = i;
    }

    void Adopt(Dictionary<string, int> loaded)
    {
        keys = [.. loaded.Keys.Order(StringComparer.Ordinal)];
        values = [.. keys.Select(key => loaded[key])];
        for (var i = 0; i < keys.Length; i++) slots[keys[i]] = i;
    }
}
