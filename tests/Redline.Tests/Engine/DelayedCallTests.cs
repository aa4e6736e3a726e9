/*
 * Checks in which frame a delayed call runs, on a clock that moves 1/60 second times its Rate per
 * frame. A test schedules a probe's operation by name through Later, runs some frames, and
 * compares the frames in which the log shows it; OneProbe sets up the usual scene for this. A call
 * waits for the first frame that reaches its due time, and one made by a press or by another call
 * waits at least for the next frame. Pending calls sit in the game's Calls, which a scene load
 * empties.
 */
using Redline.Engine;
using Redline.Tests.Support;

namespace Redline.Tests.Engine;

public sealed class DelayedCallTests
{
    /// A scene with one probe "p"; the test schedules through it.
    static (Game Game, Probe Probe, Log Log) OneProbe(params Action<Scene>[] more)
    {
        var log = new Log();
        Probe probe = null!;
        // The first builder sets probe, so Start must have built that scene before the tuple is
        // returned. The extra builders become scenes 1 and up for RequestLoad.
        var game = TestScenes.Start(null,
            [scene => probe = scene.Create("P").Add(new Probe(log, "p") { Quiet = true }), .. more]);
        return (game, probe, log);
    }

    /// <summary>
    /// At rate 1 a delay takes 60 frames a second, rounded up: 0.02 gives 1.2, so frame 2, and 9.72
    /// gives 583.2, so frame 584. Half rate doubles the count. In the rows with 37 the wait counts
    /// from that frame: 37 + 30 = 67.
    /// </summary>
    [Theory]
    [InlineData(0, 3f, 1f, 180)]
    [InlineData(0, 1f, 1f, 60)]
    [InlineData(0, 0.5f, 1f, 30)]
    [InlineData(0, 0.02f, 1f, 2)] // 1.2 frames: the first frame after it
    [InlineData(0, 9.72f, 1f, 584)]
    [InlineData(0, 10.1f, 1f, 606)]
    [InlineData(0, 1f, 0.5f, 120)]
    [InlineData(0, 1f, 2f, 30)]
    [InlineData(0, 0f, 1f, 1)]
    [InlineData(0, 0.001f, 1f, 1)]
    [InlineData(0, 0.01f, 1f, 1)]
    [InlineData(37, 0.01f, 1f, 38)]
    [InlineData(37, 0.5f, 1f, 67)]
    [InlineData(37, 10.1f, 1f, 643)]
    public void A_call_runs_once_in_the_first_frame_at_or_after_its_due_time(int scheduledInFrame, float delay, float rate, int expectedFrame)
    {
        var (game, probe, log) = OneProbe();
        game.Clock.Rate = rate;
        if (scheduledInFrame == 0) probe.Later(nameof(Probe.One), delay); // as at scene start
        else probe.AtStep = () =>
        {
            if (game.Frames == scheduledInFrame) probe.Later(nameof(Probe.One), delay);
        };

        game.Run(expectedFrame + 120);

        Assert.Equal([(long)expectedFrame], log.FramesOf("One p"));
    }

    [Fact]
    public void A_short_delay_scheduled_by_a_control_press_runs_in_the_next_frame_not_the_press_frame()
    {
        var log = new Log();
        var game = TestScenes.Start(null, scene =>
        {
            var probe = scene.Create("P").Add(new Probe(log, "p") { Quiet = true });
            scene.Create("Go", null, DrawSpace.Screen).Add(new Button().OnPress(() => probe.Later(nameof(Probe.One), 0.001f)));
        });
        game.Run(5);
        // A frame handles presses before due calls, so frame 6 could pick the new call up at once;
        // it must wait for frame 7.
        game.QueuePress("Go");
        game.Step();
        Assert.Empty(log.FramesOf("One p"));
        game.Step();
        Assert.Equal([7L], log.FramesOf("One p"));
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.05f, 3)]
    public void A_call_scheduled_by_a_press_counts_from_the_press_frame_as_one_from_a_step_does(float delay, int frames)
    {
        var log = new Log();
        Probe probe = null!;
        var game = TestScenes.Start(null, scene =>
        {
            probe = scene.Create("P").Add(new Probe(log, "p") { Quiet = true });
            scene.Create("Go", null, DrawSpace.Screen).Add(new Button().OnPress(() => probe.Later(nameof(Probe.One), delay)));
        });
        game.Run(5);
        game.QueuePress("Go");
        game.Step();
        var pressed = game.Frames;
        // The press frame is over when this hook is set, so the step of the frame after it
        // schedules Two. Both must wait equally long: with 0.05 and a press in frame 6, One runs
        // in frame 9 and Two in frame 10.
        probe.AtStep = () =>
        {
            if (game.Frames == pressed + 1) probe.Later(nameof(Probe.Two), delay);
        };
        game.Run(frames + 2);

        Assert.Equal([pressed + frames], log.FramesOf("One p"));
        Assert.Equal([pressed + 1 + frames], log.FramesOf("Two p"));
    }

    /// <summary>
    /// The float nearest to 250.05 is a little larger, and times 60 it gives just over 15003, so an
    /// exact comparison of times could run the call a frame late.
    /// </summary>
    [Theory]
    [InlineData(33.3f, 1998)]
    [InlineData(100.1f, 6006)]
    [InlineData(250.05f, 15003)]
    public void A_long_delay_that_is_a_whole_number_of_frames_lands_on_its_frame(float delay, int frame)
    {
        var (game, probe, log) = OneProbe();
        probe.Later(nameof(Probe.One), delay);
        game.Run(frame + 2);
        Assert.Equal([(long)frame], log.FramesOf("One p"));
    }

    [Fact]
    public void Rate_zero_holds_a_pending_call_without_bringing_it_nearer()
    {
        var (game, probe, log) = OneProbe();
        probe.Later(nameof(Probe.One), 0.05f); // three frames
        game.Step();
        // One of the three frames has passed by now. Frames 2 to 301 add nothing, so 302 is the
        // second and 303 the third.
        game.Clock.Rate = 0f;
        game.Run(300);
        Assert.Empty(log.FramesOf("One p"));

        game.Clock.Rate = 1f;
        game.Step();
        Assert.Empty(log.FramesOf("One p"));
        game.Step();
        Assert.Equal([303L], log.FramesOf("One p"));
    }

    [Fact]
    public void Pending_calls_run_earliest_first_ties_in_scheduling_order_and_the_same_operation_twice_runs_twice()
    {
        var (game, probe, log) = OneProbe();
        probe.Later(nameof(Probe.Two), 0.5f);
        probe.Later(nameof(Probe.One), 0.2f);
        probe.Later(nameof(Probe.Three), 0.5f);
        probe.Later(nameof(Probe.One), 0.2f);
        // Both due in the first frame: the nearer goes first though scheduled later.
        probe.Later(nameof(Probe.Three), 0.012f);
        probe.Later(nameof(Probe.Two), 0.004f);

        game.Run(60);

        Assert.Equal([(1L, "Two p"), (1, "Three p"), (12, "One p"), (12, "One p"), (30, "Two p"), (30, "Three p")], log.Entries);
    }

    [Theory]
    [InlineData(0f, new long[] { 1, 2, 3, 4, 5 })]
    [InlineData(0.001f, new long[] { 1, 2, 3, 4, 5 })]
    [InlineData(0.05f, new long[] { 1, 4, 7, 10, 13 })]
    public void A_call_that_reschedules_itself_repeats_and_never_twice_in_one_frame(float every, long[] expectedFrames)
    {
        var (game, probe, log) = OneProbe();
        // Each run of Tick schedules the next. With 0.05 that is three frames on: 1, 4, 7. With 0
        // the wait for the next frame is what keeps the repeats from piling up within one frame.
        probe.TickEvery = every;
        probe.Later(nameof(Probe.Tick), 0f);

        game.Run((int)expectedFrames[^1]);

        Assert.Equal(expectedFrames, log.FramesOf("Tick p"));
    }

    [Fact]
    public void A_call_scheduled_by_a_running_call_waits_for_the_next_frame_even_when_already_due()
    {
        var (game, probe, log) = OneProbe();
        // At rate 0 the clock stands, so the follow-up is due at once.
        game.Calls.Schedule(() => probe.Later(nameof(Probe.One), 0f), 0f);
        game.Clock.Rate = 0f;

        game.Step();
        Assert.Empty(log.In(1));
        game.Step();
        Assert.Equal([2L], log.FramesOf("One p"));
    }

    [Fact]
    public void A_pending_call_runs_though_its_object_was_hidden_since()
    {
        var (game, probe, log) = OneProbe();
        probe.Later(nameof(Probe.One), 0.1f);
        probe.Owner.SetActive(false);

        game.Run(10);

        Assert.Equal([6L], log.FramesOf("One p"));
    }

    [Fact]
    public void A_scene_load_drops_every_pending_call_but_keeps_those_the_new_scene_makes_at_start()
    {
        var log = new Log();
        var (game, probe, _) = OneProbe(scene =>
        {
            var next = scene.Create("N").Add(new Probe(log, "n"));
            // This runs when the load at the end of frame 1 starts the scene, so old calls must be
            // dropped before the starts, or this one would go with them. Its six frames end in
            // frame 7.
            next.AtStart = () => next.Later(nameof(Probe.One), 0.1f);
        });
        probe.Later(nameof(Probe.One), 0.1f);
        probe.Later(nameof(Probe.Two), 5f);
        game.RequestLoad(1);

        game.Step();
        Assert.Equal(1, game.Calls.Count);
        game.Run(300);

        Assert.Equal([7L], log.FramesOf("One n"));
        Assert.Empty(log.FramesOf("One p"));
        Assert.Empty(log.FramesOf("Two p"));
    }

    [Fact]
    public void Scheduling_an_unknown_operation_throws()
    {
        var (game, probe, _) = OneProbe();
        var thrown = Assert.Throws<InvalidOperationException>(() => probe.Later("Nope", 1f));
        Assert.Contains("Nope", thrown.Message);
        // The failure comes at scheduling, not when the call would fall due, and leaves nothing
        // pending.
        Assert.Equal(0, game.Calls.Count);
    }
}
