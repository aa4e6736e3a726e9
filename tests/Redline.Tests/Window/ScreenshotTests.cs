using System.Diagnostics;
using Redline.Tests.Support;
using SkiaSharp;

namespace Redline.Tests.Window;

/// The real executable in a window, as a player starts it: the screenshots a new player would take.
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class ScreenshotTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("redline-shot-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    (int Code, string Out, string Err) Redline(params string[] args) => Run(null, args);

    (int Code, string Out, string Err) Run(Action<ProcessStartInfo>? prepare, params string[] args) =>
        RedlineProcess.Run(start =>
        {
            prepare?.Invoke(start);
            // A cache of its own, so the run draws its art as a first start does.
            start.Environment["XDG_CACHE_HOME"] = Path.Combine(folder, "cache");
        }, [.. args, "--data-dir", Path.Combine(folder, "save")]);

    public static TheoryData<string, string, string> Shots => new()
    {
        { "2", "", "scene 1 MenuScene" },
        { "3.5", "1.5 Play\n1.7 Bike\n1.9 Level1\n", "scene 2 RaceScene" },
        // The level-1 clock runs out: 1.9 s in the menu, 3 s of countdown, 80 s of race.
        { "86", "1.5 Play\n1.7 Bike\n1.9 Level1\n", "scene 3 DefeatScene" },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_screenshot_shows_the_drawn_scene(string seconds, string input, string scene)
    {
        var shot = Path.Combine(folder, "shot.png");
        var args = new List<string> { "--screenshot", shot, "--seconds", seconds };
        if (input.Length > 0)
        {
            File.WriteAllText(Path.Combine(folder, "input.txt"), input);
            args.AddRange(["--input", Path.Combine(folder, "input.txt")]);
        }
        var run = Redline([.. args]);
        Assert.True(run.Code == 0, run.Err);
        Assert.Contains($"of {scene}", run.Out);

        var (width, height, colours) = ScreenshotColours.Of(shot);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 500, $"{scene} shows only {colours} colours");
    }

    [Fact]
    public void A_game_started_on_a_save_another_game_holds_says_why_on_screen_and_exits_3()
    {
        var save = Path.Combine(folder, "save");
        using var holder = new HeldSave(save);
        var shot = Path.Combine(folder, "busy.png");

        var run = Redline("--screenshot", shot, "--seconds", "3");

        Assert.Equal(3, run.Code);
        Assert.Equal($"redline: another Redline is already using the save in {save}; close it first, or use --data-dir for a separate save\n", RedlineProcess.Said(run.Err));
        Assert.Equal("", run.Out);
        // The message in the middle of a black screen: light text on its panel there, nothing at the edges.
        using var bitmap = SKBitmap.Decode(shot);
        Assert.NotNull(bitmap);
        int middle = 0, edges = 0;
        for (var y = 0; y < bitmap.Height; y += 2)
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                var light = bitmap.GetPixel(x, y).Red > 200;
                if (y is > 250 and < 470) middle += light ? 1 : 0;
                else if (y is < 150 or > 570) edges += light ? 1 : 0;
            }
        Assert.InRange(middle, 1000, int.MaxValue);
        Assert.Equal(0, edges);
    }

    [Fact]
    public void A_screenshot_needs_seconds_and_a_png_name()
    {
        Assert.Equal(2, Redline("--screenshot", Path.Combine(folder, "a.png")).Code);
        var wrong = Redline("--screenshot", Path.Combine(folder, "a.jpg"), "--seconds", "1");
        Assert.Equal(2, wrong.Code);
        Assert.Contains(".png", wrong.Err);
    }

    [Fact]
    public void With_a_sound_card_the_menu_music_and_the_countdown_play_and_nothing_is_said()
    {
        // A sound card that plays into nothing: the sound library's null output, named as the default.
        var home = Directory.CreateDirectory(Path.Combine(folder, "home")).FullName;
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        File.WriteAllText(Path.Combine(folder, "input.txt"), "1.5 Play\n1.7 Bike\n1.9 Level1\n");
        var run = Run(start => OnlyAlsa(start, home),
            "--screenshot", Path.Combine(folder, "race.png"), "--seconds", "6", "--input", Path.Combine(folder, "input.txt"));
        Assert.True(run.Code == 0, run.Err);
        Assert.Equal("", RedlineProcess.Said(run.Err));
        Assert.Contains("of scene 2 RaceScene", run.Out);
    }

    [Fact]
    public void Without_a_sound_card_the_game_says_so_once_and_plays_on()
    {
        var home = Directory.CreateDirectory(Path.Combine(folder, "home")).FullName;
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type hw card 7 }\n");
        var run = Run(start => OnlyAlsa(start, home), "--screenshot", Path.Combine(folder, "menu.png"), "--seconds", "2");
        Assert.Equal(0, run.Code);
        Assert.Equal("redline: no sound device found; playing without sound\n", RedlineProcess.Said(run.Err));
    }

    /// The sound library then finds only the devices the test's own configuration names, whatever sound
    /// servers the machine runs.
    static void OnlyAlsa(ProcessStartInfo start, string home)
    {
        start.Environment["HOME"] = home;
        start.Environment.Remove("XDG_RUNTIME_DIR");
        start.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(home, "no-sound-server");
    }
}
