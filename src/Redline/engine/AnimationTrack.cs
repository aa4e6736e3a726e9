namespace Redline.Engine;

/// Keyframes of one animated property (one or two numbers a key), sampled with straight lines between keys.
public sealed class AnimationTrack
{
    readonly float[] times;
    readonly float[] values;
    readonly int width;

    public AnimationTrack(int width, float[] times, float[] values)
    {
        if (times.Length == 0 || values.Length != times.Length * width)
            throw new ArgumentException("a track needs one value per key and at least one key");
        for (var i = 1; i < times.Length; i++)
            if (times[i] < times[i - 1]) throw new ArgumentException("keyframe times must not go back");
        this.width = width;
        this.times = times;
        this.values = values;
    }

    /// Component k (0 or 1) of the value at time t, holding the first and last keys outside them.
    public float Sample(float t, int k)
    {
        if (t <= times[0]) return values[k];
        var last = times.Length - 1;
        if (t >= times[last]) return values[last * width + k];
        var i = 1;
        while (times[i] < t) i++;
        var t0 = times[i - 1];
        var span = times[i] - t0;
        var a = values[(i - 1) * width + k];
        var b = values[i * width + k];
        return span <= 0f ? b : a + (b - a) * ((t - t0) / span);
    }
}
