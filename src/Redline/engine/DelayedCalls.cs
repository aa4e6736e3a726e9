namespace Redline.Engine;

/// Operations waiting on the scene clock. Nothing cancels them; a scene load drops them all.
public sealed class DelayedCalls
{
    /// Far below one frame: lets a call due at 3 s run in frame 180 whatever the rounding of the clock.
    const double Tolerance = 1e-6;

    readonly List<Pending> pending = new(64);
    readonly SceneClock clock;
    long scheduled;
    long scheduledBeforeFrame;

    internal DelayedCalls(SceneClock clock) => this.clock = clock;

    public int Count => pending.Count;

    public void Schedule(Action operation, float delaySeconds)
    {
        // Through decimal a delay of 9.72f counts as 9.72 s, not 9.7200003 s, so long whole-frame delays stay on their frame.
        var call = new Pending(clock.Time + (double)(decimal)delaySeconds, scheduled++, operation);
        var i = pending.Count;
        while (i > 0 && pending[i - 1].After(call)) i--;
        pending.Insert(i, call);
    }

    /// Marks the calls scheduled from here on as this frame's: none of them runs before the next frame,
    /// whether a control press, a due call or a script scheduled it.
    internal void BeginFrame() => scheduledBeforeFrame = scheduled;

    /// Runs the calls that are due, earliest first and ties in scheduling order.
    internal void RunDue()
    {
        var before = scheduledBeforeFrame;
        var now = clock.Time + Tolerance;
        while (true)
        {
            var next = -1;
            for (var i = 0; i < pending.Count && pending[i].Due <= now; i++)
            {
                if (pending[i].Order >= before) continue;
                next = i;
                break;
            }
            if (next < 0) return;
            var call = pending[next];
            pending.RemoveAt(next);
            call.Operation();
        }
    }

    internal void Clear() => pending.Clear();

    readonly record struct Pending(double Due, long Order, Action Operation)
    {
        public bool After(Pending other) => Due > other.Due || (Due == other.Due && Order > other.Order);
    }
}
