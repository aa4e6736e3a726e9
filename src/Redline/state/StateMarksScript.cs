using Redline.Engine;

namespace Redline.State;

/// Shows each mark while the state it stands for holds: the shape that says what a colour says beside it (the
/// chosen item, the boost ready, a car already passed), for players who do not tell those colours apart.
/// The marks are scene data; the states are read, never changed, so the game plays the same with them.
public sealed class StateMarksScript : Script
{
    readonly List<Mark> marks = new();

    /// After every script that changes what a mark tells, so the mark shows in the frame its state does.
    public override int StepOrder => 2;

    /// The mark is shown exactly while the test holds; made once, as the scene is built.
    public StateMarksScript Add(SceneObject mark, Func<bool> holds)
    {
        marks.Add(new Mark(mark, holds));
        return this;
    }

    protected override void Step()
    {
        for (var i = 0; i < marks.Count; i++) marks[i].Shown.SetActive(marks[i].Holds());
    }

    readonly record struct Mark(SceneObject Shown, Func<bool> Holds);
}
