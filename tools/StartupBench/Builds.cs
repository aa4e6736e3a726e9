using System.Diagnostics;
using System.Runtime.InteropServices;

namespace StartupBench;

/// The two programs under test: the game as its own script builds it, and the bare window published for this
/// machine, compiled ahead of time (ReadyToRun) on the shared .NET runtime.
public sealed class Builds(string repo, TextWriter errors)
{
    public string Game => Path.Combine(repo, "out", "redline", "redline");

    public string Bare => Path.Combine(repo, "out", "barewindow", "BareWindow");

    /// Builds what is missing or older than its source; false (said on the error writer) when a build fails.
    public bool Ensure() => EnsureBare() && EnsureGame();

    bool EnsureBare()
    {
        var source = Path.Combine(repo, "tools", "BareWindow");
        var inputs = Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories)
            .Where(f => (f.EndsWith(".cs", StringComparison.Ordinal) || f.EndsWith(".csproj", StringComparison.Ordinal))
                        && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                        && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Append(Path.Combine(repo, "Directory.Build.props"));
        if (File.Exists(Bare) && inputs.All(f => File.GetLastWriteTimeUtc(f) <= File.GetLastWriteTimeUtc(Bare))) return true;

        errors.WriteLine("startupbench: building the bare window...");
        var output = Path.Combine(repo, "out", "barewindow");
        var rid = RuntimeInformation.OSArchitecture switch
        {
            Architecture.X64 => "linux-x64",
            Architecture.Arm64 => "linux-arm64",
            _ => null,
        };
        // Where no ahead-of-time compiler exists for the machine, a plain build, as the game's script falls back to.
        string[] command = rid is null
            ? ["build", source, "-c", "Release", "-nologo", "-o", output]
            : ["publish", source, "-c", "Release", "-r", rid, "--self-contained", "false", "-p:PublishReadyToRun=true", "-nologo", "-o", output];
        if (!Succeeds("dotnet", command, "the bare window's build")) return false;
        File.SetLastWriteTimeUtc(Bare, DateTime.UtcNow);
        return true;
    }

    /// The game's script builds the game when its code changed since the last build, and --help does nothing else.
    bool EnsureGame() => Succeeds(Path.Combine(repo, "redline"), ["--help"], "the game's build");

    bool Succeeds(string program, string[] args, string what)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = repo };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var said = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0) return true;
        errors.WriteLine(output + said.Result);
        errors.WriteLine($"startupbench: {what} failed");
        return false;
    }
}
