/*
 * Checks which on-screen button a key would press, by asking InputRouter.FirstUsable to pick from
 * an ordered list of control names. Two tests build a small scene through Race and Control, then
 * switch its objects off or cover them. The theory plays real game scenes through GameHarness
 * instead, and takes its list of names from the action that the current bindings give to Escape.
 */
using System.Numerics;
using Redline.Desktop.Window;
using Raylib_cs;
using Redline.Engine;
using Redline.Platform;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

/// A key presses an on-screen control only where a click on it would.
public sealed class KeyPressTests
{
    /// <summary>
    /// Resume hangs under the panel, so hiding the panel takes Resume with it, while Pause sits on
    /// the canvas. The two lie far apart, so neither covers the other.
    /// </summary>
    static (Scene Scene, Button Pause, Button Resume, SceneObject Panel) Race()
    {
        Button pause = null!, resume = null!;
        SceneObject panel = null!;
        var game = TestScenes.Start(null, scene =>
        {
            var screen = scene.Create("Canvas", null, DrawSpace.Screen);
            pause = Control(scene, screen, "Pause", new Vector2(1200, 50));
            panel = scene.Create("PausePanel", screen);
            resume = Control(scene, panel, "Resume", new Vector2(640, 360));
        });
        return (game.Scene, pause, resume, panel);
    }

    static Button Control(Scene scene, SceneObject parent, string name, Vector2 at)
    {
        var o = scene.Create(name, parent);
        o.LocalPosition = at;
        o.Size = new Vector2(100, 60);
        o.Add(new ImageView { Picture = "Button" });
        return o.Add(new Button());
    }

    /// <summary>
    /// The order is the priority. Race builds no ChoiceBack, so that name also shows that an absent
    /// control is passed over.
    /// </summary>
    static readonly string[] Escape = ["Pause", "Resume", "ChoiceBack"];

    [Fact]
    public void Escape_takes_the_first_of_its_controls_that_can_be_pressed_right_now()
    {
        var (scene, pause, resume, panel) = Race();
        Assert.Same(pause, InputRouter.FirstUsable(scene, Escape));

        pause.Owner.SetActive(false);
        Assert.Same(resume, InputRouter.FirstUsable(scene, Escape));

        resume.Interactable = false;
        Assert.Null(InputRouter.FirstUsable(scene, Escape));

        // Made pressable again first, so that only the hidden panel can explain the null below.
        resume.Interactable = true;
        panel.SetActive(false);
        Assert.Null(InputRouter.FirstUsable(scene, Escape));
    }

    /// Esc goes back one step wherever it is pressed: out of a panel first, to the menu from a result screen
    /// once its controls show, and on the pause panel back into the race, never to the menu.
    [Theory]
    [InlineData(SceneIndex.DefeatScene, 1.0, "", null)]
    [InlineData(SceneIndex.DefeatScene, 4.1, "", "Menu")]
    [InlineData(SceneIndex.DefeatScene, 4.1, "ChangeRide", "RideDone")]
    [InlineData(SceneIndex.VictoryScene, 4.1, "", "Menu")]
    [InlineData(SceneIndex.VictoryScene, 4.1, "ChangeLook", "LookDone")]
    [InlineData(SceneIndex.RaceScene, 4.0, "Pause", "Resume")]
    public void Escape_leads_back_one_step_and_from_a_result_screen_to_the_menu(int index, double seconds, string presses, string? expected)
    {
        var h = index == SceneIndex.RaceScene ? GameHarness.Race(1).Calm() : GameHarness.In(index);
        h.Seconds(seconds);
        // An empty string splits into no presses, so those rows test the scene as it opened.
        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries)) h.Press(press);
        var bound = new BoundInputs();
        bound.Follow(h.Game.Settings.Bindings);
        var back = bound.ActionOfKey(KeyboardKey.Escape, ActionGroup.Menu);

        // With nothing usable yet, as one second into the defeat scene, the name is null and
        // matches the expected null.
        Assert.Equal(expected, InputRouter.FirstUsable(h.Scene, GameActions.All[back].Controls)?.Owner.Name);
        // The gamepad's back buttons go the same way.
        Assert.All(["PadB", "PadStart"], pad => Assert.Equal(back, bound.ActionOfPad(InputCodes.PadOf(pad), ActionGroup.Menu)));
    }

    [Fact]
    public void A_control_covered_by_a_picture_drawn_over_it_is_not_pressed_by_its_key()
    {
        var (scene, pause, _, panel) = Race();
        // With Resume hidden too, there is nothing to fall back on, so null can only mean that
        // Pause is covered.
        panel.SetActive(false);
        // Created after Pause under the same parent and larger, 300 by 200 against 100 by 60, at
        // the same position.
        var cover = scene.Create("Curtain", pause.Owner.Parent);
        cover.LocalPosition = new Vector2(1200, 50);
        cover.Size = new Vector2(300, 200);
        cover.Add(new ImageView { Picture = "Panel" });
        Assert.Null(InputRouter.FirstUsable(scene, Escape));
    }
}
