namespace Redline.Engine;

/// Seconds since the scene started, advanced at the clock rate.
public sealed class SceneClock
{
    public double Time { get; private set; }

    /// 1 runs normally, 0 pauses: delayed calls are held and animations stand still.
    public float Rate { get; set; } = 1f;

    internal double Advance(double step)
    {
        var dt = step * Rate;
        Time += dt;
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
