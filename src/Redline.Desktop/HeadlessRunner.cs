using System.Diagnostics;
using System.Globalization;
using Redline.Desktop.Save;
using Redline.Desktop.Videos;
using Redline.Engine;
using Redline.Platform;
using Redline.Scenes;

namespace Redline.Desktop;

/// Runs the game loop without a window, frame after frame as fast as it can, and reports what happened.
internal sealed class HeadlessRunner(Options options, InputScript input, IPersistentStore store, NetworkReachability network, ExitSignals signals, TextWriter output, TextWriter errors)
{
    public const int DefaultSeed = 1;

    public int Run()
    {
        // Every run starts from the values of a fresh program, as the window's does.
        ClassLevelValues.Reset();
        var device = new HeadlessDevice(network, errors);
        var sound = new SilentSoundDevice();
        var videos = HouseVideos.OnThisMachine(network, sound);
        var runs = store is JsonFileStore files ? new RecordFiles(files.Folder, errors) : (IRecordRuns)new InMemoryRecordRuns();
        var game = new Game(new GameServices(store, sound, device, options.Seed ?? DefaultSeed) { Ads = videos.Ads, Runs = runs }, new GameScenes());
        var loaded = false;
        game.SceneStarted += scene =>
        {
            loaded = true;
            output.WriteLine($"scene {scene.Index} {scene.Name} at {Time(game.Seconds)}");
        };
        // Presses land first thing in a frame, so they are told at the time that frame began.
        game.PressRefused += (control, why, cover) => output.WriteLine($"not pressed {control} at {Time(game.Seconds - Game.StepSeconds)}: {Reason(why, cover)}");

        game.Start();
        var frames = (long)Math.Round(options.Seconds!.Value / Game.StepSeconds);
        long allocated = 0, allocatedOutsideLoads = 0, ticksOutsideLoads = 0;
        var autopilot = options.Autopilot ? new Autopilot(input) : null;
        var clock = Stopwatch.StartNew();
        for (long f = 0; f < frames && !device.QuitRequested && !signals.StopRequested; f++)
        {
            // The autopilot presses before the input file does: a pause the file presses in the same frame then
            // covers nothing the autopilot pressed, and the race goes on after it as it would have without it.
            autopilot?.Drive(game);
            input.Due(game);
            loaded = false;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            game.Step();
            var ticks = Stopwatch.GetTimestamp() - started;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += bytes;
            if (loaded) continue;
            allocatedOutsideLoads += bytes;
            ticksOutsideLoads += ticks;
        }
        clock.Stop();
        // The run ends as the program would: the scene on screen settles what it owes the player first.
        game.Close();
        var flushStarted = Stopwatch.GetTimestamp();
        store.Flush();
        var flushMs = Stopwatch.GetElapsedTime(flushStarted).TotalMilliseconds;

        output.WriteLine($"state {ClassLevelValues.Describe()}");
        if (options.Stats)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"stats frames={game.Frames} wall_ms={clock.Elapsed.TotalMilliseconds:F1} process_wall_ms={ProcessClock.SinceStart.TotalMilliseconds:F0} alloc_bytes={allocated} alloc_bytes_outside_scene_loads={allocatedOutsideLoads} wall_ms_outside_scene_loads={Stopwatch.GetElapsedTime(0, ticksOutsideLoads).TotalMilliseconds:F1} flush_ms={flushMs:F1}"));
        return 0;
    }

    static string Time(double seconds) => seconds.ToString("F2", CultureInfo.InvariantCulture);

    public static string Reason(PressResult why, string cover) => why switch
    {
        PressResult.Covered => $"covered by {cover}",
        PressResult.NoSuchControl => "no such control in this scene",
        PressResult.NotShown => "not shown",
        PressResult.SceneLeaving => "the scene is being left",
        PressResult.NotInteractable => "not interactable",
        _ => why.ToString(),
    };
}
