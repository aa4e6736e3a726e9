using Redline.Engine;
using Redline.State;

namespace Redline.Ads;

/// Rewarded videos on the second network, and the draw that decides which network serves the offers.
public sealed class AdManagerScript : RewardVideoScript
{
    /// Which network serves the offers: drawn in [1, 11) at each start; 1 and 2 mean this one.
    public static int Rand;

    /// This game's identifier on the second network; a build setting.
    public string store_id = AdSettings.VideoGameId;

    public string reward_ad = "rewardedVideo";
    public SceneObject RandText = null!, RandText2 = null!;
    Label randText = null!;
    Flag randText2 = null!;

    /// This network serves the offers of the scene: one video in five.
    public static bool Serves => Rand is 1 or 2;

    /// An offer can be watched on this network now.
    public bool CanShow => Serves && !Watched && Game.Ads.Second.IsReady(reward_ad);

    protected override void Start()
    {
        randText = RandText.Get<Label>();
        randText2 = Flag.YesNo(RandText2.Get<Label>());
        Game.Ads.Second.Initialize(store_id, testMode: false);
        Rand = Game.Random.Range(1, 11);
    }

    protected override void Step() => randText.SetNumber(Rand);

    public void InitStop() => randText2.Raise();

    /// The offers below run this showing too, through ShowOnce, as they need to know whether a video came; a
    /// control may bind it alone, and this build binds none.
    public void ShowAds() => ShowOnce();

    /// Coins follow only a video that was shown: a reward for a video that never played would be a gift
    /// reported as a reward.
    public void AWinMoney15()
    {
        if (Serves && ShowOnce()) CreditLater(nameof(Add1500), 1500);
    }

    public void AWinMoney25()
    {
        if (Serves && ShowOnce()) CreditLater(nameof(Add2500), 2500);
    }

    /// The shields of this offer come from the coin script.
    public void AWinShield3()
    {
        if (Serves) ShowOnce();
    }

    public void Add1500() => Credit(1500);
    public void Add2500() => Credit(2500);

    protected override bool ShowVideo()
    {
        var network = Game.Ads.Second;
        if (!network.IsReady(reward_ad)) return false;
        network.Show(reward_ad);
        return true;
    }
}
