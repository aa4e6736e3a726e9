using Redline.Tests.Support;

namespace Redline.Tests.Window;

/// A race played in the real window is kept in the save's replays folder and plays back headless to the same
/// outcome, to the frame; the same file with its outcome changed is a replay that went elsewhere.
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class ReplayWindowTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("redline-replay-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_race_won_in_the_window_plays_back_headless_to_the_same_outcome()
    {
        var save = Path.Combine(folder, "save");
        var named = Path.Combine(folder, "first.txt");
        // The demo mode reaches the first race after 2 s of menu and wins it about 50 s later.
        var run = RedlineProcess.Run(start => start.Environment["XDG_CACHE_HOME"] = Path.Combine(folder, "cache"),
            ["--autopilot", "--seconds", "56", "--seed", "3", "--data-dir", save, "--record", named]);
        Assert.Equal(0, run.Code);
        var races = Directory.GetFiles(Path.Combine(save, "replays"), "race-*.txt");
        Assert.NotEmpty(races);
        Assert.Equal(File.ReadAllText(races.Order(StringComparer.Ordinal).First()), File.ReadAllText(named));
        Assert.Contains("# outcome VictoryScene at race frame ", File.ReadAllText(named));
        var prefs = File.ReadAllText(Path.Combine(save, "prefs.json"));

        foreach (var race in races)
        {
            var replay = RedlineProcess.Run(null, ["--replay", race, "--headless"]);
            Assert.Equal(0, replay.Code);
            Assert.Matches($"^replay {System.Text.RegularExpressions.Regex.Escape(race)}: \\w+ at race frame \\d+, as recorded\n$", replay.Out);
        }
        Assert.Equal(prefs, File.ReadAllText(Path.Combine(save, "prefs.json")));

        var moved = Path.Combine(folder, "moved.txt");
        var text = File.ReadAllText(named);
        var at = text.IndexOf("# outcome VictoryScene at race frame ", StringComparison.Ordinal) + "# outcome VictoryScene at race frame ".Length;
        var end = text.IndexOf('\n', at);
        var frame = long.Parse(text[at..end]);
        File.WriteAllText(moved, text[..at] + (frame + 1) + text[end..]);
        var elsewhere = RedlineProcess.Run(null, ["--replay", moved, "--headless"]);
        Assert.Equal(1, elsewhere.Code);
        Assert.Equal($"replay {moved}: VictoryScene at race frame {frame}, recorded VictoryScene at race frame {frame + 1}\n", elsewhere.Out);
    }
}
