namespace Redline.Art.Sounds;

/// Water, heard through the car going in.
internal static class Water
{
    /// A run of bubbles rising and popping: each one a sine ringing at its size's note and sliding up as it
    /// reaches the surface, bigger ones lower, louder and longer; under them a low gurgle.
    public static float[] Bubbles()
    {
        var s = new float[Wave.Samples(1.5)];
        var pick = new Scatter(91);
        var noise = new Noise(92);
        var churn = new Wander(93, 6);
        var gurgle = new Svf(260, 1.2f);
        for (var i = 0; i < s.Length; i++)
            s[i] = 0.25f * (0.6f + 0.4f * churn.Next()) * gurgle.Band(noise.Next());

        var at = 0.01;
        while (at < 1.3)
        {
            var size = pick.Unit();
            var hz = 1500 * MathF.Pow(0.25f, size);
            Bubble(s, at, hz, 0.25f + 0.75f * size);
            // They come in bursts: mostly close together, now and then a pause.
            at += pick.Unit() < 0.8f ? 0.012 + 0.03 * pick.Unit() : 0.08 + 0.08 * pick.Unit();
        }
        return Wave.Finish(s, 0.85f, 0.003, 0.2);
    }

    static void Bubble(float[] s, double at, float hz, float gain)
    {
        // A smaller bubble loses its ring faster; its pitch rises in step with how fast it rings down.
        var damping = 0.043f * hz + 0.0014f * MathF.Pow(hz, 1.5f);
        var start = Wave.Samples(at);
        var n = Math.Min(s.Length - start, Wave.Samples(6 / damping));
        var tone = new Osc(0);
        for (var i = 0; i < n; i++)
        {
            var t = i / Wave.Rate;
            var env = MathF.Min(1, t / 0.0015f) * MathF.Exp(-damping * t);
            s[start + i] += gain * env * tone.Sine(hz * (1 + 0.6f * damping * t));
        }
    }
}
