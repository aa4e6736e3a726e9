namespace Redline.Art.Sounds;

/// Rubber on asphalt.
internal static class Tyres
{
    /// The tread sticks and slips, which sings at a wavering pitch that sags as the car slows;
    /// under it the hiss of the pads on the discs.
    public static float[] Brake()
    {
        var s = new float[Wave.Samples(0.6)];
        var noise = new Noise(61);
        var wobble = new Wander(62, 28);
        var grip = new Wander(63, 18);
        var (tread, treadOctave, treadThird) = (new Osc(0), new Osc(0.3f), new Osc(0.6f));
        var (sing, scrub, pads) = (new Svf(1150, 14), new Svf(2400, 1.5f), new Svf(6000, 0.8f));
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            var hz = (1150 - 260 * t) * (1 + 0.025f * wobble.Next());
            if ((i & 31) == 0) sing.Tune(hz, 14);
            var n = noise.Next();
            var bite = 0.75f + 0.25f * grip.Next();
            var squeal = bite * (tread.Sine(hz) + 0.35f * treadOctave.Sine(2 * hz) + 0.12f * treadThird.Sine(3 * hz) + 1.2f * sing.Band(n));
            var env = MathF.Min(1, t / 0.025f) * (t < 0.35f ? 1 : MathF.Exp(-(t - 0.35f) / 0.1f));
            var hiss = MathF.Min(1, t / 0.01f) * MathF.Exp(-t / 0.3f) * (0.35f * pads.Band(n) + 0.25f * scrub.Band(n));
            s[i] = env * squeal + hiss;
        }
        return Wave.Finish(s, 0.85f, 0.002, 0.06);
    }
}
