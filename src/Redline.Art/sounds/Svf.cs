namespace Redline.Art.Sounds;

/// A state-variable filter (trapezoidal, so it stays stable while swept), giving low, band and high pass.
/// The band pass is scaled to unit gain at its centre.
internal struct Svf
{
    float k, a1, a2, a3, ic1, ic2;

    public Svf(float hz, float q) => Tune(hz, q);

    public void Tune(float hz, float q)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(hz, 10f, 0.45f * SoundWave.SampleRate) / SoundWave.SampleRate);
        k = 1 / q;
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Low(float x)
    {
        Tick(x, out _, out var low);
        return low;
    }

    public float Band(float x)
    {
        Tick(x, out var band, out _);
        return k * band;
    }

    public float High(float x)
    {
        Tick(x, out var band, out var low);
        return x - k * band - low;
    }

    void Tick(float x, out float band, out float low)
    {
        var v3 = x - ic2;
        band = a1 * ic1 + a2 * v3;
        low = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * band - ic1;
        ic2 = 2 * low - ic2;
    }
}
