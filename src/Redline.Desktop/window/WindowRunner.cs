using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;

namespace Redline.Desktop.Window;

/// Plays the game in a window: real time feeds whole fixed steps, then the scene is drawn. With
/// --screenshot the steps follow game time alone, as fast as they can, and the last frame is saved.
internal sealed class WindowRunner(Options options, InputScript input, IPersistentStore store, TextWriter output, TextWriter errors)
{
    /// After a stall, the game catches up by at most this many steps per drawn frame instead of spiralling.
    const int MaxStepsPerFrame = 4;

    /// While making a screenshot, only every so many steps is drawn: the window stays alive, the run stays quick.
    const int ScreenshotDrawEvery = 20;

    static readonly string[] FirstPictures = ["StartBackground", "Logo"];

    public int Run()
    {
        var launched = Stopwatch.StartNew();
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            errors.WriteLine("redline: no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set); run it on a desktop, or use --headless --seconds S");
            return 1;
        }
        var art = ArtLoading.Start(FirstPictures);
        var fontSearch = Task.Run(FontBook.Find);

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow;
        if (options.Screenshot is null) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(1280, 720, "Redline");
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("redline: cannot open a window: the display refused an OpenGL 3.3 context; use --headless --seconds S to run without one");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        if (options.Screenshot is null) Raylib.SetTargetFPS(60);

        var textures = new TextureBook();
        var fonts = fontSearch.GetAwaiter().GetResult();
        art.UploadPictures(textures);
        var (sound, speakers) = OpenSound(art);
        var device = new DesktopDevice(errors);
        var seed = options.Seed ?? (options.Screenshot is null ? Environment.TickCount : HeadlessRunner.DefaultSeed);

        ClassLevelValues.Reset();
        var game = new Game(new GameServices(store, sound, device, seed), new GameScenes());
        double? firstMenuFrame = null;
        game.Start();
        var renderer = new Renderer(textures, fonts);
        var router = new InputRouter();
        var stats = new FrameStats();
        var startup = launched.Elapsed.TotalMilliseconds;

        try
        {
            var code = options.Screenshot is { } file
                ? RunToScreenshot(game, renderer, stats, file)
                : Play(game, renderer, router, stats, device, ref firstMenuFrame, launched);
            if (options.Stats)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"stats frames={game.Frames} drawn={stats.Drawn} startup_ms={startup:F0} first_menu_frame_ms={(firstMenuFrame is { } m ? m.ToString("F0", CultureInfo.InvariantCulture) : "none")} logic_us_per_step={stats.LogicMicrosPerStep:F1} draw_us_per_frame={stats.DrawMicrosPerFrame:F1} alloc_bytes_in_steps={stats.StepBytes} alloc_bytes_in_drawing={stats.DrawBytes}"));
            return code;
        }
        finally
        {
            // Everything on the graphics card and the speakers goes before the window and the device do.
            textures.Dispose();
            fonts.Dispose();
            speakers?.Dispose();
            if (speakers is not null) Raylib.CloseAudioDevice();
            Raylib.CloseWindow();
        }
    }

    (ISoundDevice Sound, RaylibSoundDevice? Speakers) OpenSound(ArtLoading art)
    {
        QuietNativeErrors.While(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            errors.WriteLine("redline: no sound device found; playing without sound");
            var silent = new SilentSoundDevice();
            return (silent, null);
        }
        var speakers = new RaylibSoundDevice();
        foreach (var wave in art.Sounds()) speakers.Add(wave);
        return (speakers, speakers);
    }

    int Play(Game game, Renderer renderer, InputRouter router, FrameStats stats, DesktopDevice device, ref double? firstMenuFrame, Stopwatch launched)
    {
        var accumulator = 0.0;
        var last = Stopwatch.GetTimestamp();
        var end = options.Seconds;
        while (!Raylib.WindowShouldClose() && !device.QuitRequested && (end is null || game.Seconds < end.Value))
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            var now = Stopwatch.GetTimestamp();
            var real = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            accumulator += Math.Min(real, 0.25);

            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            router.Read(game, box, (float)real);
            var steps = 0;
            while (accumulator >= Game.StepSeconds && steps < MaxStepsPerFrame)
            {
                input.Due(game.Seconds, game.QueuePress);
                stats.Step(game);
                accumulator -= Game.StepSeconds;
                steps++;
            }
            if (steps == MaxStepsPerFrame) accumulator = Math.Min(accumulator, Game.StepSeconds);

            stats.Draw(renderer, game.Scene, box, router.Looks);
            if (firstMenuFrame is null && game.Scene.Index == SceneIndex.MenuScene) firstMenuFrame = launched.Elapsed.TotalMilliseconds;
        }
        return 0;
    }

    int RunToScreenshot(Game game, Renderer renderer, FrameStats stats, string file)
    {
        var frames = (long)Math.Round(options.Seconds!.Value / Game.StepSeconds);
        for (long f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            input.Due(game.Seconds, game.QueuePress);
            stats.Step(game);
            if (f % ScreenshotDrawEvery == 0) stats.Draw(renderer, game.Scene, Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), default);
        }
        // Drawn twice so that both buffers hold the last frame, whichever one the screen is read from.
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        stats.Draw(renderer, game.Scene, box, default);
        stats.Draw(renderer, game.Scene, box, default);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(file));
            if (directory is not null) Directory.CreateDirectory(directory);
            if (!Raylib.ExportImage(image, file))
            {
                errors.WriteLine($"redline: cannot write the screenshot to {file}");
                return 1;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"redline: cannot write the screenshot to {file}: {e.Message}");
            return 1;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"screenshot {file} at {game.Seconds:F2} of scene {game.Scene.Index} {game.Scene.Name}"));
        return 0;
    }
}
