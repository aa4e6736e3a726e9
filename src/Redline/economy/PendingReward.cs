using Redline.Platform;
using Redline.State;

namespace Redline.Economy;

/// A video's reward is on disk from the moment the video has earned it, as a pending reward, until it is
/// paid. Paying it writes the new total and takes the pending entry off together, so that the save after
/// holds both changes or neither and the disk never counts the reward twice or not at all; a program that
/// died in between leaves it for the next start to pay.
public static class PendingReward
{
    /// Coins of a watched video not yet in "CoinInt"; 0 when none are pending.
    public const string CoinsKey = "RewardPendingCoins";

    /// Shields of a watched video not yet in "ShieldInt"; 0 when none are pending.
    public const string ShieldsKey = "RewardPendingShields";

    /// Makes the key's room in the store as the offer is taken up, so that the frames that later write
    /// it (one held behind the video, the one of the payment) allocate nothing.
    public static void MakeRoom(IPersistentStore store, string key)
    {
        if (!store.HasKey(key)) store.SetInt(key, 0);
    }

    /// Puts what the video earned on disk at once: nothing else saves while a video covers the scene.
    public static void Record(IPersistentStore store, string key, int owed)
    {
        store.SetInt(key, owed);
        store.Save();
    }

    /// A payment: the new total and what is still pending go into the store's values together, without a
    /// save in between, so that whichever save comes next (the coin script's, every frame) takes both.
    public static void Paid(IPersistentStore store, string key, string totalKey, int total, int stillOwed)
    {
        store.SetInt(totalKey, total);
        store.SetInt(key, stillOwed);
    }

    /// Pays a reward that a program which died after its video had earned it left pending, as its credit
    /// would have, and takes it off in the same save. Run as the program starts, before anything loads
    /// the totals. A total never stored stands where a new program starts it; a negative pending amount,
    /// which only an edited save holds, is taken off unpaid.
    public static void Settle(IPersistentStore store)
    {
        var coins = store.GetInt(CoinsKey);
        var shields = store.GetInt(ShieldsKey);
        if (coins == 0 && shields == 0) return;
        if (coins != 0) SettleOne(store, CoinsKey, nameof(CoinScript.CoinInt), CoinScript.CoinInt, coins);
        if (shields != 0) SettleOne(store, ShieldsKey, nameof(CoinScript.ShieldInt), CoinScript.ShieldInt, shields);
        store.Save();
    }

    static void SettleOne(IPersistentStore store, string key, string totalKey, int unstored, int pending)
    {
        var total = Saturating.Loaded(store.HasKey(totalKey) ? store.GetInt(totalKey) : unstored);
        Paid(store, key, totalKey, Saturating.Add(total, Math.Max(pending, 0)), 0);
    }
}
