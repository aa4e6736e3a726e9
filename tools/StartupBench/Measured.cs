namespace StartupBench;

/// A finished run with what the program said of itself: its "stats" line and, from the game, its per-scene frames.
public sealed record Measured(string Label, ChildRun Run, Dictionary<string, string>? Stats, List<SceneFrames> Scenes)
{
    public static Measured Of(string label, ChildRun run) => new(label, run, StatsLine.First(run.Output, "stats"), SceneFrames.In(run.Output));

    /// It ended by itself, well, and printed its figures.
    public bool Sound => !Run.TimedOut && Run.ExitCode == 0 && Stats is not null;

    public double PeakMiB => Run.PeakKb / 1024.0;

    public double? FirstFrameMs => StatsLine.Number(Stats, "first_frame_ms");

    public double? FirstMenuFrameMs => StatsLine.Number(Stats, "first_menu_frame_ms");

    /// Why a run that is not sound failed, in one line: the end of what it said on standard error.
    public string Failure()
    {
        var why = Run.TimedOut ? "ran past its time and was killed" : Run.ExitCode != 0 ? $"exit code {Run.ExitCode}" : "no stats line";
        var last = Run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) is [.., var l] ? $": {l}" : "";
        return $"{why}{last}";
    }
}
