namespace Redline.Art.Sounds;

/// People at the finish line.
internal static class Crowd
{
    // Vowel formants (first and second, Hz) of a shout: "ah", "eh", "oh", "ay".
    static readonly (float F1, float F2)[] vowels = [(750, 1200), (550, 1800), (480, 880), (650, 1650)];

    /// A crowd roaring: many voices each shouting a "yeah!" or two, a wash of the ones too far to pick out,
    /// clapping, and a few whistles, one of them a long two-note wolf whistle.
    public static float[] Cheers()
    {
        var s = new float[Wave.Samples(3)];
        var pick = new Scatter(131);
        var noise = new Noise(132);
        var swell = new Wander(133, 1.5f);
        var (wash, washLow) = (new Svf(1000, 0.7f), new Svf(450, 1));
        for (var i = 0; i < s.Length; i++)
        {
            var n = noise.Next();
            s[i] = (0.8f + 0.2f * swell.Next()) * (0.35f * wash.Band(n) + 0.25f * washLow.Band(n));
        }
        for (var k = 0; k < 28; k++)
        {
            var at = pick.Between(0, 1.6f);
            var pitch = pick.Unit() < 0.6f ? pick.Between(120, 200) : pick.Between(230, 360);
            Shout(s, at, pick.Between(0.35f, 0.9f), pitch, vowels[k % vowels.Length], pick.Between(0.25f, 0.6f), 140 + (uint)k);
        }
        for (var k = 0; k < 90; k++)
        {
            var at = pick.Between(0.05f, 2.7f);
            Clap(s, at, pick.Between(900, 2200), pick.Between(0.15f, 0.35f) * (1.2f - at / 3), 200 + (uint)k);
        }
        Whistle(s, 0.2, 0.55, 2600, 3300, 2500, 0.07f);
        Whistle(s, 0.9, 0.3, 3100, 3500, 3400, 0.055f);
        Whistle(s, 1.4, 0.45, 2300, 3000, 2700, 0.05f);
        // The wolf whistle: a slide up, a breath, then a long slide down.
        Whistle(s, 0.5, 0.25, 1700, 3400, 3400, 0.08f);
        Whistle(s, 0.85, 0.5, 3300, 3300, 1500, 0.08f);
        return Wave.Finish(s, 0.85f, 0.12, 1);
    }

    /// One voice: a buzzing throat through the two formants of a vowel, its pitch rising into the shout and falling off.
    static void Shout(float[] s, double at, float length, float hz, (float F1, float F2) vowel, float gain, uint seed)
    {
        var noise = new Noise(seed);
        var shake = new Wander(seed + 1, 7);
        var throat = new Osc(0);
        var (f1, f2, breath) = (new Svf(vowel.F1, 5), new Svf(vowel.F2, 7), new OnePole(2500));
        var start = Wave.Samples(at);
        var n = Math.Min(s.Length - start, Wave.Samples(length));
        for (var i = 0; i < n; i++)
        {
            var t = i / Wave.Rate;
            var u = t / length;
            var glide = 1 + 0.35f * MathF.Sin(MathF.PI * MathF.Min(1, u * 1.6f)) - 0.2f * u * u;
            var x = throat.Saw(hz * glide * (1 + 0.02f * shake.Next())) + 0.4f * breath.Low(noise.Next());
            var env = MathF.Min(1, t / 0.05f) * MathF.Min(1, (length - t) / 0.15f);
            s[start + i] += gain * env * (f1.Band(x) + 0.6f * f2.Band(x));
        }
    }

    static void Clap(float[] s, double at, float hz, float gain, uint seed)
    {
        var noise = new Noise(seed);
        var band = new Svf(hz, 1.2f);
        var start = Wave.Samples(at);
        var n = Math.Min(s.Length - start, Wave.Samples(0.05));
        for (var i = 0; i < n; i++)
        {
            var t = i / Wave.Rate;
            s[start + i] += gain * 2.5f * (1 - MathF.Exp(-t / 0.0005f)) * MathF.Exp(-t / 0.008f) * band.Band(noise.Next());
        }
    }

    /// A whistle through the fingers: a near-pure tone with a fast flutter and some breath, gliding from one pitch
    /// through a second to a third.
    static void Whistle(float[] s, double at, double length, float fromHz, float peakHz, float toHz, float gain)
    {
        var noise = new Noise((uint)(at * 1000));
        var tone = new Osc(0);
        var breath = new Svf(fromHz, 8);
        var start = Wave.Samples(at);
        var n = Math.Min(s.Length - start, Wave.Samples(length));
        var duration = (float)length;
        for (var i = 0; i < n; i++)
        {
            var t = i / Wave.Rate;
            var u = t / duration;
            var hz = u < 0.4f ? fromHz + (peakHz - fromHz) * MathF.Sin(0.5f * MathF.PI * u / 0.4f)
                : peakHz + (toHz - peakHz) * (u - 0.4f) / 0.6f;
            hz *= 1 + 0.006f * MathF.Sin(2 * MathF.PI * 11 * t);
            if ((i & 15) == 0) breath.Tune(hz, 8);
            var env = MathF.Min(1, t / 0.02f) * MathF.Min(1, (duration - t) / 0.04f);
            s[start + i] += gain * env * (tone.Sine(hz) + 0.3f * breath.Band(noise.Next()));
        }
    }
}
