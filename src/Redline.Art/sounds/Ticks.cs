namespace Redline.Art.Sounds;

/// The small clicks of the menus' own controls.
internal static class Ticks
{
    /// One step of a slider: a tiny struck bar, a tone on A6 with a fifth above it, over a click of bright noise.
    /// Short enough that steps taken fast stay apart, and bright like the coin and the start beep.
    public static float[] Slider()
    {
        var s = new float[Wave.Samples(0.08)];
        var noise = new Noise(91);
        var click = new Svf(5200, 1.2f);
        var (tone, fifth) = (new Osc(0), new Osc(0.25f));
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            var attack = 1 - MathF.Exp(-t / 0.0004f);
            var body = MathF.Exp(-t / 0.016f) * tone.Sine(1760) + 0.35f * MathF.Exp(-t / 0.007f) * fifth.Sine(2640);
            s[i] = attack * body + 0.6f * MathF.Exp(-t / 0.0012f) * click.Band(noise.Next());
        }
        return Wave.Finish(s, 0.85f, 0.0003, 0.02);
    }
}
