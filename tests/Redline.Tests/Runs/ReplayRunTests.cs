/*
 * Runs the program once per case with a replay it must turn down, then checks the exit code and
 * what it wrote to the error stream. The cases cover damaged text, a folder in place of a file,
 * and flags that clash. xUnit builds a new instance for each case, so no case sees another's
 * folder.
 */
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
    };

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
