/*
 * Turns the finished runs of a BenchResults into a Markdown table. Write gathers the rows first,
 * each an array of five cells in the header's order, and prints only once all are built. Its
 * helpers reduce a list of runs to a Spread, or to text when there is nothing to measure, so a
 * missing figure becomes a cell and not an error. The goals are plain text: no code here compares
 * a result with them.
 */
using System.Globalization;

namespace StartupBench;

/// The table the bench ends with: each figure of the game beside the bare window's, their ratio and the goal.
public static class Report
{
    public static void Write(TextWriter output, BenchResults r)
    {
        // A row needs exactly five cells, since they are joined with bars under a fixed
        // five-column header.
        var rows = new List<string[]>();
        void Compare(string figure, Spread? game, Spread? bare, string format, double scale, string goal) =>
            rows.Add([figure, game?.Show(format, scale) ?? "n/a", bare?.Show(format, scale) ?? "n/a", Ratio(game, bare), goal]);

        Compare($"peak resident memory, window, {Seconds(r.ScenarioSeconds)} s autopilot from the start (MiB)",
            Spread.Of(r.Scenario.Select(m => m.PeakMiB)), Spread.Of(r.BareScenario.Select(m => m.PeakMiB)), "F0", 1, "≤ 2× bare, ≤ 240 MiB");
        Compare("peak resident memory, 3 s start, warm cache (MiB)",
            Spread.Of(r.Warm.Select(m => m.PeakMiB)), Spread.Of(r.Bare.Select(m => m.PeakMiB)), "F0", 1, "—");
        Compare("peak resident memory, 3 s start, cold cache (MiB)",
            Spread.Of(r.Cold.Select(m => m.PeakMiB)), Spread.Of(r.Bare.Select(m => m.PeakMiB)), "F0", 1, "≤ 2× bare");
        rows.Add(["art cache on disk after a cold 3 s start", Cache(r.ColdCaches), "—", "—", "≤ 40 MB"]);
        // Program sets WarmCache just before calling Write; left at its default it would count as
        // a cache of zero bytes.
        rows.Add(["art cache on disk after the scenario runs", Cache([r.WarmCache]), "—", "—", "≤ 40 MB"]);
        Compare("first frame drawn, warm cache (ms)", FirstFrames(r.Warm), FirstFrames(r.Bare), "F0", 1, "≤ 1.2× bare");
        Compare("first frame drawn, cold cache (ms)", FirstFrames(r.Cold), FirstFrames(r.Bare), "F0", 1, "≤ 1.5× bare");
        rows.Add(["first menu frame, warm / cold (s)", $"{Show(Spread.Of(Menus(r.Warm)))} / {Show(Spread.Of(Menus(r.Cold)))}", "—", "—", "≤ 1.15 s / ≤ 1.3 s"]);
        Compare("whole process, spawn to exit, 3 s warm (ms)", Spread.Of(r.Warm.Select(m => m.Run.WallMs)), Spread.Of(r.Bare.Select(m => m.Run.WallMs)), "F0", 1, "—");
        Compare("whole process, spawn to exit, 3 s cold (ms)", Spread.Of(r.Cold.Select(m => m.Run.WallMs)), Spread.Of(r.Bare.Select(m => m.Run.WallMs)), "F0", 1, "—");

        // The bare window's frames are not split by scene, so this one cell, over its whole run,
        // is repeated beside each scene. A figure missing from the stats counts as 0 here.
        var bareFrames = $"{Show(Spread.Of(r.BareScenario.Select(m => StatsLine.Number(m.Stats, "frames_over_20ms") ?? 0)), "F0")}, longest {Longest(r.BareScenario.Select(m => StatsLine.Number(m.Stats, "max_frame_ms") ?? 0))} ms";
        var scenes = r.Scenario.SelectMany(m => m.Scenes).Select(s => s.Scene).Distinct().ToList();
        if (scenes.Count == 0) rows.Add(["frames over 20 ms at the swap, loads included", "n/a (this build prints no scene_frames)", bareFrames, "—", "0"]);
        foreach (var scene in scenes)
        {
            // One entry per scene record, so a scene reported twice in a run counts twice in the
            // spread.
            var seen = r.Scenario.SelectMany(m => m.Scenes).Where(s => s.Scene == scene).ToList();
            // Entries without a load time are dropped, not counted as 0, which would pull the
            // median down.
            var loads = seen.Select(s => s.LoadMaxMs).OfType<double>().ToList();
            rows.Add([$"frames over 20 ms at the swap, loads included, {scene}",
                $"{Show(Spread.Of(seen.Select(s => (double)s.Over20Ms)), "F0")}, longest {Longest(seen.Select(s => s.MaxMs))} ms",
                bareFrames, "—", "0"]);
            rows.Add([$"longest frame of its loading (the frame that builds it and its first second), {scene} (ms)",
                loads.Count == 0 ? "n/a (this build times no loads)" : Show(Spread.Of(loads), "F1"), "—", "—", "≤ 20"]);
        }

        output.WriteLine("| figure | Redline | bare window | ratio | goal |");
        output.WriteLine("|---|---|---|---|---|");
        foreach (var row in rows) output.WriteLine($"| {string.Join(" | ", row)} |");
    }

    static Spread? FirstFrames(List<Measured> runs) => Spread.Of(runs.Select(m => m.FirstFrameMs).OfType<double>());

    /// <summary>
    /// Dividing a null gives null, which OfType then drops; 1150 ms becomes 1.15 s.
    /// </summary>
    static IEnumerable<double> Menus(List<Measured> runs) => runs.Select(m => m.FirstMenuFrameMs / 1000).OfType<double>();

    static string Show(Spread? s, string format = "F2") => s?.Show(format) ?? "n/a";

    /// <summary>
    /// Max throws on an empty sequence of doubles, hence the 0 put in for one.
    /// </summary>
    static string Longest(IEnumerable<double> values) => values.DefaultIfEmpty(0).Max().ToString("F1", CultureInfo.InvariantCulture);

    static string Seconds(double s) => s.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// Medians of 300 and 200 give "1.50×"; a bare median of 0 gives a dash instead of a division
    /// by zero.
    /// </summary>
    static string Ratio(Spread? game, Spread? bare) =>
        game is null || bare is null || bare.Median <= 0 ? "—" : string.Create(CultureInfo.InvariantCulture, $"{game.Median / bare.Median:F2}×");

    static string Cache(List<(long Bytes, int Files)> caches)
    {
        // Scaled by 1e6, so these are decimal megabytes, unlike the MiB of the memory rows.
        var megabytes = Spread.Of(caches.Select(c => (double)c.Bytes));
        var files = Spread.Of(caches.Select(c => (double)c.Files));
        return megabytes is null || files is null ? "n/a" : $"{megabytes.Show("F1", 1e6)} MB in {files.Show("F0")} files";
    }
}
