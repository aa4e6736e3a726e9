using System.Diagnostics;
using System.Runtime.Versioning;
using Xunit.Abstractions;

namespace Redline.Tests.Store;

/// The save's torture test in its short form, against the game built beside the tests: hard kills across a race,
/// its prize, the shop and a video, two instances on one save, a disk that fills, the ending signals, damaged and
/// odd files, bad options. Nothing may fail and nothing the player earned may be lost.
// The torture sends signals and makes FIFOs: Unix only.
[UnsupportedOSPlatform("windows")]
public sealed class SaveTortureTests(ITestOutputHelper report)
{
    [Fact]
    public async Task The_short_torture_of_the_save_fails_nothing_and_loses_nothing()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "SaveTorture.dll"), "--game", Path.Combine(AppContext.BaseDirectory, "redline.dll") })
            start.ArgumentList.Add(a);
        using var torture = Process.Start(start)!;
        // The short form takes about a minute; a hang ends the test rather than the suite.
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(5));
        using var stop = timeout.Token.Register(() => torture.Kill(entireProcessTree: true));
        var reading = torture.StandardError.ReadToEndAsync(timeout.Token);
        var output = await torture.StandardOutput.ReadToEndAsync(timeout.Token);
        await torture.WaitForExitAsync(timeout.Token);
        var errors = await reading;
        report.WriteLine(output);
        report.WriteLine(errors);

        Assert.True(torture.ExitCode == 0, output + errors);
        Assert.Matches(@"\nall tried [1-9]\d* failed 0 lost 0 ", output);
    }
}
