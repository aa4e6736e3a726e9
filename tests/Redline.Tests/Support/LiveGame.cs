using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Redline.Desktop.Window;

namespace Redline.Tests.Support;

/// The real executable playing in a window on the test's display, handled from outside as a player's desktop
/// would: `xdotool` types, clicks and moves the focus, `xwd` reads what the window shows.
public sealed class LiveGame : IDisposable
{
    readonly Process process;
    readonly Task<string> output, errors;

    /// The game's window, as the X tools name it.
    public string Window { get; }

    LiveGame(Process process, string window)
    {
        this.process = process;
        Window = window;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    /// Starts the game with its save in the folder given and the art cache in the one given (one whose art is
    /// drawn already opens quickly), and waits for its window.
    public static LiveGame Start(string folder, string cache, params string[] args)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window tests need a display: run ./test.sh");
        foreach (var tool in (string[])["xdotool", "xwd"])
            Assert.True(Found(tool), $"the window tests need {tool} (Debian: apt-get install xdotool x11-apps; .ci/run installs them)");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["XDG_CACHE_HOME"] = cache;
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "redline.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(Path.Combine(folder, "save"));
        var process = Process.Start(start)!;
        string window = "";
        Until(() => (window = Tool("xdotool", "search", "--onlyvisible", "--pid", process.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Redline$").Trim()).Length > 0 || process.HasExited,
            TimeSpan.FromSeconds(60), "the game's window to open");
        Assert.False(process.HasExited, "the game ended before its window opened");
        return new LiveGame(process, window.Split('\n')[0]);
    }

    /// What the window shows now.
    public WindowFrame Capture()
    {
        var start = new ProcessStartInfo("xwd", ["-id", Window, "-silent"]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var xwd = Process.Start(start)!;
        using var dump = new MemoryStream();
        xwd.StandardOutput.BaseStream.CopyTo(dump);
        xwd.WaitForExit();
        Assert.True(xwd.ExitCode == 0, $"xwd failed: {xwd.StandardError.ReadToEnd()}");
        return WindowFrame.FromXwd(dump.ToArray());
    }

    /// The window's place on the desktop and its size.
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var values = Tool("xdotool", "getwindowgeometry", "--shell", Window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// Where a point of the 1280 x 720 reference screen lies in the window now.
    public Vector2 OnWindow(float x, float y)
    {
        var (_, _, w, h) = Geometry();
        return Letterbox.Fit(w, h).ToWindow(new Vector2(x, y));
    }

    /// A click as a hand makes it, at a point of the reference screen: down, a moment, up. (A press and release
    /// that both come between two frames is not seen at all.)
    public void Click(float x, float y)
    {
        var at = OnWindow(x, y);
        Tool("xdotool", "mousemove", "--window", Window, ((int)at.X).ToString(CultureInfo.InvariantCulture), ((int)at.Y).ToString(CultureInfo.InvariantCulture),
            "mousedown", "1", "sleep", "0.1", "mouseup", "1");
    }

    /// The reference rectangle's mean colour in the frame, at the window's size now.
    public (double R, double G, double B) Mean(WindowFrame frame, float x, float y, float halfWidth, float halfHeight)
    {
        var box = Letterbox.Fit(frame.Width, frame.Height);
        var from = box.ToWindow(new Vector2(x - halfWidth, y - halfHeight));
        var to = box.ToWindow(new Vector2(x + halfWidth, y + halfHeight));
        return frame.Mean((int)from.X, (int)from.Y, (int)to.X, (int)to.Y);
    }

    /// Pixels of the reference rectangle that differ between two frames.
    public static int Differences(WindowFrame a, WindowFrame b, float left, float top, float right, float bottom)
    {
        var box = Letterbox.Fit(a.Width, a.Height);
        var from = box.ToWindow(new Vector2(left, top));
        var to = box.ToWindow(new Vector2(right, bottom));
        return a.Differences(b, (int)from.X, (int)from.Y, (int)to.X, (int)to.Y);
    }

    /// Ends the game as the desktop's logout would (SIGTERM) and waits for it: its exit code and what it said.
    public (int Code, string Out, string Err) Stop()
    {
        if (!process.HasExited) Tool("kill", "-TERM", process.Id.ToString(CultureInfo.InvariantCulture));
        if (!process.WaitForExit(60_000))
        {
            process.Kill();
            Assert.Fail("the game did not end after SIGTERM");
        }
        return (process.ExitCode, output.Result.ReplaceLineEndings("\n"), errors.Result.ReplaceLineEndings("\n"));
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    /// Runs a tool to its end; its standard output.
    public static string Tool(string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var tool = Process.Start(start)!;
        var said = tool.StandardOutput.ReadToEndAsync();
        tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        return said.Result;
    }

    /// Waits, looking every tenth of a second, until the condition holds; fails the test after the time given.
    public static void Until(Func<bool> condition, TimeSpan patience, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > patience) Assert.Fail($"waited {patience.TotalSeconds:F0} s for {what}");
            Thread.Sleep(100);
        }
    }

    static bool Found(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));
}
