namespace Redline.Art.Sounds;

/// The start-light beep of the countdown.
internal static class Beeps
{
    /// A on 880 Hz with its octave and a trace of the twelfth: bright but clean, cut short so three in a row stay apart.
    public static float[] Alarm()
    {
        var s = new float[Wave.Samples(0.35)];
        var (fundamental, octave, twelfth) = (new Osc(0), new Osc(0), new Osc(0));
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Wave.Rate;
            var env = Math.Min(1f, t / 0.004f) * (t < 0.16f ? 1 - t * 0.6f : 0.904f * MathF.Exp(-(t - 0.16f) / 0.045f));
            s[i] = env * (fundamental.Sine(880) + 0.3f * octave.Sine(1760) * MathF.Exp(-t / 0.12f) + 0.06f * twelfth.Sine(2640));
        }
        return Wave.Finish(s, 0.85f, 0.002, 0.01);
    }
}
