using System.Diagnostics;

namespace StartupBench;

/// The X display every run draws on: one the caller names, or an Xvfb of our own, started once and stopped at
/// the end, so the game and the bare window always meet the same screen and the same software renderer.
public sealed class Display : IDisposable
{
    readonly Process? server;

    Display(string name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    public string Name { get; }

    public bool Ours => server is not null;

    /// The named display as it is, or a fresh Xvfb on a free number; null (said on ERRORS) when none can be had.
    public static Display? Open(string? given, TextWriter errors)
    {
        if (given is not null) return new Display(given, null);
        var xvfb = OnPath("Xvfb");
        if (xvfb is null)
        {
            errors.WriteLine("startupbench: needs Xvfb (the xvfb package), or --display :N for a display that is running");
            return null;
        }
        // Another Xvfb may take a free-looking number at the same moment: then the next one is tried.
        for (var number = 90; number < 110; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
            var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { $":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            var server = Process.Start(start)!;
            server.OutputDataReceived += (_, _) => { };
            server.ErrorDataReceived += (_, _) => { };
            server.BeginOutputReadLine();
            server.BeginErrorReadLine();
            var until = Stopwatch.StartNew();
            while (!server.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}") && until.Elapsed.TotalSeconds < 10) Thread.Sleep(20);
            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{number}")) return new Display($":{number}", server);
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
        errors.WriteLine("startupbench: Xvfb would not start on any display from :90 to :109");
        return null;
    }

    static string? OnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
            if (Path.Combine(folder, program) is var path && File.Exists(path)) return path;
        return null;
    }

    public void Dispose()
    {
        if (server is null) return;
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
