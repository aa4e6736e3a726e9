namespace Redline.Art.Sounds;

/// Door latches and slams, built from short filtered noise bursts, a low thud and a briefly ringing panel.
/// The open sound doubles as the gear shift, so its attack is crisp and its tail short.
internal static class Doors
{
    /// Handle pulled, latch lets go with a clunk, the panel rings, the hinge check clicks as the door swings.
    public static float[] Open()
    {
        var s = new float[Wave.Samples(0.6)];
        NoiseBurst.Add(s, 0.003, 3800, 2.5f, 0.004, 0.55f, 1, 0.0004f);
        NoiseBurst.Add(s, 0.038, 1300, 1.4f, 0.016, 0.9f, 2, 0.0004f);
        NoiseBurst.Add(s, 0.040, 4200, 1.5f, 0.005, 0.35f, 3, 0.0004f);
        Thud(s, 0.038, 150, 85, 0.04, 0.6f, 4);
        Ring(s, 0.040, [460, 735, 1190], 0.09f, 0.12f);
        NoiseBurst.Add(s, 0.255, 2300, 2f, 0.007, 0.35f, 5, 0.0004f);
        NoiseBurst.Add(s, 0.268, 1100, 1.5f, 0.012, 0.25f, 6, 0.0004f);
        return Wave.Finish(s, 0.85f, 0.0005, 0.08);
    }

    /// The slab hitting the seals with a solid low thump, the latch striking and catching, a last small rattle.
    public static float[] Close()
    {
        var s = new float[Wave.Samples(0.6)];
        Thud(s, 0.006, 115, 46, 0.12, 1f, 11);
        NoiseBurst.Add(s, 0.006, 380, 0.8f, 0.05, 0.55f, 12, 0.0004f);
        NoiseBurst.Add(s, 0.008, 2700, 2f, 0.006, 0.4f, 13, 0.0004f);
        NoiseBurst.Add(s, 0.034, 1800, 2f, 0.010, 0.35f, 14, 0.0004f);
        NoiseBurst.Add(s, 0.036, 5200, 1.5f, 0.003, 0.2f, 15, 0.0004f);
        Ring(s, 0.008, [205, 335, 540], 0.13f, 0.15f);
        NoiseBurst.Add(s, 0.105, 900, 1.5f, 0.012, 0.12f, 16, 0.0004f);
        NoiseBurst.Add(s, 0.150, 1400, 1.5f, 0.010, 0.07f, 17, 0.0004f);
        return Wave.Finish(s, 0.85f, 0.0005, 0.08);
    }

    /// A low sine falling in pitch, with a little low-passed noise to give it weight rather than tone.
    static void Thud(float[] s, double at, float fromHz, float toHz, double decay, float gain, uint seed)
    {
        var noise = new Noise(seed);
        var body = new Svf(260, 0.7f);
        var tone = new Osc(0);
        var start = Wave.Samples(at);
        var n = Math.Min(s.Length - start, Wave.Samples(decay * 8));
        for (var i = 0; i < n; i++)
        {
            var t = i / Wave.Rate;
            var hz = toHz + (fromHz - toHz) * MathF.Exp(-t / 0.025f);
            var env = (1 - MathF.Exp(-t / 0.0015f)) * MathF.Exp(-t / (float)decay);
            s[start + i] += gain * env * (tone.Sine(hz) + 1.5f * body.Low(noise.Next()));
        }
    }

    /// Sheet metal ringing after a knock: a few inharmonic partials, the higher ones dying sooner.
    static void Ring(float[] s, double at, float[] partials, float decay, float gain)
    {
        var start = Wave.Samples(at);
        var n = Math.Min(s.Length - start, Wave.Samples(decay * 8));
        for (var p = 0; p < partials.Length; p++)
        {
            var tone = new Osc(0);
            var d = decay / (1 + p * 0.6f);
            for (var i = 0; i < n; i++)
            {
                var t = i / Wave.Rate;
                s[start + i] += gain * (1 - MathF.Exp(-t / 0.002f)) * MathF.Exp(-t / d) * tone.Sine(partials[p]) / (1 + p);
            }
        }
    }
}
