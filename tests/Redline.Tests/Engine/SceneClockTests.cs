/*
 * Checks how a game's clock behaves across scene loads, pauses and button presses by stepping a
 * game frame by frame. Each test builds its scenes through TestScenes.Start, changes Clock.Rate
 * directly or by a queued press, and advances with Run or Step. Results are read from the clock,
 * the object positions, or what a Probe recorded during its steps.
 */
using System.Numerics;
using Redline.Engine;
using Redline.Tests.Support;

namespace Redline.Tests.Engine;

public sealed class SceneClockTests
{
    [Fact]
    public void Every_scene_starts_its_clock_going_scene_time_restarts_and_game_seconds_count_every_frame()
    {
        var game = TestScenes.Start(null, _ => { }, _ => { });
        game.Clock.Rate = 0.5f;
        // A frame is 1/60 s, so 30 frames at half rate give 30/60 * 0.5 = 0.25 s of scene time.
        game.Run(30);
        Assert.Equal(0.25, game.Clock.Time, 1e-9);

        game.RequestLoad(1);
        // Set after the request but before the step that loads, so the asserts show that the load
        // puts the rate back to 1 and the time to 0.
        game.Clock.Rate = 0f;
        game.Step();
        Assert.Equal(0.0, game.Clock.Time);
        Assert.Equal(1f, game.Clock.Rate);

        game.Run(12);
        Assert.Equal(0.2, game.Clock.Time, 1e-9);

        game.Clock.Rate = 0f;
        game.Run(17);
        Assert.Equal(0.2, game.Clock.Time, 1e-9);
        // 30 + 1 + 12 + 17 frames: the loading frame and the paused ones count too, giving 60/60 =
        // 1 s.
        Assert.Equal(60L, game.Frames);
        Assert.Equal(1.0, game.Seconds, 1e-9);

        game.RequestLoad(0);
        game.Step();
        Assert.Equal(1f, game.Clock.Rate);
    }

    [Fact]
    public void While_paused_nothing_moves_and_nothing_touches_even_a_state_played_or_an_object_shown_meanwhile()
    {
        var log = new Log();
        SceneObject car = null!, wall = null!;
        var game = TestScenes.Start(null, scene =>
        {
            car = scene.Create("Car");
            car.LocalPosition = new Vector2(-20f, 0f);
            car.Add(Collider.Box(Vector2.One, isTrigger: true));
            car.Add(new Probe(log, "car") { Quiet = true });
            car.Add(new Animator()).AddState("Park", new AnimationClip(1f, false).Move((0f, new Vector2(-20f, 0f))))
                .AddState("Jump", new AnimationClip(1f, false).Move((0f, new Vector2(0f, 0f)), (1f, new Vector2(0f, 0f))));
            // The wall stays at the origin, 20 units from the parked car, so they can touch only
            // once Jump has moved the car there.
            wall = scene.Create("Wall");
            wall.Add(Collider.Box(Vector2.One, isTrigger: true));
            wall.SetActive(false);
        });
        game.Run(2);
        game.Clock.Rate = 0f;
        car.Get<Animator>().Play("Jump");
        wall.SetActive(true);
        game.Run(30);
        Assert.Equal(new Vector2(-20f, 0f), car.LocalPosition);
        Assert.Empty(log.All);

        game.Clock.Rate = 1f;
        // One step must both apply the pose and report the contact, so the animator has to move
        // the car before contacts are looked for.
        game.Step();
        Assert.Equal(Vector2.Zero, car.LocalPosition);
        Assert.Equal(["trigger car<Wall:"], log.All);
    }

    /// A pause pressed in a frame takes hold in the next, and a resume too: a step asks whether its own frame's
    /// clock moved, which the rate it sees (already set by this frame's press) does not tell.
    [Fact]
    public void Moved_tells_whether_this_frames_clock_moved_whatever_a_press_in_it_set_the_rate_to()
    {
        var moved = new List<(bool Moved, float Rate)>();
        // Declared before Start because the scene's lambdas capture it; they read it only when a
        // step runs, after the assignment.
        Game game = null!;
        game = TestScenes.Start(null, scene =>
        {
            scene.Create("P").Add(new Probe(new Log(), "p") { Quiet = true, AtStep = () => moved.Add((game.Clock.Moved, game.Clock.Rate)) });
            scene.Create("Stop", null, DrawSpace.Screen).Add(new Button().OnPress(() => game.Clock.Rate = 0f));
            scene.Create("Go", null, DrawSpace.Screen).Add(new Button().OnPress(() => game.Clock.Rate = 1f));
        });
        game.Step();
        game.QueuePress("Stop");
        game.Run(3);
        game.QueuePress("Go");
        game.Run(2);
        // One entry per frame: one before the presses, three from Stop, two from Go.
        Assert.Equal([(true, 1f), (true, 0f), (false, 0f), (false, 0f), (false, 1f), (true, 1f)], moved);
    }
}
