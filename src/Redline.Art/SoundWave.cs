namespace Redline.Art;

/// A synthesized sound: mono 16-bit samples at 44.1 kHz.
public sealed record SoundWave(string Name, short[] Samples)
{
    public const int SampleRate = 44100;
}
