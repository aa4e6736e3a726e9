using System.Diagnostics;

namespace SaveTorture.Cases;

/// Every way a desktop is told to end a program: SIGHUP (the terminal closed), SIGQUIT, SIGTERM and SIGINT, in the
/// middle of a run and the moment the victory screen starts. The game must end within a second, having put its
/// last values on disk (its own "state" line at the end says what they were) and, on the victory screen, the win.
/// A second signal right after the first must end it at once.
public static class SignalCase
{
    static readonly int[] Signals = [Native.SIGHUP, Native.SIGQUIT, Native.SIGTERM, Native.SIGINT];

    const int Within = 1_000;

    public static Tally Run(Settings settings)
    {
        var tally = new Tally("signals");
        var input = settings.File("signal-race.txt", Seeds.Level24);
        // A shell without job control starts a background job with SIGINT and SIGQUIT ignored; the game keeps a
        // signal ignored as it was given (so that nohup works), so these cannot reach it from here.
        var ignored = Signals.Where(IgnoredHere).ToArray();
        if (ignored.Length > 0)
            tally.Notes.Add($"skipped: {string.Join(" and ", ignored.Select(Native.SignalName))}, ignored by whatever started this tool (a background job?), as the game would keep them");
        for (var repeat = 0; repeat < settings.Repeats(1, 5); repeat++)
        {
            foreach (var signal in Signals)
            {
                if (ignored.Contains(signal)) continue;
                Trial(settings, tally, input, signal, onVictory: false, twice: false);
                Trial(settings, tally, input, signal, onVictory: true, twice: false);
                Trial(settings, tally, input, signal, onVictory: false, twice: true);
            }
        }
        return tally;
    }

    /// Whether this process was started with the signal ignored, as its children then are: the mask of ignored
    /// signals in /proc, bit n - 1 for signal n.
    static bool IgnoredHere(int signal)
    {
        const string Status = "/proc/self/status";
        if (!File.Exists(Status)) return false;
        var line = File.ReadLines(Status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        if (line is null) return false;
        var mask = Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16);
        return (mask & (1UL << (signal - 1))) != 0;
    }

    static void Trial(Settings settings, Tally tally, string input, int signal, bool onVictory, bool twice)
    {
        var name = $"{Native.SignalName(signal)}{(twice ? " twice" : "")} {(onVictory ? "on the victory screen" : "mid-run")}";
        var folder = settings.Folder("signal");
        SaveFile.Write(folder, Seeds.NearTheTop());
        var problems = new List<string>();
        var lost = false;
        // The signal ends the run; its length only bounds one that would not end. It is long, so that a pace
        // measured while the machine was busy still leaves the run going when the signal comes on a quiet one.
        using var game = GameProcess.Start(settings.Game, "--headless", "--autopilot", "--seconds", Pace.SecondsFor(settings, 30_000), "--input", input, "--data-dir", folder);
        if (!game.WaitForLine(onVictory ? "scene 4 " : "scene 2 ", 15_000)) problems.Add($"{name}: never reached the moment");
        if (!onVictory) Thread.Sleep(20 + settings.Random.Next(300));
        if (game.HasExited) problems.Add($"{name}: the run ended before the signal (too short to tell)");
        var sent = Stopwatch.GetTimestamp();
        game.Signal(signal);
        if (twice)
        {
            Thread.Sleep(1);
            game.Signal(signal);
        }
        var inTime = game.WaitForExit(Within);
        var took = Stopwatch.GetElapsedTime(sent).TotalMilliseconds;
        if (!inTime) problems.Add($"{name}: still running {Within} ms after the signal (killed)");

        var saved = SaveFile.Read(folder, out var problem);
        if (saved is null)
        {
            problems.Add($"{name}: the save is damaged: {problem}");
            lost = true;
        }
        if (!twice && inTime)
        {
            if (game.State is not { } state)
            {
                problems.Add($"{name}: ended without its last save (code {game.ExitCode}, {took:F0} ms)");
                lost = true;
            }
            else if (saved is not null && SaveFile.Differences(state, saved) is { Count: > 0 } differ)
            {
                problems.Add($"{name}: the last values are not on disk: {string.Join(", ", differ.Take(3))}");
                lost = true;
            }
            if (onVictory && saved?.GetValueOrDefault("LvlCount") < 24)
            {
                problems.Add($"{name}: the level-24 win was lost");
                lost = true;
            }
        }
        tally.Trial(problems, lost);
    }
}
