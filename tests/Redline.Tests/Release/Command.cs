using System.Diagnostics;

namespace Redline.Tests.Release;

/// A program run to its end, with what it printed.
public static class Command
{
    /// Exit code, standard output and standard error. Clean: the program sees only the variables given, as
    /// under `env -i`; otherwise this process's own, with those given on top.
    public static (int Code, string Out, string Err) Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null,
        bool clean = false, string? folder = null, int timeoutSeconds = 120)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder ?? "" };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (clean) start.Environment.Clear();
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            // A hung run must fail its test, not outlive it.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{program} {string.Join(' ', args)} did not finish in {timeoutSeconds} s");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
