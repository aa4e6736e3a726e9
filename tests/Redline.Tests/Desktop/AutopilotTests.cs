using Redline.Desktop;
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
}
