namespace Redline.Art.Sounds;

/// A slow, smooth random drift from -1 to 1, about <c>hz</c> new turns a second: gusts, a wavering throttle.
internal struct Wander(uint seed, float hz)
{
    Noise noise = new(seed);
    float from, to, phase = 1;

    public float Next()
    {
        phase += hz / SoundWave.SampleRate;
        if (phase >= 1)
        {
            phase -= 1;
            from = to;
            to = noise.Next();
        }
        return from + (to - from) * phase * phase * (3 - 2 * phase);
    }
}
