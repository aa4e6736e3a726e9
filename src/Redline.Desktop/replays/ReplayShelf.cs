using System.Globalization;

namespace Redline.Desktop.Replays;

/// The replays folder beside the save: the last races, named by the time they ended (UTC, so that names sort
/// by time whatever the clocks do), the oldest pruned past Kept; and each level's record run, kept for good.
/// Files are written whole through a temporary file, on a thread of their own, so no frame waits for the
/// disk; Flush waits for them as the program ends.
internal sealed class ReplayShelf(string folder, string? nextRaceFile, TextWriter errors)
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

    /// A second race ended in the same second gets a letter after the time, b, c and on, so that it still sorts after the first.
    public static string RaceName(DateTime utc, bool car, int level, int sameSecond = 0) =>
        string.Create(CultureInfo.InvariantCulture, $"race-{utc:yyyyMMdd-HHmmss}{(sameSecond == 0 ? "" : ((char)('a' + sameSecond)).ToString())}-{(car ? "car" : "bike")}-{level:00}.txt");

    public static string RecordName(bool car, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"record-{(car ? "car" : "bike")}-{level:00}.txt");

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
            for (var n = 1; File.Exists(Path.Combine(folder, name)) && n < 26; n++)
                name = RaceName(now, race.Car, race.Level, n);
            WriteWhole(Path.Combine(folder, name), race.Text);
            if (race.Record) WriteWhole(Path.Combine(folder, RecordName(race.Car, race.Level)), race.Text);
            Prune();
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

    /// The oldest races beyond the last Kept go; record runs stay.
    void Prune()
    {
        var races = Directory.GetFiles(folder, "race-*.txt");
        if (races.Length <= Kept) return;
        Array.Sort(races, StringComparer.Ordinal);
        for (var i = 0; i < races.Length - Kept; i++) File.Delete(races[i]);
    }

    /// The file is replaced whole or not at all: a reader never finds half a replay.
    static void WriteWhole(string path, string text)
    {
        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        var temp = Path.Combine(directory ?? ".", $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        try
        {
            // Made new, never written through a link planted at the name.
            using (var file = Save.TemporaryFile.Create(temp)) file.Write(System.Text.Encoding.UTF8.GetBytes(text));
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
