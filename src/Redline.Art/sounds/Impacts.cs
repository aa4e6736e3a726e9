namespace Redline.Art.Sounds;

/// Things hitting and breaking, built from a few layers: a low body, noise bursts and ringing metal or glass.
internal static class Impacts
{
    /// A sharp crack, a deep boom that rolls on as rumble, and debris raining down and bouncing.
    public static float[] Explosion()
    {
        var s = new float[Wave.Samples(2)];
        var noise = new Noise(101);
        var roll = new Wander(102, 9);
        var (crack, blast, rumble, rumbleMore) = (new Svf(2500, 0.6f), new Svf(400, 0.8f), new OnePole(160), new OnePole(160));
        var boom = new Osc(0);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            if ((i & 31) == 0) blast.Tune(90 + 900 * MathF.Exp(-t / 0.12f), 0.8f);
            var n = noise.Next();
            var attack = 1 - MathF.Exp(-t / 0.0015f);
            var sharp = 1.6f * MathF.Exp(-t / 0.018f) * crack.High(n);
            var body = 1.6f * MathF.Exp(-t / 0.35f) * blast.Low(n);
            var thump = 1.1f * MathF.Exp(-t / 0.4f) * boom.Sine(28 + 40 * MathF.Exp(-t / 0.08f));
            var tail = 5f * (0.7f + 0.3f * roll.Next()) * MathF.Exp(-t / 0.8f) * rumbleMore.Low(rumble.Low(n));
            s[i] = Wave.SoftClip(attack * (sharp + body + thump + tail));
        }
        var pick = new Scatter(103);
        for (var k = 0; k < 22; k++)
        {
            var at = 0.15 + 1.5 * Math.Pow(pick.Unit(), 1.6);
            var gain = 0.35f * (1.2f - (float)at / 1.8f) * (0.4f + 0.6f * pick.Unit());
            var hz = 1200 + 3500 * pick.Unit();
            NoiseBurst.Add(s, at, hz, 2.5f, 0.006 + 0.01 * pick.Unit(), gain, 110 + (uint)k, 0.0003f);
            if (pick.Unit() < 0.4f)
                Ring(s, at, [hz * 0.41f, hz * 0.67f, hz * 1.13f], 0.05f, gain * 0.4f);
            if (pick.Unit() < 0.5f)
                NoiseBurst.Add(s, at + 0.06 + 0.05 * pick.Unit(), hz * 0.9f, 2.5f, 0.005, gain * 0.5f, 140 + (uint)k, 0.0003f);
        }
        return Wave.Finish(s, 0.85f, 0.0005, 0.3);
    }

    /// The bodies meet with a heavy thud, sheet metal crumples and screeches, the panels ring,
    /// a window bursts and its pieces tinkle down onto the road.
    public static float[] CarCrash()
    {
        var s = new float[Wave.Samples(1.5)];
        var noise = new Noise(121);
        var (body, weight) = (new Osc(0), new Svf(220, 0.7f));
        var impact = Wave.Samples(0.5);
        for (var i = 0; i < impact; i++)
        {
            var t = i / Wave.Rate;
            var env = (1 - MathF.Exp(-t / 0.001f)) * MathF.Exp(-t / 0.09f);
            s[i] += env * (1.1f * body.Sine(48 + 70 * MathF.Exp(-t / 0.02f)) + 1.6f * weight.Low(noise.Next()));
        }

        var pick = new Scatter(122);
        // Crumpling: a dense spray of short metallic grains that thins out over a third of a second.
        for (var k = 0; k < 90; k++)
        {
            var at = 0.35 * Math.Pow(pick.Unit(), 1.8);
            var hz = 500 + 3000 * pick.Unit();
            NoiseBurst.Add(s, at, hz, 4 + 6 * pick.Unit(), 0.004 + 0.012 * pick.Unit(), 0.35f * (1 - (float)at * 1.8f), 200 + (uint)k, 0.0003f);
        }
        Ring(s, 0.004, [311, 487, 733, 1129, 1657], 0.28f, 0.35f);
        Ring(s, 0.09, [263, 590, 941, 1420], 0.2f, 0.22f);
        Scrape(s, 0.02, 0.4, 123);

        // The window: a bright burst, then shards landing, fewer and quieter as they settle.
        NoiseBurst.Add(s, 0.03, 6500, 0.6f, 0.05, 0.55f, 124, 0.0003f);
        for (var k = 0; k < 70; k++)
        {
            var at = 0.04 + 1.1 * Math.Pow(pick.Unit(), 2.2);
            var hz = 2500 + 4000 * pick.Unit();
            var gain = 0.16f * (1.3f - (float)at) * (0.3f + 0.7f * pick.Unit());
            Ring(s, at, [hz, hz * 1.47f, hz * 2.09f], 0.012f + 0.04f * pick.Unit(), gain);
        }
        for (var i = 0; i < s.Length; i++) s[i] = Wave.SoftClip(s[i]);
        return Wave.Finish(s, 0.85f, 0.0005, 0.2);
    }

    /// Metal dragging on metal: narrow noise whose pitch wanders as the contact sticks and slips.
    static void Scrape(float[] s, double at, double length, uint seed)
    {
        var noise = new Noise(seed);
        var stick = new Wander(seed + 1, 40);
        var band = new Svf(1800, 12);
        var start = Wave.Samples(at);
        var n = Math.Min(s.Length - start, Wave.Samples(length));
        for (var i = 0; i < n; i++)
        {
            var t = i / Wave.Rate;
            var w = stick.Next();
            if ((i & 15) == 0) band.Tune(1800 * (1 + 0.15f * w) - 900 * t, 12);
            var env = MathF.Min(1, t / 0.01f) * MathF.Exp(-t / 0.12f);
            s[start + i] += 0.45f * env * (0.6f + 0.4f * w) * band.Band(noise.Next());
        }
    }

    /// A struck piece ringing: a few inharmonic partials, the higher ones dying sooner.
    static void Ring(float[] s, double at, float[] partials, float decay, float gain)
    {
        var start = Wave.Samples(at);
        var n = Math.Min(s.Length - start, Wave.Samples(decay * 8));
        for (var p = 0; p < partials.Length; p++)
        {
            var tone = new Osc(0.13f * p);
            var d = decay / (1 + p * 0.5f);
            for (var i = 0; i < n; i++)
            {
                var t = i / Wave.Rate;
                s[start + i] += gain * (1 - MathF.Exp(-t / 0.0007f)) * MathF.Exp(-t / d) * tone.Sine(partials[p]) / (1 + 0.5f * p);
            }
        }
    }
}
