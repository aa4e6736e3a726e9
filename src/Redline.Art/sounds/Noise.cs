namespace Redline.Art.Sounds;

/// White noise from a fixed seed (xorshift32), so a sound comes out the same on every start.
internal struct Noise(uint seed)
{
    uint state = seed * 2654435761u | 1;

    /// A sample evenly spread over -1 to 1.
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state * (1f / int.MaxValue);
    }
}
