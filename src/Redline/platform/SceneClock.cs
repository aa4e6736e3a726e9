namespace Redline.Platform;

/// Seconds since the scene started, advanced at the clock rate; the rate outlives scenes.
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

    internal void Restart() => Time = 0;
}
