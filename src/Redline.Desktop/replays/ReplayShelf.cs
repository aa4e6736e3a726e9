using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Redline.Desktop.Replays;

/// The replays folder beside the save: the last races, named by the time they ended (UTC), the oldest by the
/// time they were written pruned past Kept; and each level's record run, kept for good. Files are written
/// whole through a temporary file, on a thread of their own, so no frame waits for the disk; Flush waits for
/// them as the program ends.
internal sealed partial class ReplayShelf(string folder, string? nextRaceFile, TextWriter errors)
{
    public const string FolderName = "replays";

    /// How many of the latest races are kept.
    public const int Kept = 20;

    readonly object gate = new();
    Task writing = Task.CompletedTask;
    string? namedFile = nextRaceFile;
    bool complained;

    /// The replays folder of the save folder.
    public static string In(string saveFolder) => Path.Combine(saveFolder, FolderName);

    public string Folder => folder;

    /// A second race ended in the same second gets a letter after the time, b, c and on to z.
    public static string RaceName(DateTime utc, bool car, int level, int sameSecond = 0) =>
        string.Create(CultureInfo.InvariantCulture, $"race-{utc:yyyyMMdd-HHmmss}{(sameSecond == 0 ? "" : ((char)('a' + sameSecond)).ToString())}-{(car ? "car" : "bike")}-{level:00}.txt");

    /// Letters b to z after the time.
    const int MostSameSecond = 25;

    public static string RecordName(bool car, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"record-{(car ? "car" : "bike")}-{level:00}.txt");

    /// Exactly the names RaceName gives: only these are ever pruned, never a file of the player's that
    /// happens to start alike ("race-0-my-notes.txt").
    [GeneratedRegex(@"^race-[0-9]{8}-[0-9]{6}[b-z]?-(bike|car)-[0-9]{2}\.txt$", RegexOptions.CultureInvariant)]
    private static partial Regex RaceNamePattern();

    /// The temporary name of a file being written here, left behind only by a program that was killed.
    [GeneratedRegex(@"^\.(race|record)-[0-9a-z-]+\.txt\.[0-9]+\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex TemporaryPattern();

    public static bool IsRaceName(string name) => RaceNamePattern().IsMatch(name);

    /// Keeps a race that is over: in the folder, as the record run too if it set one, and in the file the
    /// command line named for the first race.
    public void Keep(RaceRecorder.Finished race)
    {
        var now = DateTime.UtcNow;
        var named = namedFile;
        namedFile = null;
        lock (gate)
            writing = writing.ContinueWith(_ => Write(race, now, named), TaskScheduler.Default);
    }

    /// Waits for every replay handed over so far to be on disk (or to have failed).
    public void Flush()
    {
        Task last;
        lock (gate) last = writing;
        last.Wait();
    }

    void Write(RaceRecorder.Finished race, DateTime now, string? named)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // Two races ended in one second (a restart and a quick crash) each keep their own file.
            var name = RaceName(now, race.Car, race.Level);
            for (var n = 1; File.Exists(Path.Combine(folder, name)) && n <= MostSameSecond; n++)
                name = RaceName(now, race.Car, race.Level, n);
            WriteWhole(Path.Combine(folder, name), race.Text);
            if (race.Record) WriteWhole(Path.Combine(folder, RecordName(race.Car, race.Level)), race.Text);
            Prune(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Complain($"cannot keep the race's replay in {folder}: {e.Message}");
        }
        if (named is null) return;
        try
        {
            WriteWhole(Path.GetFullPath(named), race.Text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Complain($"cannot write the replay to {named}: {e.Message}");
        }
    }

    void Complain(string line)
    {
        if (complained) return;
        complained = true;
        errors.WriteLine($"redline: {line}");
    }

    /// The races beyond the last Kept go, oldest written first, never the one just kept (a clock set back
    /// gives newer races older names); record runs and every file not named as a race stay, and so does
    /// anything that is not a plain file (a link, a folder). Temporary files that a killed game left go too:
    /// one game at a time uses this folder, so none of them is still being written.
    void Prune(string justKept)
    {
        var races = new List<FileInfo>();
        foreach (var entry in new DirectoryInfo(folder).EnumerateFiles())
        {
            if (entry.LinkTarget is not null || (entry.Attributes & FileAttributes.ReparsePoint) != 0) continue;
            if (TemporaryPattern().IsMatch(entry.Name)) Delete(entry);
            else if (entry.Name != justKept && IsRaceName(entry.Name)) races.Add(entry);
        }
        var extra = races.Count - (Kept - 1);
        if (extra <= 0) return;
        races.Sort((a, b) => a.LastWriteTimeUtc != b.LastWriteTimeUtc
            ? a.LastWriteTimeUtc.CompareTo(b.LastWriteTimeUtc)
            : string.CompareOrdinal(a.Name, b.Name));
        for (var i = 0; i < extra; i++) Delete(races[i]);
    }

    /// A file gone already, or one the folder will not let go of, is simply left.
    static void Delete(FileInfo file)
    {
        try
        {
            file.Delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// The file is replaced whole or not at all: a reader never finds half a replay. The temporary file is
    /// always made new (a link planted at its name is removed as a link), so nothing planted in the folder
    /// beforehand is ever opened or written through; the rename then puts it in place of the name itself, a
    /// link there included, never of what a link points at.
    static void WriteWhole(string path, string text)
    {
        var directory = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(directory)) directory = ".";
        Directory.CreateDirectory(directory);
        var temp = Path.Combine(directory, $".{Path.GetFileName(path)}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}.tmp");
        Save.TemporaryFile.Replace(path, temp, file =>
        {
            file.Write(Encoding.UTF8.GetBytes(text));
            file.Flush(flushToDisk: true);
        });
    }
}
