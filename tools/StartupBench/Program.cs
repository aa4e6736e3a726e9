using System.Globalization;
using StartupBench;

// What the game's window costs before and during play, against a bare Raylib-cs window, as whole processes
// under one display: first frame and first menu frame with a warm and a cold art cache, peak resident memory
// from /proc and from the system's own count, the art cache on disk, and frames over 20 ms per scene. The runs
// alternate, so a machine that slows down slows both sides; the table gives medians with their range.
//   dotnet run --project tools/StartupBench -c Release [-- --runs N] [--scenario-seconds S] [--display :N]
// Without --display an Xvfb of its own is started (and stopped at the end).
string? Option(string name) => Array.IndexOf(args, name) is var i && i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
var runs = 5;
var scenarioSeconds = 60.0;
if ((Option("--runs") is { } r && (!int.TryParse(r, CultureInfo.InvariantCulture, out runs) || runs < 1))
    || (Option("--scenario-seconds") is { } s && (!double.TryParse(s, CultureInfo.InvariantCulture, out scenarioSeconds) || !(scenarioSeconds > 0))))
{
    Console.Error.WriteLine("startupbench: --runs takes a whole number from 1, --scenario-seconds a number of seconds above 0");
    return 1;
}
const double StartSeconds = 3;
// The autopilot's run through the game: menu, a race, its victory and the next race within a minute.
string[] scenario = ["--autopilot", "--seed", "3"];

var repo = FindRepo();
if (repo is null)
{
    Console.Error.WriteLine("startupbench: run it from inside the Redline checkout (no Redline.sln and redline script found above here)");
    return 1;
}
// The display first: a machine without one is told so at once, not after two builds.
using var display = Display.Open(Option("--display"), Console.Error);
if (display is null) return 1;
var builds = new Builds(repo, Console.Error);
if (!builds.Ensure()) return 1;

var scratch = Path.Combine(Path.GetTempPath(), $"startupbench-{Environment.ProcessId}");
// Ctrl+C reaches the running program and Xvfb too (one process group), but the scratch folder, with a cold
// cache of hundreds of megabytes in it, would stay behind.
Console.CancelKeyPress += (_, _) =>
{
    try
    {
        Directory.Delete(scratch, recursive: true);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
};
try
{
    var bench = new Bench(builds, display.Name, scratch, Console.Error);
    Console.Error.WriteLine($"startupbench: {runs} runs each, scenario {scenarioSeconds} s, display {display.Name}{(display.Ours ? " (Xvfb of our own)" : "")}");

    // One scenario run fills the warm cache with every picture the later runs can want, the race's included;
    // a cold cache is a fresh folder with no art in it.
    var warmCache = bench.FreshFolder("warm-cache");
    bench.Game(scenarioSeconds, scenario, warmCache, "filling the warm cache");
    // And one bare run, so that the driver has compiled the bare window's shaders too before anything counts.
    bench.Bare(StartSeconds, "warming the driver's shader cache");

    var results = new BenchResults(scenarioSeconds, [], [], [], [], default, [], []);
    for (var run = 1; run <= runs; run++)
    {
        results.Bare.Add(bench.Bare(StartSeconds, $"[start {run}/{runs}] bare window"));
        results.Warm.Add(bench.Game(StartSeconds, [], warmCache, $"[start {run}/{runs}] game, warm cache"));
        var coldCache = bench.FreshFolder("cold-cache");
        results.Cold.Add(bench.Game(StartSeconds, [], coldCache, $"[start {run}/{runs}] game, cold cache"));
        results.ColdCaches.Add(Bench.CacheSize(coldCache));
        // A cold cache is hundreds of megabytes at worst: gone as soon as it is counted.
        Directory.Delete(coldCache, recursive: true);
    }
    for (var run = 1; run <= runs; run++)
    {
        results.Scenario.Add(bench.Game(scenarioSeconds, scenario, warmCache, $"[scenario {run}/{runs}] game"));
        results.BareScenario.Add(bench.Bare(scenarioSeconds, $"[scenario {run}/{runs}] bare window"));
    }

    Console.WriteLine($"Start-up bench: {runs} runs each, alternated; medians (min–max); display {display.Name}; scenario {scenarioSeconds} s of --autopilot --seed 3");
    Console.WriteLine();
    Report.Write(Console.Out, results with { WarmCache = Bench.CacheSize(warmCache) });
    return 0;
}
catch (BenchFailure failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
finally
{
    if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
}

// The checkout holds the solution and the game's script; the bench is run from inside it, or from its own build.
static string? FindRepo()
{
    foreach (var from in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Redline.sln")) && File.Exists(Path.Combine(dir.FullName, "redline")))
                return dir.FullName;
    return null;
}
