using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Redline.Tests.Support;

namespace Redline.Tests.Runs;

/// The real executable, killed with SIGKILL while its victory screen shows, and started again.
public sealed partial class KilledOnVictoryTests : IDisposable
{
    const int SigStop = 19, SigCont = 18;

    readonly string data = Directory.CreateTempSubdirectory("redline-kill-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Signal(int pid, int signal);

    [Fact]
    public void A_level_won_by_a_program_killed_on_its_victory_screen_is_counted_at_the_next_start()
    {
        var (landed, tries) = (false, 0);
        for (; !landed && tries < 3; tries++)
        {
            var folder = Path.Combine(data, tries.ToString(System.Globalization.CultureInfo.InvariantCulture));
            landed = KillOnVictoryScreen(folder);

            var (code, output, _) = RedlineProcess.Run(null, ["--headless", "--seconds", "1.5", "--data-dir", folder], 60_000);
            Assert.Equal(0, code);
            // Level 1, won on a bike, counted once.
            if (landed) Assert.Contains(" LvlCount=1 LvlCount2=0 ", output.Split('\n').Single(l => l.StartsWith("state ", StringComparison.Ordinal)));
        }
        Assert.True(landed, $"no kill landed while the victory screen showed in {tries} tries");
    }

    /// The autopilot wins the first level. A headless run passes its victory screen in a few milliseconds of
    /// the machine's time, so from the race on the run is let go a millisecond at a time and looked at while
    /// it is stopped: it dies as soon as its save shows the victory screen has started. True when it died
    /// there, before another scene started.
    bool KillOnVictoryScreen(string folder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "redline.dll"));
        foreach (var a in new[] { "--headless", "--autopilot", "--seconds", "600", "--data-dir", folder })
            start.ArgumentList.Add(a);
        var lines = new ConcurrentQueue<string>();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("scene ", StringComparison.Ordinal)) lines.Enqueue(line);
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            var waited = Stopwatch.StartNew();
            while (!lines.Any(l => l.StartsWith("scene 2 ", StringComparison.Ordinal)))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60) && !process.HasExited, "the race never started");
                Thread.Sleep(1);
            }
            while (true)
            {
                Assert.Equal(0, Signal(process.Id, SigStop));
                // What it wrote before it stopped reaches the reader.
                Thread.Sleep(5);
                var shown = lines.ToArray();
                var onScreen = shown[^1].StartsWith("scene 4 ", StringComparison.Ordinal);
                if (onScreen && PendingOnDisk(folder))
                {
                    process.Kill();
                    Assert.True(process.WaitForExit(30_000), "redline did not die");
                    return lines.Count == shown.Length;
                }
                if (shown.Any(l => l.StartsWith("scene 4 ", StringComparison.Ordinal)) && !onScreen) return false;
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(120) && !process.HasExited, "no victory screen");
                Assert.Equal(0, Signal(process.Id, SigCont));
                Thread.Sleep(1);
            }
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }
        }
    }

    static bool PendingOnDisk(string folder)
    {
        var prefs = Path.Combine(folder, "prefs.json");
        if (!File.Exists(prefs)) return false;
        using var json = JsonDocument.Parse(File.ReadAllBytes(prefs));
        return json.RootElement.TryGetProperty("WinPendingLevel", out var level) && level.GetInt32() != 0;
    }
}
