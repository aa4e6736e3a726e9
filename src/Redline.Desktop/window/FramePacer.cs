using System.Diagnostics;

namespace Redline.Desktop.Window;

/// Holds each finished frame back until its moment, a 60th of a second after the last swap, and swaps it then.
/// The pace is kept where the player sees it, at the swap: a frame whose work is long, as a scene's loading
/// is, uses the time the frame would have waited anyway, and the screen shows no hitch while the work and the
/// swap fit in a 60th. A display that paces its swaps itself (vertical sync) makes the swap block instead,
/// which the estimate of the swap's cost takes in, so that the two never wait for each other.
internal sealed class FramePacer
{
    static readonly long Period = Stopwatch.Frequency / 60;

    /// A wait shorter than this is spun out, for a sleep overshoots by about a millisecond.
    static readonly long SpinBelow = Stopwatch.Frequency / 500;

    /// The moment the next swap should end at; 0 before the first frame, which is shown at once.
    long nextSwap;

    /// What a swap has cost of late (its flush, the software renderer's drawing, the copy to the screen): the
    /// wait ends that much before the moment. It follows a costlier swap at once and a cheaper one slowly.
    long swapCost = Stopwatch.Frequency / 500;

    long swapStarted;

    /// Just before the swap: waits until the frame's moment comes near.
    public void BeforeSwap()
    {
        if (nextSwap != 0) WaitUntil(nextSwap - swapCost);
        swapStarted = Stopwatch.GetTimestamp();
    }

    /// Just after the swap: the moment it ended, from which the next one is counted.
    public long AfterSwap()
    {
        var now = Stopwatch.GetTimestamp();
        swapCost = Followed(swapCost, now - swapStarted, Period);
        nextSwap = NextMoment(nextSwap, now, Period);
        return now;
    }

    /// The swap's cost as estimated after one that took COST: up at once, down by a sixteenth of the way, and
    /// never beyond half a PERIOD, so that a display that blocks at the swap never makes the wait vanish for good.
    internal static long Followed(long estimate, long cost, long period) =>
        Math.Min(cost > estimate ? cost : estimate - (estimate - cost) / 16, period / 2);

    /// The moment the swap after one that ended at NOW should end at: a PERIOD after the moment this one had,
    /// keeping the pace; from NOW for the first frame, and for a frame that ended more than half a period
    /// behind its moment, whose followers are not hurried to catch up with a moment long gone.
    internal static long NextMoment(long moment, long now, long period) =>
        moment == 0 || now - moment > period / 2 ? now + period : moment + period;

    static void WaitUntil(long moment)
    {
        for (var left = moment - Stopwatch.GetTimestamp(); left > 0; left = moment - Stopwatch.GetTimestamp())
            if (left > SpinBelow) Thread.Sleep(1);
            else Thread.SpinWait(64);
    }
}
