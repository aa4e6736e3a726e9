using Redline.Engine;
using Redline.State;

namespace Redline.Course;

/// An opponent's wheel: still through the countdown, then turning at a speed that follows the level.
public sealed class EraceWheelScript : Script
{
    public Animator Anim = null!;
    public Label LevelText = null!;

    protected override void Start()
    {
        Anim = Owner.Get<Animator>();
        LevelText = FindLabel(nameof(LevelText));
        Anim.Play("WheelStop");
        Schedule(nameof(StopIt), 3f);
    }

    public void StopIt()
    {
        Anim.Play("WheelGo");
        Anim.Speed = LabelNumber.Of(LevelText.Text, 1, 24) switch
        {
            >= 7 and <= 12 => 0.85f,
            >= 13 and <= 18 => 1f,
            >= 19 => 1.25f,
            _ => 0.7f,
        };
    }
}
