using Redline.Economy;
using Redline.Platform;
using Redline.State;

namespace Redline.Ads;

/// What both video scripts share: a video's coins arrive a second after the offer, and coins still owed
/// when the scene is left or the program ends are paid then, not lost with the scene's delayed calls.
/// Either way each credit is paid once.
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
        Schedule(add, CreditDelay);
    }

    /// Pays a credit that is still owed.
    protected void Credit(int coins) => CoinScript.CoinInt = Saturating.Add(CoinScript.CoinInt, owed.Take(coins));

    protected override void OnLeaving() => Settle();
    protected override void OnClosing() => Settle();

    /// The next scene reads the coins back from the store when it starts, so they go there too. A video
    /// cut off before its end has not earned its coins; one that has played through has, closed or not.
    void Settle()
    {
        if (Game.VideoPlaying && !Game.VideoPlayedThrough) return;
        var rest = owed.TakeAll();
        if (rest == 0) return;
        CoinScript.CoinInt = Saturating.Add(CoinScript.CoinInt, rest);
        Store.SetInt(nameof(CoinScript.CoinInt), CoinScript.CoinInt);
    }
}
