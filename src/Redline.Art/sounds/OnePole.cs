namespace Redline.Art.Sounds;

/// The gentlest filter: 6 dB per octave, for taming noise and blocking DC.
internal struct OnePole
{
    float a, y;

    public OnePole(float hz) => Tune(hz);

    public void Tune(float hz) => a = 1 - MathF.Exp(-2 * MathF.PI * hz / SoundWave.SampleRate);

    public float Low(float x) => y += a * (x - y);

    public float High(float x) => x - Low(x);
}
