namespace Redline.Art.Sounds;

/// The drum machine and synthesizers of the menu music and the stings. Drums are made once and copied in at every hit;
/// each note is rendered on its own and added where it falls.
internal static class Instruments
{
    public static float[] Kick()
    {
        var s = new float[Wave.Samples(0.45)];
        var (body, noise, click) = (new Osc(0), new Noise(41), new Svf(3000, 0.7f));
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            var hz = 46 + 120 * MathF.Exp(-t / 0.035f);
            var env = (1 - MathF.Exp(-t / 0.0008f)) * MathF.Exp(-t / 0.16f);
            s[i] = MathF.Tanh(1.8f * env * body.Sine(hz)) + 0.3f * MathF.Exp(-t / 0.004f) * click.Band(noise.Next());
        }
        return Wave.Finish(s, 1, 0.0005, 0.03);
    }

    public static float[] Snare()
    {
        var s = new float[Wave.Samples(0.3)];
        var (low, high, noise, rattle) = (new Osc(0), new Osc(0), new Noise(42), new Svf(1400, 0.5f));
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            var tone = 0.6f * low.Sine(185) * MathF.Exp(-t / 0.04f) + 0.3f * high.Sine(330) * MathF.Exp(-t / 0.025f);
            s[i] = tone + 1.6f * rattle.High(noise.Next()) * MathF.Exp(-t / 0.08f);
        }
        return Wave.Finish(s, 1, 0.0005, 0.03);
    }

    public static float[] Hat(double decay)
    {
        var s = new float[Wave.Samples(decay * 5)];
        var (noise, hiss) = (new Noise(43), new Svf(7500, 0.8f));
        for (var i = 0; i < s.Length; i++)
            s[i] = hiss.High(noise.Next()) * MathF.Exp(-i / Wave.Rate / (float)decay);
        return Wave.Finish(s, 1, 0.0005, decay);
    }

    /// Noise and a cluster of inharmonic square waves, high-passed: the metal of a cymbal.
    public static float[] Crash()
    {
        var s = new float[Wave.Samples(2.2)];
        float[] metal = [205.3f, 304.4f, 369.6f, 522.7f, 540f, 800f];
        var bells = metal.Select((_, k) => new Osc(k * 0.17f)).ToArray();
        var (noise, hiss, ring) = (new Noise(44), new Svf(5000, 0.7f), new Svf(6500, 0.7f));
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            var squares = 0f;
            for (var k = 0; k < metal.Length; k++) squares += bells[k].Pulse(metal[k] * 2.3f, 0.5f);
            s[i] = (1 - MathF.Exp(-t / 0.001f)) * MathF.Exp(-t / 0.6f) * (hiss.High(noise.Next()) + 0.15f * ring.High(squares));
        }
        return Wave.Finish(s, 1, 0.0005, 0.3);
    }

    /// A saw and a square on the note, the filter snapping shut after each pluck so the line drives without booming.
    public static float[] Bass(int gate, float hz, float bright)
    {
        var release = Wave.Samples(0.015);
        var s = new float[gate + release];
        var (saw, square, filter) = (new Osc(0), new Osc(0.5f), new Svf(1000, 1.1f));
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            if ((i & 31) == 0) filter.Tune(160 + bright * (300 + 1500 * MathF.Exp(-t / 0.08f)), 1.1f);
            var env = Math.Min(1, t / 0.003f) * (i < gate ? 1 : 1 - (i - gate) / (float)release);
            s[i] = env * filter.Low(saw.Saw(hz) + 0.6f * square.Pulse(hz, 0.5f));
        }
        return s;
    }

    /// A chord of detuned saw pairs, swelling in and ringing past the bar into the next chord, one low-pass over all.
    public static float[] Pad(int gate, IReadOnlyList<int> midis, float cutoff)
    {
        var (attack, release) = (Wave.Samples(0.12), Wave.Samples(0.45));
        var s = new float[gate + release];
        for (var n = 0; n < midis.Count; n++)
        {
            var hz = Score.Hz(midis[n]);
            var (a, b) = (new Osc(n * 0.31f), new Osc(n * 0.31f + 0.5f));
            for (var i = 0; i < s.Length; i++)
            {
                var env = Math.Min(1, i / (float)attack) * (i < gate ? 1 : 1 - (i - gate) / (float)release);
                s[i] += env * (a.Saw(hz * 1.0035f) + b.Saw(hz * 0.9965f));
            }
        }
        var filter = new Svf(cutoff, 0.7f);
        for (var i = 0; i < s.Length; i++) s[i] = filter.Low(s[i]);
        return s;
    }

    /// A short plucked pulse for the arpeggio.
    public static float[] Pluck(float hz, float cutoff)
    {
        var s = new float[Wave.Samples(0.3)];
        var (pulse, saw, filter) = (new Osc(0), new Osc(0.25f), new Svf(cutoff, 1.4f));
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            var env = Math.Min(1, t / 0.002f) * MathF.Exp(-t / 0.075f) * Math.Min(1, (s.Length - i) / 600f);
            s[i] = env * filter.Low(pulse.Pulse(hz, 0.3f) + 0.4f * saw.Saw(hz * 1.005f));
        }
        return s;
    }

    /// The lead: two detuned saws over a square an octave down, opening bright on each note, vibrato creeping in on long ones.
    public static float[] Lead(int gate, float hz)
    {
        var release = Wave.Samples(0.12);
        var s = new float[gate + release];
        var (a, b, sub, vibrato) = (new Osc(0), new Osc(0.4f), new Osc(0.1f), new Osc(0));
        var filter = new Svf(2000, 1);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            if ((i & 31) == 0) filter.Tune(1700 + 2600 * MathF.Exp(-t / 0.15f), 1);
            var bend = 1 + 0.005f * Math.Clamp((t - 0.18f) / 0.3f, 0, 1) * vibrato.Sine(5.5f);
            var env = Math.Min(1, t / 0.008f) * (i < gate ? 1 : 1 - (i - gate) / (float)release);
            s[i] = env * filter.Low(a.Saw(hz * bend * 1.003f) + b.Saw(hz * bend * 0.997f) + 0.5f * sub.Pulse(hz * bend * 0.5f, 0.5f));
        }
        return s;
    }

    /// A small struck bell: a bright click and partials at a bar's ratios dying away, the highest first.
    public static float[] Bell(float hz, float decay)
    {
        (float Ratio, float Gain, float Decay)[] modes = [(1, 1, 1), (2, 0.4f, 0.5f), (3, 0.2f, 0.3f), (4.2f, 0.12f, 0.15f)];
        var s = new float[Wave.Samples(decay * 4)];
        var oscs = modes.Select((_, k) => new Osc(0.25f * k)).ToArray();
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            var v = 0f;
            for (var k = 0; k < modes.Length; k++)
                v += modes[k].Gain * MathF.Exp(-t / (decay * modes[k].Decay)) * oscs[k].Sine(hz * modes[k].Ratio);
            s[i] = (1 - MathF.Exp(-t / 0.0005f)) * v * MathF.Min(1, (s.Length - i) / 400f);
        }
        return s;
    }
}
