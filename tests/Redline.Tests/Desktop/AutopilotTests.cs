using Redline.Desktop;
using Redline.Economy;
using Redline.Menu;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

public sealed class AutopilotTests
{
    /// In the window the demo mode leaves the menu to a player who is using it, and races once they let go.
    [Fact]
    public void A_hand_at_the_controls_keeps_the_menu_and_letting_go_starts_the_race()
    {
        var h = GameHarness.In(SceneIndex.MenuScene);
        var autopilot = new Autopilot();
        void Drive(double seconds, bool hand)
        {
            for (var end = h.Game.Seconds + seconds; h.Game.Seconds < end;)
            {
                if (hand) autopilot.HandsOn(h.Game.Seconds);
                autopilot.Drive(h.Game);
                h.Game.Step();
            }
        }

        h.Press("Play");
        Drive(6, hand: true);
        Assert.Equal(SceneIndex.MenuScene, h.Scene.Index);
        Assert.True(h.Object("Bike").Active, "the choice the player opened stays open");

        Drive(1.9, hand: false);
        Assert.Equal(SceneIndex.MenuScene, h.Scene.Index);
        Drive(1.2, hand: false);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        Assert.Empty(h.Refused);
    }

    /// Drives the game until the scene changes from the one on screen, or the time runs out.
    static void DriveOut(GameHarness h, Autopilot autopilot, double seconds)
    {
        var scene = h.Scene;
        for (var end = h.Game.Seconds + seconds; h.Game.Seconds < end && ReferenceEquals(h.Scene, scene);)
        {
            autopilot.Drive(h.Game);
            h.Game.Step();
        }
    }

    /// The demo's waits are whole frames wherever the screen falls in the run: a pause before a result screen
    /// or the menu moves it later, and the demo still goes on as many frames after it began. Counted in seconds
    /// since the program started, a wait that began in some frames came out a hair short of its length and took
    /// one frame more.
    [Theory]
    [InlineData(SceneIndex.DefeatScene, 1296, 241)]
    [InlineData(SceneIndex.DefeatScene, 1416, 241)]
    [InlineData(SceneIndex.MenuScene, 1000, 181)]
    [InlineData(SceneIndex.MenuScene, 1386, 181)]
    [InlineData(SceneIndex.MenuScene, 1401, 181)]
    [InlineData(SceneIndex.MenuScene, 1431, 181)]
    public void The_autopilot_races_again_as_many_frames_after_a_screen_began_whatever_frame_that_was(int scene, int frame, int frames)
    {
        var h = new GameHarness();
        LevelScript.LvlInt = 3;
        h.Load(SceneIndex.StartScene);
        while (h.Game.Frames < frame - 1) h.Game.Step();
        h.Load(scene);
        var begun = h.Game.Frames;
        DriveOut(h, new Autopilot(), 10);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        Assert.Equal(frames, h.Game.Frames - begun);
    }

    /// The demo lets a victory pay its whole prize before it goes on: level 24's runs for 5 s from the
    /// first second, past the moment the controls appear. It left at 4 s, with two fifths of it unpaid.
    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    public void The_autopilot_leaves_a_victory_only_once_its_prize_is_paid(int level)
    {
        var untouched = new GameHarness();
        LevelScript.LvlInt = level;
        untouched.Load(SceneIndex.VictoryScene);
        untouched.Seconds(10);
        var prize = CoinScript.CoinInt;

        var h = new GameHarness();
        LevelScript.LvlInt = level;
        h.Load(SceneIndex.VictoryScene);
        DriveOut(h, new Autopilot(), 15);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        Assert.Equal(prize, CoinScript.CoinInt);
    }

    /// A panel left open on a result screen is closed after a quiet while, and the demo goes on.
    [Theory]
    [InlineData(SceneIndex.DefeatScene, "ChangeRide")]
    [InlineData(SceneIndex.DefeatScene, "ChangeLook")]
    [InlineData(SceneIndex.VictoryScene, "ChangeRide")]
    public void The_autopilot_closes_a_panel_left_open_on_a_result_screen(int scene, string panel)
    {
        var h = new GameHarness();
        LevelScript.LvlInt = 3;
        h.Load(scene);
        h.Seconds(4.1);
        h.Press(panel);
        DriveOut(h, new Autopilot(), 10);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        Assert.Empty(h.Refused);
    }
}
