using SaveTorture;
using SaveTorture.Cases;

// Puts the save of the built game through what players and their machines do to it: hard kills across a race,
// its prize, the shop and a video, two copies of the game on one save, a disk that fills, every ending signal,
// damaged and odd files, bad options. One line per case, "CASE tried N failed N lost N", then a summary;
// exit code 0 only when nothing failed.
//   dotnet run --project tools/SaveTorture -c Release [-- --long] [--fuzz N] [--game PATH] [--only CASE] [--seed N]
var longForm = args.Contains("--long");
string? Option(string name) => Array.IndexOf(args, name) is var i && i >= 0 && i + 1 < args.Length ? args[i + 1] : null;

if (Option("--fuzz-chunk") is { } chunkSeed)
{
    var at = Array.IndexOf(args, "--fuzz-chunk");
    return FuzzCase.Chunk(int.Parse(chunkSeed), int.Parse(args[at + 2]), args[at + 3], Console.Out);
}

var scratch = Path.Combine(Path.GetTempPath(), $"savetorture-{Environment.ProcessId}");
Directory.CreateDirectory(scratch);
var home = Path.Combine(scratch, "home");
Directory.CreateDirectory(home);
try
{
    var game = Option("--game") is { } path ? new GameCommand(Path.GetFullPath(path), home) : GameCommand.OfThisCheckout(home, Console.Error);
    if (game is null) return 2;
    var seed = Option("--seed") is { } s ? int.Parse(s) : Environment.TickCount & 0xFFFF;
    var settings = new Settings(game, scratch, longForm, Option("--fuzz") is { } f ? int.Parse(f) : longForm ? 10_000 : 1000, seed);
    var only = Option("--only");
    settings.MillisecondsPerSecondOfPlay = Pace.Measure(settings);
    Console.WriteLine($"SaveTorture: {(longForm ? "long" : "short")} form, seed {seed}, game {game.Path}, headless at {1000 / settings.MillisecondsPerSecondOfPlay:F0} times real time");

    (string Name, Func<Settings, Tally> Run)[] cases =
    [
        ("kill-9", KillCase.Run),
        ("kill-lag", KillLagCase.Run),
        ("two-instances", TwoInstancesCase.Run),
        ("full-disk", FullDiskCase.Run),
        ("signals", SignalCase.Run),
        ("damaged-files", DamagedFilesCase.Run),
        ("odd-files", OddFilesCase.Run),
        ("planted-files", PlantedFilesCase.Run),
        ("fuzz", FuzzCase.Run),
        ("odd-flags", OddFlagsCase.Run),
    ];
    int tried = 0, failed = 0, lost = 0, casesFailed = 0;
    var clock = System.Diagnostics.Stopwatch.StartNew();
    foreach (var (name, run) in cases)
    {
        if (only is not null && only != name) continue;
        var tally = run(settings);
        tally.Print(Console.Out);
        tried += tally.Tried;
        failed += tally.Failed;
        lost += tally.Lost;
        if (tally.Failed > 0) casesFailed++;
    }
    Console.WriteLine($"all tried {tried} failed {failed} lost {lost} ({casesFailed} cases failed, {clock.Elapsed.TotalSeconds:F0} s)");
    return failed == 0 ? 0 : 1;
}
finally
{
    Directory.Delete(scratch, recursive: true);
}
