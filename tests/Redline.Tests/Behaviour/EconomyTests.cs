/*
 * Drives the coin script inside a loaded race and checks totals, stored keys, labels and sounds.
 * Race builds the scene from an optional save, steps once and clears the sounds, so each list
 * holds only what the test caused. The totals are static members of CoinScript filled from the
 * save at loading, so tests set them after Race and not before. Delays are counted in frames at 60
 * a second: 3 s is 180 frames, and a test stops one short to prove the change is not early.
 */
using Redline.Economy;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

/// The coin script: what is loaded, counted, saved, collected and bought.
public class EconomyTests
{
    static CoinScript Holder(GameHarness h) => h.Object("Economy").Get<CoinScript>();

    /// The economy's sounds, without the countdown's and the engine's.
    static List<string> Sounds(GameHarness h) => [.. h.Sound.Played.Where(c => c is "Coins" or "CHEERS" or "ZapC1" or "WATER_Bubbles")];

    static GameHarness Race(Dictionary<string, int>? stored = null, ScriptedVideos? videos = null)
    {
        var h = new GameHarness(stored, ads: videos?.Ads);
        h.Load(SceneIndex.RaceScene);
        h.Frames(1);
        h.Sound.Events.Clear();
        return h;
    }

    [Fact]
    public void An_empty_store_starts_with_no_coins_one_shield_and_nothing_bought()
    {
        var h = Race();
        Assert.Equal((0, 1), (CoinScript.CoinInt, CoinScript.ShieldInt));
        Assert.Equal(("0", "1"), (h.Label("CoinText").Text, h.Label("ShieldText").Text));
        Assert.All(CoinScript.OwnershipKeys, key => Assert.Equal(0, CoinScript.Ownership(KindOf(key), NumberOf(key))));
        // Car 2 counts as owned without a purchase. It has no entry among the ownership keys, all
        // of which read 0 above.
        Assert.Equal(1, CoinScript.Ownership(ShopItem.Car, 2));
    }

    [Fact]
    public void Stored_values_are_loaded_and_a_missing_one_keeps_its_start_value()
    {
        // The shield key is left out on purpose and keeps its start value of 1, while the 2 of
        // Car12Int comes back as it is, not cut down to 1.
        Race(new() { ["CoinInt"] = 750, ["Bike5Int"] = 1, ["Car12Int"] = 2 });
        Assert.Equal((750, 1, 1, 2), (CoinScript.CoinInt, CoinScript.ShieldInt, CoinScript.Bike5Int, CoinScript.Car12Int));
    }

    [Fact]
    public void The_totals_are_saved_every_frame_and_the_counters_follow_them()
    {
        var h = Race();
        CoinScript.CoinInt = 1234;
        CoinScript.ShieldInt = 7;
        h.Frames(1);
        Assert.Equal((1234, 7), (h.Store.GetInt("CoinInt"), h.Store.GetInt("ShieldInt")));
        Assert.Equal(("1234", "7"), (h.Label("CoinText").Text, h.Label("ShieldText").Text));
    }

    /// <summary>
    /// 60 frames at 5 coins pay 300, with one "Coins" sound for each payment. The match is by exact
    /// case, so "yes" pays nothing.
    /// </summary>
    [Theory]
    [InlineData("Yes", 300)]
    [InlineData("yes", 0)]
    [InlineData("nah", 0)]
    public void The_prize_pays_5_coins_in_every_frame_that_its_label_reads_exactly_Yes(string prize, int paid)
    {
        var h = Race();
        // Every coin on the road would pay too: only the holder is left to count.
        h.Object("CoinMove").SetActive(false);
        h.Object("CoinMove2").SetActive(false);
        CoinScript.CoinInt = 10;
        h.Label("WinText").Text = prize;
        h.Frames(60);
        Assert.Equal(10 + paid, CoinScript.CoinInt);
        Assert.Equal(paid / 5, Sounds(h).Count(c => c == "Coins"));
    }

    [Fact]
    public void A_coin_touched_by_the_player_pays_5_once_hides_and_comes_back_3_s_later_but_not_while_paused()
    {
        var h = Race();
        // The contact is run by hand, between frames, so the 3 s are counted from the next step.
        h.Object("CoinMoveCoin1").Get<CoinScript>().RunTriggerContact(h.Object("Bike"));
        Assert.Equal(5, CoinScript.CoinInt);
        Assert.False(h.Object("CoinMoveCoin1").ActiveSelf);
        Assert.DoesNotContain("Coins", Sounds(h));

        h.Game.Clock.Rate = 0f;
        // 5 s of frames with the clock stopped would outlast the 3 s wait if it ran on real time.
        // The full 180 frames are still needed after the clock resumes.
        h.Seconds(5);
        Assert.False(h.Object("CoinMoveCoin1").ActiveSelf);
        h.Game.Clock.Rate = 1f;
        h.Frames(179);
        Assert.False(h.Object("CoinMoveCoin1").ActiveSelf);
        h.Frames(1);
        Assert.True(h.Object("CoinMoveCoin1").ActiveSelf);
        Assert.Equal(5, CoinScript.CoinInt);
    }

    [Fact]
    public void A_coin_touched_by_anything_else_stays_and_pays_nothing()
    {
        var h = Race();
        h.Object("CoinMoveCoin2").Get<CoinScript>().RunTriggerContact(h.Object("Traffic1"));
        Assert.Equal(0, CoinScript.CoinInt);
        Assert.True(h.Object("CoinMoveCoin2").ActiveSelf);
    }

    /// The shields of a reward arrive a second after the offer, on the scene clock, which holds while the
    /// video plays: a second after the video closes. With no video shown none come; a video that is here
    /// plays and pays, whether or not the network is still up.
    [Theory]
    [InlineData(true, true, 5)]
    [InlineData(false, true, 5)]
    [InlineData(true, false, 2)]
    public void The_shield_reward_adds_3_shields_a_second_after_its_video(bool online, bool video, int shields)
    {
        var videos = new ScriptedVideos();
        var h = Race(videos: videos);
        CoinScript.ShieldInt = 2;
        h.Device.IsNetworkReachable = online;
        videos.Playing = video;
        Holder(h).AWinShield3();
        // 100 frames is more than the one second of delay, so shields would be here already if the
        // clock ran during the video. After it closes, 59 frames are too few and the 60th brings
        // them.
        h.Frames(100);
        videos.Playing = false;
        h.Frames(59);
        Assert.Equal(2, CoinScript.ShieldInt);
        h.Frames(1);
        Assert.Equal(shields, CoinScript.ShieldInt);
        // Only the cases that end above the starting 2 were paid, so only they are expected to
        // sound.
        Assert.Equal(shields > 2 ? ["WATER_Bubbles", "Coins"] : [], Sounds(h));
    }

    [Fact]
    public void The_network_is_asked_once_a_frame_so_every_offer_of_a_frame_sees_the_same_answer()
    {
        var h = Race();
        h.Device.IsNetworkReachable = true;
        Assert.True(h.Game.NetworkReachable);
        h.Device.IsNetworkReachable = false;
        // The device has changed, but the answer already given in this frame stands until the next
        // step.
        Assert.True(h.Game.NetworkReachable);
        h.Frames(1);
        Assert.False(h.Game.NetworkReachable);
    }

    [Fact]
    public void The_coin_rewards_cheer_after_a_video_but_leave_the_coins_to_the_video_scripts()
    {
        var videos = new ScriptedVideos();
        var h = Race(videos: videos);
        videos.Playing = true;
        h.Device.IsNetworkReachable = true;
        CoinScript.CoinInt = 100;
        // Both offers are made while the video plays; each cheers for itself once the clock moves
        // again, and the coins stay at 100.
        Holder(h).AWinMoney15();
        Holder(h).AWinMoney25();
        videos.Playing = false;
        h.Seconds(2);
        Assert.Equal(100, CoinScript.CoinInt);
        Assert.Equal(["Coins", "CHEERS", "Coins", "CHEERS"], Sounds(h));

        // No video, no cheer; a video that plays cheers, whether or not the network is still up.
        h.Sound.Events.Clear();
        Holder(h).AWinMoney15();
        h.Seconds(2);
        Assert.Empty(Sounds(h));
        h.Device.IsNetworkReachable = false;
        // The network's answer is kept for a whole frame, so this step is needed for the offer
        // below to see it down.
        h.Frames(1);
        videos.Playing = true;
        Holder(h).AWinMoney25();
        videos.Playing = false;
        h.Seconds(2);
        Assert.Equal(["Coins", "CHEERS"], Sounds(h));
    }

    /// <summary>
    /// The coins given equal the price, leaving 0, except for Bike13: 200001 - 200000 leaves 1.
    /// </summary>
    [Theory]
    [InlineData("BuyCar4", 4000, "Car4Int", 0)]
    [InlineData("BuyBike3", 500, "Bike3Int", 0)]
    [InlineData("BuyBike13", 200001, "Bike13Int", 1)]
    [InlineData("BuyRider9", 2000, "Rider9Int", 0)]
    [InlineData("BuyCar12", 200000, "Car12Int", 0)]
    public void An_affordable_item_is_bought_stored_and_cheered(string buy, int coins, string key, int left)
    {
        var h = Race();
        CoinScript.CoinInt = coins;
        Holder(h).Operation(buy)();
        // No frame has run since the buy, so the key was stored by the buy itself and not by the
        // saving done in each frame.
        Assert.Equal((left, 1, 1), (CoinScript.CoinInt, CoinScript.Ownership(KindOf(key), NumberOf(key)), h.Store.GetInt(key)));
        Assert.Equal(["Coins", "CHEERS"], Sounds(h));
    }

    /// <summary>
    /// Each amount is one coin short of the price.
    /// </summary>
    [Theory]
    [InlineData("BuyBike3", 499)]
    [InlineData("BuyCar4", 3999)]
    [InlineData("BuyRider3", 1999)]
    public void An_item_that_cannot_be_paid_changes_nothing_and_is_silent(string buy, int coins)
    {
        var h = Race();
        CoinScript.CoinInt = coins;
        Holder(h).Operation(buy)();
        // A frame that saves must not write ownership keys either: below, they have to be absent,
        // not merely 0.
        h.Frames(1);
        Assert.Equal((coins, 0), (CoinScript.CoinInt, CoinScript.Unlocked));
        Assert.All(CoinScript.OwnershipKeys, key => Assert.False(h.Store.HasKey(key)));
        Assert.Empty(Sounds(h));
    }

    [Fact]
    public void Buying_an_owned_item_again_takes_nothing()
    {
        var h = Race();
        // Enough for two at 2000 each, so a second charge would show as 0 coins left.
        CoinScript.CoinInt = 4000;
        Holder(h).BuyRider9();
        Holder(h).BuyRider9();
        Assert.Equal((2000, 1), (CoinScript.CoinInt, CoinScript.Rider9Int));
    }

    [Theory]
    [InlineData(999, 999, 1, "ZapC1")]
    [InlineData(1000, 0, 2, "Coins")]
    public void A_shield_costs_1000_coins_and_a_shield_too_dear_zaps(int coins, int left, int shields, string sound)
    {
        var h = Race();
        CoinScript.CoinInt = coins;
        Holder(h).BuyShield();
        // A shield does not set Unlocked, unlike the buying of an item.
        Assert.Equal((left, shields, 0), (CoinScript.CoinInt, CoinScript.ShieldInt, CoinScript.Unlocked));
        Assert.Equal([sound], Sounds(h));
    }

    [Fact]
    public void A_shield_is_spent_with_bubbles_and_none_left_spends_nothing()
    {
        var h = Race();
        // An empty save starts with one shield: the first use takes it, and the second finds 0 and
        // makes no sound.
        Holder(h).UseShield();
        Holder(h).UseShield();
        Assert.Equal(0, CoinScript.ShieldInt);
        Assert.Equal(["WATER_Bubbles"], Sounds(h));
    }

    [Fact]
    public void A_buy_unlocks_for_3_s_and_two_buys_close_together_end_with_the_first()
    {
        var h = Race();
        CoinScript.CoinInt = 10000;
        Holder(h).BuyRider3();
        Assert.Equal(1, CoinScript.Unlocked);
        h.Frames(60);
        Holder(h).BuyRider4();
        // 60 + 119 = 179 frames after the first buy. The lock returns at 180, although the second
        // buy is then only 2 s old.
        h.Frames(119);
        Assert.Equal(1, CoinScript.Unlocked);
        h.Frames(1);
        Assert.Equal(0, CoinScript.Unlocked);
    }

    [Fact]
    public void Sounds_of_the_shop_keep_quiet_with_the_sound_switched_off()
    {
        var h = Race();
        // 1 switches the sound off. The purchase must still go through, which the last assertion
        // checks.
        Redline.Menu.MainMenuSript.SoundInt = 1;
        CoinScript.CoinInt = 5000;
        Holder(h).BuyBike4();
        Holder(h).BuyShield();
        Holder(h).UseShield();
        Assert.Empty(Sounds(h));
        Assert.Equal(1, CoinScript.Bike4Int);
    }

    /// <summary>
    /// A key that starts with neither "Bike" nor "Rider" is taken for a car, so only ownership keys
    /// may be passed.
    /// </summary>
    static ShopItem KindOf(string key) =>
        key.StartsWith("Bike") ? ShopItem.Bike : key.StartsWith("Rider") ? ShopItem.Rider : ShopItem.Car;

    /// <summary>
    /// Cuts off the kind's name in front and the three letters of "Int" behind: "Bike13Int" has 9
    /// characters, 9 - 4 - 3 leaves 2, giving 13. It relies on the enum names matching the key
    /// prefixes.
    /// </summary>
    static int NumberOf(string key) => int.Parse(key.AsSpan(KindOf(key).ToString().Length, key.Length - KindOf(key).ToString().Length - 3));
}
