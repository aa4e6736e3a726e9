using System.Runtime.Versioning;
using StartupBench;

namespace Redline.Tests.Tools;

/// The start-up bench reads what the game, the bare window and the kernel print and sums it up in a table; a
/// misread or misplaced figure would stand there looking like a measurement. The bench itself is not run here.
[SupportedOSPlatform("linux")]
public sealed class StartupBenchTests
{
    const string GameOutput =
        "redline: no sound device found; playing without sound\n"
        + "stats frames=180 drawn=176 first_frame_ms=301 first_menu_frame_ms=-1 logic_us_per_step=4.1 flush_ms=0.3 process_wall_ms=3290\r\n"
        + "scene_frames scene=StartScene drawn=60 over_20ms=0 max_ms=16.9\n"
        + "scene_frames scene=MenuScene drawn=812 over_20ms=3 max_ms=41.5 load_max_ms=18.2\n"
        + "scene_frames scene=RaceScene drawn=oops over_20ms=0 max_ms=1\n";

    [Fact]
    public void The_stats_line_gives_its_numbers_and_a_moment_that_never_came_is_no_number()
    {
        var stats = StatsLine.First(GameOutput, "stats");
        Assert.Equal(301, StatsLine.Number(stats, "first_frame_ms"));
        Assert.Equal(3290, StatsLine.Number(stats, "process_wall_ms"));
        // -1 is the game's word for "no menu frame in this run": a median must not take it in.
        Assert.Null(StatsLine.Number(stats, "first_menu_frame_ms"));
        Assert.Null(StatsLine.Number(stats, "max_frame_ms"));
        // "scene_frames" lines are not stats lines, and a build of the game without any prints none.
        Assert.Single(StatsLine.All(GameOutput, "stats"));
        Assert.Null(StatsLine.First("redline: cannot open a window\n", "stats"));
    }

    [Fact]
    public void Every_well_formed_scene_frames_line_is_read_in_order_and_none_is_no_failure()
    {
        Assert.Equal(
            [new SceneFrames("StartScene", 60, 0, 16.9), new SceneFrames("MenuScene", 812, 3, 41.5, 18.2)],
            SceneFrames.In(GameOutput));
        Assert.Empty(SceneFrames.In("stats frames=180 first_frame_ms=301\n"));
    }

    [Fact]
    public void The_memory_lines_of_proc_status_are_read_in_kilobytes_by_their_exact_name()
    {
        const string status = "Name:\tredline\nVmPeak:\t 4010000 kB\nVmHWM:\t  812345 kB\nVmRSS:\t  655360 kB\nRssAnon:\t  500000 kB\n";
        Assert.Equal(812345, ProcStatus.Kilobytes(status, "VmHWM"));
        Assert.Equal(655360, ProcStatus.Kilobytes(status, "VmRSS"));
        // "Rss" is the start of "RssAnon" but not its name.
        Assert.Null(ProcStatus.Kilobytes(status, "Rss"));
        // A process that has exited but is not yet reaped has no memory lines.
        Assert.Null(ProcStatus.Kilobytes("Name:\tredline\nState:\tZ (zombie)\n", "VmHWM"));
        // And the kernel this runs on writes them as read here.
        var self = File.ReadAllText("/proc/self/status");
        Assert.True(ProcStatus.Kilobytes(self, "VmHWM") >= ProcStatus.Kilobytes(self, "VmRSS") && ProcStatus.Kilobytes(self, "VmRSS") > 1000);
    }

    [Fact]
    public void The_table_gives_a_row_per_scene_the_scenario_runs_showed_and_n_a_when_the_game_prints_none()
    {
        static Measured Run(string output) => Measured.Of("run", new ChildRun(0, false, 3000, 100_000, 100_000, output, ""));
        var bare = Run("stats first_frame_ms=130 frames=181 frames_over_20ms=1 max_frame_ms=21.0 process_wall_ms=3140\n");
        var scenario = new List<Measured>
        {
            Run("stats first_frame_ms=300 first_menu_frame_ms=1230\nscene_frames scene=MenuScene drawn=800 over_20ms=0 max_ms=17.0 load_max_ms=17.0\nscene_frames scene=RaceScene drawn=300 over_20ms=4 max_ms=38.0\n"),
            Run("stats first_frame_ms=280 first_menu_frame_ms=1250\nscene_frames scene=MenuScene drawn=800 over_20ms=2 max_ms=25.0 load_max_ms=25.0\nscene_frames scene=RaceScene drawn=300 over_20ms=6 max_ms=30.0\n"),
        };
        string Table(List<Measured> runs)
        {
            var text = new StringWriter();
            Report.Write(text, new BenchResults(20, [bare], runs, runs, [(1_000_000, 3)], (2_000_000, 4), runs, [bare, bare]));
            return text.ToString();
        }

        var table = Table(scenario);
        Assert.Contains("| frames over 20 ms at the swap, loads included, MenuScene | 1 (0–2), longest 25.0 ms | 1 (1–1), longest 21.0 ms | — | 0 |", table);
        Assert.Contains("| frames over 20 ms at the swap, loads included, RaceScene | 5 (4–6), longest 38.0 ms |", table);
        Assert.Contains("| longest frame of its loading (the frame that builds it and its first second), MenuScene (ms) | 21.0 (17.0–25.0) | — | — | ≤ 20 |", table);
        // A build that timed no loads says so rather than a zero that looks like a measurement.
        Assert.Contains("| longest frame of its loading (the frame that builds it and its first second), RaceScene (ms) | n/a (this build times no loads) |", table);
        Assert.Contains("| first frame drawn, warm cache (ms) | 290 (280–300) | 130 (130–130) | 2.23× | ≤ 1.2× bare |", table);
        Assert.Contains("| peak resident memory, 3 s start, cold cache (MiB) | 98 (98–98) | 98 (98–98) | 1.00× | ≤ 2× bare |", table);
        Assert.Contains("| frames over 20 ms at the swap, loads included | n/a", Table([Run("stats first_frame_ms=300 first_menu_frame_ms=1230\n")]));
    }

    [Theory]
    [InlineData(new double[] { 5, 1, 3 }, 3, 1, 5)]
    [InlineData(new double[] { 40, 10, 30, 20 }, 25, 10, 40)]
    [InlineData(new double[] { 7 }, 7, 7, 7)]
    public void A_spread_is_the_median_with_the_smallest_and_largest(double[] values, double median, double min, double max)
    {
        var spread = Spread.Of(values)!;
        Assert.Equal((median, min, max, values.Length), (spread.Median, spread.Min, spread.Max, spread.Count));
    }
}
