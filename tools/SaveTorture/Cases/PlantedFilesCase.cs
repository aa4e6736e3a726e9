namespace SaveTorture.Cases;

/// Things planted under the names the game reads and writes beside its save: links at its temporary files'
/// names and at its lock's, a record run that is a FIFO or a link to /dev/zero. Each run must end in time
/// with code 0 and keep its save; a file a link leads to must stay byte for byte as it was, and where a link
/// leads to nothing, nothing may be made.
public static class PlantedFilesCase
{
    const string VictimText = "the player's own file\n";

    public static Tally Run(Settings settings)
    {
        var tally = new Tally("planted-files");
        var race = settings.File("planted-race.txt", Seeds.Level24);
        var music = settings.File("planted-music.txt", Seeds.Music);
        foreach (var fileThere in new[] { true, false })
        {
            TemporaryNames(settings, tally, race, fileThere);
            Lock(settings, tally, music, fileThere);
        }
        foreach (var (name, make) in Records) Record(settings, tally, race, name, make);
        return tally;
    }

    /// Links at the save's and the record run's temporary names of the running game, planted once it runs.
    static void TemporaryNames(Settings settings, Tally tally, string race, bool fileThere)
    {
        var name = $"links at the temporary names ({(fileThere ? "to files" : "to nothing")})";
        var folder = settings.Folder("planted");
        SaveFile.Write(folder, Seeds.NearTheTop());
        Directory.CreateDirectory(Path.Combine(folder, "records"));
        var save = Victim(settings, "save-victim", fileThere);
        var record = Victim(settings, "record-victim", fileThere);
        var problems = new List<string>();
        using var game = GameProcess.Start(settings.Game, "--headless", "--autopilot", "--seconds", "25", "--input", race, "--data-dir", folder);
        var saveTemp = Path.Combine(folder, $"{SaveFile.Name}.{game.Id}.tmp");
        var recordTemp = Path.Combine(folder, "records", $"B24.run.{game.Id}.tmp");
        Plant(saveTemp, save);
        Plant(recordTemp, record);
        // The save cleans up its own names as it starts: planted again once the menu is up, for the writes after.
        if (!game.WaitForLine("scene 1 ", 10_000)) problems.Add($"{name}: the menu never came");
        Plant(saveTemp, save);
        if (!game.WaitForExit(20_000)) problems.Add($"{name}: did not end within 20 s");
        else if (game.ExitCode != 0) problems.Add($"{name}: ended with code {game.ExitCode}");
        var lost = Check(problems, name, save, fileThere) | Check(problems, name, record, fileThere);
        var saved = SaveFile.Read(folder, out var problem);
        if (saved is null || saved.GetValueOrDefault("LvlCount") != 24)
        {
            problems.Add($"{name}: {(saved is null ? $"the save is damaged: {problem}" : "the level-24 win is not in the save")}");
            lost = true;
        }
        var run = Path.Combine(folder, "records", "B24.run");
        if (!File.Exists(run) || IsLink(run)) problems.Add($"{name}: the record run was not kept as a file of its own");
        tally.Trial(problems, lost);
    }

    /// A link under the lock's name: the game's lock is the folder's own file, and it saves as ever.
    static void Lock(Settings settings, Tally tally, string music, bool fileThere)
    {
        var name = $"a link at prefs.lock ({(fileThere ? "to a file" : "to nothing")})";
        var folder = settings.Folder("planted");
        var victim = Victim(settings, "lock-victim", fileThere);
        var lockFile = Path.Combine(folder, "prefs.lock");
        File.CreateSymbolicLink(lockFile, victim);
        var problems = new List<string>();
        var run = GameProcess.Run(settings.Game, 10_000, "--headless", "--seconds", "3", "--input", music, "--data-dir", folder);
        if (!run.InTime) problems.Add($"{name}: did not end within 10 s");
        else if (run.ExitCode != 0) problems.Add($"{name}: ended with code {run.ExitCode}");
        var lost = Check(problems, name, victim, fileThere);
        if (IsLink(lockFile)) problems.Add($"{name}: the lock is still a link");
        if (SaveFile.Read(folder, out _)?.GetValueOrDefault("MusicInt") != 1)
        {
            problems.Add($"{name}: the run's change is not in the save");
            lost = true;
        }
        tally.Trial(problems, lost);
    }

    static readonly (string Name, Action<string> Make)[] Records =
    [
        ("a record run that is a FIFO", path =>
        {
            if (Native.MakeFifo(path, Convert.ToUInt32("600", 8)) != 0) throw new IOException($"mkfifo {path} failed");
        }),
        ("a record run that is a link to /dev/zero", path => File.CreateSymbolicLink(path, "/dev/zero")),
    ];

    /// A race of a level with a best time, whose record run the game reads as the race starts.
    static void Record(Settings settings, Tally tally, string race, string name, Action<string> make)
    {
        var folder = settings.Folder("planted");
        var seed = Seeds.NearTheTop();
        // A time a race of level 24 can make: its clock is 20 s.
        seed["BestB24"] = 15_000;
        SaveFile.Write(folder, seed);
        Directory.CreateDirectory(Path.Combine(folder, "records"));
        make(Path.Combine(folder, "records", "B24.run"));
        var problems = new List<string>();
        var run = GameProcess.Run(settings.Game, 20_000, "--headless", "--autopilot", "--seconds", "25", "--input", race, "--data-dir", folder);
        if (!run.InTime) problems.Add($"{name}: did not end within 20 s");
        else if (run.ExitCode != 0) problems.Add($"{name}: ended with code {run.ExitCode}");
        if (!run.Saw("scene 4 ")) problems.Add($"{name}: the race was not won");
        if (!run.Said.Any(line => line.Contains("record run of level 24 is not a regular file", StringComparison.Ordinal)))
            problems.Add($"{name}: nothing said of it");
        var lost = SaveFile.Read(folder, out _)?.GetValueOrDefault("LvlCount") != 24;
        if (lost) problems.Add($"{name}: the level-24 win is not in the save");
        tally.Trial(problems, lost);
    }

    static string Victim(Settings settings, string name, bool fileThere)
    {
        var path = Path.Combine(settings.Folder("victim"), name);
        if (fileThere) File.WriteAllText(path, VictimText);
        return path;
    }

    static void Plant(string link, string target)
    {
        if (IsLink(link)) return;
        File.CreateSymbolicLink(link, target);
    }

    static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// Whether what a link led to was written over (a loss) or made (a file outside the save folder).
    static bool Check(List<string> problems, string name, string victim, bool fileThere)
    {
        if (fileThere && File.ReadAllText(victim) != VictimText)
        {
            problems.Add($"{name}: {Path.GetFileName(victim)} was written over through a link");
            return true;
        }
        var made = Directory.GetFileSystemEntries(Path.GetDirectoryName(victim)!).Length - (fileThere ? 1 : 0);
        if (made > 0) problems.Add($"{name}: {made} files were made beside {Path.GetFileName(victim)}");
        return false;
    }
}
