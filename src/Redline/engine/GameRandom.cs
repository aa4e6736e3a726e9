namespace Redline.Engine;

/// The one random source of the game; a seed makes a run repeatable.
public sealed class GameRandom
{
    readonly Random random;

    // The generator's own seeding makes small neighbouring seeds start alike (seeds 1 to 40 drew the same
    // first traffic path), so each seed is spread over all the bits first: the same seed still gives the
    // same run, and neighbouring seeds give unrelated ones.
    public GameRandom(int seed) => random = new Random(Mix(seed));

    /// A seed spread by the SplitMix64 finaliser, folded to a non-negative int.
    static int Mix(int seed)
    {
        var z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (int)(z >> 33);
    }

    /// How many samples the generator has given since it was seeded. Its state cannot be read, but it is a
    /// pure function of the seed and this count: a range below 2^31 takes exactly one sample per draw.
    public long Draws { get; private set; }

    /// An integer in [a, b), the upper bound excluded; a when the range is empty.
    public int Range(int a, int b)
    {
        if (b <= a) return a;
        Draws++;
        return random.Next(a, b);
    }

    /// Draws and drops samples until the generator stands where it stood after the given count of draws.
    public void SkipTo(long draws)
    {
        while (Draws < draws)
        {
            random.Next();
            Draws++;
        }
    }
}
