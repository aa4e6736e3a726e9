using System.Diagnostics;

namespace Redline.Tests.Support;

/// The real executable, started as a player's shell would start it, built beside the tests.
public static class RedlineProcess
{
    /// Exit code, standard output and standard error, with line ends as "\n".
    public static (int Code, string Out, string Err) Run(Action<ProcessStartInfo>? prepare, IEnumerable<string> args, int timeoutMilliseconds = 120_000)
    {
        // REDLINE_EXECUTABLE runs these tests against another build of the game, a release build say.
        var other = Environment.GetEnvironmentVariable("REDLINE_EXECUTABLE");
        var start = new ProcessStartInfo(string.IsNullOrEmpty(other) ? "dotnet" : other) { RedirectStandardOutput = true, RedirectStandardError = true };
        prepare?.Invoke(start);
        if (string.IsNullOrEmpty(other)) start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "redline.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutMilliseconds))
        {
            // A hung run must fail its test, not outlive it.
            process.Kill();
            Assert.Fail("redline did not finish");
        }
        return (process.ExitCode, output.Result.ReplaceLineEndings("\n"), errors.Result.ReplaceLineEndings("\n"));
    }

    /// What the program said on standard error, without the lines of the video network's log there.
    public static string Said(string errors) =>
        string.Concat(errors.ReplaceLineEndings("\n").Split('\n').Where(l => l.Length > 0 && !IsVideoLog(l)).Select(l => l + "\n"));

    public static bool IsVideoLog(string line) => line.StartsWith("Handle", StringComparison.Ordinal) && line.Contains(" event received", StringComparison.Ordinal);
}
