using Redline.Economy;
using Redline.Engine;
using Redline.State;

namespace Redline.Ads;

/// What both video scripts share: a video's coins arrive a second after the offer, and coins still owed
/// when the scene is left or the program ends are paid then, not lost with the scene's delayed calls.
/// Either way each credit is paid once. From the moment the video has earned them until they are paid,
/// they are on disk as pending coins, for the next start to pay if the program dies meanwhile.
public abstract class RewardVideoScript : Script
{
    public const float CreditDelay = 1f;

    /// The other network's script on the same screen: the two share one watched video per screen visit.
    public RewardVideoScript OtherNetwork = null!;

    OwedReward owed;
    bool shown;

    /// A video has been shown on this screen, by either network: the next screen brings another.
    public bool Watched => shown || OtherNetwork.shown;

    /// Shows a video of this network if one is there and the screen has not had its video yet.
    protected bool ShowOnce()
    {
        if (Watched || !ShowVideo()) return false;
        shown = true;
        return true;
    }

    /// Shows the network's video; false if it had none to show.
    protected abstract bool ShowVideo();

    /// The coins of a shown video, paid by the named operation a second from now.
    protected void CreditLater(string add, int coins)
    {
        owed.Add(coins);
        PendingReward.MakeRoom(Store, PendingReward.CoinsKey);
        Schedule(add, CreditDelay);
    }

    /// Pays a credit that is still owed, and takes it off the disk's pending coins in the same save.
    protected void Credit(int coins)
    {
        var taken = owed.Take(coins);
        if (taken == 0) return;
        Pay(taken);
    }

    /// The video has earned its coins: they go on disk now, as a kill from here to the credit must not
    /// lose them.
    protected override void OnVideoPlayedThrough()
    {
        if (owed.Owing > 0) PendingReward.Record(Store, PendingReward.CoinsKey, owed.Owing);
    }

    protected override void OnLeaving() => Settle();
    protected override void OnClosing() => Settle();

    /// The next scene reads the coins back from the store when it starts, so they go there too. A video
    /// cut off before its end has not earned its coins; one that has played through has, closed or not.
    void Settle()
    {
        if (Game.VideoPlaying && !Game.VideoPlayedThrough) return;
        var rest = owed.TakeAll();
        if (rest == 0) return;
        Pay(rest);
    }

    void Pay(int coins)
    {
        CoinScript.CoinInt = Saturating.Add(CoinScript.CoinInt, coins);
        PendingReward.Paid(Store, PendingReward.CoinsKey, nameof(CoinScript.CoinInt), CoinScript.CoinInt, owed.Owing);
    }
}
