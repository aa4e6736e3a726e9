namespace Redline.Art.Sounds;

/// The little rewards of the road.
internal static class Pickups
{
    // A struck metal bar rings at these ratios of its lowest mode; the octave keeps it sounding like a note.
    static readonly (float Ratio, float Gain, float Decay)[] bar = [(1, 1, 1), (2, 0.35f, 0.6f), (2.76f, 0.3f, 0.4f), (5.4f, 0.15f, 0.2f)];

    /// Two bright struck tones a fifth and an octave up (E6 then B6), the second left ringing.
    public static float[] Coins()
    {
        var s = new float[Wave.Samples(0.36)];
        Ding(s, 0, 1318.5f, 0.05f, 0.7f);
        Ding(s, 0.07, 1975.5f, 0.11f, 1);
        return Wave.Finish(s, 0.85f, 0.0005, 0.04);
    }

    /// A metal-bar strike: a short click of its high modes, then the partials dying away, the highest first.
    /// Each tone bends up a touch at the start, which reads as a cheerful "bling" rather than a bell.
    static void Ding(float[] s, double at, float hz, float decay, float gain)
    {
        var start = Wave.Samples(at);
        var oscs = bar.Select((_, k) => new Osc(0.25f * k)).ToArray();
        for (var i = 0; start + i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            var bend = 1 - 0.04f * MathF.Exp(-t / 0.012f);
            var attack = 1 - MathF.Exp(-t / 0.0006f);
            var v = 0f;
            for (var k = 0; k < bar.Length; k++)
                v += bar[k].Gain * MathF.Exp(-t / (decay * bar[k].Decay)) * oscs[k].Sine(hz * bar[k].Ratio * bend);
            s[start + i] += gain * attack * v;
        }
    }
}
