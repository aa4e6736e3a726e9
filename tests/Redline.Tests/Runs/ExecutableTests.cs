/*
 * Starts the built redline program as a separate process and checks what a shell would see: exit
 * code, standard output, standard error and the save on disk. Short runs go through Run, which
 * waits for the end and splits the output into lines. The signal test starts the process itself,
 * because it has to act while the game is still running. Every case has its own data folder,
 * deleted afterwards.
 */
using System.Diagnostics;
using Redline.Tests.Support;

namespace Redline.Tests.Runs;

/// The real executable, started as a player's shell would start it.
public sealed class ExecutableTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("redline-exe-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    static (int Code, string[] Out, string Err) Redline(params string[] args) => Run(null, args);

    /// <summary>
    /// Empty lines are dropped, so the closing line break adds no entry and a length of 0 means
    /// nothing was printed. A test passes prepare to change how the process starts, such as its
    /// environment.
    /// </summary>
    static (int Code, string[] Out, string Err) Run(Action<ProcessStartInfo>? prepare, params string[] args)
    {
        var (code, output, errors) = RedlineProcess.Run(prepare, args, 60_000);
        return (code, output.Split('\n', StringSplitOptions.RemoveEmptyEntries), errors);
    }

    [Fact]
    public void A_headless_run_prints_its_scenes_and_state_and_a_bad_flag_exits_with_2()
    {
        // Two seconds reach the menu, which opens at 1.00, and no race, hence LvlInt=0. The state
        // must be the one line after the two scenes.
        var run = Redline("--headless", "--seconds", "2", "--data-dir", data);
        Assert.Equal(0, run.Code);
        Assert.Equal(["scene 0 StartScene at 0.00", "scene 1 MenuScene at 1.00"], run.Out[..2]);
        Assert.StartsWith("state LvlInt=0 ", Assert.Single(run.Out[2..]));
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")));

        var bad = Redline("--turbo");
        Assert.Equal((2, 0), (bad.Code, bad.Out.Length));
        Assert.Equal("redline: unknown option '--turbo' (see --help)\n", bad.Err);
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public async Task Ctrl_c_or_a_terminate_signal_ends_the_run_as_a_quit_does_with_the_save_on_disk(string signal)
    {
        var input = Path.Combine(data, "input.txt");
        // The press comes at 1.5, after the menu has opened at 1.00, and shows in the save as Gear
        // 2.
        File.WriteAllText(input, "1.5 Manual\n");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "redline.dll"));
        foreach (var a in new[] { "--headless", "--seconds", "86400", "--input", input, "--data-dir", data })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        try
        {
            // Reading starts at once so that a full error pipe cannot stall the game. Standard
            // output is read after the exit, so this run must print little.
            var errors = process.StandardError.ReadToEndAsync();

            // Months of game time lie ahead once the choice is saved: only the signal can end this run.
            var prefs = Path.Combine(data, "prefs.json");
            var waited = Stopwatch.StartNew();
            // Waiting for the saved choice makes sure the signal arrives after the press, not
            // during startup.
            while (!(File.Exists(prefs) && File.ReadAllText(prefs).Contains("\"Gear\": 2")))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "the choice was never saved");
                Thread.Sleep(10);
            }
            // Process.Kill would send a signal that no program can handle, so the kill command
            // sends the one under test.
            using (var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                kill.WaitForExit();

            Assert.True(process.WaitForExit(30_000), "redline did not stop");
            var rest = await process.StandardOutput.ReadToEndAsync();
            // Ended by the signal itself, the process would report 130 for INT or 143 for TERM; 0
            // and the state line show an orderly end.
            Assert.Equal(0, process.ExitCode);
            var lines = rest.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(["scene 0 StartScene at 0.00", "scene 1 MenuScene at 1.00"], lines[..2]);
            Assert.StartsWith("state LvlInt=0 Gear=2 ", Assert.Single(lines[2..]));
            Assert.Equal("", RedlineProcess.Said(await errors));
            Assert.Contains("\"Gear\": 2", File.ReadAllText(prefs));
        }
        finally
        {
            // A run that a failed check left going would go on for months.
            if (!process.HasExited) process.Kill();
        }
    }

    [Theory]
    [InlineData(null, "redline: no display to open a window on")]
    [InlineData(":97", "redline: cannot reach the display :97")]    // set, but no server there
    public void Without_a_display_the_window_says_so_in_one_line_and_exits_with_1(string? display, string message)
    {
        var run = Run(start =>
        {
            // The child inherits this process's environment, so the variable has to be taken out.
            // WAYLAND_DISPLAY goes in both cases, or a desktop session could still offer a
            // display.
            if (display is null) start.Environment.Remove("DISPLAY");
            else start.Environment["DISPLAY"] = display;
            start.Environment.Remove("WAYLAND_DISPLAY");
        }, "--data-dir", data);
        Assert.Equal((1, 0), (run.Code, run.Out.Length));
        Assert.StartsWith(message, Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
