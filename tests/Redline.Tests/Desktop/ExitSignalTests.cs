using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

/// The built program in a race that earns coins, told to end by each signal a terminal or the system sends.
public sealed partial class ExitSignalTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("redline-signal-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    string Prefs => Path.Combine(data, "prefs.json");

    [Theory]
    [InlineData("HUP")]
    [InlineData("QUIT")]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task Each_signal_to_end_stops_the_run_with_the_last_coins_on_disk(string signal)
    {
        using var process = Start(out var errors);
        try
        {
            WhileCoinsGrow();
            Kill(signal, process);

            Assert.True(process.WaitForExit(10_000), "redline did not stop");
            Assert.Equal(0, process.ExitCode);
            var state = (await process.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
            Assert.StartsWith("state ", state);
            // What the run ended with is what the save holds: nothing earned after the last periodic write is lost.
            Assert.Equal(Value(state, "CoinInt"), Saved("CoinInt"));
            Assert.Equal(Value(state, "ShieldInt"), Saved("ShieldInt"));
            Assert.Equal("", RedlineProcess.Said(await errors));
        }
        finally
        {
            if (!process.HasExited) process.Kill();
        }
    }

    /// Both signals are held back while the program is stopped and reach it together: the first asks for the
    /// quit, the second cuts it short, as a player pressing Ctrl-C twice at a hung program wants.
    [Theory]
    [InlineData("HUP", "TERM")]
    [InlineData("INT", "HUP")]
    public void A_second_signal_ends_the_program_at_once(string first, string second)
    {
        using var process = Start(out _);
        try
        {
            WhileCoinsGrow();
            Kill("STOP", process);
            Kill(first, process);
            Kill(second, process);
            Kill("CONT", process);

            Assert.True(process.WaitForExit(10_000), "redline did not stop");
            Assert.Contains(process.ExitCode, new[] { 128 + Number(first), 128 + Number(second) });
            Assert.DoesNotContain("state ", process.StandardOutput.ReadToEnd());
        }
        finally
        {
            if (!process.HasExited) process.Kill();
        }
    }

    /// A closed terminal: its SIGHUP arrives, and every line still written to it fails with an input/output
    /// error. The program ends as a Quit does all the same.
    [Fact]
    public async Task A_closed_terminal_ends_the_run_with_the_save_on_disk_and_no_crash()
    {
        var terminal = OpenTerminal(out var name);
        using var process = Start(out var errors, name);
        try
        {
            WhileCoinsGrow();
            Assert.Equal(0, Close(terminal));
            terminal = -1;
            Kill("HUP", process);

            Assert.True(process.WaitForExit(10_000), "redline did not stop");
            Assert.Equal((0, ""), (process.ExitCode, RedlineProcess.Said(await errors)));
            Assert.True(Saved("CoinInt") > 0);
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            if (terminal >= 0) Close(terminal);
        }
    }

    /// The window playing as a player would, with no end of its own: the terminal it was started from closes.
    [Fact]
    [Trait("Category", "Window")]
    public async Task A_window_told_to_hang_up_quits_with_the_save_on_disk()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display: run ./test.sh");
        using var process = Start(out var errors, window: true);
        try
        {
            WhileCoinsGrow();
            Kill("HUP", process);

            Assert.True(process.WaitForExit(10_000), "redline did not stop");
            Assert.Equal(0, process.ExitCode);
            Assert.DoesNotContain("Unhandled", await errors, StringComparison.Ordinal);
            Assert.True(Saved("CoinInt") > 0);
        }
        finally
        {
            if (!process.HasExited) process.Kill();
        }
    }

    /// A run of a day of game time, the longest there is (or the window, with no end), racing level 1 and on under the autopilot;
    /// its standard output goes to the terminal named, if one is.
    Process Start(out Task<string> errors, string? terminal = null, bool window = false)
    {
        var input = Path.Combine(data, "input.txt");
        File.WriteAllText(input, "1.5 Play\n1.7 Bike\n1.9 Level1\n");
        var start = new ProcessStartInfo(terminal is null ? "dotnet" : "sh") { RedirectStandardOutput = terminal is null, RedirectStandardError = true };
        if (terminal is not null)
            foreach (var a in new[] { "-c", "out=$1; shift; exec \"$@\" >\"$out\"", "sh", terminal, "dotnet" })
                start.ArgumentList.Add(a);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "redline.dll"));
        if (!window)
            foreach (var a in new[] { "--headless", "--seconds", "86400" })
                start.ArgumentList.Add(a);
        foreach (var a in new[] { "--input", input, "--autopilot", "--data-dir", data })
            start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
        return process;
    }

    /// Waits until the saved coins have grown twice: the run is well into a race that pays.
    void WhileCoinsGrow()
    {
        var waited = Stopwatch.StartNew();
        var seen = 0;
        for (var last = 0; seen < 2; Thread.Sleep(10))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "no coins were ever saved");
            var coins = Saved("CoinInt");
            if (coins <= last) continue;
            last = coins;
            seen++;
        }
    }

    int Saved(string key)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(Prefs));
            return json.RootElement.TryGetProperty(key, out var value) ? value.GetInt32() : 0;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return 0;
        }
    }

    static int Value(string state, string key) =>
        int.Parse(state.Split(' ').Single(p => p.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..], CultureInfo.InvariantCulture);

    static int Number(string signal) => signal switch { "HUP" => 1, "INT" => 2, "QUIT" => 3, "TERM" => 15, _ => throw new ArgumentException(signal) };

    static void Kill(string signal, Process process)
    {
        using var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// A new pseudo-terminal: the side this test holds, and the name of the side the program writes to.
    static int OpenTerminal(out string name)
    {
        // Closed on exec: a copy of this side in the program would keep the terminal from ever closing.
        const int ReadWrite = 2, NoControllingTerminal = 0x100, CloseOnExec = 0x80000;
        var fd = Open("/dev/ptmx", ReadWrite | NoControllingTerminal | CloseOnExec);
        Assert.True(fd >= 0 && GrantPt(fd) == 0 && UnlockPt(fd) == 0, "no pseudo-terminal");
        var buffer = new byte[256];
        Assert.Equal(0, PtsName(fd, buffer, buffer.Length));
        name = System.Text.Encoding.UTF8.GetString(buffer, 0, Array.IndexOf(buffer, (byte)0));
        return fd;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "grantpt")]
    private static partial int GrantPt(int fd);

    [LibraryImport("libc", EntryPoint = "unlockpt")]
    private static partial int UnlockPt(int fd);

    [LibraryImport("libc", EntryPoint = "ptsname_r")]
    private static partial int PtsName(int fd, [Out] byte[] buffer, nint length);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
