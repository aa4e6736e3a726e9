namespace Redline.Platform;

/// The one random source of the game; a seed makes a run repeatable.
public sealed class GameRandom
{
    readonly Random random;

    public GameRandom(int seed) => random = new Random(seed);

    /// An integer in [a, b), the upper bound excluded; a when the range is empty.
    public int Range(int a, int b) => b <= a ? a : random.Next(a, b);
}
