using Redline.Engine;

namespace Redline.Course;

/// The chopper's turning part: idling through the countdown, then going at double speed from the start signal.
public sealed class ChopScript : Script
{
    public Animator Anim = null!;

    protected override void Start()
    {
        Anim = Owner.Get<Animator>();
        Anim.Play("ChopIdle");
        Schedule(nameof(StopIt), 3f);
    }

    public void StopIt()
    {
        Anim.Play("ChopGo");
        Anim.Speed = 2f;
    }
}
