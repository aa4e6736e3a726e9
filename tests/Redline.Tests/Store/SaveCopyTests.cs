using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Redline.Desktop;
using Redline.Desktop.Save;
using Redline.Tests.Support;

namespace Redline.Tests.Store;

/// A headless run without --data-dir plays on a copy of the player's own save: it starts from what the player
/// has, and leaves the save folder exactly as it was, whatever the run wins and whatever state the save is in.
[UnsupportedOSPlatform("windows")]
public sealed class SaveCopyTests : IDisposable
{
    readonly TempFolder data = new();
    readonly string? savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public SaveCopyTests() => Environment.SetEnvironmentVariable("XDG_DATA_HOME", data.Path);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", savedXdg);
        data.Dispose();
    }

    string Save => Path.Combine(data.Path, "redline");

    string Prefs => Path.Combine(Save, JsonFileStore.FileName);

    /// The first level won by the autopilot, and its prize paid: a run that would change every value it could.
    (int Code, string Out, string Err) WinLevelOne()
    {
        var input = Path.Combine(data.Path, "input.txt");
        File.WriteAllText(input, "1.5 Play\n1.7 Bike\n1.9 Level1\n");
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = Cli.Run(["--headless", "--seconds", "60", "--autopilot", "--seed", "3", "--input", input], output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    static int Value(string output, string key) =>
        int.Parse(Regex.Match(output, $" {key}=(-?\\d+)").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);

    /// Every entry of the save folder with its time and size, and the save's bytes: what the run must leave as
    /// it was. (The lock of a game holding the save cannot be opened.)
    string[] Listing() =>
        !Directory.Exists(Save) ? [] :
        [.. new DirectoryInfo(Save).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Select(e => $"{e.FullName} {e.LastWriteTimeUtc.Ticks} {(e as FileInfo)?.Length}")
            .Order(StringComparer.Ordinal), File.Exists(Prefs) ? Convert.ToHexString(File.ReadAllBytes(Prefs)) : ""];

    [Fact]
    public void It_races_from_the_players_save_and_writes_nothing_there()
    {
        Directory.CreateDirectory(Save);
        File.WriteAllText(Prefs, """{"CoinInt": 700, "LvlCount": 0, "ShieldInt": 2}""");
        var before = Listing();

        var first = WinLevelOne();
        var second = WinLevelOne();

        Assert.Equal((0, 0), (first.Code, second.Code));
        Assert.Contains("scene 4 VictoryScene", first.Out);
        // Both start from the player's coins and win level 1 as a first win: neither saw the other's prize.
        Assert.Equal(Value(first.Out, "CoinInt"), Value(second.Out, "CoinInt"));
        Assert.True(Value(first.Out, "CoinInt") > 700);
        Assert.Equal((1, 1), (Value(first.Out, "LvlCount"), Value(second.Out, "LvlCount")));
        Assert.Equal(before, Listing());
        Assert.Equal("", RedlineProcess.Said(first.Err));
    }

    [Fact]
    public void Without_a_save_it_starts_fresh_and_makes_no_folder()
    {
        var (code, output, errors) = WinLevelOne();

        Assert.Equal(0, code);
        Assert.Contains(" CoinInt=", output);
        Assert.Equal(["input.txt"], data.Entries());
        Assert.Equal("", RedlineProcess.Said(errors));
    }

    [Fact]
    public void It_plays_beside_the_game_that_holds_the_save()
    {
        Directory.CreateDirectory(Save);
        using var held = new HeldSave(Save);
        var before = Listing();

        var (code, output, _) = WinLevelOne();

        Assert.Equal(0, code);
        Assert.Contains("scene 4 VictoryScene", output);
        Assert.Equal(before, Listing());
    }

    [Theory]
    [InlineData("{\"CoinInt\": 5", "is damaged: not valid JSON")]
    [InlineData("[1, 2]", "is damaged: not a JSON object")]
    [InlineData("{\"CoinInt\": 1.5, \"LvlCount\": 3}", null)]
    public void A_save_it_cannot_use_whole_is_left_as_it_is(string text, string? said)
    {
        Directory.CreateDirectory(Save);
        File.WriteAllText(Prefs, text);
        var before = Listing();

        var (code, output, errors) = WinLevelOne();

        Assert.Equal(0, code);
        Assert.Equal(before, Listing());
        if (said is null)
        {
            // The good values are the player's; only the bad one takes its default.
            Assert.Equal("", RedlineProcess.Said(errors));
            Assert.Equal(3, Value(output, "LvlCount"));
        }
        else
        {
            Assert.Equal($"redline: {Prefs} {said}; this run starts from the defaults and leaves the file as it is\n", RedlineProcess.Said(errors));
        }
    }

    [Fact]
    public void A_fifo_for_a_save_is_not_opened()
    {
        Directory.CreateDirectory(Save);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [Prefs]))
            mkfifo.WaitForExit();

        var (code, _, errors) = WinLevelOne();

        Assert.Equal(0, code);
        Assert.Contains("is not a regular file (a FIFO)", errors);
    }
}
