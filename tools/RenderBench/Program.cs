using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Redline.Desktop;
using Redline.Desktop.Window;
using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;

// Measures what a drawn frame of the menu, of the race's countdown and of a race in full flight (the autopilot
// boosting through traffic beside a rival, every control shown) costs in our renderer against a bare raylib
// loop that draws the same textured quads and text lines, with no scene behind them, in one window, in turn.
//   dotnet run --project tools/RenderBench -c Release [-- FRAMES]
var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.InitWindow(1280, 720, "Redline render bench");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("RenderBench: no window (is DISPLAY set?)");
    return 1;
}
var textures = new TextureBook(ArtLoading.Start(ArtCache.ForThisBuild()));
var fonts = FontBook.Find();
foreach (var name in Redline.Art.PictureBook.Names) textures.Want(name);
textures.UploadAll();

foreach (var (name, index, seconds) in new[] { ("menu", SceneIndex.MenuScene, 0.0), ("countdown", SceneIndex.RaceScene, 0.0), ("race", SceneIndex.RaceScene, 5.0) })
{
    ClassLevelValues.Reset();
    var game = new Game(new GameServices(new InMemoryStore(), new SilentSoundDevice(), new BenchDevice(), 1), new GameScenes());
    game.Start();
    LevelScript.LvlInt = 3;
    game.RequestLoad(index);
    game.Step();
    var autopilot = new Autopilot();
    for (var f = 0; f < seconds * 60; f++)
    {
        autopilot.Drive(game);
        game.Step();
    }
    var renderer = new Renderer(textures, fonts);
    var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    double ours = 0, bare = 0;
    long submitting = 0, oursCpu = 0, bareCpu = 0;

    // One frame noted, then both ways warmed up.
    var calls = new List<NotedDraw>();
    renderer.Record = calls;
    Ours();
    renderer.Record = null;
    for (var i = 0; i < 60; i++) { Ours(); Bare(); }

    // In turns of 20 frames, so that anything else the machine does falls on both alike.
    for (var round = 0; round < frames / 20; round++)
    {
        submitting = 0;
        ours += Time(Ours);
        oursCpu += submitting;
        submitting = 0;
        bare += Time(Bare);
        bareCpu += submitting;
    }
    var n = frames / 20 * 20;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{name}: {renderer.Quads} pictures, {renderer.TextLines} text lines; frame {ours / n * 1000:F3} ms ours, {bare / n * 1000:F3} ms bare, ratio {ours / bare:F3}; drawing calls alone {Ms(oursCpu) / n:F3} ms ours, {Ms(bareCpu) / n:F3} ms bare, ratio {oursCpu / (double)bareCpu:F3}"));

    void Ours()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var start = Stopwatch.GetTimestamp();
        renderer.Draw(game.Scene, box, default);
        submitting += Stopwatch.GetTimestamp() - start;
        Raylib.EndDrawing();
    }

    void Bare()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var start = Stopwatch.GetTimestamp();
        foreach (var c in calls)
        {
            if (c.Text is null)
                Raylib.DrawTexturePro(c.Texture, new Rectangle(0, 0, c.Texture.Width, c.Texture.Height), c.Destination,
                    new System.Numerics.Vector2(c.Destination.Width / 2, c.Destination.Height / 2), c.Degrees, c.Tint);
            else
                Raylib.DrawTextEx(c.Font, c.Text, c.TextAt, c.TextPixels, 0, c.Tint);
        }
        submitting += Stopwatch.GetTimestamp() - start;
        Raylib.EndDrawing();
    }

    // Seconds for 20 whole frames, the hand-over to the screen included.
    static double Time(Action frame)
    {
        var whole = Stopwatch.StartNew();
        for (var i = 0; i < 20; i++) frame();
        return whole.Elapsed.TotalSeconds;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
textures.Dispose();
fonts.Dispose();
Raylib.CloseWindow();
return 0;

sealed class BenchDevice : IDevice
{
    public bool IsNetworkReachable => false;
    public string StorePage => "";
    public StoreOpening StoreOpening => StoreOpening.None;
    public void OpenStorePage() { }
    public void Quit() { }
    public void Log(string line) { }
}
