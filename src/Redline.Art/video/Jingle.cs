using Redline.Art.Sounds;

namespace Redline.Art.Video;

/// The sting of the garage's own adverts, four seconds in D major at 150 bpm, one step a sixteenth:
/// three brassy stabs, a staircase arpeggio climbing over a rising noise sweep and a snare roll, and a big
/// final chord with a sparkle of bells that rings away to nothing.
internal static class Jingle
{
    const double Step = 0.1;
    const int Final = 22;

    static int At(double step) => Wave.Samples(step * Step);

    // Four notes of each chord climbing, every group starting a step higher: G, A, B minor, then A leading home.
    const string Staircase = "G4 B4 D5 G5 A4 C#5 E5 A5 B4 D5 F#5 B5 C#5 E5 A5 C#6";

    public static float[] Make()
    {
        var length = Wave.Samples(4.0);
        var drums = new float[length];
        var synths = new float[length];
        var send = new float[length];

        Stabs(synths, send);
        Arpeggio(synths, send);
        Riser(synths);
        Drums(drums, send);
        Ending(synths, send);

        Effects.Echo(synths, 3 * Step, 0.3f, 0.25f);
        var room = Effects.Reverb(send, 0.7f);
        var mix = new float[length];
        var max = 0f;
        for (var i = 0; i < length; i++)
        {
            mix[i] = drums[i] + synths[i] + 0.45f * room[i];
            max = Math.Max(max, MathF.Abs(mix[i]));
        }
        for (var i = 0; i < length; i++) mix[i] = Wave.SoftClip(mix[i] * 1.05f / max);
        return Wave.Finish(mix, 0.85f, 0.002, 0.6);
    }

    /// "Da, da-DAA": the home chord twice, then up to the fourth, each over a bass note.
    static void Stabs(float[] synths, float[] send)
    {
        (double At, double Length, string[] Notes, string Bass, float Gain)[] hits =
        [
            (0, 0.16, ["D4", "F#4", "A4", "D5"], "D2", 0.8f),
            (1.5, 0.12, ["D4", "F#4", "A4", "D5"], "D2", 0.65f),
            (3, 0.3, ["G4", "B4", "D5", "G5"], "G2", 1f),
        ];
        foreach (var hit in hits)
        {
            var stab = Stab(Wave.Samples(hit.Length), [.. hit.Notes.Select(Score.Midi)]);
            Wave.Add(synths, stab, At(hit.At), 0.32f * hit.Gain);
            Wave.Add(send, stab, At(hit.At), 0.15f * hit.Gain);
            Wave.Add(synths, Instruments.Bass(Wave.Samples(hit.Length), Score.Hz(Score.Midi(hit.Bass)), 1.2f), At(hit.At), 0.45f * hit.Gain);
        }
    }

    static void Arpeggio(float[] synths, float[] send)
    {
        var notes = Staircase.Split(' ');
        for (var k = 0; k < notes.Length; k++)
        {
            // The filter opens as the line climbs, so it brightens all the way into the final chord.
            var pluck = Instruments.Pluck(Score.Hz(Score.Midi(notes[k])), 1800 + 260 * k);
            var gain = 0.2f + 0.12f * k / (notes.Length - 1);
            Wave.Add(synths, pluck, At(6 + k), gain);
            Wave.Add(send, pluck, At(6 + k), gain * 0.4f);
        }
        string[] roots = ["G2", "A2", "B2", "A2"];
        for (var k = 0; k < roots.Length; k++)
            for (var s = 0; s < 4; s += 2)
                Wave.Add(synths, Instruments.Bass(Wave.Samples(1.6 * Step), Score.Hz(Score.Midi(roots[k]) + (s == 2 ? 12 : 0)), 1), At(6 + 4 * k + s), 0.3f);
    }

    /// Noise through a band that sweeps up and grows louder, cut dead on the final chord.
    static void Riser(float[] synths)
    {
        var (from, to) = (At(6), At(Final));
        var noise = new Noise(91);
        var band = new Svf(400, 2);
        for (var i = from; i < to; i++)
        {
            var u = (i - from) / (float)(to - from);
            if ((i & 15) == 0) band.Tune(400 * MathF.Pow(16, u), 2);
            synths[i] += 0.18f * u * u * band.Band(noise.Next());
        }
    }

    static void Drums(float[] drums, float[] send)
    {
        var (kick, snare, hat, crash) = (Instruments.Kick(), Instruments.Snare(), Instruments.Hat(0.02), Instruments.Crash());
        foreach (var step in new[] { 0, 1.5, 3 }) Wave.Add(drums, kick, At(step), 0.9f);
        Wave.Add(drums, snare, At(3), 0.4f);
        Wave.Add(send, snare, At(3), 0.3f);
        for (var step = 6; step < Final; step++)
        {
            if (step % 4 == 2) Wave.Add(drums, kick, At(step), 0.8f);
            Wave.Add(drums, hat, At(step), step % 2 == 0 ? 0.14f : 0.08f);
        }
        // The roll doubles up over the last bar of the climb and swells into the chord.
        for (var step = 14.0; step < Final; step += step < 18 ? 1 : 0.5)
        {
            var u = (float)((step - 14) / (Final - 14));
            Wave.Add(drums, snare, At(step), 0.12f + 0.35f * u);
            Wave.Add(send, snare, At(step), 0.2f * u);
        }
        Wave.Add(drums, kick, At(Final), 1);
        Wave.Add(drums, crash, At(Final), 0.4f);
        Wave.Add(send, crash, At(Final), 0.25f);
    }

    /// The home chord hit hard and held as a pad, a bell arpeggio sparkling over it like coins landing.
    static void Ending(float[] synths, float[] send)
    {
        var start = At(Final);
        var stab = Stab(Wave.Samples(0.5), [.. new[] { "D3", "A3", "D4", "F#4", "A4", "D5", "F#5" }.Select(Score.Midi)]);
        Wave.Add(synths, stab, start, 0.3f);
        Wave.Add(send, stab, start, 0.2f);
        var pad = Instruments.Pad(Wave.Samples(1.0), [.. new[] { "D4", "F#4", "A4", "E5" }.Select(Score.Midi)], 2400);
        Wave.Add(synths, pad, start, 0.09f);
        Wave.Add(send, pad, start, 0.08f);
        Wave.Add(synths, Instruments.Bass(Wave.Samples(1.1), Score.Hz(Score.Midi("D2")), 0.8f), start, 0.5f);
        string[] bells = ["A5", "D6", "F#6", "A6", "D7"];
        for (var k = 0; k < bells.Length; k++)
        {
            var bell = Instruments.Bell(Score.Hz(Score.Midi(bells[k])), 0.25f + 0.1f * k);
            Wave.Add(synths, bell, start + At(1 + 0.75 * k), 0.16f);
            Wave.Add(send, bell, start + At(1 + 0.75 * k), 0.2f);
        }
    }

    /// A chord of detuned saws over a square an octave down, the filter snapping shut after the hit: a synth brass stab.
    static float[] Stab(int gate, int[] midis)
    {
        var release = Wave.Samples(0.08);
        var s = new float[gate + release];
        for (var n = 0; n < midis.Length; n++)
        {
            var hz = Score.Hz(midis[n]);
            var (a, b, sub) = (new Osc(n * 0.23f), new Osc(n * 0.23f + 0.5f), new Osc(n * 0.11f));
            for (var i = 0; i < s.Length; i++)
                s[i] += a.Saw(hz * 1.004f) + b.Saw(hz * 0.996f) + 0.35f * sub.Pulse(hz * 0.5f, 0.5f);
        }
        var filter = new Svf(3000, 1.2f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            if ((i & 31) == 0) filter.Tune(700 + 5200 * MathF.Exp(-t / 0.09f), 1.2f);
            var env = MathF.Min(1, t / 0.004f) * (0.55f + 0.45f * MathF.Exp(-t / 0.06f)) * (i < gate ? 1 : 1 - (i - gate) / (float)release);
            s[i] = env * filter.Low(s[i]) / midis.Length;
        }
        return s;
    }
}
