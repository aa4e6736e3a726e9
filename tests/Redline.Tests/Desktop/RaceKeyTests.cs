using Raylib_cs;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

/// Go pressed once or held, and the quick restart, in a real race through the router.
public sealed class RaceKeyTests
{
    static (GameHarness Race, ScriptedHands Hands) UnderWay(double seconds = 4)
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(seconds);
        return (h, new ScriptedHands(h.Game));
    }

    /// Held to stay fast, Go goes when its input goes down and brakes when it is let go, by key, pad or
    /// mouse; pressed once (the default), the same hold only goes, and the next press brakes.
    [Theory]
    [InlineData(true, "keys")]
    [InlineData(true, "pad")]
    [InlineData(true, "mouse")]
    [InlineData(false, "keys")]
    [InlineData(false, "pad")]
    public void Go_held_to_stay_fast_brakes_when_let_go(bool holdGo, string by)
    {
        var (h, hands) = UnderWay();
        h.Game.Settings.HoldGo = holdGo;
        hands.Pad.Available = true;
        hands.Mouse.Position = h.Control("Go").Owner.WorldPosition;

        Hold(hands, by, true);
        hands.Frames(30);
        Assert.Equal(["Go"], hands.Pressed);
        Assert.True(h.Object("Brake").Active);

        Hold(hands, by, false);
        hands.Frames(2);
        Assert.Equal(holdGo ? ["Go", "Brake"] : ["Go"], hands.Pressed);
        Assert.Equal(holdGo, h.Object("Go").Active);
    }

    static void Hold(ScriptedHands hands, string by, bool down)
    {
        switch (by, down)
        {
            case ("keys", true): hands.Keys.Press(KeyboardKey.Space); break;
            case ("keys", false): hands.Keys.Release(KeyboardKey.Space); break;
            case ("pad", true): hands.Pad.Hold(GamepadButton.RightTrigger2); break;
            case ("pad", false): hands.Pad.Release(GamepadButton.RightTrigger2); break;
            case ("mouse", true): hands.Mouse.Hold(); break;
            default: hands.Mouse.Release(); break;
        }
    }

    [Fact]
    public void A_tap_of_a_held_go_is_a_short_burst()
    {
        var (h, hands) = UnderWay();
        h.Game.Settings.HoldGo = true;
        hands.Keys.Tap(KeyboardKey.Space);
        hands.Frames(2);
        Assert.Equal(["Go", "Brake"], hands.Pressed);
    }

    /// In a race under way (and in its countdown) the restart key pauses with the focus on Restart, so a
    /// stray press loses nothing; a second press, or Enter, restarts.
    [Theory]
    [InlineData(4.0, KeyboardKey.R)]
    [InlineData(4.0, KeyboardKey.Enter)]
    [InlineData(1.0, KeyboardKey.R)]
    public void The_quick_restart_asks_first_in_a_race_under_way(double seconds, KeyboardKey confirm)
    {
        var (h, hands) = UnderWay(seconds);
        var race = h.Scene;

        hands.Keys.Tap(KeyboardKey.R);
        hands.Frames(2);
        Assert.Equal(["Pause"], hands.Pressed);
        Assert.True(h.Object("PausePanel").Active);
        Assert.Same(h.Control("Restart"), hands.Router.Looks.Focused);

        hands.Keys.Tap(confirm);
        hands.Frames(2);
        Assert.Equal(["Pause", "Restart"], hands.Pressed);
        Assert.NotSame(race, h.Scene);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
    }

    [Fact]
    public void Paused_the_restart_key_restarts_at_once()
    {
        var (h, hands) = UnderWay();
        h.Press("Pause");
        hands.Pressed.Clear();
        hands.Keys.Tap(KeyboardKey.R);
        hands.Frames(2);
        Assert.Equal(["Restart"], hands.Pressed);
    }

    /// Reading the hands in a steady race allocates nothing: Go held by its key, a pad button held too.
    [Fact]
    public void Reading_the_hands_in_a_race_allocates_nothing()
    {
        var (h, hands) = UnderWay();
        h.Game.Settings.HoldGo = true;
        hands.Pad.Available = true;
        hands.Keys.Press(KeyboardKey.Space);
        hands.Pad.Hold(GamepadButton.RightFaceUp);
        hands.Frames(10);
        var box = Redline.Desktop.Window.Letterbox.Fit(1280, 720);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++) hands.Router.Read(h.Game, box, 1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
