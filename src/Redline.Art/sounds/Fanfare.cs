namespace Redline.Art.Sounds;

/// The sting of a new record: "ta-ta-TAAA" rising up the home chord of C on a bright horn, the top note held
/// with the chord blooming under it, and a shimmer of bells and glitter running up over it. Higher and
/// brassier than the prize's coins, and in a key of its own, so it is told apart from everything the
/// victory screen already plays.
internal static class Fanfare
{
    public static float[] NewRecord()
    {
        var length = Wave.Samples(1.45);
        var dry = new float[length];
        var send = new float[length];
        (string Note, double At, double Gate, float Gain)[] calls = [("C5", 0, 0.085, 0.8f), ("E5", 0.1, 0.085, 0.85f), ("G5", 0.2, 0.72, 1f)];
        foreach (var (note, at, gate, gain) in calls)
        {
            var horn = Horn(Score.Hz(Score.Midi(note)), gate, held: gate > 0.5);
            Wave.Add(dry, horn, Wave.Samples(at), 0.5f * gain);
            Wave.Add(send, horn, Wave.Samples(at), 0.25f * gain);
        }
        // The chord swells in under the held note, and an octave above it rings faintly for brightness.
        foreach (var (note, gain) in new[] { ("C5", 0.2f), ("E5", 0.17f), ("G6", 0.1f) })
        {
            var under = Horn(Score.Hz(Score.Midi(note)), 0.7, held: true);
            Wave.Add(dry, Swell(under, 0.08), Wave.Samples(0.22), gain);
            Wave.Add(send, under, Wave.Samples(0.22), gain * 0.6f);
        }
        // A light bass under the held note gives it a floor without booming under the prize.
        Wave.Add(dry, Instruments.Bass(Wave.Samples(0.7), Score.Hz(Score.Midi("C3")), 0.9f), Wave.Samples(0.2), 0.14f);

        string[] bells = ["C6", "E6", "G6", "C7", "E7", "G7"];
        for (var k = 0; k < bells.Length; k++)
        {
            var bell = Instruments.Bell(Score.Hz(Score.Midi(bells[k])), 0.18f + 0.05f * k);
            var at = Wave.Samples(0.24 + 0.055 * k);
            Wave.Add(dry, bell, at, 0.16f);
            Wave.Add(send, bell, at, 0.22f);
        }
        Glitter(dry, 0.22, 1.0);

        var room = Effects.Reverb(send, 0.72f);
        var mix = new float[length];
        var max = 0f;
        for (var i = 0; i < length; i++)
        {
            mix[i] = dry[i] + 0.4f * room[i];
            max = Math.Max(max, MathF.Abs(mix[i]));
        }
        for (var i = 0; i < length; i++) mix[i] = Wave.SoftClip(mix[i] * 1.1f / max);
        return Wave.Finish(mix, 0.85f, 0.002, 0.3);
    }

    /// A bright synth horn: two detuned saws over a narrow pulse, lipping up into the note, the filter
    /// flaring open at the start; a held note settles, opens again slowly and gains a vibrato.
    static float[] Horn(float hz, double gate, bool held)
    {
        var (gateN, release) = (Wave.Samples(gate), Wave.Samples(held ? 0.3 : 0.05));
        var s = new float[gateN + release];
        var (a, b, pulse, vibrato) = (new Osc(0), new Osc(0.37f), new Osc(0.11f), new Osc(0));
        var filter = new Svf(3000, 1.1f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            var bend = (1 - 0.035f * MathF.Exp(-t / 0.02f)) * (held ? 1 + 0.006f * Math.Clamp((t - 0.15f) / 0.25f, 0, 1) * vibrato.Sine(6f) : 1);
            if ((i & 31) == 0) filter.Tune(hz * (2.5f + 7 * MathF.Exp(-t / 0.07f) + (held ? 2.5f * Math.Clamp(t / 0.5f, 0, 1) : 0)), 1.1f);
            var env = MathF.Min(1, t / 0.005f) * (0.75f + 0.25f * MathF.Exp(-t / 0.06f)) * (i < gateN ? 1 : 1 - (i - gateN) / (float)release);
            var pitch = hz * bend;
            s[i] = env * filter.Low(a.Saw(pitch * 1.003f) + b.Saw(pitch * 0.997f) + 0.6f * pulse.Pulse(pitch, 0.22f));
        }
        return s;
    }

    /// The sound faded in over its first seconds.
    static float[] Swell(float[] s, double seconds)
    {
        var n = Wave.Samples(seconds);
        for (var i = 0; i < Math.Min(n, s.Length); i++) s[i] *= i / (float)n;
        return s;
    }

    /// A spray of tiny high sparks, thinning out as the chord rings away: the shimmer on a polished record.
    static void Glitter(float[] s, double at, double length)
    {
        var (noise, gate) = (new Noise(151), new Noise(152));
        var air = new Svf(9000, 1.5f);
        var start = Wave.Samples(at);
        var n = Math.Min(s.Length - start, Wave.Samples(length));
        var spark = 0f;
        for (var i = 0; i < n; i++)
        {
            var u = i / (float)n;
            if (gate.Next() > 0.997f - 0.003f * u) spark = 1;
            spark *= 0.995f;
            s[start + i] += 0.12f * (1 - u) * (1 - u) * spark * air.Band(noise.Next());
        }
    }
}
