using System.Diagnostics;

namespace SaveTorture;

public static class Clock
{
    /// A wait of a fraction of a millisecond too: a sleep alone would round it up.
    public static void Wait(double milliseconds)
    {
        var until = Stopwatch.GetTimestamp() + (long)(milliseconds / 1000 * Stopwatch.Frequency);
        if (milliseconds > 2) Thread.Sleep((int)milliseconds - 1);
        while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(50);
    }
}
