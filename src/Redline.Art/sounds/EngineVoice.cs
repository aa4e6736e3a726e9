namespace Redline.Art.Sounds;

/// A four-stroke engine: one exhaust pulse per firing, a little uneven from cycle to cycle and between
/// cylinders, through the resonances of pipe and muffler and a low-pass that opens with revs and throttle.
internal struct EngineVoice(uint seed)
{
    Noise noise = new(seed);
    Svf pipe = new(110, 2f), muffler = new(330, 2.5f), tone = new(800, 0.7f);
    OnePole dc = new(20);
    float phase, strength = 1;
    int firing, tick;

    /// The next sample at <paramref name="firingHz"/> pulses a second (rpm / 30 for four cylinders),
    /// <paramref name="load"/> from 0 (coasting) to 1 (full throttle).
    public float Next(float firingHz, float load)
    {
        if ((tick++ & 31) == 0) tone.Tune(250 + firingHz * 7 + load * 1600, 0.8f);
        phase += firingHz / Wave.Rate;
        if (phase >= 1)
        {
            phase -= MathF.Floor(phase);
            firing++;
            strength = (0.85f + 0.15f * noise.Next()) * ((firing & 3) == 2 ? 0.8f : 1);
        }
        var width = 0.45f - 0.15f * load;
        var pop = phase < width ? Square(MathF.Sin(MathF.PI * phase / width)) : 0;
        var crack = MathF.Exp(-phase * 14) * (0.15f + 0.45f * load);
        var combustion = noise.Next() * MathF.Exp(-phase * 6) * (0.1f + 0.35f * load);
        var x = dc.High(strength * (pop + crack + combustion));
        return (0.6f + 0.6f * load) * (tone.Low(x) + 0.8f * pipe.Band(x) + 0.5f * muffler.Band(x));
    }

    static float Square(float x) => x * x;
}
