using System.Diagnostics;
using Redline.Desktop.Save;

namespace SaveTorture.Cases;

/// A disk that fills and empties again. Where the machine lets us mount a small tmpfs, the real game plays on
/// one while a filler file takes every free byte for a while and is then deleted; always, in-process, the real
/// store is driven at 60 frames a second while its writes fail on a schedule. Either way the file must be a
/// whole save at every look, saving must come back by itself, and at the end every value is on disk.
public static class FullDiskCase
{
    public static Tally Run(Settings settings)
    {
        var tally = new Tally("full-disk");
        OnTmpfs(settings, tally);
        foreach (var (name, fails) in Schedules)
            for (var run = 0; run < settings.Repeats(1, 3); run++) InProcess(settings, tally, name, fails);
        return tally;
    }

    /// When writes fail, by the number of the write (from 0) and the seconds since the play began.
    static readonly (string Name, Func<int, double, bool> Fails)[] Schedules =
    [
        ("one failed write", (n, _) => n == 3),
        ("full for a second", (_, t) => t is >= 0.3 and < 1.3),
        ("on and off", (n, t) => n % 2 == 1 && t < 1.3),
    ];

    static void InProcess(Settings settings, Tally tally, string name, Func<int, double, bool> fails)
    {
        // Saving may back off while it fails: it gets 2 s of room to come back by itself.
        const double failingEnds = 1.3, resumedBy = 3.3, ends = 3.3;
        var folder = settings.Folder("fail");
        var log = new StringWriter();
        var writes = 0;
        var start = Stopwatch.GetTimestamp();
        var store = new JsonFileStore(folder, log, file =>
        {
            var n = Interlocked.Increment(ref writes) - 1;
            if (fails(n, Stopwatch.GetElapsedTime(start).TotalSeconds)) throw new IOException("No space left on device (a schedule of the torture)");
            file.Flush(flushToDisk: true);
        });
        var problems = new List<string>();
        var lost = false;
        var coins = 0;
        var damagedLooks = 0;
        int? firstAfterFailing = null;
        var resumed = false;
        for (var frame = 0; frame < ends * 60; frame++)
        {
            while (Stopwatch.GetElapsedTime(start).TotalSeconds < frame / 60.0) Thread.Sleep(1);
            coins += 5;
            store.SetInt("CoinInt", coins);
            store.Save();
            var t = Stopwatch.GetElapsedTime(start).TotalSeconds;
            if (t >= failingEnds) firstAfterFailing ??= coins;
            var saved = SaveFile.Read(folder, out _);
            if (saved is null) damagedLooks++;
            else if (firstAfterFailing is { } after && saved.GetValueOrDefault("CoinInt") >= after && t <= resumedBy) resumed = true;
        }
        var flushStarted = Stopwatch.GetTimestamp();
        store.Flush();
        var flush = Stopwatch.GetElapsedTime(flushStarted).TotalSeconds;
        var end = SaveFile.Read(folder, out var problem);
        if (damagedLooks > 0)
        {
            problems.Add($"{name}: {damagedLooks} looks at the file found it damaged");
            lost = true;
        }
        if (!resumed) problems.Add($"{name}: saving had not come back {resumedBy - failingEnds} s after the disk had room again");
        if (end?.GetValueOrDefault("CoinInt") != coins)
        {
            problems.Add($"{name}: {(end is null ? $"the file is damaged: {problem}" : $"{coins - end.GetValueOrDefault("CoinInt")} coins lost")} at the end");
            lost = true;
        }
        if (flush > 3.5) problems.Add($"{name}: the flush at the end took {flush:F1} s");
        tally.Trial(problems, lost);
    }

    static void OnTmpfs(Settings settings, Tally tally)
    {
        var disk = settings.Folder("tmpfs");
        if (!Mount(disk))
        {
            tally.Notes.Add("skipped: no tmpfs (mounting one needs root or sudo without a password); the store's writes fail on a schedule instead");
            return;
        }
        try
        {
            var input = settings.File("disk-race.txt", Seeds.Level24);
            for (var trial = 0; trial < settings.Repeats(1, 5); trial++) FillAndEmpty(settings, tally, disk, input);
            tally.Notes.Add("a 512 KiB tmpfs filled and emptied under the running game");
        }
        finally
        {
            Unmount(disk);
        }
    }

    static void FillAndEmpty(Settings settings, Tally tally, string disk, string input)
    {
        foreach (var entry in Directory.GetFileSystemEntries(disk)) File.Delete(entry);
        SaveFile.Write(disk, Seeds.NearTheTop());
        var problems = new List<string>();
        var lost = false;
        var damagedLooks = 0;
        var filler = Path.Combine(disk, "filler");
        // Level 24 raced over and over: a win and its prize every 20 s or so of play. The run is long and is
        // ended by a signal once the disk has had room again for a while, so a pace measured while the machine
        // was busy cannot end it before the disk is emptied.
        using var game = GameProcess.Start(settings.Game, "--headless", "--autopilot", "--seconds", Pace.SecondsFor(settings, 15_000), "--input", input, "--data-dir", disk);
        if (!game.WaitForLine("scene 2 ", 10_000)) problems.Add("the race never started");
        Watch(disk, 150, ref damagedLooks);
        Fill(filler);
        Watch(disk, 500, ref damagedLooks);
        if (game.HasExited) problems.Add("the run ended before the disk had room again (too short to tell)");
        File.Delete(filler);
        // Time for the retries to find the room: they back off from 0.1 s, and the disk was full for 0.5 s.
        Watch(disk, 1000, ref damagedLooks);
        game.Signal(Native.SIGTERM);
        while (!game.HasExited) Watch(disk, 10, ref damagedLooks);
        game.WaitForExit(60_000);
        if (!game.Saw("scene 4 ")) problems.Add("no race was won while the disk was full (the run was too short to tell)");

        var saved = SaveFile.Read(disk, out var problem);
        if (saved is null || damagedLooks > 0)
        {
            problems.Add(saved is null ? $"the save is damaged: {problem}" : $"{damagedLooks} looks at the file found it damaged");
            lost = true;
        }
        if (game.ExitCode != 0) problems.Add($"the game ended with code {game.ExitCode}");
        if (game.State is { } state && saved is not null)
        {
            var differ = SaveFile.Differences(state, saved);
            if (differ.Count > 0)
            {
                problems.Add($"the end is not on disk: {string.Join(", ", differ.Take(3))}");
                lost = true;
            }
        }
        else if (saved is not null)
        {
            problems.Add("the game printed no state at its end");
        }
        tally.Trial(problems, lost);
    }

    static void Watch(string disk, int milliseconds, ref int damagedLooks)
    {
        var until = Stopwatch.GetTimestamp() + milliseconds * Stopwatch.Frequency / 1000;
        do
        {
            if (SaveFile.Read(disk, out _) is null) damagedLooks++;
            Thread.Sleep(1);
        }
        while (Stopwatch.GetTimestamp() < until);
    }

    /// Writes until the disk says it is full.
    static void Fill(string path)
    {
        var block = new byte[4096];
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, 1);
        try
        {
            while (true) file.Write(block);
        }
        catch (IOException)
        {
            // Full: that was the point.
        }
    }

    static bool Mount(string at) => Sudo("mount", "-t", "tmpfs", "-o", "size=512k", "tmpfs", at);

    static void Unmount(string at) => Sudo("umount", at);

    /// Runs a command as root: directly when we are root, else through sudo if it asks no password.
    static bool Sudo(params string[] command)
    {
        var root = Native.EffectiveUser() == 0;
        var start = new ProcessStartInfo(root ? command[0] : "sudo") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (!root) start.ArgumentList.Add("-n");
        foreach (var c in root ? command[1..] : command) start.ArgumentList.Add(c);
        try
        {
            using var process = Process.Start(start)!;
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
