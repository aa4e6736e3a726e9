using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Redline.Desktop.Replays;
using Redline.Desktop.Save;
using Redline.Desktop.Settings;
using Redline.Desktop.Videos;
using Redline.Engine;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;

namespace Redline.Desktop.Window;

/// Plays the game in a window: real time feeds whole fixed steps, then the scene is drawn. With
/// --screenshot the steps follow game time alone, as fast as they can, and the last frame is saved.
internal sealed class WindowRunner(Options options, InputScript input, string saveFolder, Func<JsonFileStore> openStore, NetworkReachability network, ExitSignals signals, TextWriter output, TextWriter errors)
{
    /// After a stall, the game catches up by at most this many steps per drawn frame instead of spiralling.
    const int MaxStepsPerFrame = 4;

    /// How often a minimised window's loop comes round: often enough that its steps keep up with real time.
    const int HiddenPollMilliseconds = 40;

    /// The most of the start-up the first frame catches up with.
    const double MaxCatchUpSeconds = 0.5;

    /// While making a screenshot, only every so many steps is drawn: the window stays alive, the run stays quick.
    const int ScreenshotDrawEvery = 20;

    /// A kept race to play back instead of the game: it starts right in the race, from the values it
    /// recorded, with no save of the player's opened at all.
    public ReplayFile? Replay { get; init; }

    /// The checks before the window, the background start, the window's opening, the loop and the way out,
    /// in that order.
    public int Run()
    {
        // Times are told from the start of the process, as a player counts them.
        var launched = Stopwatch.StartNew();
        // Asking the system when the process started takes it a while: done on another thread, it keeps the
        // first frame from waiting for a figure only --stats prints.
        var beforeRun = Task.Run(() => ProcessClock.MillisecondsBefore(launched));
        if (ChecksBeforeTheWindow() is not { } display) return 1;
        MallocHabits.GiveBackLargeBlocks();
        var start = new WindowStart(options, Replay, saveFolder, openStore, network, signals, errors);
        if (OpenWindow(start, display) is not { } fullScreen) return 1;
        if (FontsOrWhyNot(start) is not { } fonts) return 1;
        return PlayInTheWindow(start, fonts, fullScreen, launched, beforeRun);
    }

    /// The display's connection, held until the window has its own; null, with the reason said, when no
    /// window can open.
    DisplayProbe? ChecksBeforeTheWindow()
    {
        if (DisplayProbe.WhyNot(out var display) is { } why)
        {
            errors.WriteLine($"redline: {why}; run it on a desktop, or use --headless --seconds S");
            return null;
        }
        if (WindowLibrary.WhyNot() is { } noWindowLibrary)
        {
            display.Dispose();
            errors.WriteLine($"redline: {noWindowLibrary}");
            return null;
        }
        return display;
    }

    /// Opens the window, where it was last time; null, with the reason said, when the display refuses it.
    FullScreen? OpenWindow(WindowStart start, DisplayProbe display)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Left to itself the window library stops the loop while the window is minimised, waiting for its
        // events: the frame that sees the window minimised never comes, and the first frame back finds it
        // shown again, so a race would not pause. Running on keeps the window's state in view; the loop
        // draws nothing meanwhile (see Play).
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (options.Screenshot is null && start.Settings.Vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var size = start.Size;
        Raylib.InitWindow(size.Width, size.Height, "Redline");
        // The window's own connection keeps the server from resetting now.
        display.Dispose();
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("redline: cannot open a window: the display refused an OpenGL 3.3 context; use --headless --seconds S to run without one");
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Options.MinWidth, Options.MinHeight);
        if (options.Screenshot is null) Raylib.SetTargetFPS(60);
        var fullScreen = new FullScreen();
        if (start.Remembered is { } place) PlaceWindow(place with { Width = size.Width, Height = size.Height }, fullScreen);
        return fullScreen;
    }

    /// The faces are the first thing the window waits for that needs the drawing library; without the
    /// library no picture can be made either, and the window closes with the reason said.
    FontBook? FontsOrWhyNot(WindowStart start)
    {
        try
        {
            return start.FontSearch.GetAwaiter().GetResult();
        }
        catch (TypeInitializationException e) when (e.GetBaseException() is DllNotFoundException missing)
        {
            Raylib.CloseWindow();
            errors.WriteLine($"redline: cannot load the drawing library: {WhyNotLoaded(missing)}");
            return null;
        }
    }

    /// Plays until the player leaves (or the screenshot is made), then closes the window and what it holds.
    int PlayInTheWindow(WindowStart start, FontBook fonts, FullScreen fullScreen, Stopwatch launched, Task<double> beforeRun)
    {
        var textures = start.Textures;
        var speakers = new Speakers(start.Sound, start.Art, errors);
        Loop loop;
        int code;
        WindowPlace? leaving = null;
        try
        {
            // The title's pictures before its first frame; the rest follow between its frames.
            foreach (var name in WindowStart.FirstPictures) textures.Upload(double.MaxValue, name);
            var renderer = start.RendererMaking.GetAwaiter().GetResult();
            Game game;
            try
            {
                game = start.GameStarting.GetAwaiter().GetResult();
            }
            catch (SaveInUseException busy)
            {
                return Refuse(busy, renderer);
            }
            if (start.Store is { } store) renderer.SaveNotice = new SaveNotice(store);
            // Every screen after the title may make a sound: the speakers are handed over with the first of them.
            game.SceneStarted += _ => speakers.Attach();
            loop = new Loop(game, renderer, new FrameStats(options.Screenshot is null ? new FramePacer() : null), start.Art, textures, new SceneArt(textures, fonts, start.Hints, () => Loop.Box), speakers, start.Icon, launched, beforeRun);

            code = options.Screenshot is { } file ? RunToScreenshot(loop, file) : Play(loop, start.Device, fullScreen, start.Store, start.Seed);
            if (options.Screenshot is null && Replay is null) leaving = fullScreen.Place;
        }
        finally
        {
            // Everything on the graphics card and the speakers goes before the window and the device do.
            textures.Dispose();
            fonts.Dispose();
            speakers.Dispose();
            Raylib.CloseWindow();
        }
        return ShutDown(loop, start, leaving, code);
    }

    /// The window is gone at once; the scene on screen settles what it owes the player, and the last
    /// saves reach the disk after it, however the player left.
    int ShutDown(Loop loop, WindowStart start, WindowPlace? leaving, int code)
    {
        var game = loop.Game;
        var store = start.Store;
        if (Replay is null) game.Close();
        var flushStarted = Stopwatch.GetTimestamp();
        game.Store.Flush();
        shelf?.Flush();
        var flushMs = Stopwatch.GetElapsedTime(flushStarted).TotalMilliseconds;
        // Written by the game that holds the save, while it still does.
        if (leaving is { } left && store is not null && store.Status != SaveStatus.Off) WindowMemory.Write(saveFolder, left, errors);
        settingsKeeper?.KeepNow();
        store?.Dispose();
        if (options.Stats) WriteStats(loop, start.Textures, flushMs);
        return code;
    }

    void WriteStats(Loop loop, TextureBook textures, double flushMs)
    {
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"stats frames={loop.Game.Frames} drawn={loop.Stats.Drawn} first_frame_ms={loop.FirstFrameMs:F0} first_menu_frame_ms={loop.FirstMenuFrameMs:F0} logic_us_per_step={loop.Stats.LogicMicrosPerStep:F1} logic_us_per_step_outside_scene_loads={loop.Stats.LogicMicrosPerSteadyStep:F1} draw_us_per_frame={loop.Stats.DrawMicrosPerFrame:F1} alloc_bytes_in_steps={loop.Stats.StepBytes} alloc_bytes_in_steps_outside_scene_loads={loop.Stats.SteadyStepBytes} alloc_bytes_in_drawing={loop.Stats.DrawBytes} late_pictures={textures.LateFetches} peak_texture_mb={textures.PeakResidentBytes / 1e6:F1} flush_ms={flushMs:F1} process_wall_ms={ProcessClock.SinceStart.TotalMilliseconds:F0}"));
        if (options.Screenshot is null) loop.Stats.WriteSceneFrames(output);
    }

    /// What every drawn frame shares, in play and in a screenshot run.
    sealed class Loop(Game game, Renderer renderer, FrameStats stats, ArtLoading art, TextureBook textures, SceneArt sceneArt, Speakers speakers, WindowIcon icon, Stopwatch launched, Task<double> beforeRun)
    {
        /// Time each frame may spend handing pictures to the graphics card, so that no frame pays for many.
        const double UploadBudgetMilliseconds = 3;

        readonly ShownScene shown = new(game, sceneArt.Ready);

        public Game Game => game;
        public FrameStats Stats => stats;

        /// Seconds since the system started the process.
        public double SinceLaunchSeconds => SinceLaunchMilliseconds / 1000;

        double SinceLaunchMilliseconds => launched.Elapsed.TotalMilliseconds + beforeRun.GetAwaiter().GetResult();

        public double FirstFrameMs { get; private set; } = -1;
        public double FirstMenuFrameMs { get; private set; } = -1;

        /// Whether the frame drew a scene: before the first one is ready, nothing is drawn at all.
        public bool Draw(ControlLooks looks)
        {
            var box = Box;
            textures.Tier = ArtSizing.TierOf(box.Scale);
            var scene = shown.Now();
            if (scene is null) return false;
            stats.Draw(renderer, scene, game.Scene, box, looks);
            // The frame is on the screen once drawn: what follows readies the frames after it.
            var firstFrame = FirstFrameMs < 0;
            if (firstFrame) FirstFrameMs = SinceLaunchMilliseconds;
            if (FirstMenuFrameMs < 0 && scene.Index == SceneIndex.MenuScene) FirstMenuFrameMs = SinceLaunchMilliseconds;
            sceneArt.AfterFrame();
            textures.Upload(UploadBudgetMilliseconds);
            renderer.Fonts.FinishPrepared();
            CollectOnceSettled(scene);
            if (firstFrame)
            {
                // The small pictures every later screen shares, and the speakers, now that the title is up.
                foreach (var name in Redline.Art.PictureBook.Names)
                    if (!ArtSizing.IsSceneBound(name)) textures.Want(name);
                speakers.Prepare();
            }
            else icon.SetWhenDrawn();
            // The sounds and the rest of the cache once the pictures of the first screens are in.
            if (!textures.IsComing && scene.Index != SceneIndex.StartScene) art.FillCache(textures.Tier);
            if (art.SoundsReady && scene.Index != SceneIndex.StartScene) speakers.Attach();
            return true;
        }

        Scene? collectedAfter;

        /// A scene's loading (its objects, the files read for its pictures) leaves garbage that steady frames,
        /// which allocate nothing, would never collect: once a new scene shows and its pictures are all in,
        /// one collection takes it, in a frame of that scene's first second. A scene whose pictures take longer
        /// leaves its garbage to the next scene's: a collection is never a hitch in play.
        void CollectOnceSettled(Scene scene)
        {
            if (!ReferenceEquals(scene, collectingFor))
            {
                collectingFor = scene;
                collectingSince = Stopwatch.GetTimestamp();
            }
            if (ReferenceEquals(scene, collectedAfter) || textures.IsComing) return;
            collectedAfter = scene;
            // In the background: a blocking collection of the whole heap would take the frame's time.
            if (Stopwatch.GetElapsedTime(collectingSince).TotalSeconds < CollectWithinSeconds)
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }

        /// Well inside a scene's first second, whose frames may be slow.
        const double CollectWithinSeconds = 0.7;

        Scene? collectingFor;
        long collectingSince;

        /// Waits for every picture asked for, so that the frame drawn next shows the scene of now, whole.
        public void Finish()
        {
            shown.Now();
            textures.UploadAll();
        }

        public static Letterbox Box => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// Puts the window where it was last time, or on a monitor if that place is off every monitor now, and
    /// back in full screen if it was and the command line names no size.
    void PlaceWindow(WindowPlace remembered, FullScreen fullScreen)
    {
        var place = remembered.OnScreen(FullScreen.Monitors());
        if ((place.Width, place.Height) != (remembered.Width, remembered.Height)) Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        if (place.FullScreen && !options.WindowSizeGiven) fullScreen.Toggle();
    }

    /// Where the races played are kept, once play has begun.
    ReplayShelf? shelf;

    /// Keeps the settings file, once play has begun, in a game that holds the save.
    SettingsKeeper? settingsKeeper;

    /// How far past the recorded outcome a replay in the window goes on, so that its next screen is seen.
    const long ReplayBeyond = 120;

    int Play(Loop loop, DesktopDevice device, FullScreen fullScreen, JsonFileStore? store, int seed)
    {
        var game = loop.Game;
        // From here the frames keep their pace themselves, at the swap (see FramePacer).
        Raylib.SetTargetFPS(0);
        var router = new InputRouter();
        var focusPause = new FocusPause();
        var autopilot = options.Autopilot ? new Autopilot(input) : null;
        var recorder = StartRecording(game, store, seed);
        var volumes = new SoundVolumes(game.Settings, game.Sound);
        var display = new DisplaySettings(game.Settings, fullScreen, game.Settings.Vsync);
        if (Replay is null && store is { Status: not SaveStatus.Off }) settingsKeeper = new SettingsKeeper(game.Settings, saveFolder, errors);
        var watch = Replay is { } replay ? new ReplayWatch(game, replay) : null;
        // The race scene started with the game, before the watch could see it.
        watch?.RaceStarted();
        var replayEnd = long.MaxValue;
        // The title's second counts from the start of the process, as the player counts it from the launch:
        // the first frame catches up with the time the window took to open (the title's frames are all alike).
        var accumulator = Math.Min(loop.SinceLaunchSeconds, MaxCatchUpSeconds);
        var last = Stopwatch.GetTimestamp();
        var end = options.Seconds;
        var first = true;
        while (!Raylib.WindowShouldClose() && !device.QuitRequested && !signals.StopRequested && (end is null || game.Seconds < end.Value))
        {
            var now = Stopwatch.GetTimestamp();
            var real = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            accumulator += Math.Min(real, 0.25);

            // A replay plays its own presses alone: a hand at the controls would make it another race.
            if (watch is null) ReadTheHands(game, router, fullScreen, focusPause, real);
            if (autopilot is not null && HandAtTheControls(router)) autopilot.HandsOn(game.Seconds);
            var steps = Steps(loop, autopilot, recorder, watch, ref accumulator, first ? int.MaxValue : MaxStepsPerFrame);
            first = false;
            if (watch is { Done: true } && replayEnd == long.MaxValue) replayEnd = game.Frames + ReplayBeyond;
            if (game.Frames >= replayEnd) break;
            if (steps == MaxStepsPerFrame) accumulator = Math.Min(accumulator, Game.StepSeconds);
            // What the steps changed on the Options panel takes effect before the frame is drawn.
            volumes.Apply();
            display.Apply();
            settingsKeeper?.Keep(Stopwatch.GetElapsedTime(0, now).TotalSeconds);
            Show(loop, router);
        }
        recorder?.Close();
        return watch is null ? 0 : Verdict(watch, game);
    }

    /// The races of a game that keeps a save are recorded; a replay's are not.
    RaceRecorder? StartRecording(Game game, JsonFileStore? store, int seed)
    {
        if (store is null) return null;
        shelf = new ReplayShelf(ReplayShelf.In(saveFolder), options.RecordFile, errors);
        return new RaceRecorder(game, seed, store.Values, shelf.Keep);
    }

    void ReadTheHands(Game game, InputRouter router, FullScreen fullScreen, FocusPause focusPause, double real)
    {
        router.Read(game, Loop.Box, (float)real);
        if (router.FullScreenToggles % 2 == 1) fullScreen.Toggle();
        // Queued after the player's own presses: if a key of this frame paused already, this press lands on
        // the pause panel's shade and presses nothing.
        focusPause.Watch(game, !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized(), real);
    }

    /// Runs the whole steps the real time owes, at most so many; how many it ran.
    int Steps(Loop loop, Autopilot? autopilot, RaceRecorder? recorder, ReplayWatch? watch, ref double accumulator, int most)
    {
        var game = loop.Game;
        var steps = 0;
        while (accumulator >= Game.StepSeconds && steps < most)
        {
            autopilot?.Drive(game);
            input.Due(game);
            recorder?.BeforeStep();
            loop.Stats.Step(game);
            recorder?.AfterStep();
            watch?.AfterStep();
            accumulator -= Game.StepSeconds;
            steps++;
        }
        return steps;
    }

    /// Minimised, nothing drawn can be seen: the game goes on (a race has paused itself) and only looks at
    /// the window's events a few times a second, so that a hidden game costs next to nothing.
    static void Show(Loop loop, InputRouter router)
    {
        if (Raylib.IsWindowMinimized())
        {
            Raylib.PollInputEvents();
            Thread.Sleep(HiddenPollMilliseconds);
        }
        // Until the title's first frame there is no frame to wait for the screen with.
        else if (!loop.Draw(router.Looks)) Thread.Sleep(1);
    }

    /// A replay's last line: how its race went against the recording.
    int Verdict(ReplayWatch watch, Game game)
    {
        // Closed or told to end before the race was over: said so, never judged on half a race.
        if (!watch.Done && (options.Seconds is null || game.Seconds < options.Seconds.Value))
        {
            output.WriteLine(watch.Stopped(options.ReplayFile!));
            return 1;
        }
        output.WriteLine(watch.Verdict(options.ReplayFile!));
        return watch.AsRecorded ? 0 : 1;
    }

    /// The player moved the mouse, clicked, pressed a key or a gamepad button in this frame.
    static bool HandAtTheControls(InputRouter router) =>
        Raylib.GetMouseDelta() != System.Numerics.Vector2.Zero || Raylib.IsMouseButtonDown(MouseButton.Left)
        || router.AnyKeyPressed || Raylib.GetGamepadButtonPressed() != 0;

    /// The loader's own reason (its message's first line only says which library failed), and on Linux what
    /// the library links that a pared-down system may lack.
    static string WhyNotLoaded(DllNotFoundException missing)
    {
        var lines = missing.Message.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var reason = lines.Length > 1 ? lines[1] : lines.FirstOrDefault() ?? "not found";
        return OperatingSystem.IsLinux() ? $"{reason}; it needs fontconfig: install the system's fontconfig package" : reason;
    }

    int RunToScreenshot(Loop loop, string file)
    {
        var game = loop.Game;
        var frames = (long)Math.Round(options.Seconds!.Value / Game.StepSeconds);
        var autopilot = options.Autopilot ? new Autopilot(input) : null;
        for (long f = 0; f < frames && !Raylib.WindowShouldClose() && !signals.StopRequested; f++)
        {
            autopilot?.Drive(game);
            input.Due(game);
            loop.Stats.Step(game);
            if (f % ScreenshotDrawEvery == 0) loop.Draw(default);
        }
        // Drawn twice so that both buffers hold the last frame, whichever one the screen is read from.
        loop.Finish();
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
