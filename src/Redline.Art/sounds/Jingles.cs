namespace Redline.Art.Sounds;

/// The short verdicts of the menus and the end of a race.
internal static class Jingles
{
    /// A muted trombone sliding down four semitones, "wah, wah, wah, wahhh", the last one long and wobbling.
    public static float[] Failure()
    {
        var s = new float[Wave.Samples(1.5)];
        (string Note, double At, double Length)[] line = [("A#3", 0, 0.26), ("A3", 0.25, 0.26), ("G#3", 0.5, 0.26), ("G3", 0.75, 0.75)];
        for (var k = 0; k < line.Length; k++)
            Wah(s, Score.Hz(Score.Midi(line[k].Note)), line[k].At, line[k].Length, k == line.Length - 1);
        return Wave.Finish(s, 0.85f, 0.003, 0.12);
    }

    /// One plunger-muted note: it scoops up into pitch, the mute opens and closes over it, which makes the "wah".
    static void Wah(float[] s, float hz, double at, double length, bool last)
    {
        var start = Wave.Samples(at);
        var n = Math.Min(s.Length - start, Wave.Samples(length));
        var (saw, pulse) = (new Osc(0), new Osc(0.5f));
        var (mute, bell) = (new Svf(500, 2.2f), new OnePole(4000));
        var duration = (float)length;
        for (var i = 0; i < n; i++)
        {
            var t = i / Wave.Rate;
            var u = t / duration;
            var scoop = 1 - 0.05f * MathF.Exp(-t / 0.03f);
            // The long last note sags and wobbles ever wider, as a player runs out of breath.
            var wobble = last ? 1 + 0.03f * MathF.Min(1, t / 0.3f) * MathF.Sin(2 * MathF.PI * 5.5f * t) - 0.02f * u * u : 1;
            var pitch = hz * scoop * wobble;
            var open = MathF.Sin(MathF.PI * MathF.Min(1, last ? u * 2.5f : u));
            if ((i & 15) == 0) mute.Tune(350 + 1500 * (last ? MathF.Max(open, 0.35f * (1 - u)) : open), 2.2f);
            var env = MathF.Min(1, t / 0.015f) * MathF.Min(1, (duration - t) / 0.04f);
            s[start + i] += env * bell.Low(mute.Low(saw.Saw(pitch) + 0.4f * pulse.Pulse(pitch, 0.3f)));
        }
    }

    /// A spark jumping: a harsh tone plunging in pitch, buzzing at mains hum, with the crackle of the arc over it.
    public static float[] Zap()
    {
        var s = new float[Wave.Samples(0.4)];
        var noise = new Noise(81);
        var gate = new Noise(82);
        var (tone, hum) = (new Osc(0), new Osc(0));
        var (arc, body) = (new Svf(4500, 0.8f), new Svf(1200, 1.5f));
        var spark = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            var hz = 220 + 2600 * MathF.Exp(-t / 0.06f);
            if ((i & 15) == 0) body.Tune(hz * 1.5f, 1.5f);
            // The arc is a spray of tiny discharges: now and then one fires and dies within a millisecond.
            if (gate.Next() > 0.996f) spark = 1;
            spark *= 0.99f;
            var buzz = tone.Pulse(hz, 0.5f) * (0.6f + 0.4f * hum.Pulse(120, 0.5f));
            var env = MathF.Min(1, t / 0.002f) * MathF.Exp(-t / 0.13f);
            s[i] = Wave.SoftClip(env * (0.5f * buzz + 0.6f * body.Band(buzz) + 2.2f * spark * arc.High(noise.Next())));
        }
        return Wave.Finish(s, 0.85f, 0.001, 0.05);
    }
}
