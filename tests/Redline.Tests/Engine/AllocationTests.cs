/*
 * Measures that a running game allocates no managed memory per frame once it has warmed up. Four
 * objects each carry a Busy script that schedules calls, writes labels, switches animations and
 * meets the others, while a button is pressed every tenth frame. The test runs 300 frames
 * unmeasured, then compares this thread's allocated bytes before and after 600 more.
 */
using System.Numerics;
using Redline.Engine;
using Redline.Tests.Support;

namespace Redline.Tests.Engine;

public sealed class AllocationTests
{
    /// Does each frame what race scripts do: schedules a call, writes a number, switches animations, meets others.
    sealed class Busy : Script
    {
        Label label = null!;
        Animator animator = null!;
        int count;

        public int Contacts { get; private set; }

        protected override void Start()
        {
            label = Owner.Get<Label>();
            animator = Owner.Get<Animator>();
        }

        /// <summary>
        /// The delay is shorter than a frame of a sixtieth of a second, so calls fall due as fast
        /// as they are made.
        /// </summary>
        protected override void Step() => Schedule(nameof(Tick), 0.01f);

        protected override void OnTriggerContact(SceneObject other)
        {
            Contacts++;
            label.SetNumber(-count % 1000);
        }

        public void Tick()
        {
            count++;
            label.SetNumber(count % 5000);
            // Integer division switches the state every 30 counts: 0 to 29 is Near, 30 to 59 Far,
            // 60 Near again. In between, Play names the state already playing.
            animator.Play(count / 30 % 2 == 0 ? "Near" : "Far");
        }

        public void Pressed() => count += 2;
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var scripts = new List<Busy>();
        var game = TestScenes.Start(null, scene =>
        {
            for (var i = 0; i < 4; i++)
            {
                var o = scene.Create($"Busy{i}");
                o.Add(new Label());
                o.Add(Collider.Circle(0.5f, isTrigger: true));
                // Near brings the objects together, Far apart, so contacts begin again and again.
                o.Add(new Animator())
                    .AddState("Near", new AnimationClip(0.5f, loop: true).Move((0f, new Vector2(i, 0f)), (0.5f, new Vector2(i * 0.5f, 0f))))
                    .AddState("Far", new AnimationClip(0.5f, loop: false).Move((0f, new Vector2(i * 3f, 0f)), (0.5f, new Vector2(i * 3f, 1f))))
                    .Play("Near");
                var busy = o.Add(new Busy());
                scripts.Add(busy);
                if (i == 0) scene.Create("Boost").Add(new Button()).OnPress(busy.Operation(nameof(Busy.Pressed)));
            }
        });

        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                if (i % 10 == 0) game.QueuePress("Boost");
                game.Step();
            }
        }

        // Costs of first use, such as compiling methods and growing lists, fall in these frames
        // and stay out of the measurement.
        Frames(300);
        // Summing with a lambda can allocate, so it is done before the first byte reading, and the
        // later sum after the second.
        var contactsBefore = scripts.Sum(s => s.Contacts);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(4, game.Calls.Count); // one pending call a script: none piles up
        // Without this the test could pass on frames in which the contact code never ran.
        Assert.True(scripts.Sum(s => s.Contacts) > contactsBefore + 20, "the measured frames should meet contacts");
    }
}
