/*
 * Checks the rules a scene keeps for its objects and controls: when an object counts as active,
 * what a search by name finds, and which presses run or are refused. Each test builds its scene in
 * a callback of `TestScenes.Start`, and the callback hands objects out through captured variables.
 * Presses are queued by name and dealt with in the next `Step`, so handlers for `PressRefused` are
 * attached before that step.
 */
using System.Numerics;
using Redline.Engine;
using Redline.Tests.Support;

namespace Redline.Tests.Engine;

public sealed class SceneObjectTests
{
    [Fact]
    public void An_object_is_active_only_while_it_and_every_parent_are_switched_on()
    {
        SceneObject top = null!, middle = null!, leaf = null!;
        TestScenes.Start(null, scene =>
        {
            top = scene.Create("Top");
            middle = scene.Create("Middle", top);
            leaf = scene.Create("Leaf", middle);
        });

        // Switching a parent off leaves the child's own switch alone: `leaf.ActiveSelf` stays true
        // while `leaf.Active` turns false. That is why switching the parent on again is enough to
        // bring the leaf back.
        top.SetActive(false);
        Assert.False(leaf.Active);
        Assert.True(leaf.ActiveSelf);

        top.SetActive(true);
        middle.SetActive(false);
        Assert.False(leaf.Active);
        Assert.True(top.Active);

        middle.SetActive(true);
        Assert.True(leaf.Active);
    }

    [Fact]
    public void Find_by_name_sees_only_active_objects()
    {
        // Two objects share the name "Timer", the second under a holder, so that each can be taken
        // out of the search in a different way: the first by its own switch, the second by its
        // parent's.
        var log = new Log();
        Probe probe = null!;
        SceneObject first = null!, second = null!, holder = null!;
        var game = TestScenes.Start(null, scene =>
        {
            first = scene.Create("Timer");
            holder = scene.Create("Holder");
            second = scene.Create("Timer", holder);
            probe = scene.Create("P").Add(new Probe(log, "p"));
        });
        var scene = game.Scene;

        Assert.Same(first, scene.Find("Timer"));
        first.SetActive(false);
        Assert.Same(second, scene.Find("Timer"));
        // With both timers inactive `Find` gives null, while `FindAny` still returns the first
        // one. A script's own `Find`, reached through `Seek`, throws instead of returning null.
        holder.SetActive(false);
        Assert.Null(scene.Find("Timer"));
        Assert.Same(first, scene.FindAny("Timer"));
        Assert.Throws<InvalidOperationException>(() => probe.Seek("Timer"));
    }

    [Fact]
    public void Two_controls_of_one_name_in_a_scene_are_refused_but_scenes_may_reuse_a_name()
    {
        // Used alone it builds a valid scene; the refused scene calls it and then adds a second
        // "Play" button.
        void Play(Scene scene) => scene.Create("Play").Add(new Button());

        var thrown = Assert.Throws<InvalidOperationException>(() => TestScenes.Start(null, scene =>
        {
            Play(scene);
            // Under another parent, still the same scene.
            var menu = scene.Create("Menu");
            scene.Create("Play", menu).Add(new Button());
        }));
        Assert.Contains("Play", thrown.Message);

        // The same builder serves scenes 0 and 1, so loading scene 1 meets a name that scene 0
        // already used. Names need to be unique only within one scene.
        var game = TestScenes.Start(null, Play, Play);
        game.RequestLoad(1);
        game.Step();
        Assert.True(game.Scene.Controls.ContainsKey("Play"));
    }

    [Theory]
    [InlineData("Missing", PressResult.NoSuchControl)]
    [InlineData("Hidden", PressResult.NotShown)]
    [InlineData("InHiddenPanel", PressResult.NotShown)]
    [InlineData("Disabled", PressResult.NotInteractable)]
    public void A_press_that_hits_no_usable_control_is_refused_and_runs_nothing(string control, PressResult expected)
    {
        var ran = new List<string>();
        var game = TestScenes.Start(null, scene =>
        {
            // The button is hidden after it is built, through `Find`, which works here only
            // because the object is still active at that moment.
            scene.Create("Hidden").Add(new Button()).OnPress(() => ran.Add("Hidden"));
            scene.Find("Hidden")!.SetActive(false);
            // The panel is switched off before its button is created, so the button's own switch
            // stays on and only the parent hides it.
            var panel = scene.Create("Panel");
            panel.SetActive(false);
            scene.Create("InHiddenPanel", panel).Add(new Button()).OnPress(() => ran.Add("InHiddenPanel"));
            scene.Create("Disabled").Add(new Button { Interactable = false }).OnPress(() => ran.Add("Disabled"));
        });
        var refused = new List<(string, PressResult)>();
        game.PressRefused += (name, result, _) => refused.Add((name, result));

        game.QueuePress(control);
        game.Step();

        // Exactly one refusal is expected, with the reason for that case; the empty `ran` shows
        // that no button's action ran in its place.
        Assert.Equal([(control, expected)], refused);
        Assert.Empty(ran);
    }

    [Fact]
    public void A_press_by_name_of_a_control_covered_where_a_click_would_land_is_refused_and_names_the_cover()
    {
        var ran = new List<string>();
        Scene built = null!;
        var game = TestScenes.Start(null, scene =>
        {
            built = scene;
            var hud = scene.Create("Hud", space: DrawSpace.Screen);
            var go = scene.Create("Go", hud);
            go.LocalPosition = new Vector2(100, 100);
            go.Size = new Vector2(80, 80);
            go.Add(new ImageView());
            go.Add(new Button()).OnPress(() => ran.Add("Go"));
            // A picture of the control's own stays pressable; a shade over everything is not.
            var icon = scene.Create("GoIcon", go);
            icon.Size = new Vector2(40, 40);
            icon.Add(new ImageView());
            var shade = scene.Create("Shade", hud);
            // Positions are centres: 640 ± 640 and 360 ± 360 make the shade span 0 to 1280 and 0
            // to 720, which includes the button around (100, 100). It starts switched off so that
            // the first press can succeed.
            shade.LocalPosition = new Vector2(640, 360);
            shade.Size = new Vector2(1280, 720);
            shade.Add(new ImageView());
            shade.SetActive(false);
        });
        var refused = new List<(string, PressResult, string)>();
        game.PressRefused += (name, result, cover) => refused.Add((name, result, cover));

        game.QueuePress("Go");
        game.Step();
        // The shade is inactive, so only `FindAny` can reach it. The first press has already run
        // by now; the second must be refused and report "Shade" as the cover.
        built.FindAny("Shade")!.SetActive(true);
        game.QueuePress("Go");
        game.Step();

        Assert.Equal(["Go"], ran);
        Assert.Equal([("Go", PressResult.Covered, "Shade")], refused);
    }

    [Fact]
    public void A_press_runs_every_bound_operation_in_order_even_after_one_hides_the_button()
    {
        var log = new Log();
        var refused = new List<(string, PressResult)>();
        var game = TestScenes.Start(null, scene =>
        {
            // A quiet probe logs no starts or steps, which leaves only the two operations in the
            // log of frame 1.
            var probe = scene.Create("P").Add(new Probe(log, "p") { Quiet = true });
            var close = scene.Create("Close");
            close.Add(new Button()).OnPress(() => close.SetActive(false), probe.Operation(nameof(Probe.One)))
                .OnPress(probe.Operation(nameof(Probe.Two)));
        });
        game.PressRefused += (name, result, _) => refused.Add((name, result));

        // Both presses are queued before the step and judged one after the other in it. The first
        // hides the button but still completes its list, including the operation added by the
        // second `OnPress`; the second press then finds the button not shown.
        game.QueuePress("Close");
        game.QueuePress("Close"); // the first press hid it
        game.Step();

        Assert.Equal(["One p", "Two p"], log.In(1));
        Assert.Equal([("Close", PressResult.NotShown)], refused);
    }
}
