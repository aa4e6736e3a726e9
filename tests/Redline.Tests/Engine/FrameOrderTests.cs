/*
 * Checks the order of work within a frame and the order of scripts among themselves. Probes write
 * their starts, steps and contacts to a Log, and the tests compare one frame's entries in
 * sequence. A frame moves the clock, handles presses, runs due calls, starts scripts newly shown,
 * steps the active ones, plays animations, tells contacts, and last does a requested load, which
 * also starts the new scene's scripts. Scripts shown when the first scene is built start before
 * frame 1, so its entries lack their starts.
 */
using System.Numerics;
using Redline.Engine;
using Redline.Tests.Support;

namespace Redline.Tests.Engine;

public sealed class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_clock_presses_calls_starts_steps_animations_contacts_and_the_load_in_that_order()
    {
        var log = new Log();
        // No hook here can record -1, so one that did not run fails the checks at the end.
        double clockAtPress = -1, clockAtCall = -1;
        float moverXSeenByScript = -1;
        SceneObject mover = null!;
        var game = TestScenes.Start(null,
            scene =>
            {
                var byPress = scene.Create("ByPress");
                // Hidden now and shown by the press and the call, so that their start entries in
                // the same frame prove both come before the starts.
                byPress.SetActive(false);
                var byCall = scene.Create("ByCall");
                byCall.SetActive(false);

                // Made out of step order on purpose: the frame sorts them, keeping creation order among equals.
                var late = scene.Create("Late").Add(new Probe(log, "late", 10));
                scene.Create("A").Add(new Probe(log, "a"));
                scene.Create("B").Add(new Probe(log, "b"));
                var early = scene.Create("Early").Add(new Probe(log, "early", -10));
                // The objects ByPress and ByCall were made before A and B but get their probes
                // after them, and they are expected to step after a and b. The making of the
                // objects thus does not settle the order among equals.
                byPress.Add(new Probe(log, "byPress"));
                byCall.Add(new Probe(log, "byCall"));

                scene.Create("Go").Add(new Button()).OnPress(() =>
                {
                    log.Add(scene.Game, "press");
                    clockAtPress = scene.Game.Clock.Time;
                    byPress.SetActive(true);
                    // Asked for first thing in the frame, done last.
                    scene.Game.RequestLoad(1);
                });

                // Due within the first frame, even at half rate.
                early.AtStart = () => scene.Game.Calls.Schedule(() =>
                {
                    log.Add(scene.Game, "call");
                    clockAtCall = scene.Game.Clock.Time;
                    byCall.SetActive(true);
                }, 0.001f);
                // Late steps last, yet must still see x = 0, as animations move things only after
                // the steps.
                late.AtStep = () => moverXSeenByScript = mover.LocalPosition.X;

                // 120 units a second at half rate: one unit in the first frame, into the target's box.
                mover = scene.Create("Mover");
                mover.Add(new Animator()).AddState("Go", new AnimationClip(1f, false).Move((0f, Vector2.Zero), (1f, new Vector2(120f, 0f)))).Play("Go");
                mover.Add(Collider.Box(Vector2.One, isTrigger: false));
                mover.Add(new Probe(log, "mover") { Quiet = true });
                var target = scene.Create("Target");
                // The mover's right edge goes from 0.5 to 1.5 in this frame and the target's left
                // edge is at 1.4, so they touch only once the animation has moved it.
                target.LocalPosition = new Vector2(1.9f, 0f);
                target.Add(Collider.Box(Vector2.One, isTrigger: false));
                target.Add(new Probe(log, "target") { Quiet = true });
            },
            scene => scene.Create("Next").Add(new Probe(log, "next")));

        game.Clock.Rate = 0.5f;
        game.QueuePress("Go");
        game.Step();

        Assert.Equal(
            [
                "press",
                "call",
                "start byPress", "start byCall",
                "step early", "step a", "step b", "step byPress", "step byCall", "step late",
                "collision mover<Target:", "collision target<Mover:",
                "start next",
            ],
            log.In(1));
        // A press sees its frame's time, as a script's step does.
        Assert.Equal(Game.StepSeconds * 0.5, clockAtPress, 1e-12);
        Assert.Equal(Game.StepSeconds * 0.5, clockAtCall, 1e-12);
        Assert.Equal(0f, moverXSeenByScript);
        Assert.Equal(1f, mover.LocalPosition.X, 1e-4f);
        Assert.Equal(1, game.Scene.Index);
    }

    [Fact]
    public void Scripts_step_by_step_order_and_in_creation_order_among_equals_however_many_there_are()
    {
        var log = new Log();
        var made = new List<(int Order, int Index)>();
        var game = TestScenes.Start(null, scene =>
        {
            // More scripts than a small-list sort would keep in order by chance.
            for (var i = 0; i < 40; i++)
            {
                // Gives -2, 0, 2, -1, 1 over and over, so eight scripts share each order and lie
                // scattered in creation order. The expected steps begin with 0, 5, 10.
                var order = i * 7 % 5 - 2;
                scene.Create($"S{i}").Add(new Probe(log, $"{i}", order));
                made.Add((order, i));
            }
        });

        game.Step();

        Assert.Equal(made.OrderBy(m => m.Order).ThenBy(m => m.Index).Select(m => $"step {m.Index}"), log.In(1));
    }

    [Fact]
    public void A_script_starts_once_when_first_shown_and_steps_only_while_active()
    {
        var log = new Log();
        SceneObject parent = null!;
        var game = TestScenes.Start(null, scene =>
        {
            parent = scene.Create("Parent");
            parent.SetActive(false);
            scene.Create("Child", parent).Add(new Probe(log, "child"));
        });

        // Frames 1 and 2 log nothing, as the hidden parent hides the child. Frame 3 starts and
        // steps it, frame 4 is hidden again, and frame 5 steps it without a second start.
        game.Run(2);
        parent.SetActive(true);
        game.Step();
        parent.SetActive(false);
        game.Step();
        parent.SetActive(true);
        game.Step();

        Assert.Equal(["start child", "step child"], log.In(3));
        Assert.Empty(log.In(4));
        Assert.Equal(["step child"], log.In(5));
        Assert.Equal([3L], log.FramesOf("start child"));
    }

    [Fact]
    public void Scripts_of_a_loaded_scene_start_in_step_order_at_the_load_and_step_from_the_next_frame()
    {
        var log = new Log();
        var game = TestScenes.Start(null,
            scene => scene.Create("Loader").Add(new Probe(log, "loader")).AtStep = () => scene.Game.RequestLoad(1),
            scene =>
            {
                scene.Create("Last").Add(new Probe(log, "last", 1));
                scene.Create("First").Add(new Probe(log, "first", -1));
            });

        game.Step();
        // The load comes at the end of frame 1, so the new scripts start there, First before Last
        // by their order, and have no step until frame 2.
        Assert.Equal(["step loader", "start first", "start last"], log.In(1));
        game.Step();
        Assert.Equal(["step first", "step last"], log.In(2));
    }

    [Fact]
    public void Every_script_shown_when_its_scene_is_built_starts_with_it_though_an_earlier_start_hides_it()
    {
        var log = new Log();
        var game = TestScenes.Start(null,
            scene => scene.Create("Loader").Add(new Probe(log, "loader") { Quiet = true }).AtStart = () => scene.Game.RequestLoad(1),
            scene =>
            {
                var panel = scene.Create("Panel");
                // Hider starts first by its order of -1 and hides the panel before Inside has had
                // its turn; Inside must start all the same.
                scene.Create("Hider").Add(new Probe(log, "hider", -1)).AtStart = () => panel.SetActive(false);
                var inside = scene.Create("Inside", panel).Add(new Probe(log, "inside"));
                inside.AtStart = () => inside.Later(nameof(Probe.One), 3f);
            });

        // The load was asked for before frame 1 and is done at its end, where Inside starts. Three
        // seconds are 180 frames, so its call falls in frame 181, just before the run ends.
        game.Run(182);

        Assert.Equal(["start hider", "start inside"], log.In(1).Where(e => e.StartsWith("start")));
        // Its call falls due on time, though its object stays hidden and its steps do not run.
        Assert.Equal([181L], log.FramesOf("One inside"));
        Assert.Empty(log.FramesOf("step inside"));
    }
}
