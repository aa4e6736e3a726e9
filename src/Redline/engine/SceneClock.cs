namespace Redline.Engine;

/// Seconds since the scene started, advanced at the clock rate.
public sealed class SceneClock
{
    public double Time { get; private set; }

    /// 1 runs normally, 0 pauses: delayed calls are held and animations stand still.
    public float Rate { get; set; } = 1f;

    /// Whether the clock moved at the start of this frame. The rate a script sees in its step may already
    /// be another: a pause pressed in this frame takes hold in the next, a resume counts from the next.
    /// What a race does once per moment of its own time (a random draw, a step of the boost tank) asks
    /// this, so that a pause of any length leaves the race exactly as it would have been.
    public bool Moved { get; private set; }

    internal double Advance(double step)
    {
        var dt = step * Rate;
        Time += dt;
        Moved = dt > 0;
        return dt;
    }

    /// Every scene starts with its clock going: a pause belongs to the race that was paused, and a scene
    /// loaded from a paused frame (a crash or the flag in the frame of the press) would otherwise wait for
    /// its delayed calls for good, its controls and its prize with them.
    internal void Restart()
    {
        Time = 0;
        Rate = 1f;
    }
}
