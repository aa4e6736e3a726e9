using System.Diagnostics;

namespace Redline.Desktop;

/// Time since the system started this process: the runtime's own start-up included, as a player or a script
/// that runs the game counts it. The system keeps the start to the tick of its clock (10 ms on Linux).
internal static class ProcessClock
{
    public static TimeSpan SinceStart => DateTime.Now - Process.GetCurrentProcess().StartTime;
}
