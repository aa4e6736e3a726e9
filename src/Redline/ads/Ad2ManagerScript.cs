using Redline.Engine;
using Redline.Platform;

namespace Redline.Ads;

/// Rewarded videos on the main network: one video asked for at each start of the scene, shown on request,
/// and the network's events written to the log.
public sealed class Ad2ManagerScript : RewardVideoScript
{
    /// The main network's identifier of the game's rewarded video; a build setting.
    public string TestReward_ID = AdSettings.RewardedVideoUnit;

    public IRewardedVideo rewardScreen = null!;

    /// The start-up of the network has nothing to tell the game: one callback, made once, for every start.
    static readonly Action initialized = () => { };

    /// Where the handlers write; class-level, as the handlers are, since the network outlives every scene.
    /// Nothing until a start sets it (a fresh run's reset puts it back to nothing): an event from a network
    /// of an earlier run then goes unlogged rather than ending the program.
    static IDevice? log;

    /// The system has reported no network since the video was asked for, so the fetch may have failed.
    bool downSinceAsked;

    /// An offer can be watched on this network now.
    public bool CanShow => !AdManagerScript.Serves && !Watched && rewardScreen.IsLoaded();

    protected override void Start()
    {
        log = Game.Device;
        var network = Game.Ads.Main;
        network.Initialize(initialized);
        rewardScreen = network.RewardedVideo;
        RequestVideo();
    }

    public void RequestVideo()
    {
        downSinceAsked = !Game.NetworkReachable;
        rewardScreen.Load(TestReward_ID);
        // The handlers are the class's own, so attaching them afresh at every start leaves each attached once.
        rewardScreen.Loaded -= HandleOnAdLoaded;
        rewardScreen.Loaded += HandleOnAdLoaded;
        rewardScreen.FailedToLoad -= HandleOnAdFailedToLoad;
        rewardScreen.FailedToLoad += HandleOnAdFailedToLoad;
        rewardScreen.Opened -= HandleOnAdOpened;
        rewardScreen.Opened += HandleOnAdOpened;
        rewardScreen.Closed -= HandleOnAdClosed;
        rewardScreen.Closed += HandleOnAdClosed;
        rewardScreen.LeftApplication -= HandleOnAdLeavingApplication;
        rewardScreen.LeftApplication += HandleOnAdLeavingApplication;
    }

    /// A screen that asked for its video while the machine was offline asks again once the network is
    /// back, as the other network does by itself: otherwise its offers would wait for a video that never comes.
    protected override void Step()
    {
        if (!Game.NetworkReachable) downSinceAsked = true;
        else if (downSinceAsked && !Watched && !rewardScreen.IsLoaded()) RequestVideo();
    }

    public void ShowRewardedVideo()
    {
        if (ShowOnce()) CreditLater(nameof(Add1500), 1500);
    }

    public void AWinMoney15()
    {
        if (!AdManagerScript.Serves) ShowRewardedVideo();
    }

    /// Each offer pays what it says: 2500 coins here, and for the shields no coins at all (the coin script
    /// gives the shields).
    public void AWinMoney25()
    {
        if (!AdManagerScript.Serves && ShowOnce()) CreditLater(nameof(Add2500), 2500);
    }

    public void AWinShield3()
    {
        if (!AdManagerScript.Serves) ShowOnce();
    }

    public void Add1500() => Credit(1500);
    public void Add2500() => Credit(2500);

    protected override bool ShowVideo()
    {
        if (!rewardScreen.IsLoaded()) return false;
        rewardScreen.Show();
        return true;
    }

    static void HandleOnAdLoaded() => log?.Log("HandleAdLoaded event received");
    static void HandleOnAdFailedToLoad(string message) => log?.Log("HandleFailedToReceiveAd event received with message: " + message);
    static void HandleOnAdOpened() => log?.Log("HandleAdOpened event received");
    static void HandleOnAdClosed() => log?.Log("HandleAdClosed event received");
    static void HandleOnAdLeavingApplication() => log?.Log("HandleAdLeavingApplication event received");
}
