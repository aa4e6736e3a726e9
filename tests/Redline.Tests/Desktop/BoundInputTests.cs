using System.Numerics;
using Raylib_cs;
using Redline.Desktop.Window;
using Redline.Engine;
using Redline.Platform;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

/// The keys and the gamepad press what the player's bindings say, through the real router on scripted hands.
public sealed class BoundInputTests
{
    static readonly string[] RaceControls =
        ["Up", "Down", "Go", "Boost", "Shield", "ShiftDown", "ShiftUp", "Gear1", "Gear2", "Gear3", "Gear4", "Gear5", "Pause", "Restart"];

    /// A screen with every race control on it, apart from each other, all pressable; and a focus column.
    static ScriptedHands Hands(params string[] controls)
    {
        var game = TestScenes.Start(null, scene =>
        {
            var screen = scene.Create("Canvas", null, DrawSpace.Screen);
            for (var i = 0; i < controls.Length; i++)
                Control(scene, screen, controls[i], new Vector2(100 + i % 8 * 150, 100 + i / 8 * 150));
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

    static int Action(GameAction action) => GameActions.IndexOf(action.Id);

    /// The keys the game has always had, each with the control it pressed.
    public static TheoryData<KeyboardKey, string> DefaultKeys => new()
    {
        { KeyboardKey.Up, "Up" }, { KeyboardKey.Down, "Down" }, { KeyboardKey.Space, "Go" },
        { KeyboardKey.LeftShift, "Boost" }, { KeyboardKey.RightShift, "Boost" }, { KeyboardKey.S, "Shield" },
        { KeyboardKey.Q, "ShiftDown" }, { KeyboardKey.E, "ShiftUp" },
        { KeyboardKey.One, "Gear1" }, { KeyboardKey.Two, "Gear2" }, { KeyboardKey.Three, "Gear3" }, { KeyboardKey.Four, "Gear4" }, { KeyboardKey.Five, "Gear5" },
        { KeyboardKey.Escape, "Pause" }, { KeyboardKey.R, "Restart" },
    };

    [Theory, MemberData(nameof(DefaultKeys))]
    public void With_the_default_bindings_each_key_presses_what_it_always_has(KeyboardKey key, string control)
    {
        var hands = Hands(RaceControls);
        hands.Keys.Tap(key);
        hands.Frame();
        Assert.Equal([control], hands.Pressed);
    }

    public static TheoryData<GamepadButton, string> DefaultPad => new()
    {
        { GamepadButton.LeftFaceUp, "Up" }, { GamepadButton.LeftFaceDown, "Down" }, { GamepadButton.RightTrigger2, "Go" },
        { GamepadButton.RightFaceDown, "Go" }, { GamepadButton.RightFaceUp, "Boost" }, { GamepadButton.RightFaceLeft, "Shield" },
        { GamepadButton.LeftTrigger1, "ShiftDown" }, { GamepadButton.RightTrigger1, "ShiftUp" },
        { GamepadButton.MiddleRight, "Pause" }, { GamepadButton.RightFaceRight, "Pause" },
    };

    [Theory, MemberData(nameof(DefaultPad))]
    public void With_the_default_bindings_each_pad_button_presses_what_it_always_has_and_once_while_held(GamepadButton button, string control)
    {
        var hands = Hands(RaceControls);
        hands.Pad.Available = true;
        hands.Pad.Hold(button);
        hands.Frames(3);
        Assert.Equal([control], hands.Pressed);
        Assert.True(hands.Router.Looks.FromPad, "a pad press turns the caps to the pad's");

        hands.Keys.Tap(KeyboardKey.S);
        hands.Frame();
        Assert.False(hands.Router.Looks.FromPad, "a key press turns them back");
    }

    [Fact]
    public void A_lane_bound_to_W_goes_with_W_while_the_arrows_still_move_the_focus()
    {
        var hands = Hands("Up", "Down", "Go", "Boost");
        var bindings = hands.Game.Settings.Bindings;
        bindings.Set(Action(GameActions.Up), 0, "W");

        hands.Keys.Tap(KeyboardKey.W);
        hands.Frame();
        Assert.Equal(["Up"], hands.Pressed);

        // The arrow is the focus's alone now: it presses no lane, it brings the focus.
        hands.Keys.Tap(KeyboardKey.Up);
        hands.Frame();
        Assert.Equal(["Up"], hands.Pressed);
        Assert.NotNull(hands.Router.Looks.Focused);
        hands.Keys.Tap(KeyboardKey.Right);
        hands.Frame();
        var moved = hands.Router.Looks.Focused;
        hands.Keys.Tap(KeyboardKey.Enter);
        hands.Frame();
        Assert.Equal(["Up", moved!.Owner.Name], hands.Pressed);
    }

    [Fact]
    public void A_race_key_taken_to_another_action_leaves_the_old_one()
    {
        var hands = Hands(RaceControls);
        hands.Game.Settings.Bindings.Set(Action(GameActions.Boost), 1, "S");

        hands.Keys.Tap(KeyboardKey.S);
        hands.Frame();
        Assert.Equal(["Boost"], hands.Pressed);
    }

    /// There is always a way back: Escape and the pad's B stay on Back whatever the player binds.
    [Theory]
    [InlineData("Up", 0, "Escape")]
    [InlineData("Back", 1, "Escape")]
    [InlineData("Shield", ActionBindings.PadSlot, "PadB")]
    public void The_fixed_way_back_cannot_be_bound_away(string action, int slot, string input)
    {
        var hands = Hands(RaceControls);
        var bindings = hands.Game.Settings.Bindings;
        var before = bindings.Get(GameActions.IndexOf(action), slot);
        bindings.Set(GameActions.IndexOf(action), slot, input);
        // Back's own slots go to other keys: Escape is still its.
        bindings.Set(Action(GameActions.BackOut), 0, "P");
        bindings.Set(Action(GameActions.BackOut), ActionBindings.PadSlot, "PadY");
        Assert.Equal(before, bindings.Get(GameActions.IndexOf(action), slot));

        hands.Pad.Available = true;
        hands.Keys.Tap(KeyboardKey.Escape);
        hands.Frame();
        hands.Pad.Hold(GamepadButton.RightFaceRight);
        hands.Frame();
        Assert.Equal(["Pause", "Pause"], hands.Pressed);
    }

    [Fact]
    public void Left_and_right_on_a_slider_step_it_and_elsewhere_move_the_focus()
    {
        // Eight to a row: the ninth control lies below the first row.
        var hands = Hands("Less", "Bar", "More", "A", "B", "C", "D", "E", "Other");
        var controls = hands.Game.Scene.Controls;
        controls["Bar"].Less = controls["Less"];
        controls["Bar"].More = controls["More"];
        controls["Bar"].FirstFocus = 1;

        // Tab brings the focus to the bar, the panel's main action.
        hands.Keys.Tap(KeyboardKey.Tab);
        hands.Frame();
        Assert.Same(controls["Bar"], hands.Router.Looks.Focused);
        hands.Keys.Tap(KeyboardKey.Right);
        hands.Frame();
        hands.Keys.Tap(KeyboardKey.Left);
        hands.Frame();
        hands.Pad.Available = true;
        hands.Pad.Hold(GamepadButton.LeftFaceRight);
        hands.Frame();
        Assert.Equal(["More", "Less", "More"], hands.Pressed);
        Assert.Same(controls["Bar"], hands.Router.Looks.Focused);

        // Down on the bar moves the focus as ever; Right from the other control moves it too.
        hands.Keys.Tap(KeyboardKey.Down);
        hands.Frame();
        Assert.Same(controls["Other"], hands.Router.Looks.Focused);
        Assert.Equal(3, hands.Pressed.Count);
    }

    /// The pad's stick walks the focus (here: steps the focused slider) once past the dead zone and again
    /// every quarter second while held; a stick direction bound to an action presses it once per push.
    [Theory]
    [InlineData(0.3f, null, 0, 0)]
    [InlineData(0.9f, null, 3, 0)]
    [InlineData(0.9f, "Boost", 0, 1)]
    public void The_pad_s_stick_steps_past_its_dead_zone_repeating_while_held(float push, string? boundTo, int steps, int boosts)
    {
        var hands = Hands("Less", "Bar", "More", "Boost");
        var controls = hands.Game.Scene.Controls;
        controls["Bar"].Less = controls["Less"];
        controls["Bar"].More = controls["More"];
        controls["Bar"].FirstFocus = 1;
        if (boundTo is not null) hands.Game.Settings.Bindings.Set(GameActions.IndexOf(boundTo), ActionBindings.PadSlot, "PadLeftStickRight");
        hands.Keys.Tap(KeyboardKey.Tab);
        hands.Frame();

        hands.Pad.Available = true;
        hands.Pad.Tilt(GamepadAxis.LeftX, push);
        hands.Frames(40);
        Assert.Equal(steps, hands.Pressed.Count(p => p == "More"));
        Assert.Equal(boosts, hands.Pressed.Count(p => p == "Boost"));
        Assert.Same(controls["Bar"], hands.Router.Looks.Focused);
    }
}
