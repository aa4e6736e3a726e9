using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Redline.Engine;

namespace Redline.Desktop.Window;

/// Times and allocations of the window's steps and drawing, for --stats. Frames are timed at the swap, where
/// the player sees them, each counted for the scene the game was in when it was drawn: the frame that builds a
/// scene counts for the scene it builds, and so do the frames of its first second, which load its art.
internal sealed class FrameStats(FramePacer? pacer)
{
    long stepTicks, drawTicks, steps, steadyTicks, steadySteps;

    /// A frame longer than this is a hitch a player can see: a frame of 60 a second missed.
    const double SlowFrameMilliseconds = 20;

    /// A scene's loading: the frame that builds it and the frames of its first second, which bring its art in.
    const double LoadingSeconds = 1;

    const int Scenes = 8;
    readonly long[] sceneFrames = new long[Scenes], sceneSlowFrames = new long[Scenes];
    readonly double[] sceneLongestMs = new double[Scenes], loadLongestMs = new double[Scenes];
    readonly string?[] sceneNames = new string?[Scenes];
    Scene? timedScene;
    long timedSince, lastSwap;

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

    /// One drawn frame of SHOWN while the game is in CURRENT; the drawing time counts our drawing and the
    /// hand-over to the graphics card, not the wait for the frame's moment.
    public void Draw(Renderer renderer, Scene? shown, Scene current, Letterbox box, ControlLooks looks)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        if (shown is not null) renderer.Draw(shown, box, looks);
        drawTicks += Stopwatch.GetTimestamp() - start;
        DrawBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        Drawn++;
        pacer?.BeforeSwap();
        Raylib.EndDrawing();
        Time(current, pacer?.AfterSwap() ?? Stopwatch.GetTimestamp());
    }

    /// The time from the swap before to this one, counted for the scene the game is in.
    internal void Time(Scene scene, long now)
    {
        if (!ReferenceEquals(scene, timedScene))
        {
            timedScene = scene;
            timedSince = now;
        }
        var since = lastSwap;
        lastSwap = now;
        if (since == 0 || (uint)scene.Index >= Scenes) return;
        var ms = Stopwatch.GetElapsedTime(since, now).TotalMilliseconds;
        var i = scene.Index;
        sceneNames[i] = scene.Name;
        sceneFrames[i]++;
        if (ms > SlowFrameMilliseconds) sceneSlowFrames[i]++;
        if (ms > sceneLongestMs[i]) sceneLongestMs[i] = ms;
        if (Stopwatch.GetElapsedTime(timedSince, now).TotalSeconds < LoadingSeconds && ms > loadLongestMs[i]) loadLongestMs[i] = ms;
    }

    /// One line for each scene shown: its frames, loads included, how many of them took longer than a 60th of
    /// a second should, the longest, and the longest of those that loaded it.
    public void WriteSceneFrames(TextWriter output)
    {
        for (var i = 0; i < Scenes; i++)
            if (sceneFrames[i] > 0)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"scene_frames scene={sceneNames[i]} drawn={sceneFrames[i]} over_20ms={sceneSlowFrames[i]} max_ms={sceneLongestMs[i]:F1} load_max_ms={loadLongestMs[i]:F1}"));
    }
}
