using Redline.Ads;
using Redline.Economy;
using Redline.Engine;
using Redline.Menu;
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

    /// A screen that opened offline asks the main network again once the system reports a network: its
    /// offers go from OFFLINE to WATCH and the video pays. (They read LOADING for good before, waiting for a
    /// video nobody had asked for.) The game's own videos, fetched as on the desktop.
    [Theory]
    [InlineData(SceneIndex.MenuScene)]
    [InlineData(SceneIndex.DefeatScene)]
    public void A_screen_opened_offline_gets_its_video_once_the_network_is_back(int scene)
    {
        var h = new GameHarness();
        h.Device.IsNetworkReachable = false;
        LevelScript.LvlInt = 3;
        h.Load(scene);
        AdManagerScript.Rand = 7;
        h.Seconds(4.1);
        Assert.Equal(VideoOfferScript.Offline, h.Label("Video1500Status").Text);

        h.Device.IsNetworkReachable = true;
        h.Seconds(1.1);
        Assert.Equal(VideoOfferScript.Ready, h.Label("Video1500Status").Text);
        var coins = CoinScript.CoinInt;
        h.Press("Video1500");
        Assert.True(h.Game.VideoPlaying);
        h.Seconds(6);
        h.Press("CloseVideo");
        h.Seconds(1.1);
        Assert.Equal(coins + 1500, CoinScript.CoinInt);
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
        // The menu started offline, and asked again when the network came.
        Assert.Equal(Enumerable.Repeat(AdSettings.RewardedVideoUnit, 2), videos.Loads);
        videos.Loads.Clear();
        h.Load(SceneIndex.RaceScene);
        h.Load(SceneIndex.VictoryScene);
        h.Load(SceneIndex.DefeatScene);
        h.Load(SceneIndex.MenuScene);
        Assert.Equal(Enumerable.Repeat(AdSettings.RewardedVideoUnit, 3), videos.Loads);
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

    /// One watched video per screen visit, whichever network served it: the second network has its next
    /// video a moment after the last one closed, but the screen keeps every offer greyed as WATCHED, and
    /// taken up anyway they show and pay nothing; the next visit of the screen offers a video again.
    [Theory]
    [InlineData(SceneIndex.MenuScene, 2, "VideoShields")]
    [InlineData(SceneIndex.DefeatScene, 1, "Video2500")]
    [InlineData(SceneIndex.VictoryScene, 2, "Video1500")]
    [InlineData(SceneIndex.DefeatScene, 7, "Video1500")]
    public void A_screen_visit_gets_one_watched_video_on_either_network(int scene, int rand, string offer)
    {
        var h = OnlineAt(scene);
        AdManagerScript.Rand = rand;
        h.Frames(1);
        var (coins, shields) = (CoinScript.CoinInt, CoinScript.ShieldInt);
        Watch(h, offer);
        h.Seconds(1.1);
        var paid = (CoinScript.CoinInt, CoinScript.ShieldInt);
        Assert.NotEqual((coins, shields), paid);

        h.Seconds(3);
        var offers = OffersOf(h);
        Assert.NotEmpty(offers);
        Assert.All(offers, o =>
        {
            Assert.False(h.Usable(o));
            Assert.Equal(VideoOfferScript.Watched, h.Label(o + "Status").Text);
        });
        foreach (var o in offers) Take(h, o);
        h.Seconds(2);
        Assert.False(h.Game.VideoPlaying);
        Assert.Equal(paid, (CoinScript.CoinInt, CoinScript.ShieldInt));

        // The word says why whatever the network does meanwhile.
        h.Device.IsNetworkReachable = false;
        h.Frames(2);
        Assert.Equal(VideoOfferScript.Watched, h.Label(offer + "Status").Text);

        h.Device.IsNetworkReachable = true;
        h.Load(scene);
        AdManagerScript.Rand = rand;
        h.Seconds(scene == SceneIndex.MenuScene ? 1.1 : 4.1);
        Assert.True(h.Usable(offer));
        Assert.Equal(VideoOfferScript.Ready, h.Label(offer + "Status").Text);
    }

    /// The screen with the offers, its controls shown, on the game's own videos with a network.
    static GameHarness OnlineAt(int scene)
    {
        var h = GameHarness.In(SceneIndex.MenuScene);
        h.Device.IsNetworkReachable = true;
        LevelScript.LvlInt = 3;
        if (scene != SceneIndex.MenuScene) h.Load(scene);
        h.Seconds(scene == SceneIndex.MenuScene ? 1.1 : 4.1);
        return h;
    }

    static List<string> OffersOf(GameHarness h) =>
        [.. new[] { "Video1500", "Video2500", "VideoShields" }.Where(o => h.Scene.Controls.ContainsKey(o) && h.Control(o).Owner.Active)];

    /// Presses the offer, watches its video to the end and closes it.
    static void Watch(GameHarness h, string offer)
    {
        h.Press(offer);
        Assert.True(h.Game.VideoPlaying);
        h.Seconds(5);
        h.Press("CloseVideo");
    }

    static (int Coins, int Shields) RewardOf(string offer) => offer switch
    {
        "Video1500" => (1500, 0),
        "Video2500" => (2500, 0),
        _ => (0, 3),
    };

    /// A video that has played through has earned its reward, closed or not: the program closing over it
    /// (the window closed, the end of a timed run, a signal) pays it. One cut off a moment before its end
    /// pays nothing.
    [Theory]
    [InlineData(2, "Video1500", 5.0)]
    [InlineData(7, "Video1500", 5.0)]
    [InlineData(1, "VideoShields", 6.0)]
    [InlineData(7, "Video2500", 5.0)]
    [InlineData(2, "Video2500", 4.9)]
    [InlineData(7, "VideoShields", 4.9)]
    public void A_video_that_has_played_through_is_paid_when_the_program_closes_over_it(int rand, string offer, double watched)
    {
        var h = OnlineAt(SceneIndex.MenuScene);
        AdManagerScript.Rand = rand;
        h.Frames(1);
        h.Press(offer);
        h.Seconds(watched);
        Assert.True(h.Game.VideoPlaying);
        h.Game.Close();
        var earned = watched >= 5.0 ? RewardOf(offer) : (Coins: 0, Shields: 0);
        var paid = (earned.Coins, 1 + earned.Shields);
        Assert.Equal(paid, (CoinScript.CoinInt, CoinScript.ShieldInt));
        Assert.Equal(paid, (h.Store.GetInt("CoinInt"), h.Store.GetInt("ShieldInt")));
    }

    /// A video fetched while the network was up plays when it has gone, and pays what its offer said
    /// when it was pressed: the coins or the shields, with their cheer, and the result screen's note.
    [Theory]
    [InlineData(SceneIndex.MenuScene, 7, "VideoShields")]
    [InlineData(SceneIndex.MenuScene, 2, "VideoShields")]
    [InlineData(SceneIndex.MenuScene, 7, "Video2500")]
    [InlineData(SceneIndex.DefeatScene, 7, "Video1500")]
    [InlineData(SceneIndex.VictoryScene, 2, "Video2500")]
    public void A_video_here_before_the_network_went_pays_what_its_offer_said(int scene, int rand, string offer)
    {
        var h = OnlineAt(scene);
        AdManagerScript.Rand = rand;
        h.Frames(1);
        h.Device.IsNetworkReachable = false;
        h.Frames(1);
        Assert.Equal(VideoOfferScript.Ready, h.Label(offer + "Status").Text);
        var (coins, shields) = (CoinScript.CoinInt, CoinScript.ShieldInt);
        h.Sound.Events.Clear();
        Watch(h, offer);
        h.Seconds(1.1);
        var reward = RewardOf(offer);
        Assert.Equal((coins + reward.Coins, shields + reward.Shields), (CoinScript.CoinInt, CoinScript.ShieldInt));
        Assert.Contains("play", h.Sound.Events.Where(e => e.EndsWith(reward.Shields > 0 ? " WATER_Bubbles" : " CHEERS", StringComparison.Ordinal)).Select(e => e[..4]));
        if (scene != SceneIndex.MenuScene) Assert.Equal(offer == "Video1500" ? " + 1500" : " + 2500", h.Label("MPlus").Text);
    }

    public static TheoryData<int, string[], int> Visits() => new()
    {
        { SceneIndex.MenuScene, [], 7 }, { SceneIndex.MenuScene, ["Play", "Bike"], 7 }, { SceneIndex.MenuScene, ["Play", "Car"], 2 },
        { SceneIndex.DefeatScene, [], 7 }, { SceneIndex.DefeatScene, [], 2 },
        { SceneIndex.VictoryScene, [], 7 }, { SceneIndex.VictoryScene, [], 1 },
    };

    /// Every control that leaves a screen pressed in the same frame as every offer shown with it, in both
    /// orders, on either network. An offer pressed first puts its video over the screen, which covers the
    /// way out; the video is watched and paid, and the way out works after it. A way out pressed first
    /// wins: the video its offer started goes with the old scene, unwatched and unpaid, and the next
    /// scene runs with nothing held.
    [Theory, MemberData(nameof(Visits))]
    public void A_way_out_and_an_offer_in_one_frame_never_hold_the_game(int scene, string[] presses, int rand)
    {
        GameHarness Visit()
        {
            var h = OnlineAt(scene);
            foreach (var p in presses) h.Press(p);
            AdManagerScript.Rand = rand;
            h.Frames(1);
            return h;
        }

        var probe = Visit();
        var offers = OffersOf(probe).Where(o => probe.Pressable(probe.Control(o))).ToList();
        var wayOuts = new List<(string Control, int To)>();
        foreach (var (name, control) in probe.Scene.Controls)
        {
            if (offers.Contains(name) || !probe.Pressable(control)) continue;
            var alone = Visit();
            alone.Press(name);
            if (alone.Scene.Index != scene) wayOuts.Add((name, alone.Scene.Index));
        }
        Assert.True(scene == SceneIndex.MenuScene || (offers.Count == 2 && wayOuts.Count >= 2), $"offers {string.Join(' ', offers)}, ways out {string.Join(' ', wayOuts)}");

        foreach (var (wayOut, to) in wayOuts)
            foreach (var offer in offers)
            {
                var h = Visit();
                var (coins, shields) = (CoinScript.CoinInt, CoinScript.ShieldInt);
                h.Game.QueuePress(wayOut);
                h.Game.QueuePress(offer);
                h.Frames(1);
                Assert.Equal(to, h.Scene.Index);
                h.Frames(1);
                Assert.False(h.Game.VideoPlaying, $"{wayOut} then {offer}: held for a video of the old scene");
                Assert.Equal(Game.StepSeconds, h.Game.Clock.Time, 1e-9);
                h.Seconds(2);
                Assert.Equal((coins, shields), (CoinScript.CoinInt, CoinScript.ShieldInt));

                h = Visit();
                (coins, shields) = (CoinScript.CoinInt, CoinScript.ShieldInt);
                h.Game.QueuePress(offer);
                h.Game.QueuePress(wayOut);
                h.Frames(1);
                Assert.Equal(scene, h.Scene.Index);
                Assert.True(h.Game.VideoPlaying, $"{offer} then {wayOut}: the video plays");
                h.Seconds(5);
                h.Press("CloseVideo");
                h.Seconds(1.1);
                var reward = RewardOf(offer);
                Assert.Equal((coins + reward.Coins, shields + reward.Shields), (CoinScript.CoinInt, CoinScript.ShieldInt));
                h.Press(wayOut);
                Assert.Equal(to, h.Scene.Index);
            }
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

        // The network coming back brings the scene's video after all.
        h.Device.IsNetworkReachable = true;
        h.Seconds(2);
        Assert.True(h.Usable("Video1500"));
        Assert.Equal("HandleAdLoaded event received", h.Device.Logged[^1]);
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
