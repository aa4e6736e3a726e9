namespace Redline.State;

/// Coins and shields count what the player has: they stop at the integer limit rather than wrap round
/// to a debt, and nothing takes them below none.
public static class Saturating
{
    public static int Add(int count, int amount) => (int)Math.Clamp((long)count + amount, 0, int.MaxValue);

    public static int Subtract(int count, int amount) => (int)Math.Clamp((long)count - amount, 0, int.MaxValue);

    /// A count read back from the store: a save that was edited, or written by a build that let a count
    /// wrap, owes the player nothing and gives no endless supply either.
    public static int Loaded(int stored) => Math.Max(stored, 0);
}
