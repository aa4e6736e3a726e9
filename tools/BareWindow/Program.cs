using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The least a Raylib-cs window can do, for the start-up bench to hold the game against: the game's window size,
// flags and pace, each frame cleared with one line of text on it. At the end one line of figures:
//   stats first_frame_ms=X frames=N frames_over_20ms=K max_frame_ms=M process_wall_ms=W
// where first_frame_ms counts from the start of the process as the system recorded it, as the game counts its own.
//   BareWindow [SECONDS]   (3 unless given)
var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 3;

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "Bare");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("BareWindow: cannot open a window (is DISPLAY set to a running display?)");
    return 1;
}
Raylib.SetTargetFPS(60);

var opened = Stopwatch.StartNew();
var firstFrameMs = -1.0;
long firstFrameAt = 0, last = 0, frames = 0, over = 0;
var maxMs = 0.0;
while (!Raylib.WindowShouldClose() && opened.Elapsed.TotalSeconds < seconds)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.DrawText("Bare window", 40, 40, 20, Color.RayWhite);
    Raylib.EndDrawing();
    var now = Stopwatch.GetTimestamp();
    frames++;
    if (firstFrameMs < 0)
    {
        firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        firstFrameAt = now;
    }
    // Like the game's per-scene counts, the first second is left out: it is the window settling, not the pace.
    else if (Stopwatch.GetElapsedTime(firstFrameAt, now).TotalSeconds > 1)
    {
        var ms = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        if (ms > 20) over++;
        maxMs = Math.Max(maxMs, ms);
    }
    last = now;
}
Raylib.CloseWindow();
var wallMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"stats first_frame_ms={firstFrameMs:F0} frames={frames} frames_over_20ms={over} max_frame_ms={maxMs:F1} process_wall_ms={wallMs:F0}"));
return 0;
