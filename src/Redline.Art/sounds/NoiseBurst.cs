namespace Redline.Art.Sounds;

/// A click or crack: noise through a band pass, rising over the attack and dying away over the decay.
internal static class NoiseBurst
{
    /// Scaled so that the gain means the same at any width of the band.
    public static void Add(float[] s, double at, float hz, float q, double decay, float gain, uint seed, float attack)
    {
        var noise = new Noise(seed);
        var band = new Svf(hz, q);
        var start = Wave.Samples(at);
        var level = gain * MathF.Sqrt(q * Wave.Rate / 2 / hz);
        var n = Math.Min(s.Length - start, Wave.Samples(decay * 9));
        for (var i = 0; i < n; i++)
        {
            var t = i / Wave.Rate;
            s[start + i] += level * (1 - MathF.Exp(-t / attack)) * MathF.Exp(-t / (float)decay) * band.Band(noise.Next());
        }
    }
}
