using System.Diagnostics;

namespace Redline.Desktop;

/// Time since the system started this process: the runtime's own start-up included, as a player or a script
/// that runs the game counts it. The system keeps the start to the tick of its clock (10 ms on Linux).
internal static class ProcessClock
{
    public static TimeSpan SinceStart => DateTime.Now - Process.GetCurrentProcess().StartTime;

    /// How long the process ran before the stopwatch started. The start is asked first, which takes a while;
    /// the clock and the stopwatch are then read together, so that the wait counts in neither.
    public static double MillisecondsBefore(Stopwatch started)
    {
        var start = Process.GetCurrentProcess().StartTime;
        var elapsed = started.Elapsed;
        return (DateTime.Now - start - elapsed).TotalMilliseconds;
    }
}
