using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Redline.Engine;

namespace Redline.Desktop.Window;

/// Times and allocations of the window's steps and drawing, for --stats.
internal sealed class FrameStats
{
    long stepTicks, drawTicks, steps, steadyTicks, steadySteps;

    /// A frame longer than this is a hitch a player can see: a frame of 60 a second missed.
    const double SlowFrameMilliseconds = 20;

    /// A scene's first second may load what it shows; its frames are counted from then on.
    const double SettlingSeconds = 1;

    const int Scenes = 8;
    readonly long[] sceneFrames = new long[Scenes], sceneSlowFrames = new long[Scenes];
    readonly double[] sceneLongestMs = new double[Scenes];
    readonly string?[] sceneNames = new string?[Scenes];
    Scene? timedScene;
    long timedSince, lastFrameEnd;

    public long Drawn { get; private set; }
    public long StepBytes { get; private set; }

    /// Bytes allocated in steps that loaded no scene: what a frame of play costs, loads and their art aside.
    public long SteadyStepBytes { get; private set; }
    public long DrawBytes { get; private set; }

    public double LogicMicrosPerStep => steps == 0 ? 0 : stepTicks * 1e6 / Stopwatch.Frequency / steps;
    public double LogicMicrosPerSteadyStep => steadySteps == 0 ? 0 : steadyTicks * 1e6 / Stopwatch.Frequency / steadySteps;
    public double DrawMicrosPerFrame => Drawn == 0 ? 0 : drawTicks * 1e6 / Stopwatch.Frequency / Drawn;

    public void Step(Game game)
    {
        var scene = game.Scene;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        game.Step();
        var ticks = Stopwatch.GetTimestamp() - start;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        stepTicks += ticks;
        StepBytes += allocated;
        steps++;
        if (!ReferenceEquals(scene, game.Scene)) return;
        steadyTicks += ticks;
        SteadyStepBytes += allocated;
        steadySteps++;
    }

    /// One drawn frame; the time counts our drawing and the hand-over to the graphics card, not the wait for the screen.
    public void Draw(Renderer renderer, Scene? scene, Letterbox box, ControlLooks looks)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        if (scene is not null) renderer.Draw(scene, box, looks);
        drawTicks += Stopwatch.GetTimestamp() - start;
        DrawBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        Drawn++;
        Raylib.EndDrawing();
        Time(scene);
    }

    /// The time from the end of the frame before to the end of this one, of the scene it showed.
    void Time(Scene? scene)
    {
        var now = Stopwatch.GetTimestamp();
        if (!ReferenceEquals(scene, timedScene))
        {
            timedScene = scene;
            timedSince = now;
        }
        var since = lastFrameEnd;
        lastFrameEnd = now;
        if (scene is null || since == 0 || (uint)scene.Index >= Scenes) return;
        if (Stopwatch.GetElapsedTime(timedSince, now).TotalSeconds < SettlingSeconds) return;
        var ms = Stopwatch.GetElapsedTime(since, now).TotalMilliseconds;
        var i = scene.Index;
        sceneNames[i] = scene.Name;
        sceneFrames[i]++;
        if (ms > SlowFrameMilliseconds) sceneSlowFrames[i]++;
        if (ms > sceneLongestMs[i]) sceneLongestMs[i] = ms;
    }

    /// One line for each scene shown for longer than its first second: its frames after that second, how
    /// many of them took longer than a 60th of a second should, and the longest.
    public void WriteSceneFrames(TextWriter output)
    {
        for (var i = 0; i < Scenes; i++)
            if (sceneFrames[i] > 0)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"scene_frames scene={sceneNames[i]} drawn={sceneFrames[i]} over_20ms={sceneSlowFrames[i]} max_ms={sceneLongestMs[i]:F1}"));
    }
}
