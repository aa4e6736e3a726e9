namespace SaveTorture.Cases;

/// Options given a value they cannot use: empty, a folder, a device, an endless file (and for the save's folder,
/// empty or a device; for the length of a run, one that would never end). Each must be one line on
/// standard error and exit code 2, in time, with nothing written: not the folder given, and not the player's
/// own save (each run has a home of its own to show that).
public static class OddFlagsCase
{
    public static Tally Run(Settings settings)
    {
        var tally = new Tally("odd-flags");
        var aFolder = settings.Folder("flags-folder");
        string[][] cases =
        [
            ["--input", ""],
            ["--input", "/dev/zero"],
            ["--input", "/dev/null"],
            ["--input", aFolder],
            ["--balance", ""],
            ["--balance", aFolder],
            ["--balance", "/dev/zero"],
            ["--data-dir", ""],
            ["--data-dir", "/dev/null"],
            ["--seconds", "1e30"],
        ];
        foreach (var flag in cases)
        {
            var home = settings.Folder("flags-home");
            var data = settings.Folder("flags-data");
            string[] args = flag[0] == "--data-dir" ? ["--headless", "--seconds", "3", .. flag] : ["--headless", "--seconds", "3", "--data-dir", data, .. flag];
            var run = GameProcess.Run(settings.Game.WithHome(home), 5_000, args);
            var shown = $"{flag[0]} '{flag[1]}'";
            var problems = new List<string>();
            var lost = false;
            if (!run.InTime) problems.Add($"{shown}: still running after 5 s");
            else if (run.ExitCode != 2) problems.Add($"{shown}: exit code {run.ExitCode}, not 2");
            if (run.InTime && run.Said.Length != 1) problems.Add($"{shown}: {run.Said.Length} lines on standard error, not one");
            if (run.Lines.Length > 0) problems.Add($"{shown}: played ({run.Lines.Length} lines of output)");
            var touched = Directory.GetFileSystemEntries(home, "*", SearchOption.AllDirectories).Concat(Directory.GetFileSystemEntries(data)).ToArray();
            if (touched.Length > 0)
            {
                problems.Add($"{shown}: wrote {string.Join(", ", touched.Take(2).Select(t => Path.GetRelativePath(Path.GetDirectoryName(home)!, t)))}");
                lost = touched.Any(t => t.EndsWith(SaveFile.Name, StringComparison.Ordinal));
            }
            tally.Trial(problems, lost);
        }
        return tally;
    }
}
