namespace Redline.Art.Sounds;

/// The boost kicking in.
internal static class Boost
{
    /// A thump as it lights, a whoosh of air sweeping up, and a roar that rises under it and dies away.
    public static float[] Rocket()
    {
        var s = new float[Wave.Samples(1.6)];
        var noise = new Noise(51);
        var crackle = new Noise(52);
        var (whoosh, roar, rumble, fizz) = (new Svf(300, 1.6f), new Svf(120, 0.8f), new OnePole(90), new Svf(5000, 0.7f));
        var (body, sub) = (new Osc(0), new Osc(0));
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            var rise = 1 - MathF.Exp(-t / 0.35f);
            if ((i & 31) == 0)
            {
                whoosh.Tune(350 + 5000 * rise * MathF.Exp(-t / 0.9f), 1.6f);
                roar.Tune(110 + 900 * rise, 0.8f);
            }
            var n = noise.Next();

            var thumpEnv = (1 - MathF.Exp(-t / 0.002f)) * MathF.Exp(-t / 0.09f);
            var thump = thumpEnv * (body.Sine(45 + 110 * MathF.Exp(-t / 0.03f)) + 2.5f * rumble.Low(n));

            var swell = MathF.Min(1, t / 0.08f) * MathF.Exp(-MathF.Max(0, t - 0.25f) / 0.5f);
            var air = swell * 0.9f * whoosh.Band(n);

            var roarEnv = rise * rise * MathF.Exp(-MathF.Max(0, t - 0.55f) / 0.4f);
            // Burning fuel is not a steady hiss: a flicker of louder grains rides on the roar.
            var flicker = crackle.Next() > 0.92f ? 1.8f : 1;
            var burn = roarEnv * (2.2f * roar.Low(n) * flicker + 0.25f * sub.Sine(38 + 30 * rise) + 0.08f * fizz.High(n) * flicker);

            s[i] = Wave.SoftClip(1.1f * thump + air + burn);
        }
        return Wave.Finish(s, 0.85f, 0.001, 0.5);
    }
}
