using System.Diagnostics;
using Raylib_cs;
using Redline.Engine;

namespace Redline.Desktop.Window;

/// Times and allocations of the window's steps and drawing, for --stats.
internal sealed class FrameStats
{
    long stepTicks, drawTicks, steps, steadyTicks, steadySteps;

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
    }
}
