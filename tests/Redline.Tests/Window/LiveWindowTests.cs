using System.Diagnostics;
using System.Globalization;
using Redline.Tests.Support;

namespace Redline.Tests.Window;

/// The game in a window as a player has it, handled from outside: the focus taken by another window, keys
/// tapped quicker than a frame, full screen toggled, clicks in either; what the window shows is read back
/// from the X server.
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class LiveWindowTests(LiveWindowTests.DrawnArt art) : IDisposable, IClassFixture<LiveWindowTests.DrawnArt>
{
    readonly string folder = Directory.CreateTempSubdirectory("redline-live-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// An art cache with the menu's and the race's art drawn, shared by these tests: a start that reads its art
    /// is in the race within seconds, as a player's second start is, however busy the machine.
    public sealed class DrawnArt : IDisposable
    {
        public string Cache { get; } = Directory.CreateTempSubdirectory("redline-live-art-").FullName;

        public DrawnArt()
        {
            var input = Path.Combine(Cache, "input.txt");
            File.WriteAllText(input, "1.5 Play\n1.7 Bike\n1.9 Level1\n");
            var run = RedlineProcess.Run(start => start.Environment["XDG_CACHE_HOME"] = Cache,
                ["--screenshot", Path.Combine(Cache, "race.png"), "--seconds", "6", "--input", input, "--data-dir", Path.Combine(Cache, "save")]);
            Assert.True(run.Code == 0, run.Err);
        }

        public void Dispose() => Directory.Delete(Cache, recursive: true);
    }

    LiveGame Start(params string[] args) => LiveGame.Start(folder, art.Cache, args);

    /// The first race of the bike ladder, from the menu.
    string[] ToTheFirstRace(params string[] more)
    {
        var input = Path.Combine(folder, "input.txt");
        File.WriteAllText(input, "1.5 Play\n1.7 Bike\n1.9 Level1\n");
        return ["--input", input, "--offline", .. more];
    }

    // Places on the 1280 x 720 screen: the pause control, Go (Brake in its place), and a stretch of road
    // left of the pause panel, with the rider on it.
    const float PauseX = 1225, PauseY = 130, GoX = 1208, GoY = 632;

    /// The colour of a control's face, beside the sign on it.
    static (double R, double G, double B) GoFace(LiveGame game, WindowFrame frame) => game.Mean(frame, GoX - 42, GoY, 4, 4);

    static (double R, double G, double B) PauseFace(LiveGame game, WindowFrame frame) => game.Mean(frame, PauseX - 27, PauseY, 4, 4);

    static double Light((double R, double G, double B) c) => (c.R + c.G + c.B) / 3;

    static int RoadChanges(WindowFrame a, WindowFrame b) => LiveGame.Differences(a, b, 20, 330, 370, 560);

    /// Until the start signal has shown the race's controls: the race's yellow pause control, and Go (green) or
    /// Brake (orange) where Go stands.
    static void WaitForTheStartSignal(LiveGame game) =>
        LiveGame.Until(() =>
        {
            var frame = game.Capture();
            var (go, pause) = (GoFace(game, frame), PauseFace(game, frame));
            return (Green(go) || Orange(go)) && pause.R > 200 && pause.G > 150 && pause.B < 140;
        }, TimeSpan.FromSeconds(60), "the start signal");

    static bool Green((double R, double G, double B) c) => c.G > c.R + 40 && c.G > c.B + 40;

    static bool Orange((double R, double G, double B) c) => c.R > c.G + 40 && c.R > c.B + 40;

    bool Running(LiveGame game)
    {
        var a = game.Capture();
        Thread.Sleep(250);
        return RoadChanges(a, game.Capture()) > 500;
    }

    [Fact]
    public void A_race_pauses_itself_when_another_window_takes_the_focus_and_waits_for_the_player()
    {
        // Smaller than the smallest screen the tests meet, so that the other window, in the corner, lies beside it.
        using var game = Start(ToTheFirstRace("--autopilot", "--seed", "3", "--window-size", "960x540"));
        WaitForTheStartSignal(game);
        Assert.True(Running(game), "the race does not run");
        var lit = Light(PauseFace(game, game.Capture()));

        using var clock = Process.Start("xclock", ["-geometry", "60x60+0+0"])!;
        try
        {
            var other = "";
            LiveGame.Until(() => (other = LiveGame.Tool("xdotool", "search", "--pid", clock.Id.ToString(CultureInfo.InvariantCulture)).Trim()).Length > 0,
                TimeSpan.FromSeconds(20), "the other window");
            LiveGame.Tool("xdotool", "windowfocus", "--sync", other.Split('\n')[0]);

            // The pause panel's shade over the whole race, the pause control under it.
            LiveGame.Until(() => Light(PauseFace(game, game.Capture())) < 0.6 * lit, TimeSpan.FromSeconds(5), "the pause panel");
            var paused = game.Capture();
            Thread.Sleep(1000);
            Assert.Equal(0, RoadChanges(paused, game.Capture()));

            // The focus back: the race waits for Resume.
            LiveGame.Tool("xdotool", "windowfocus", "--sync", game.Window);
            Thread.Sleep(1000);
            var back = game.Capture();
            Assert.Equal(0, RoadChanges(paused, back));
            Assert.True(Light(PauseFace(game, back)) < 0.6 * lit, "the pause panel went away");
        }
        finally
        {
            clock.Kill();
        }
        Assert.Equal(0, game.Stop().Code);
    }

    [Fact]
    public void A_key_tapped_quicker_than_a_frame_presses_its_control_once()
    {
        // Left alone, the rider of seed 1 meets no car for ten seconds after the start signal.
        using var game = Start(ToTheFirstRace("--seed", "1", "--window-size", "1280x720"));
        WaitForTheStartSignal(game);
        Assert.True(Green(GoFace(game, game.Capture())), "Go is not shown");

        // Down and up again in one burst: both reach the window between two of its frames.
        LiveGame.Tool("xdotool", "keydown", "--delay", "0", "space", "keyup", "--delay", "0", "space");

        // Go pressed once gives way to Brake; twice would have brought Go back.
        LiveGame.Until(() => Orange(GoFace(game, game.Capture())), TimeSpan.FromSeconds(3), "Brake in Go's place");
        Thread.Sleep(300);
        Assert.True(Orange(GoFace(game, game.Capture())), "Go came back");
        Assert.Equal(0, game.Stop().Code);
    }

    [Fact]
    public void Full_screen_goes_on_with_F11_and_off_with_Alt_Enter_and_clicks_land_on_the_controls_in_both()
    {
        using var game = Start(ToTheFirstRace("--autopilot", "--seed", "3", "--window-size", "960x540"));
        WaitForTheStartSignal(game);
        var screen = LiveGame.Tool("xdotool", "getdisplaygeometry").Trim().Split(' ').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();

        LiveGame.Tool("xdotool", "key", "F11");
        LiveGame.Until(() => game.Geometry() == (0, 0, screen[0], screen[1]), TimeSpan.FromSeconds(5), "the window to fill the screen");
        Thread.Sleep(300);
        var lit = Light(PauseFace(game, game.Capture()));
        game.Click(PauseX, PauseY);
        LiveGame.Until(() => Light(PauseFace(game, game.Capture())) < 0.6 * lit, TimeSpan.FromSeconds(5), "a click on Pause in full screen to pause");

        LiveGame.Tool("xdotool", "key", "alt+Return");
        LiveGame.Until(() => game.Geometry() is (_, _, 960, 540), TimeSpan.FromSeconds(5), "the window back at its size");
        // Held still, once the window's new size has its pictures.
        LiveGame.Until(() => !Running(game), TimeSpan.FromSeconds(5), "the paused race to show still");
        game.Click(640, 460); // Resume
        LiveGame.Until(() => Running(game), TimeSpan.FromSeconds(5), "a click on Resume to go on");

        var run = game.Stop();
        Assert.Equal(0, run.Code);
        Assert.Contains("\"width\": 960,\n  \"height\": 540,\n  \"fullScreen\": false", File.ReadAllText(Path.Combine(folder, "save", "window.json")));
    }

    static (int Width, int Height) Screen()
    {
        var size = LiveGame.Tool("xdotool", "getdisplaygeometry").Trim().Split(' ').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return (size[0], size[1]);
    }

    const string Remembered = """{"x": 40, "y": 30, "width": 800, "height": 450, "fullScreen": false}""";

    public static TheoryData<string, string, string, string> Places => new()
    {
        // What window.json holds, the command line, where the window opens (C: centred on the screen; S: the
        // screen's size), and what it holds after.
        { Remembered, "", "40,30 800x450", "40,30 800x450 windowed" },
        { Remembered.Replace("false", "true"), "", "0,0 S", "40,30 800x450 full" },
        { Remembered, "--window-size 1024x576", "40,30 1024x576", "40,30 1024x576 windowed" },
        { Remembered.Replace("false", "true"), "--window-size 1024x576", "40,30 1024x576", "40,30 1024x576 windowed" },
        { Remembered.Replace("40", "-50000").Replace("30", "90000"), "", "C 800x450", "C 800x450 windowed" },
        { Remembered.Replace("800", "-800"), "", "C 1280x720", "C 1280x720 windowed" },
        { "", "", "C 1280x720", "C 1280x720 windowed" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_window_opens_where_it_was_left_and_remembers_where_it_is_left(string file, string args, string opens, string after)
    {
        var save = Directory.CreateDirectory(Path.Combine(folder, "save")).FullName;
        if (file.Length > 0) File.WriteAllText(Path.Combine(save, "window.json"), file);
        var (sw, sh) = Screen();
        string Expected(string text, int w, int h) => text.Replace("C", $"{(sw - w) / 2},{(sh - h) / 2}").Replace("S", $"{sw}x{sh}");
        var size = opens.Split(' ')[1].Replace("S", $"{sw}x{sh}").Split('x').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();

        using var game = Start(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var expected = Expected(opens, size[0], size[1]);
        var seen = "";
        LiveGame.Until(() => (seen = Where(game.Geometry())) == expected, TimeSpan.FromSeconds(10), $"the window at {expected} (it is at {seen})");
        var run = game.Stop();

        Assert.Equal(0, run.Code);
        var said = RedlineProcess.Said(run.Err).Replace("redline: no sound device found; playing without sound\n", "");
        Assert.Equal(file.Length > 0 && file.Contains("-800") ? "redline: " + Path.Combine(save, "window.json") + " is passed over (it is damaged); the window opens at its usual place\n" : "", said);
        var written = Redline.Desktop.Window.WindowMemory.Read(save, TextWriter.Null);
        Assert.NotNull(written);
        var w = written.Value;
        var afterSize = after.Split(' ')[1].Split('x').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(Expected(after, afterSize[0], afterSize[1]), $"{w.X},{w.Y} {w.Width}x{w.Height} {(w.FullScreen ? "full" : "windowed")}");
    }

    static string Where((int X, int Y, int Width, int Height) g) => $"{g.X},{g.Y} {g.Width}x{g.Height}";

    [Fact]
    public void A_screenshot_neither_reads_nor_writes_the_window_place()
    {
        var save = Directory.CreateDirectory(Path.Combine(folder, "save")).FullName;
        var place = Path.Combine(save, "window.json");
        File.WriteAllText(place, Remembered.Replace("false", "true"));
        var shot = Path.Combine(folder, "menu.png");

        var run = RedlineProcess.Run(start => start.Environment["XDG_CACHE_HOME"] = art.Cache, ["--screenshot", shot, "--seconds", "2", "--data-dir", save]);

        Assert.True(run.Code == 0, run.Err);
        using var picture = SkiaSharp.SKBitmap.Decode(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.Equal(Remembered.Replace("false", "true"), File.ReadAllText(place));
    }
}
