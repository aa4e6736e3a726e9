using Redline.Engine;
using Redline.Menu;
using Redline.State;

namespace Redline.Course;

/// The third opponent's marker, on every level: races at the level's pace and loses the race for the
/// player if it finishes first.
public sealed class Map3Script : Script
{
    public Animator Anim = null!;
    public Label LevelText = null!;

    static readonly float[] Paces =
    [
        1f,
        0.55f, 0.6f, 0.77f, 0.9f, 0.93f, 0.95f, 1.4f, 1.5f, 1.6f, 2.3f, 2.4f, 2.5f,
        2.55f, 2.6f, 2.8f, 2.9f, 3f, 3.1f, 3.2f, 3.3f, 3.4f, 3.5f, 3.6f, 3.7f,
    ];

    protected override void Start()
    {
        Anim = Owner.Get<Animator>();
        LevelText = FindLabel(nameof(LevelText));
        Anim.Play("Map2Idle");
        Schedule(nameof(StopIt), 3f);
    }

    public void StopIt()
    {
        Anim.Play("Map2Go");
        Anim.Speed = Paces[LabelNumber.Of(LevelText.Text, 1, 24)];
    }

    public void WinG()
    {
        LevelScript.Loss = 0;
        LoadScene(SceneIndex.DefeatScene);
    }

    protected override void OnTriggerContact(SceneObject other)
    {
        if (other.Tag == "Finish") Schedule(nameof(WinG), 0.5f);
    }
}
