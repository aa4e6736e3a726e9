using Redline.Ads;
using Redline.Economy;
using Redline.Menu;
using Redline.Platform;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

/// The reward-video offers: which network serves them, what each pays and when, what the offers say, and
/// what a scene owes when it is left.
public class RewardVideoTests
{
    const string Main = "main", Second = "rewardedVideo";

    static (GameHarness H, ScriptedVideos Videos) Scripted(int scene = SceneIndex.MenuScene)
    {
        var videos = new ScriptedVideos();
        var h = GameHarness.In(SceneIndex.MenuScene, ads: videos.Ads);
        if (scene != SceneIndex.MenuScene)
        {
            LevelScript.LvlInt = 3;
            h.Load(scene);
            h.Seconds(4.1);
        }
        h.Device.IsNetworkReachable = true;
        h.Frames(1);
        return (h, videos);
    }

    /// A press of the offer on the screen, with a video ready on the network that the draw gives it to.
    static (GameHarness H, ScriptedVideos Videos) Watching(int scene, int rand, string offer)
    {
        var (h, videos) = Scripted(scene);
        AdManagerScript.Rand = rand;
        videos.HasVideo = videos.SecondReady = true;
        h.Frames(1);
        h.Press(offer);
        return (h, videos);
    }

    /// Runs what an offer control is bound to, as a press does, whether or not it can be pressed now.
    static void Take(GameHarness h, string offer) => h.Control(offer).Press();

    /// Each offer pays what it says, on either network, a second after its video closes; nothing at all
    /// without a video. Rand 1 and 2 give the second network, anything else (0 before any draw) the main one.
    [Theory]
    [InlineData(2, "Video1500", true, Second, 1500, 0)]
    [InlineData(2, "Video2500", true, Second, 2500, 0)]
    [InlineData(1, "VideoShields", true, Second, 0, 3)]
    [InlineData(2, "Video2500", false, "", 0, 0)]
    [InlineData(1, "Video1500", false, "", 0, 0)]
    [InlineData(2, "VideoShields", false, "", 0, 0)]
    [InlineData(7, "Video1500", true, Main, 1500, 0)]
    [InlineData(7, "Video2500", true, Main, 2500, 0)]
    [InlineData(7, "VideoShields", true, Main, 0, 3)]
    [InlineData(10, "Video2500", false, "", 0, 0)]
    [InlineData(3, "VideoShields", false, "", 0, 0)]
    [InlineData(0, "Video2500", true, Main, 2500, 0)]
    public void Each_offer_pays_what_it_says_a_second_after_its_video_and_nothing_without_one(int rand, string offer, bool video, string shownOn, int coins, int shields)
    {
        var (h, videos) = Scripted();
        AdManagerScript.Rand = rand;
        // The network that does not serve always has a video: it must not be the one shown.
        var second = rand is 1 or 2;
        videos.SecondReady = !second || video;
        videos.HasVideo = second || video;
        CoinScript.CoinInt = 100;
        CoinScript.ShieldInt = 1;

        Take(h, offer);
        Assert.Equal(shownOn.Length == 0 ? [] : [shownOn], videos.Shown);
        // The scene holds while the video plays, however long it is.
        h.Seconds(10);
        Assert.Equal((100, 1), (CoinScript.CoinInt, CoinScript.ShieldInt));
        videos.Playing = false;
        h.Frames(59);
        Assert.Equal((100, 1), (CoinScript.CoinInt, CoinScript.ShieldInt));
        h.Frames(1);
        Assert.Equal((100 + coins, 1 + shields), (CoinScript.CoinInt, CoinScript.ShieldInt));
        h.Seconds(3);
        Assert.Equal((100 + coins, 1 + shields), (CoinScript.CoinInt, CoinScript.ShieldInt));
        Assert.Equal(100 + coins, h.Store.GetInt("CoinInt"));
    }

    [Fact]
    public void Both_networks_are_started_at_every_scene_with_the_offers_and_the_main_one_asked_for_one_video()
    {
        var (h, videos) = Scripted();
        h.Load(SceneIndex.RaceScene);
        h.Load(SceneIndex.VictoryScene);
        h.Load(SceneIndex.DefeatScene);
        h.Load(SceneIndex.MenuScene);
        Assert.Equal(Enumerable.Repeat(AdSettings.RewardedVideoUnit, 4), videos.Loads);
        Assert.Equal(4, videos.MainStarts);
        Assert.Equal(Enumerable.Repeat((AdSettings.VideoGameId, false), 4), videos.SecondStarts);
        Assert.NotEqual("", AdSettings.RewardedVideoUnit);
        Assert.NotEqual("", AdSettings.VideoGameId);
    }

    /// The draw is made at each start of a scene with the offers, from the game's seeded random source,
    /// and written where the scene can show it; an offer taken up marks the second label.
    [Fact]
    public void The_network_is_drawn_at_each_scene_start_from_the_seeded_source()
    {
        int[] Draws(int seed)
        {
            var h = new GameHarness(seed: seed);
            var draws = new List<int>();
            for (var i = 0; i < 40; i++)
            {
                h.Load(i % 2 == 0 ? SceneIndex.MenuScene : SceneIndex.DefeatScene);
                h.Frames(1);
                draws.Add(AdManagerScript.Rand);
                Assert.Equal(AdManagerScript.Rand.ToString(System.Globalization.CultureInfo.InvariantCulture), h.Label("RandText").Text);
            }
            return [.. draws];
        }
        var first = Draws(5);
        Assert.Equal(first, Draws(5));
        Assert.All(first, r => Assert.InRange(r, 1, 10));
        Assert.Contains(first, r => r is 1 or 2);
        Assert.Contains(first, r => r is > 2);

        var (h, _) = Scripted();
        Assert.Equal("no", h.Label("RandText2").Text);
        Take(h, "Video1500");
        Assert.Equal("yes", h.Label("RandText2").Text);
    }

    /// The main network gets one video per scene start: once it has been shown, the offers wait for the next scene.
    [Fact]
    public void One_video_comes_per_scene_start_on_the_main_network_and_the_offers_say_so()
    {
        var h = GameHarness.In(SceneIndex.MenuScene);
        h.Device.IsNetworkReachable = true;
        AdManagerScript.Rand = 7;
        h.Frames(1);
        Assert.Equal(VideoOfferScript.Loading, h.Label("Video1500Status").Text);
        Assert.False(h.Usable("Video1500"));
        h.Seconds(1);
        Assert.Equal(VideoOfferScript.Ready, h.Label("Video1500Status").Text);

        h.Press("Video1500");
        Assert.True(h.Game.VideoPlaying);
        h.Seconds(5);
        h.Press("CloseVideo");
        h.Seconds(1.1);
        Assert.Equal(1500, CoinScript.CoinInt);
        Assert.All(new[] { "Video1500", "Video2500", "VideoShields" }, offer =>
        {
            Assert.False(h.Usable(offer));
            Assert.Equal(VideoOfferScript.Watched, h.Label(offer + "Status").Text);
        });
        // Taken up anyway, the offers show nothing and pay nothing.
        Take(h, "Video2500");
        Take(h, "Video1500");
        h.Seconds(2);
        Assert.False(h.Game.VideoPlaying);
        Assert.Equal(1500, CoinScript.CoinInt);

        h.Load(SceneIndex.MenuScene);
        AdManagerScript.Rand = 7;
        h.Seconds(1.1);
        Assert.True(h.Usable("Video2500"));
        Assert.Equal(["HandleAdLoaded event received", "HandleAdOpened event received", "HandleAdClosed event received", "HandleAdLoaded event received"], h.Device.Logged);
    }

    /// The second network keeps its videos coming: another is ready a moment after the last one closed.
    [Fact]
    public void The_second_network_has_another_video_a_moment_after_the_last()
    {
        var h = GameHarness.In(SceneIndex.MenuScene);
        h.Device.IsNetworkReachable = true;
        AdManagerScript.Rand = 2;
        h.Seconds(1);
        h.Press("VideoShields");
        h.Seconds(5);
        h.Press("CloseVideo");
        h.Frames(1);
        Assert.Equal(VideoOfferScript.Loading, h.Label("VideoShieldsStatus").Text);
        h.Seconds(1);
        Assert.Equal(4, CoinScript.ShieldInt);
        h.Press("Video2500");
        h.Seconds(5);
        h.Press("CloseVideo");
        h.Seconds(1.1);
        Assert.Equal((2500, 4), (CoinScript.CoinInt, CoinScript.ShieldInt));
        // The second network tells the log nothing; only the main one's load of the scene is there.
        Assert.Equal(["HandleAdLoaded event received"], h.Device.Logged);
    }

    [Fact]
    public void Without_a_network_the_load_fails_with_its_message_and_the_offers_say_offline()
    {
        var h = GameHarness.In(SceneIndex.MenuScene);
        AdManagerScript.Rand = 7;
        h.Seconds(2);
        Assert.Equal(["HandleFailedToReceiveAd event received with message: No network connection"], h.Device.Logged);
        Assert.All(new[] { "Video1500", "Video2500", "VideoShields" }, offer =>
        {
            Assert.Equal(PressResult.NotInteractable, h.TryPress(offer));
            Assert.Equal(VideoOfferScript.Offline, h.Label(offer + "Status").Text);
        });
        Take(h, "Video1500");
        h.Seconds(2);
        Assert.False(h.Game.VideoPlaying);
        Assert.Equal((0, 1), (CoinScript.CoinInt, CoinScript.ShieldInt));

        // No retry is made in the scene: the network coming back leaves the offers waiting for the next one.
        h.Device.IsNetworkReachable = true;
        h.Seconds(2);
        Assert.False(h.Usable("Video1500"));
    }

    /// One line per event, each handler attached once however many scenes have started.
    [Fact]
    public void Each_event_of_the_main_network_writes_its_line_to_the_log_once()
    {
        var (h, videos) = Scripted();
        h.Load(SceneIndex.DefeatScene);
        h.Load(SceneIndex.MenuScene);
        videos.RaiseEveryEvent("Timeout (code 2)");
        Assert.Equal(
        [
            "HandleAdLoaded event received",
            "HandleFailedToReceiveAd event received with message: Timeout (code 2)",
            "HandleAdOpened event received",
            "HandleAdLeavingApplication event received",
            "HandleAdClosed event received",
        ], h.Device.Logged);
    }

    /// A video covers the screen, and the screen holds until it closes: no clock, no prize, no sound, no press.
    [Fact]
    public void The_screen_behind_a_video_holds_and_takes_no_press()
    {
        var h = GameHarness.In(SceneIndex.MenuScene);
        LevelScript.LvlInt = 24;
        h.Device.IsNetworkReachable = true;
        h.Load(SceneIndex.VictoryScene);
        AdManagerScript.Rand = 7;
        h.Seconds(4.2);
        var clock = h.Game.Clock.Time;
        // The frame of the press runs to its end; the next ones hold.
        h.Press("Video1500");
        var coins = CoinScript.CoinInt;
        Assert.Contains(h.Sound.Events, e => e.StartsWith("play 0 VideoJingle", StringComparison.Ordinal));
        h.Frames(2);
        var paused = h.Sound.Events.Count(e => e.StartsWith("pause", StringComparison.Ordinal));
        Assert.True(paused >= 2, "every source of the scene pauses");
        h.Seconds(3);
        Assert.Equal(coins, CoinScript.CoinInt);
        Assert.Equal(clock + 1 / 60.0, h.Game.Clock.Time, 1e-9);
        Assert.Equal(PressResult.Covered, h.TryPress("Menu"));
        Assert.Equal(PressResult.NotShown, h.TryPress("CloseVideo"));
        h.Seconds(2);
        h.Press("CloseVideo");
        Assert.Contains(h.Sound.Events, e => e == "stop 0");
        h.Frames(1);
        Assert.Equal(paused, h.Sound.Events.Count(e => e.StartsWith("resume", StringComparison.Ordinal)));
        // The prize goes on where it stopped, and the confirmation comes a second after the close.
        Assert.True(CoinScript.CoinInt > coins);
        h.Seconds(1);
        Assert.Equal(" + 1500", h.Label("MPlus").Text);
    }

    /// A video's reward still owed when the scene is left, or the program ends, is paid then, not lost
    /// with the scene's delayed calls; and it is paid once.
    [Theory]
    [InlineData(SceneIndex.VictoryScene, "Video2500", "Restart", 2500, 0)]
    [InlineData(SceneIndex.VictoryScene, "Video1500", "Menu", 1500, 0)]
    [InlineData(SceneIndex.DefeatScene, "Video2500", "Menu", 2500, 0)]
    [InlineData(SceneIndex.DefeatScene, "Video1500", "", 1500, 0)]
    [InlineData(SceneIndex.MenuScene, "VideoShields", "Play Bike Level1", 0, 3)]
    [InlineData(SceneIndex.MenuScene, "Video2500", "", 2500, 0)]
    public void A_reward_still_owed_when_the_scene_is_left_or_the_program_ends_is_paid_once(int scene, string offer, string leave, int coins, int shields)
    {
        var (h, videos) = Watching(scene, 7, offer);
        var (coinsBefore, shieldsBefore) = (CoinScript.CoinInt, CoinScript.ShieldInt);
        videos.Playing = false;
        h.Frames(30);
        if (leave.Length == 0) h.Game.Close();
        else
        {
            foreach (var control in leave.Split(' ')) h.Press(control);
            Assert.NotEqual(scene, h.Scene.Index);
            h.Frames(1);
        }
        var paid = (coinsBefore + coins, shieldsBefore + shields);
        Assert.Equal(paid, (CoinScript.CoinInt, CoinScript.ShieldInt));
        Assert.Equal(paid, (h.Store.GetInt("CoinInt"), h.Store.GetInt("ShieldInt")));
        h.Seconds(2);
        Assert.Equal(paid, (CoinScript.CoinInt, CoinScript.ShieldInt));
    }

    [Fact]
    public void A_video_still_playing_when_the_program_ends_pays_nothing()
    {
        var (h, _) = Watching(SceneIndex.DefeatScene, 2, "Video2500");
        h.Seconds(2);
        h.Game.Close();
        Assert.Equal(0, CoinScript.CoinInt);
        Assert.Equal(0, h.Store.GetInt("CoinInt"));
    }

    [Fact]
    public void A_reward_paid_in_its_scene_is_not_paid_again_when_the_scene_is_left()
    {
        var (h, videos) = Watching(SceneIndex.VictoryScene, 7, "Video2500");
        videos.Playing = false;
        h.Seconds(1.1);
        var paid = CoinScript.CoinInt;
        h.Press("Menu");
        h.Frames(1);
        h.Game.Close();
        Assert.Equal(paid, CoinScript.CoinInt);
    }
}
