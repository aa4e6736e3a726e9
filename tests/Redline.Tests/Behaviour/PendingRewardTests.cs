using Redline.Ads;
using Redline.Economy;
using Redline.Menu;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

/// A video's reward is on disk from the moment the video has earned it: a program killed at any save from
/// then until the reward is in the totals gets it at its next start, once; one killed before the video has
/// earned it gets nothing.
public class PendingRewardTests
{
    static (int Coins, int Shields) RewardOf(string offer) => offer switch
    {
        "Video1500" => (1500, 0),
        "Video2500" => (2500, 0),
        _ => (0, 3),
    };

    /// A new program on what the disk held: the totals once its menu is up, and what it leaves on disk.
    static (int Coins, int Shields, IReadOnlyDictionary<string, int> Left) Restart(IReadOnlyDictionary<string, int> disk)
    {
        var h = new GameHarness(disk);
        h.Load(SceneIndex.MenuScene);
        h.Frames(1);
        h.Game.Close();
        return (CoinScript.CoinInt, CoinScript.ShieldInt, new Dictionary<string, int>(h.Store.Values));
    }

    // the screen, the network's draw (1 and 2 the second network), the offer, whether the network closes the
    // video without saying it played through (scripted videos) or the game's own videos play it, how long
    // after the close the screen is left, and how ("" the program closes)
    [Theory]
    [InlineData(SceneIndex.MenuScene, 7, "Video1500", false, 1.5, "")]
    [InlineData(SceneIndex.MenuScene, 2, "Video2500", false, 1.5, "")]
    [InlineData(SceneIndex.MenuScene, 7, "VideoShields", false, 1.5, "")]
    [InlineData(SceneIndex.MenuScene, 1, "VideoShields", false, 0.5, "Play Bike Level1")]
    [InlineData(SceneIndex.MenuScene, 7, "Video2500", false, 0.5, "")]
    [InlineData(SceneIndex.VictoryScene, 7, "Video1500", false, 1.5, "Menu")]
    [InlineData(SceneIndex.VictoryScene, 2, "Video2500", false, 0.5, "Next")]
    [InlineData(SceneIndex.VictoryScene, 1, "Video1500", false, 0.5, "")]
    [InlineData(SceneIndex.DefeatScene, 1, "Video1500", false, 1.5, "Menu")]
    [InlineData(SceneIndex.DefeatScene, 7, "Video2500", false, 0.5, "Restart")]
    [InlineData(SceneIndex.MenuScene, 7, "VideoShields", true, 1.5, "")]
    [InlineData(SceneIndex.DefeatScene, 2, "Video2500", true, 0.5, "Menu")]
    public void A_kill_at_any_save_after_a_video_has_earned_its_reward_keeps_it_once(int scene, int rand, string offer, bool scripted, double leaveAfter, string leave)
    {
        KillableStore disk = null!;
        var videos = new ScriptedVideos();
        var h = new GameHarness(ads: scripted ? videos.Ads : null, storeOver: memory => disk = new KillableStore(memory));
        h.Device.IsNetworkReachable = true;
        LevelScript.LvlInt = 3;
        h.Load(scene);
        AdManagerScript.Rand = rand;
        videos.HasVideo = videos.SecondReady = true;
        h.Seconds(scene == SceneIndex.MenuScene ? 1.1 : 4.1);
        var reward = RewardOf(offer);
        var from = disk.Saves.Count;
        h.Press(offer);
        Assert.True(h.Game.VideoPlaying);

        // The first save of a frame that starts with the video played through, or closed by its network.
        var earnedFrom = -1;
        for (var frame = 0; earnedFrom < 0; frame++)
        {
            Assert.True(frame < 600, "the video never earned its reward");
            if (scripted && frame == 200) videos.Playing = false;
            var saves = disk.Saves.Count;
            h.Frames(1);
            if (h.Game.VideoPlayedThrough || !h.Game.VideoPlaying) earnedFrom = saves;
        }
        if (!scripted)
        {
            h.Seconds(0.5);
            h.Press("CloseVideo");
        }
        h.Seconds(leaveAfter);
        if (leave.Length == 0) h.Game.Close();
        else
        {
            foreach (var control in leave.Split(' ')) h.Press(control);
            Assert.NotEqual(scene, h.Scene.Index);
            h.Seconds(0.5);
            h.Game.Close();
        }
        var end = (CoinScript.CoinInt, CoinScript.ShieldInt);

        (int Coins, int Shields) Totals(int i) => (disk.Saves[i].GetValueOrDefault("CoinInt"), disk.Saves[i].GetValueOrDefault("ShieldInt", 1));
        // The save in which the reward reached the totals (the prize pays 5 coins a frame meanwhile).
        var paidAt = -1;
        for (var i = earnedFrom; i < disk.Saves.Count && paidAt < 0; i++)
        {
            var (coins, shields) = (Totals(i).Coins - Totals(i - 1).Coins, Totals(i).Shields - Totals(i - 1).Shields);
            if (coins >= reward.Coins && shields >= reward.Shields) paidAt = i;
        }
        Assert.True(paidAt >= earnedFrom, "the reward never reached the totals");
        Assert.Equal(end, Totals(disk.Saves.Count - 1));

        for (var i = from; i < disk.Saves.Count; i++)
        {
            var owed = i >= earnedFrom && i < paidAt ? reward : (Coins: 0, Shields: 0);
            var (coins, shields) = Totals(i);
            var restarted = Restart(disk.Saves[i]);
            Assert.True((coins + owed.Coins, shields + owed.Shields) == (restarted.Coins, restarted.Shields),
                $"save {i - from} of {disk.Saves.Count - from} (earned from {earnedFrom - from}, paid at {paidAt - from}): ({coins}, {shields}) on disk, restarted with ({restarted.Coins}, {restarted.Shields})");
            Assert.Equal(0, restarted.Left.GetValueOrDefault(PendingReward.CoinsKey));
            Assert.Equal(0, restarted.Left.GetValueOrDefault(PendingReward.ShieldsKey));
            // A second start, or a kill just after the first one paid, pays nothing more.
            var again = Restart(restarted.Left);
            Assert.Equal((restarted.Coins, restarted.Shields), (again.Coins, again.Shields));
        }
    }

    // what a save holds -> what the start leaves of it
    [Theory]
    // A save from before pending rewards starts as it was, and gets no new key.
    [InlineData("CoinInt=90 ShieldInt=2", "CoinInt=90 ShieldInt=2")]
    [InlineData("RewardPendingCoins=0 RewardPendingShields=0 CoinInt=7", "RewardPendingCoins=0 RewardPendingShields=0 CoinInt=7")]
    [InlineData("RewardPendingCoins=1500 CoinInt=90 ShieldInt=2", "RewardPendingCoins=0 CoinInt=1590 ShieldInt=2")]
    [InlineData("RewardPendingShields=3 CoinInt=90 ShieldInt=0", "RewardPendingShields=0 CoinInt=90 ShieldInt=3")]
    // A total never stored stands where a new program starts it: no coins, one shield.
    [InlineData("RewardPendingCoins=2500 RewardPendingShields=3", "RewardPendingCoins=0 RewardPendingShields=0 CoinInt=2500 ShieldInt=4")]
    // Totals stop at the limit, a total in debt counts as none, and a pending amount below 0, which only
    // an edited save holds, is taken off unpaid.
    [InlineData("RewardPendingCoins=2500 CoinInt=2147483000", "RewardPendingCoins=0 CoinInt=2147483647")]
    [InlineData("RewardPendingCoins=1500 CoinInt=-40", "RewardPendingCoins=0 CoinInt=1500")]
    [InlineData("RewardPendingCoins=-1500 CoinInt=600 RewardPendingShields=-3 ShieldInt=2", "RewardPendingCoins=0 CoinInt=600 RewardPendingShields=0 ShieldInt=2")]
    public void The_start_pays_only_a_pending_reward_and_leaves_every_other_value_alone(string stored, string left)
    {
        var h = new GameHarness(SavePairs.Parse(stored));
        Assert.Equal(SavePairs.Parse(left), h.Store.Values);
    }
}
