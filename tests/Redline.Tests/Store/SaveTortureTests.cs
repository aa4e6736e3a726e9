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
    public void The_short_torture_of_the_save_fails_nothing_and_loses_nothing()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "SaveTorture.dll"), "--game", Path.Combine(AppContext.BaseDirectory, "redline.dll") })
            start.ArgumentList.Add(a);
        using var torture = Process.Start(start)!;
        var errors = torture.StandardError.ReadToEndAsync();
        var output = torture.StandardOutput.ReadToEndAsync();
        Assert.True(torture.WaitForExit(TimeSpan.FromMinutes(5)), "the torture did not finish in 5 minutes");
        report.WriteLine(output.Result);
        report.WriteLine(errors.Result);

        Assert.True(torture.ExitCode == 0, output.Result + errors.Result);
        Assert.Matches(@"\nall tried [1-9]\d* failed 0 lost 0 ", output.Result);
    }
}
