/*
 * Drives HouseVideos frame by frame and checks its two video networks, the adverts and the
 * pictures and sounds of a playing video. Network pairs the videos with a scene after resetting
 * the class-level values, Advance moves their time on in fixed steps, and Events notes what the
 * main network tells its listeners. The tests measure time in frames, 60 to the second. The sound
 * switch and the shop's ownership are static, so a test that changes them relies on the reset at
 * the start of the next.
 */
using Redline.Desktop.Videos;
using Redline.Economy;
using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.Scenes;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

/// The game's own video network: fetching takes a moment and needs a network, a video plays through
/// before it can be closed, and each advert is a ride from the shop at its price.
public class HouseVideoTests
{
    sealed class Events
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Subscribes as it is built, so it must exist before the Load whose events a test wants to
        /// hear. One list for all four events keeps their order.
        /// </summary>
        public Events(IRewardedVideo video)
        {
            video.Loaded += () => Heard.Add("loaded");
            video.FailedToLoad += message => Heard.Add("failed: " + message);
            video.Opened += () => Heard.Add("opened");
            video.Closed += () => Heard.Add("closed");
        }
    }

    static (HouseVideos Videos, Scene Scene) Network(Func<bool> reachable, RecordingSoundDevice? sound = null)
    {
        // The reset comes first because the sound delegate reads the static SoundInt, where 0
        // means sound on. Both delegates are passed on uncalled, so a test can change the network
        // or the switch midway.
        ClassLevelValues.Reset();
        var scene = new GameHarness().Scene;
        return (new HouseVideos(reachable, sound ?? new RecordingSoundDevice(), () => MainMenuSript.SoundInt == 0), scene);
    }

    static void Advance(HouseVideos videos, Scene scene, int frames)
    {
        for (var i = 0; i < frames; i++) videos.Advance(scene, Game.StepSeconds);
    }

    [Fact]
    public void A_fetch_takes_a_second_and_a_video_already_there_is_told_of_again()
    {
        var (videos, scene) = Network(() => true);
        var main = videos.Ads.Main.RewardedVideo;
        // The same object each time, so handlers added through one reference hear a Load made
        // through another.
        Assert.Same(main, videos.Ads.Main.RewardedVideo);
        var events = new Events(main);
        main.Load("unit");
        // One frame short of the fetch's 60, so the next frame alone makes the difference.
        Advance(videos, scene, 59);
        Assert.False(main.IsLoaded());
        Advance(videos, scene, 1);
        Assert.True(main.IsLoaded());
        // Asked again while it waits, it tells of the same video once more, at the next frame.
        main.Load("unit");
        Assert.Equal(["loaded"], events.Heard);
        Advance(videos, scene, 1);
        Assert.Equal(["loaded", "loaded"], events.Heard);
    }

    [Theory]
    [InlineData(false, "unit", VideoSupply.NoNetwork)]
    [InlineData(true, "", HouseMainNetwork.NoAdUnit)]
    public void A_fetch_without_a_network_or_an_ad_unit_fails_with_its_message(bool online, string unit, string message)
    {
        var (videos, scene) = Network(() => online);
        var main = videos.Ads.Main.RewardedVideo;
        var events = new Events(main);
        main.Load(unit);
        Advance(videos, scene, 120);
        Assert.False(main.IsLoaded());
        // 120 frames are twice a fetch's length, so the single entry also shows that the main
        // network does not try again by itself in that time.
        Assert.Equal(["failed: " + message], events.Heard);
    }

    [Fact]
    public void A_video_plays_through_before_it_can_be_closed_and_its_sound_follows_the_switch()
    {
        var sound = new RecordingSoundDevice();
        var (videos, scene) = Network(() => true, sound);
        var main = videos.Ads.Main.RewardedVideo;
        var events = new Events(main);
        main.Load("unit");
        Advance(videos, scene, 60);
        main.Show();
        Assert.True(videos.Playing);
        // Showing uses the video up: it no longer counts as loaded once it has opened.
        Assert.False(main.IsLoaded());
        Assert.Equal(["play 0 VideoJingle"], sound.Events);
        Assert.NotNull(scene.Find("Video"));
        // The control is in the scene from the start of the video, but its owner stays inactive
        // until the end.
        var close = scene.Controls[VideoStage.CloseControl];

        // The video lasts 300 frames, five seconds: a press after 299 changes nothing, one after
        // 300 closes it.
        Advance(videos, scene, 299);
        Assert.False(close.Owner.Active);
        close.Press();
        Assert.True(videos.Playing);
        Advance(videos, scene, 1);
        Assert.True(close.Owner.Active);
        close.Press();
        Assert.False(videos.Playing);
        Assert.Null(scene.Find("Video"));
        Assert.Equal(["loaded", "opened", "closed"], events.Heard);
        Assert.Equal("stop 0", sound.Events[^1]);

        // Nothing to show now until the next fetch; with sound off the next video is silent.
        main.Show();
        Assert.False(videos.Playing);
        MainMenuSript.SoundInt = 1;
        main.Load("unit");
        Advance(videos, scene, 60);
        // Drops the first video's play event, which would fail the check below.
        sound.Events.Clear();
        main.Show();
        Assert.True(videos.Playing);
        Assert.DoesNotContain(sound.Events, e => e.StartsWith("play", StringComparison.Ordinal));
    }

    [Fact]
    public void The_second_network_keeps_a_video_ready_once_started_and_tries_again_after_a_failure()
    {
        var online = false;
        var (videos, scene) = Network(() => online);
        var second = videos.Ads.Second;
        Advance(videos, scene, 120);
        Assert.False(second.IsReady(HouseSecondNetwork.Placement));
        second.Initialize("game", testMode: false);
        // Lets the first fetch run its 60 frames and fail while still offline, so the count below
        // starts at that failure.
        Advance(videos, scene, 60);
        Assert.False(second.IsReady(HouseSecondNetwork.Placement));

        // The network comes back: the next try, five seconds on, gets a video a second later.
        online = true;
        // 300 frames of waiting and 60 of fetching make 360, so 359 are one too few.
        Advance(videos, scene, 6 * 60 - 1);
        Assert.False(second.IsReady(HouseSecondNetwork.Placement));
        Advance(videos, scene, 1);
        Assert.True(second.IsReady(HouseSecondNetwork.Placement));
        Assert.False(second.IsReady("another"));

        // An unknown placement is ignored and does not use up the waiting video, which the next
        // Show still plays.
        second.Show("another");
        Assert.False(videos.Playing);
        second.Show(HouseSecondNetwork.Placement);
        Assert.True(videos.Playing);
        Advance(videos, scene, 300);
        scene.Controls[VideoStage.CloseControl].Press();
        Assert.False(second.IsReady(HouseSecondNetwork.Placement));
        // No call asks for this video: the second network fetches the next one itself.
        Advance(videos, scene, 60);
        Assert.True(second.IsReady(HouseSecondNetwork.Placement));
    }

    [Fact]
    public void The_adverts_show_each_ride_of_the_shop_at_its_price_and_skip_what_is_owned()
    {
        ClassLevelValues.Reset();
        Assert.Equal(21, HouseAdvert.All.Count);
        Assert.All(HouseAdvert.All, a => Assert.Equal(a.Kind == ShopItem.Bike ? ShopPrices.Bike(a.Number) : ShopPrices.Car(a.Number), a.Price));
        var pictures = new HashSet<string>(ArtNames.Pictures);
        Assert.All(HouseAdvert.All, a => Assert.True(pictures.IsSupersetOf([a.Vehicle, a.Rider, a.Track]), a.Caption));

        // After takes the index of the last advert shown; -1 stands for none yet, so the search
        // starts at index 0.
        Assert.Equal("TON-UP", HouseAdvert.All[HouseAdvert.After(-1)].Caption);
        CoinScript.Bike3Int = 1;
        CoinScript.Car3Int = 1;
        // With bike 3 and car 3 owned their adverts are passed over: the first turn moves from
        // TON-UP to WASP, and the one after it is CAR 4.
        Assert.Equal("WASP", HouseAdvert.All[HouseAdvert.After(-1)].Caption);
        Assert.Equal("CAR 4", HouseAdvert.All[HouseAdvert.After(HouseAdvert.After(-1))].Caption);

        // With everything owned the adverts simply take turns.
        foreach (var key in CoinScript.OwnershipKeys) typeof(CoinScript).GetField(key)!.SetValue(null, 1);
        // The turn wraps round: after index 20, the last of 21, comes 0.
        Assert.Equal(0, HouseAdvert.After(HouseAdvert.All.Count - 1));
        Assert.Equal(5, HouseAdvert.After(4));
    }

    [Fact]
    public void Every_picture_of_a_playing_video_exists()
    {
        var (videos, scene) = Network(() => true);
        videos.Ads.Main.RewardedVideo.Load("unit");
        Advance(videos, scene, 60);
        videos.Ads.Main.RewardedVideo.Show();
        var pictures = new HashSet<string>(ArtNames.Pictures);
        var shown = scene.Objects.Where(o => o.Name.StartsWith("Video", StringComparison.Ordinal) || o.Name == VideoStage.CloseControl)
            .SelectMany(o => o.Components.OfType<ImageView>()).Select(i => i.Picture).ToList();
        // Assert.All passes on an empty list, so a changed object name would otherwise go
        // unnoticed.
        Assert.NotEmpty(shown);
        Assert.All(shown, p => Assert.Contains(p, pictures));
    }
}
