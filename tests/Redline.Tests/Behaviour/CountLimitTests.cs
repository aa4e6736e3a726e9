using Redline.Ads;
using Redline.Economy;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

/// Coins and shields stop at the integer limit and never go below 0, whatever adds or takes them, and a
/// negative count in a save (edited, or wrapped by an older build) is read as none.
public class CountLimitTests
{
    const int Max = int.MaxValue, Min = int.MinValue;

    static CoinScript Holder(GameHarness h) => h.Object("Economy").Get<CoinScript>();

    /// Runs one way of changing the totals, from a save holding the given ones, and then a frame that saves.
    static GameHarness After(string operation, int coins, int shields)
    {
        var stored = new Dictionary<string, int> { ["CoinInt"] = coins, ["ShieldInt"] = shields };
        var videos = new ScriptedVideos();
        var h = new GameHarness(stored, ads: videos.Ads);
        h.Device.IsNetworkReachable = true;
        if (operation.StartsWith("video", StringComparison.Ordinal))
        {
            // The second network pays the 2500 of its offer whether or not the video plays to its end.
            h.Load(SceneIndex.MenuScene);
            AdManagerScript.Rand = 2;
            videos.SecondReady = true;
            h.Frames(2);
            h.Press("Video2500");
            videos.Playing = false;
            if (operation == "video, owed at close") h.Game.Close();
            else h.Seconds(1.1);
            h.Frames(1);
            return h;
        }

        h.Load(SceneIndex.RaceScene);
        // Only the holder pays in the race: the coins on the road stay out of the way.
        h.Object("CoinMove").SetActive(false);
        h.Object("CoinMove2").SetActive(false);
        h.Frames(1);
        switch (operation)
        {
            case "pickup":
                h.Object("CoinMoveCoin1").Get<CoinScript>().RunTriggerContact(h.Object("Bike"));
                break;
            case "prize":
                h.Label("WinText").Text = "Yes";
                h.Frames(3);
                h.Label("WinText").Text = "nah";
                break;
            case "shield video":
            case "shield video, owed at close":
                videos.Playing = true;
                Holder(h).AWinShield3();
                h.Frames(1);
                videos.Playing = false;
                if (operation.EndsWith("close", StringComparison.Ordinal)) h.Game.Close();
                else h.Seconds(1.1);
                break;
            case "BuyShield":
                Holder(h).BuyShield();
                break;
            case "BuyBike3":
                Holder(h).BuyBike3();
                break;
            case "UseShield":
                Holder(h).UseShield();
                break;
            case "load":
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(operation), operation, null);
        }
        h.Frames(1);
        return h;
    }

    // operation, coins and shields in the save -> coins and shields after it, in the game and in the store
    [Theory]
    [InlineData("pickup", Max - 3, 1, Max, 1)]
    [InlineData("pickup", Max, 1, Max, 1)]
    [InlineData("prize", Max - 7, 1, Max, 1)]
    [InlineData("video", Max - 100, 1, Max, 1)]
    [InlineData("video, owed at close", Max - 1, 1, Max, 1)]
    [InlineData("shield video", 0, Max - 1, 0, Max)]
    [InlineData("shield video, owed at close", 0, Max, 0, Max)]
    // A shield past the limit is not sold: its coins would buy nothing.
    [InlineData("BuyShield", Max, Max, Max, Max)]
    [InlineData("BuyShield", 5000, Max - 1, 4000, Max)]
    [InlineData("BuyShield", 1000, 0, 0, 1)]
    [InlineData("BuyBike3", 500, 1, 0, 1)]
    [InlineData("UseShield", 0, 1, 0, 0)]
    [InlineData("UseShield", 0, 0, 0, 0)]
    // A negative count in the save is read as none, and goes on from there.
    [InlineData("load", -5, -3, 0, 0)]
    [InlineData("load", Min, Min, 0, 0)]
    [InlineData("UseShield", 7, -4, 7, 0)]
    [InlineData("pickup", -10, 1, 5, 1)]
    [InlineData("prize", Min, 1, 15, 1)]
    [InlineData("video", -1, Min, 2500, 0)]
    [InlineData("shield video", 0, -2, 0, 3)]
    [InlineData("BuyShield", Min, 1, 0, 1)]
    [InlineData("BuyBike3", -500, 1, 0, 1)]
    public void Coins_and_shields_stop_at_the_limit_and_never_go_below_none(string operation, int coins, int shields, int coinsAfter, int shieldsAfter)
    {
        var h = After(operation, coins, shields);
        Assert.Equal((coinsAfter, shieldsAfter), (CoinScript.CoinInt, CoinScript.ShieldInt));
        Assert.Equal((coinsAfter, shieldsAfter), (h.Store.GetInt("CoinInt"), h.Store.GetInt("ShieldInt")));
    }

    /// The race offers its shield control while the counter reads anything but "0", and using a shield takes
    /// one only while there is one: a negative count gave a shield at every press, for ever.
    [Fact]
    public void A_negative_shield_count_in_the_save_gives_no_shield()
    {
        var h = new GameHarness(new Dictionary<string, int> { ["ShieldInt"] = -2 });
        h.Load(SceneIndex.RaceScene);
        h.Seconds(3.1);
        Assert.Equal("0", h.Label("ShieldText").Text);
        Assert.Equal(Redline.Engine.PressResult.NotShown, h.TryPress("Shield"));
    }

    /// The notice says how many coins a buy lacks: never a negative number, also from a save in debt.
    [Theory]
    [InlineData(Min, "Not enough coins: 1,000 more")]
    [InlineData(-1, "Not enough coins: 1,000 more")]
    [InlineData(999, "Not enough coins: 1 more")]
    [InlineData(Max, Redline.Economy.ShopFrontScript.ShieldsFull, Max)]
    [InlineData(0, Redline.Economy.ShopFrontScript.ShieldsFull, Max)]
    [InlineData(1000, "One more shield!", Max - 1)]
    public void The_shops_notice_never_tells_a_negative_shortfall(int coins, string told, int shields = 1)
    {
        var h = GameHarness.In(SceneIndex.MenuScene, new Dictionary<string, int> { ["CoinInt"] = coins, ["ShieldInt"] = shields });
        h.Press("BuyShield");
        Assert.Equal(told, h.Label("NoticeText").Text);
    }
}
