using Redline.Economy;
using Redline.Engine;
using Redline.Menu;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

/// What both result screens share: the panels that change the ride among owned items, and the
/// confirmation of a reward video.
public class ResultChoicesTests
{
    public static TheoryData<int> Screens => [SceneIndex.DefeatScene, SceneIndex.VictoryScene];

    static GameHarness Screen(int index, int car = 0, Dictionary<string, int>? stored = null)
    {
        var h = GameHarness.In(SceneIndex.MenuScene, stored);
        LevelScript.LvlInt = 3;
        PCarScript.PCarInt = car;
        h.Load(index);
        h.Seconds(4.1);
        return h;
    }

    static IEnumerable<string> ItemControls =>
    [
        .. Enumerable.Range(1, 13).Select(n => $"ChooseBike{n}"),
        .. Enumerable.Range(1, 13).Select(n => $"ChooseRider{n}"),
        .. Enumerable.Range(1, 12).Select(n => $"ChooseCar{n}"),
    ];

    [Theory, MemberData(nameof(Screens))]
    public void Only_owned_items_are_offered_and_items_1_and_2_always(int index)
    {
        // 2 is not 1: not owned.
        var h = Screen(index, stored: new() { ["Bike5Int"] = 1, ["Rider13Int"] = 1, ["Car3Int"] = 1, ["Car4Int"] = 2 });
        var offered = ItemControls.Where(c => h.Object(c).ActiveSelf).ToList();
        Assert.Equal(["ChooseBike1", "ChooseBike2", "ChooseBike5", "ChooseRider1", "ChooseRider2", "ChooseRider13", "ChooseCar1", "ChooseCar2", "ChooseCar3"], offered);

        var all = Screen(index, stored: CoinScript.OwnershipKeys.ToDictionary(k => k, _ => 1));
        Assert.All(ItemControls, c => Assert.True(all.Object(c).ActiveSelf, c));
    }

    [Theory, MemberData(nameof(Screens))]
    public void The_panels_open_one_at_a_time_with_the_variant_of_the_vehicle_in_use(int index)
    {
        foreach (var car in (int[])[0, 7])
        {
            var h = Screen(index, car);
            Assert.False(h.Object("InCanvas").ActiveSelf || h.Object("InCanvas2").ActiveSelf);
            h.Press("ChangeRide");
            Assert.True(h.Object("InCanvas").ActiveSelf);
            Assert.Equal((car == 0, car != 0), (h.Object("InPanel1a").ActiveSelf, h.Object("InPanel1").ActiveSelf));
            Assert.Equal((car == 0, car != 0), (h.Object("InPanel2a").ActiveSelf, h.Object("InPanel2").ActiveSelf));

            // The panel keeps the screen behind it from being pressed until it is closed.
            Assert.Equal(PressResult.Covered, h.TryPress("Restart"));
            h.Script<Redline.Results.ResultScreenScript>().OpenC2();
            h.Frames(1);
            Assert.Equal((false, true), (h.Object("InCanvas").ActiveSelf, h.Object("InCanvas2").ActiveSelf));
            h.Press("LookDone");
            Assert.False(h.Object("InCanvas").ActiveSelf || h.Object("InCanvas2").ActiveSelf);
            Assert.True(h.Usable("Restart"));
        }
    }

    [Theory, MemberData(nameof(Screens))]
    public void A_ride_changed_in_a_panel_is_the_one_raced_next(int index)
    {
        var h = Screen(index, car: 2, stored: new() { ["Car9Int"] = 1 });
        h.Press("ChangeRide");
        h.Press("ChooseCar9");
        h.Press("RideDone");
        h.Press("ChangeLook");
        h.Press("Colour3");
        h.Frames(1);
        // The one in use is marked, and cannot be chosen again.
        Assert.False(h.Control("Colour3").Interactable);
        Assert.True(h.Control("Colour5").Interactable);
        h.Press("LookDone");
        h.Press("Restart");
        h.Frames(1);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        Assert.Equal((9, 3), (PCarScript.PCarInt, PCarScript.PCarCol));
        Assert.Equal("9", h.Label("PCarText").Text);
    }

    /// The confirmation comes a second after the offer on the scene clock, which holds while the video
    /// plays, and only when a video was shown: it says a reward is coming only when one is, and a video
    /// that is here plays and pays whether or not the network is still up.
    [Theory, MemberData(nameof(Screens))]
    public void A_reward_video_is_confirmed_a_second_after_its_video_only_when_one_played(int index)
    {
        var videos = new ScriptedVideos();
        var h = GameHarness.In(SceneIndex.MenuScene, ads: videos.Ads);
        h.Load(index);
        h.Seconds(4.1);
        var screen = h.Script<Redline.Results.ResultScreenScript>();
        Assert.Equal("", h.Label("MPlus").Text);
        h.Device.IsNetworkReachable = true;
        screen.ShowAds1();
        h.Seconds(2);
        Assert.Equal("", h.Label("MPlus").Text);

        videos.Playing = true;
        screen.ShowAds1();
        h.Seconds(3);
        videos.Playing = false;
        h.Frames(59);
        Assert.Equal("", h.Label("MPlus").Text);
        h.Frames(1);
        Assert.Equal(" + 1500", h.Label("MPlus").Text);
        videos.Playing = true;
        screen.ShowAds1();
        videos.Playing = false;
        h.Seconds(1.1);
        Assert.Equal(" + 1500", h.Label("MPlus").Text);
        videos.Playing = true;
        screen.ShowAds2();
        videos.Playing = false;
        h.Seconds(1.1);
        Assert.Equal(" + 2500", h.Label("MPlus").Text);

        h.Device.IsNetworkReachable = false;
        h.Frames(1);
        videos.Playing = true;
        screen.ShowAds1();
        videos.Playing = false;
        h.Seconds(1.1);
        Assert.Equal(" + 1500", h.Label("MPlus").Text);
    }
}
