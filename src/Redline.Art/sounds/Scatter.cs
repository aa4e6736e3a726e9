namespace Redline.Art.Sounds;

/// Seeded choices for where and how events fall in a sound: the same seed always places them alike.
internal struct Scatter(uint seed)
{
    Noise noise = new(seed);

    /// A number evenly spread over 0 to 1.
    public float Unit() => 0.5f + 0.5f * noise.Next();

    public float Between(float low, float high) => low + (high - low) * Unit();
}
