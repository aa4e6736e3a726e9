/*
 * Checks how an Animator moves its clip time and writes the clip's values to its object. Most
 * tests take the Mover scene, choose a state, run a number of frames at 60 a second and compare
 * time and position. The Slide clip covers 60 units in one second, so x reads directly as frames
 * played. The keyframe test builds its own scene to cover rotation, scale and opacity too.
 */
using System.Numerics;
using Redline.Engine;
using Redline.Tests.Support;

namespace Redline.Tests.Engine;

public sealed class AnimatorTests
{
    /// One second from x = 0 to x = 60: one unit a frame, so position shows the clip time.
    static AnimationClip Slide(bool loop) => new AnimationClip(1f, loop).Move((0f, Vector2.Zero), (1f, new Vector2(60f, 0f)));

    /// <summary>
    /// Nothing plays until a test calls Play. The mover has a parent so that it can be hidden from
    /// above, and Other stays at (0, 5), which Slide never reaches, so the position tells which
    /// clip wrote it.
    /// </summary>
    static (Game Game, SceneObject Mover, Animator Animator) Mover(bool loop = true)
    {
        SceneObject mover = null!;
        Animator animator = null!;
        var game = TestScenes.Start(null, scene =>
        {
            var parent = scene.Create("Parent");
            mover = scene.Create("Mover", parent);
            animator = mover.Add(new Animator())
                .AddState("Slide", Slide(loop))
                .AddState("Other", new AnimationClip(2f, loop).Move((0f, new Vector2(0f, 5f)), (2f, new Vector2(0f, 5f))));
        });
        return (game, mover, animator);
    }

    [Theory]
    [InlineData(true, 1f, 1f, 30, 0.5f)]
    [InlineData(true, 1f, 1f, 90, 0.5f)] // wraps
    [InlineData(true, -1f, 1f, 15, 0.75f)] // backwards from 0 wraps to the end
    [InlineData(true, -1f, 1f, 105, 0.25f)]
    [InlineData(true, 2f, 1f, 15, 0.5f)]
    [InlineData(true, 2f, 0.5f, 15, 0.25f)]
    [InlineData(true, 1f, 0f, 40, 0f)]
    [InlineData(false, 1f, 1f, 90, 1f)] // holds at its end
    [InlineData(false, 3f, 1f, 600, 1f)]
    [InlineData(false, -1f, 1f, 30, 0f)]
    public void Playback_moves_by_step_times_rate_times_speed_looping_or_holding(bool loop, float speed, float rate, int frames, float expectedTime)
    {
        var (game, mover, animator) = Mover(loop);
        game.Clock.Rate = rate;
        animator.Speed = speed;
        animator.Play("Slide");

        // Time gained is frames / 60 * speed * rate: 15 frames at speed 2 and rate 0.5 give 0.25
        // s. Backwards, 105 frames give -1.75 s, which wraps to 0.25 in a loop, while a clip that
        // holds stops at 0 or at its length.
        game.Run(frames);

        Assert.Equal(expectedTime, animator.Time, 1e-3f);
        // The position shows that the time was also applied to the object, not merely counted.
        Assert.Equal(expectedTime * 60f, mover.LocalPosition.X, 0.05f);
    }

    [Fact]
    public void Playing_the_state_that_plays_goes_on_and_another_starts_from_its_beginning()
    {
        var (game, mover, animator) = Mover();
        animator.Play("Slide");
        game.Run(30);

        // A script may call Play with the same state each frame, so this must not restart the
        // clip: the time stays 0.5 and the next step brings 31/60.
        animator.Play("Slide");
        Assert.Equal(0.5f, animator.Time, 1e-4f);
        game.Step();
        Assert.Equal(31f / 60f, animator.Time, 1e-4f);

        animator.Play("Other");
        Assert.Equal("Other", animator.State);
        Assert.Equal(0f, animator.Time);
        game.Step();
        // The time is 0 as soon as Play returns, but the position is checked only after a step has
        // applied the new clip.
        Assert.Equal(new Vector2(0f, 5f), mover.LocalPosition);

        // Slide starts from 0 again, not from the 31/60 at which it was left.
        animator.Play("Slide");
        Assert.Equal(0f, animator.Time);
    }

    [Fact]
    public void An_inactive_objects_animator_stands_still_and_goes_on_from_there_when_shown()
    {
        var (game, mover, animator) = Mover();
        animator.Play("Slide");
        game.Run(10);
        // Only the parent is switched off, so being inactive through an ancestor has to be enough.
        // The 20 hidden frames do not count: 10 before and 5 after give x = 15.
        mover.Parent!.SetActive(false);
        game.Run(20);
        Assert.Equal(10f / 60f, animator.Time, 1e-4f);
        Assert.Equal(10f, mover.LocalPosition.X, 1e-3f);

        mover.Parent.SetActive(true);
        game.Run(5);
        Assert.Equal(15f, mover.LocalPosition.X, 1e-3f);
    }

    [Theory]
    // Keys: position at 0.5 s and 1.5 s, rotation at 0, 1 and 2 s, scale at 1 s only, opacity at 0 and 2 s.
    [InlineData(15, 2f, 4f, 22.5f, 3f, 0.875f)] // before the first position key: holds it
    [InlineData(60, 6f, 2f, 90f, 3f, 0.5f)]
    [InlineData(75, 8f, 1f, 67.5f, 3f, 0.375f)]
    [InlineData(120, 10f, 0f, 0f, 3f, 0f)]
    [InlineData(300, 10f, 0f, 0f, 3f, 0f)] // past the end of a clip that holds
    public void Keyframes_are_joined_by_straight_lines_for_every_property(int frames, float x, float y, float degrees, float scale, float opacity)
    {
        SceneObject target = null!;
        var game = TestScenes.Start(null, scene =>
        {
            target = scene.Create("Target");
            // Each property has its own keys and is worked out apart from the others. Frame 75 is
            // 1.25 s: position is three quarters from (2, 4) to (10, 0), so (8, 1); rotation is a
            // quarter of the way from 90 back to 0, so 67.5; opacity is 1 - 1.25 / 2 = 0.375. The
            // single scale key holds at every time.
            target.Add(new Animator()).AddState("Show", new AnimationClip(2f, loop: false)
                    .Move((0.5f, new Vector2(2f, 4f)), (1.5f, new Vector2(10f, 0f)))
                    .Turn((0f, 0f), (1f, 90f), (2f, 0f))
                    .Resize((1f, new Vector2(3f, 3f)))
                    .Fade((0f, 1f), (2f, 0f)))
                .Play("Show");
        });

        game.Run(frames);

        Assert.Equal(x, target.LocalPosition.X, 1e-3f);
        Assert.Equal(y, target.LocalPosition.Y, 1e-3f);
        Assert.Equal(degrees, target.LocalRotation, 1e-2f);
        Assert.Equal(new Vector2(scale), target.LocalScale);
        Assert.Equal(opacity, target.Opacity, 1e-3f);
    }

    [Fact]
    public void Playing_an_unknown_state_throws_and_leaves_the_playing_one()
    {
        var (_, _, animator) = Mover();
        animator.Play("Slide");
        // The name has to be looked up before any playing state changes, or the failed call would
        // lose Slide.
        var thrown = Assert.Throws<InvalidOperationException>(() => animator.Play("Fly"));
        Assert.Contains("Fly", thrown.Message);
        Assert.Equal("Slide", animator.State);
    }
}
