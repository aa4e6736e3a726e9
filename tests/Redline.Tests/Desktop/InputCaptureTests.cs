using System.Numerics;
using Raylib_cs;
using Redline.Engine;
using Redline.Platform;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

/// While the Options panel listens for a binding, the host presses nothing and hands it the next input.
public sealed class InputCaptureTests
{
    /// A slot that starts the listening when pressed, as the panel's do, beside a Go control.
    static ScriptedHands Slot(InputListen listen)
    {
        Game game = null!;
        game = TestScenes.Start(null, scene =>
        {
            var screen = scene.Create("Canvas", null, DrawSpace.Screen);
            var slot = Control(scene, screen, "BindUp0", new Vector2(300, 300));
            slot.FirstFocus = 1;
            slot.OnPress(() => game.Settings.Listening = listen);
            Control(scene, screen, "Go", new Vector2(900, 300));
        });
        return new ScriptedHands(game);
    }

    static Button Control(Scene scene, SceneObject parent, string name, Vector2 at)
    {
        var o = scene.Create(name, parent);
        o.LocalPosition = at;
        o.Size = new Vector2(100, 60);
        o.Add(new ImageView { Picture = "Button" });
        return o.Add(new Button());
    }

    /// The Enter or the click that opened the listening is not the key chosen, even held on; the next key is,
    /// and presses nothing.
    [Theory]
    [InlineData("enter")]
    [InlineData("click")]
    public void The_next_key_is_heard_not_the_press_that_began_the_listening(string opener)
    {
        var hands = Slot(InputListen.Key);
        var settings = hands.Game.Settings;
        if (opener == "enter") hands.Keys.Press(KeyboardKey.Enter);
        else
        {
            hands.Mouse.Position = new Vector2(300, 300);
            hands.Mouse.Hold();
            hands.Frame();
            hands.Mouse.Release();
        }
        hands.Frames(3);
        Assert.Equal(InputListen.Key, settings.Listening);
        Assert.Null(settings.TakeHeard());

        hands.Keys.Release(KeyboardKey.Enter);
        hands.Keys.Tap(KeyboardKey.Space);
        hands.Frames(2);
        Assert.Equal(InputListen.None, settings.Listening);
        Assert.Equal("Space", settings.TakeHeard());
        Assert.Equal(["BindUp0"], hands.Pressed);
    }

    [Fact]
    public void Listening_for_a_key_the_full_screen_key_is_heard_not_obeyed()
    {
        var hands = Slot(InputListen.Key);
        hands.Game.Settings.Listening = InputListen.Key;
        hands.Keys.Tap(KeyboardKey.F11);
        hands.Frame();
        Assert.Equal("F11", hands.Game.Settings.TakeHeard());
        Assert.Equal(0, hands.Router.FullScreenToggles);
    }

    /// Listening for the gamepad: a stick already pushed is no choice, keys are passed over but Escape
    /// cancels, and a button or a fresh push of a stick is heard by its name.
    [Theory]
    [InlineData("button", "PadX")]
    [InlineData("stick", "PadRightStickRight")]
    [InlineData("escape", "Escape")]
    public void Listening_for_the_pad_hears_a_fresh_pad_input_or_a_key_escape(string input, string heard)
    {
        var hands = Slot(InputListen.Pad);
        var settings = hands.Game.Settings;
        hands.Pad.Available = true;
        hands.Pad.Tilt(GamepadAxis.LeftY, -0.9f);
        hands.Frame();
        settings.Listening = InputListen.Pad;
        hands.Keys.Tap(KeyboardKey.W);
        hands.Frames(3);
        Assert.Equal(InputListen.Pad, settings.Listening);

        switch (input)
        {
            case "button": hands.Pad.Hold(GamepadButton.RightFaceLeft); break;
            case "stick": hands.Pad.Tilt(GamepadAxis.RightX, 0.8f); break;
            default: hands.Keys.Tap(KeyboardKey.Escape); break;
        }
        hands.Frame();
        Assert.Equal(heard, settings.TakeHeard());
        Assert.Empty(hands.Pressed);
    }
}
