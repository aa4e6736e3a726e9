using System.Globalization;

namespace StartupBench;

/// Runs the game and the bare window on one display, each in a fresh save folder and a cache of the caller's
/// choosing, and says each run on the error writer as it ends, so a maintainer sees the bench move.
public sealed class Bench(Builds builds, string display, string scratch, TextWriter progress)
{
    /// Room beyond the seconds asked for: start-up, the save's last write, the window's close.
    static readonly TimeSpan Slack = TimeSpan.FromSeconds(60);

    int started;

    public Measured Bare(double seconds, string label) =>
        Finish(label, Spawn(builds.Bare, [Number(seconds)], null, seconds));

    /// The game in its window, printing its figures, with ARGS before them and the art cache under CACHEHOME.
    public Measured Game(double seconds, string[] args, string cacheHome, string label) =>
        Finish(label, Spawn(builds.Game, ["--seconds", Number(seconds), .. args, "--stats"], cacheHome, seconds, withSave: true));

    /// The size and file count of the game's cache folder under CACHEHOME, everything in it counted.
    public static (long Bytes, int Files) CacheSize(string cacheHome)
    {
        var folder = Path.Combine(cacheHome, "redline");
        if (!Directory.Exists(folder)) return (0, 0);
        long bytes = 0;
        var files = 0;
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories))
        {
            bytes += file.Length;
            files++;
        }
        return (bytes, files);
    }

    public string FreshFolder(string name)
    {
        var folder = Path.Combine(scratch, $"{name}-{++started}");
        Directory.CreateDirectory(folder);
        return folder;
    }

    ChildRun Spawn(string program, List<string> args, string? cacheHome, double seconds, bool withSave = false)
    {
        // The graphics driver's own cache of compiled shaders is shared by every run, the bare window's too, and
        // outlives a cold art cache: a player's first start of the game is a first start of its art, not of
        // their graphics driver, and a cold driver cache would charge the game alone for compiling shaders.
        var environment = new Dictionary<string, string?>(StringComparer.Ordinal)
        {
            ["DISPLAY"] = display,
            ["MESA_SHADER_CACHE_DIR"] = Path.Combine(scratch, "shader-cache"),
        };
        if (cacheHome is not null) environment["XDG_CACHE_HOME"] = cacheHome;
        // A save of its own each run: nothing the player has is touched, and no run starts where another ended.
        string? save = null;
        if (withSave)
        {
            save = FreshFolder("save");
            args.AddRange(["--data-dir", save]);
        }
        var logs = FreshFolder("logs");
        try
        {
            return ChildRun.Start(program, args, environment, logs, TimeSpan.FromSeconds(seconds) + Slack);
        }
        finally
        {
            if (save is not null) Directory.Delete(save, recursive: true);
        }
    }

    Measured Finish(string label, ChildRun run)
    {
        var measured = Measured.Of(label, run);
        if (!measured.Sound) throw new BenchFailure($"startupbench: {label} failed: {measured.Failure()}");
        var said = $"{label}: wall {run.WallMs:F0} ms, peak {run.PeakKb / 1024.0:F1} MiB (sampled {run.SampledPeakKb / 1024.0:F1}), first frame {Ms(measured.FirstFrameMs)}";
        if (measured.Stats!.ContainsKey("first_menu_frame_ms")) said += $", first menu frame {Ms(measured.FirstMenuFrameMs)}";
        foreach (var s in measured.Scenes)
            said += $", {s.Scene} {s.Over20Ms} of {s.Drawn} frames over 20 ms (longest {s.MaxMs:F1}{(s.LoadMaxMs is { } load ? $", loading {load:F1}" : "")})";
        if (measured.Stats.ContainsKey("frames_over_20ms"))
            said += $", {measured.Stats["frames_over_20ms"]} of {measured.Stats.GetValueOrDefault("frames")} frames over 20 ms after the first second (longest {measured.Stats.GetValueOrDefault("max_frame_ms")})";
        progress.WriteLine(said);
        return measured;
    }

    static string Ms(double? ms) => ms is { } v ? $"{v:F0} ms" : "n/a";

    static string Number(double seconds) => seconds.ToString(CultureInfo.InvariantCulture);
}
