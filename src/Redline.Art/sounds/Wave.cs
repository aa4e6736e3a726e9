namespace Redline.Art.Sounds;

/// Whole-buffer helpers: lengths in seconds, mixing, and the finishing every sound gets.
internal static class Wave
{
    public const float Rate = SoundWave.SampleRate;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// Adds <paramref name="source"/> into <paramref name="target"/> from sample <paramref name="at"/>, cut at the end.
    public static void Add(float[] target, float[] source, int at, float gain)
    {
        var n = Math.Min(source.Length, target.Length - at);
        for (var i = Math.Max(0, -at); i < n; i++) target[at + i] += source[i] * gain;
    }

    /// Rounds peaks above 0.7 smoothly towards 1 instead of clipping them flat.
    public static float SoftClip(float x)
    {
        var m = MathF.Abs(x);
        return m <= 0.7f ? x : MathF.CopySign(0.7f + 0.3f * MathF.Tanh((m - 0.7f) / 0.3f), x);
    }

    /// No DC, faded ends so starting or stopping never clicks, and the loudest sample at <paramref name="peak"/>.
    public static float[] Finish(float[] s, float peak, double fadeIn, double fadeOut)
    {
        var mean = s.Average();
        var dc = new OnePole(8);
        var inN = Math.Max(1, Samples(fadeIn));
        var outN = Math.Max(1, Samples(fadeOut));
        var max = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var edge = Math.Min(1f, Math.Min((i + 0.5f) / inN, (s.Length - i - 0.5f) / outN));
            s[i] = dc.High(s[i] - mean) * (edge < 1 ? MathF.Sin(0.5f * MathF.PI * edge) : 1);
            max = Math.Max(max, MathF.Abs(s[i]));
        }
        var gain = max > 0 ? peak / max : 0;
        for (var i = 0; i < s.Length; i++) s[i] *= gain;
        return s;
    }
}
