namespace Redline.Economy;

/// A watched video's reward that is still to be handed over: by its delayed call, or, if the scene ends
/// first, when it ends. Whichever comes first takes it, so it is handed over once.
public struct OwedReward
{
    int owed;

    /// What is still to be handed over.
    public readonly int Owing => owed;

    public void Add(int amount) => owed += amount;

    /// Up to this much of what is owed; nothing once it has been taken.
    public int Take(int amount)
    {
        var taken = Math.Min(amount, owed);
        owed -= taken;
        return taken;
    }

    public int TakeAll() => Take(owed);
}
