using System.Diagnostics;
using System.Globalization;
using Redline.Tests.Support;

namespace Redline.Tests.Runs;

/// A file --replay cannot play is one line and exit code 2, as a bad --input is.
public sealed class ReplayRunTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("redline-replay-run-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Six lines, ending before the outcome, final and drawn lines, so that each row can add, break
    /// or omit those.
    /// </summary>
    const string Header = "# redline replay 1\n# version 1.0.0\n# seed 3\n# draws 1\n# values LvlInt=1\n# store CoinInt=0\n";

    public static TheoryData<string, string> Damaged => new()
    {
        { "", "is not a Redline replay" },
        { "3 Go\n", "is not a Redline replay" },
        { Header + "# outcome VictoryScene at race frame 10\n# final LvlInt=1\n", "is damaged: its header lacks" },
        { Header + "# outcome Nowhere at race frame 10\n# final LvlInt=1\n# drawn 3\n", "is damaged: its outcome line" },
        { Header.Replace("seed 3", "seed three") + "# outcome VictoryScene at race frame 10\n# final x\n# drawn 3\n", "is damaged: its header lacks" },
        { Header + "# outcome VictoryScene at race frame 10\n# final x\n# drawn 3\n3 Go Go Go\n", ":10: expected 'SECONDS CONTROL'" },
        // Every number as far as a real race takes it, and no further: none of these may keep the game busy.
        { Header.Replace("draws 1", "draws 9223372036854775807") + Tail, "its draws line holds 9223372036854775807, more than a week of play draws" },
        { Header.Replace("draws 1", "draws 580608001") + Tail, "more than a week of play draws (580608000)" },
        { Header + Tail.Replace("race frame 10", "race frame 5184001"), "its race lasts 5184001 frames, more than a day's" },
        { Header + Tail.Replace("race frame 10", "race frame 0"), "its outcome line is not" },
        { Header + Tail.Replace("drawn 3", "drawn 177"), "its drawn line holds 177, more than 10 race frames draw (176)" },
        { Header.Replace("LvlInt=1", "LvlInt=25") + Tail, "its values line holds LvlInt=25, which no race starts from" },
        { Header.Replace("LvlInt=1", "LvlInt=1 Bike=0") + Tail, "its values line holds Bike=0" },
        { Header.Replace("CoinInt=0", "CoinInt=0 BestB3=9755") + Tail, "its store line holds BestB3=9755, a best time no race makes" },
        { Header.Replace("CoinInt=0", "CoinInt=0 BestC20=21001") + Tail, "its store line holds BestC20=21001" },
        // A key given twice, or a header line given twice, is a file nobody wrote.
        { Header.Replace("CoinInt=0", "CoinInt=0 CoinInt=5") + Tail, "its store line names 'CoinInt' twice" },
        { Header.Replace("LvlInt=1", "LvlInt=1 LvlInt=2") + Tail, "its values line names 'LvlInt' twice" },
        { Header + "# seed 4\n" + Tail, "its header has two 'seed' lines" },
        // The writer of this version ends its files with a trace of the race and an end line.
        { Current + Tail + "1 Go\n# trace " + Trace + "\n", "is cut short: it lacks the '# end' line" },
        { Current + Tail + "1 Go\n", "is cut short" },
        { Current + Tail + "1 Go\n# end\n", "its trace line" },
        { Current + Tail + "# trace 12 0000x9\n# end\n", "its trace line" },
        { Current + Tail + "# trace " + Trace + " 0000x2\n# end\n", "its trace line" },
        { "# redline replay 3\n" + Tail, "is a replay of another format ('# redline replay 3'); this Redline" },
    };

    const string Tail = "# outcome VictoryScene at race frame 10\n# final LvlInt=1\n# drawn 3\n";
    static string Current => Header.Replace("replay 1", "replay 2");
    /// A whole race's fingerprint, then its 9 frames before the outcome.
    const string Trace = "00000000000000ff 0000x9";

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_replay_is_one_line_and_exit_2(string text, string said)
    {
        var file = Path.Combine(folder, "race.txt");
        File.WriteAllText(file, text);
        var run = RedlineProcess.Run(null, ["--replay", file, "--headless"]);
        Assert.Equal(2, run.Code);
        Assert.Equal("", run.Out);
        // Dropping empty entries removes the piece after the closing newline, which would
        // otherwise count as a second line.
        var line = Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("redline: ", line);
        Assert.Contains(said, line);
    }

    /// A replay of a race left paused for a day would play for minutes: told to end, it ends between two
    /// frames, and says how far it got.
    [Fact]
    public async Task A_replay_told_to_end_stops_at_once_and_says_where()
    {
        var file = Path.Combine(folder, "race.txt");
        File.WriteAllText(file, Header + "# outcome RaceScene at race frame 5184000\n# final LvlInt=1\n# drawn 3\n3.5 Pause\n");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "redline.dll"), "--replay", file, "--headless" }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        try
        {
            var output = process.StandardOutput.ReadToEndAsync();
            // Well past the start of the program, so that the signal finds the replay playing.
            Thread.Sleep(1500);
            using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)])) kill.WaitForExit();
            var told = Stopwatch.StartNew();
            Assert.True(process.WaitForExit(5000), "the replay did not stop");
            Assert.InRange(told.ElapsedMilliseconds, 0, 2000);
            Assert.Equal(1, process.ExitCode);
            Assert.Matches($"^replay {System.Text.RegularExpressions.Regex.Escape(file)}: stopped at race frame [1-9][0-9]*, before its end \\(recorded RaceScene at race frame 5184000\\)\n$", (await output).ReplaceLineEndings("\n"));
        }
        finally
        {
            if (!process.HasExited) process.Kill();
        }
    }

    [Fact]
    public void A_replay_that_is_no_file_is_said_so()
    {
        var run = RedlineProcess.Run(null, ["--replay", folder, "--headless"]);
        Assert.Equal(2, run.Code);
        Assert.Equal($"redline: --replay {folder} is a folder, not a replay\n", run.Err);
    }

    [Theory]
    [InlineData("--replay|R|--input|R|--headless", "--replay plays its own presses")]
    [InlineData("--record|R|--headless|--seconds|1", "--record keeps a race played in the window")]
    public void Flags_that_cannot_go_with_a_replay_are_refused(string args, string said)
    {
        var file = Path.Combine(folder, "race.txt");
        File.WriteAllText(file, "");
        // Only the capital R is replaced, so the lowercase flag names stay whole.
        var run = RedlineProcess.Run(null, args.Replace("R", file).Split('|'));
        Assert.Equal(2, run.Code);
        Assert.StartsWith($"redline: {said}", run.Err);
    }
}
