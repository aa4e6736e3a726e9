namespace Redline.Art.Sounds;

/// An oscillator with a running phase. Saw and pulse are band-limited (polyBLEP) so high notes do not fizz.
internal struct Osc(float phase)
{
    const int TableSize = 4096;
    static readonly float[] sine = Enumerable.Range(0, TableSize + 1).Select(i => MathF.Sin(2 * MathF.PI * i / TableSize)).ToArray();

    float phase = phase;

    public float Sine(float hz)
    {
        var x = phase * TableSize;
        var i = (int)x;
        var v = sine[i] + (sine[i + 1] - sine[i]) * (x - i);
        Advance(hz / SoundWave.SampleRate);
        return v;
    }

    public float Saw(float hz)
    {
        var dt = hz / SoundWave.SampleRate;
        var v = 2 * phase - 1 - Blep(phase, dt);
        Advance(dt);
        return v;
    }

    public float Pulse(float hz, float width)
    {
        var dt = hz / SoundWave.SampleRate;
        var fall = phase - width;
        if (fall < 0) fall += 1;
        var v = (phase < width ? 1f : -1f) + Blep(phase, dt) - Blep(fall, dt);
        Advance(dt);
        return v;
    }

    void Advance(float dt)
    {
        phase += dt;
        if (phase >= 1) phase -= MathF.Floor(phase);
    }

    // The polynomial correction that rounds off a unit step over one sample either side of it.
    static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
