using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Redline.Desktop.Save;
using Redline.Desktop.Videos;
using Redline.Engine;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;

namespace Redline.Desktop.Window;

/// Plays the game in a window: real time feeds whole fixed steps, then the scene is drawn. With
/// --screenshot the steps follow game time alone, as fast as they can, and the last frame is saved.
internal sealed class WindowRunner(Options options, InputScript input, Func<JsonFileStore> openStore, NetworkReachability network, ExitSignals signals, TextWriter output, TextWriter errors)
{
    /// After a stall, the game catches up by at most this many steps per drawn frame instead of spiralling.
    const int MaxStepsPerFrame = 4;

    /// While making a screenshot, only every so many steps is drawn: the window stays alive, the run stays quick.
    const int ScreenshotDrawEvery = 20;

    static readonly string[] FirstPictures = ["StartBackground", "Logo"];

    public int Run()
    {
        // Times are told from the start of the process, as a player counts them.
        var launched = Stopwatch.StartNew();
        var beforeRun = ProcessClock.SinceStart;
        if (DisplayProbe.WhyNot() is { } why)
        {
            errors.WriteLine($"redline: {why}; run it on a desktop, or use --headless --seconds S");
            return 1;
        }
        // What does not need the window starts first and goes on while it opens.
        var art = ArtLoading.Start(FirstPictures, ArtCache.ForThisBuild());
        var fontSearch = Task.Run(FontBook.Find);
        var sound = new DeferredSoundDevice(Redline.Art.SoundBook.Names);
        var device = new DesktopDevice(errors, network);
        var seed = options.Seed ?? (options.Screenshot is null ? Environment.TickCount : HeadlessRunner.DefaultSeed);
        // The game needs no window: it is made, with its save read and its title scene built, while the window opens.
        JsonFileStore store = null!;
        var gameStarting = Task.Run(() =>
        {
            ClassLevelValues.Reset();
            store = openStore();
            var started = new Game(new GameServices(store, sound, device, seed) { Ads = HouseVideos.OnThisMachine(network, sound).Ads }, new GameScenes());
            started.Start();
            return started;
        });

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow;
        if (options.Screenshot is null) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.WindowSize.Width, options.WindowSize.Height, "Redline");
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("redline: cannot open a window: the display refused an OpenGL 3.3 context; use --headless --seconds S to run without one");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Options.MinWidth, Options.MinHeight);
        if (options.Screenshot is null) Raylib.SetTargetFPS(60);
        // A first, empty frame while the art and the game finish: some drivers prepare their drawing on the
        // first textured quad they meet, and the title screen need not wait for that.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var builtIn = Raylib.GetFontDefault().Texture;
        Raylib.DrawTexturePro(builtIn, new Rectangle(0, 0, 1, 1), new Rectangle(0, 0, 1, 1), System.Numerics.Vector2.Zero, 0, Color.Black);
        Raylib.EndDrawing();

        art.StartRest();
        var textures = new TextureBook { Fetch = art.Fetch };
        var fonts = fontSearch.GetAwaiter().GetResult();
        RaylibSoundDevice? speakers = null;
        Game game;
        Loop loop;
        int code;
        try
        {
            art.Upload(textures, FirstPictures.Length, 0);
            void OpenSpeakers()
            {
                if (sound.IsAttached) return;
                speakers = OpenSound(art);
                sound.Attach(speakers ?? (ISoundDevice)new SilentSoundDevice());
            }

            var renderer = new Renderer(textures, fonts);
            try
            {
                game = gameStarting.GetAwaiter().GetResult();
            }
            catch (SaveInUseException busy)
            {
                return Refuse(busy, renderer);
            }
            renderer.SaveNotice = new SaveNotice(store);
            // The title screen needs only its own pictures; every later screen finds all of them, and the speakers open.
            game.SceneStarted += _ =>
            {
                art.UploadAll(textures);
                OpenSpeakers();
            };
            loop = new Loop(game, renderer, new FrameStats(), art, textures, OpenSpeakers, launched, beforeRun.TotalMilliseconds);

            code = options.Screenshot is { } file ? RunToScreenshot(loop, file) : Play(loop, device);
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

        // The window is gone at once; the scene on screen settles what it owes the player, and the last
        // saves reach the disk after it, however the player left.
        game.Close();
        var flushStarted = Stopwatch.GetTimestamp();
        game.Store.Flush();
        var flushMs = Stopwatch.GetElapsedTime(flushStarted).TotalMilliseconds;
        store.Dispose();
        if (options.Stats)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"stats frames={game.Frames} drawn={loop.Stats.Drawn} first_frame_ms={loop.FirstFrameMs:F0} first_menu_frame_ms={loop.FirstMenuFrameMs:F0} logic_us_per_step={loop.Stats.LogicMicrosPerStep:F1} logic_us_per_step_outside_scene_loads={loop.Stats.LogicMicrosPerSteadyStep:F1} draw_us_per_frame={loop.Stats.DrawMicrosPerFrame:F1} alloc_bytes_in_steps={loop.Stats.StepBytes} alloc_bytes_in_steps_outside_scene_loads={loop.Stats.SteadyStepBytes} alloc_bytes_in_drawing={loop.Stats.DrawBytes} flush_ms={flushMs:F1} process_wall_ms={ProcessClock.SinceStart.TotalMilliseconds:F0}"));
        return code;
    }

    /// What every drawn frame shares, in play and in a screenshot run.
    sealed class Loop(Game game, Renderer renderer, FrameStats stats, ArtLoading art, TextureBook textures, Action openSpeakers, Stopwatch launched, double beforeRun)
    {
        readonly ShownScene shown = new(game);

        public Game Game => game;
        public FrameStats Stats => stats;
        public double FirstFrameMs { get; private set; } = -1;
        public double FirstMenuFrameMs { get; private set; } = -1;

        public void Draw(ControlLooks looks)
        {
            var scene = shown.Now();
            stats.Draw(renderer, scene, Box, looks);
            if (FirstFrameMs < 0 && scene is not null) FirstFrameMs = beforeRun + launched.Elapsed.TotalMilliseconds;
            if (FirstMenuFrameMs < 0 && scene?.Index == SceneIndex.MenuScene) FirstMenuFrameMs = beforeRun + launched.Elapsed.TotalMilliseconds;
            // The rest of the art arrives between the title screen's frames.
            if (!art.AllUploaded) art.Upload(textures, 0, 4);
            else if (art.SoundsReady) openSpeakers();
        }

        public static Letterbox Box => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    RaylibSoundDevice? OpenSound(ArtLoading art)
    {
        QuietNativeErrors.While(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            errors.WriteLine("redline: no sound device found; playing without sound");
            return null;
        }
        var speakers = new RaylibSoundDevice();
        foreach (var wave in art.Sounds()) speakers.Add(wave);
        return speakers;
    }

    int Play(Loop loop, DesktopDevice device)
    {
        var game = loop.Game;
        var router = new InputRouter();
        var autopilot = options.Autopilot ? new Autopilot(input) : null;
        var accumulator = 0.0;
        var last = Stopwatch.GetTimestamp();
        var end = options.Seconds;
        while (!Raylib.WindowShouldClose() && !device.QuitRequested && !signals.StopRequested && (end is null || game.Seconds < end.Value))
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            var now = Stopwatch.GetTimestamp();
            var real = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            accumulator += Math.Min(real, 0.25);

            router.Read(game, Loop.Box, (float)real);
            if (autopilot is not null && HandAtTheControls()) autopilot.HandsOn(game.Seconds);
            var steps = 0;
            while (accumulator >= Game.StepSeconds && steps < MaxStepsPerFrame)
            {
                input.Due(game);
                autopilot?.Drive(game);
                loop.Stats.Step(game);
                accumulator -= Game.StepSeconds;
                steps++;
            }
            if (steps == MaxStepsPerFrame) accumulator = Math.Min(accumulator, Game.StepSeconds);
            loop.Draw(router.Looks);
        }
        return 0;
    }

    /// The player moved the mouse, clicked, pressed a key or a gamepad button in this frame.
    static bool HandAtTheControls() =>
        Raylib.GetMouseDelta() != System.Numerics.Vector2.Zero || Raylib.IsMouseButtonDown(MouseButton.Left)
        || Raylib.GetKeyPressed() != 0 || Raylib.GetGamepadButtonPressed() != 0;

    int RunToScreenshot(Loop loop, string file)
    {
        var game = loop.Game;
        var frames = (long)Math.Round(options.Seconds!.Value / Game.StepSeconds);
        var autopilot = options.Autopilot ? new Autopilot(input) : null;
        for (long f = 0; f < frames && !Raylib.WindowShouldClose() && !signals.StopRequested; f++)
        {
            input.Due(game);
            autopilot?.Drive(game);
            loop.Stats.Step(game);
            if (f % ScreenshotDrawEvery == 0) loop.Draw(default);
        }
        // Drawn twice so that both buffers hold the last frame, whichever one the screen is read from.
        loop.Draw(default);
        loop.Draw(default);
        if (!WriteScreenshot(file)) return 1;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"screenshot {file} at {game.Seconds:F2} of scene {game.Scene.Index} {game.Scene.Name}"));
        return 0;
    }

    bool WriteScreenshot(string file)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(file));
            if (directory is not null) Directory.CreateDirectory(directory);
            if (Raylib.ExportImage(image, file)) return true;
            errors.WriteLine($"redline: cannot write the screenshot to {file}");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"redline: cannot write the screenshot to {file}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// Another game has the save: said on standard error, and on screen for a player who started this one from
    /// a desktop, until any key, click or the window's close; with --screenshot, that screen is the picture.
    int Refuse(SaveInUseException busy, Renderer renderer)
    {
        errors.WriteLine($"redline: {busy.Message}");
        var text = $"Another Redline is already using the save in {busy.Folder}.\nClose it first, or use --data-dir for a separate save.\nPress any key to close this window.";
        void Show()
        {
            Raylib.BeginDrawing();
            renderer.DrawMessage(text, Loop.Box);
            Raylib.EndDrawing();
        }
        if (options.Screenshot is { } file)
        {
            // Drawn twice so that both buffers hold it, whichever one the screen is read from.
            Show();
            Show();
            return WriteScreenshot(file) ? Cli.SaveInUse : 1;
        }
        while (!Raylib.WindowShouldClose() && !signals.StopRequested)
        {
            Show();
            if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right)
                || Raylib.GetGamepadButtonPressed() != 0) break;
        }
        return Cli.SaveInUse;
    }
}
