using Redline.Engine;

namespace Redline.Menu;

/// Makes the level buttons of one ladder usable as its progress grows: level N opens at progress N - 1.
/// Level 1 is always open and is not held here.
public abstract class LevelCountScript : Script
{
    public SceneObject Level2 = null!;
    public SceneObject Level3 = null!;
    public SceneObject Level4 = null!;
    public SceneObject Level5 = null!;
    public SceneObject Level6 = null!;
    public SceneObject Level7 = null!;
    public SceneObject Level8 = null!;
    public SceneObject Level9 = null!;
    public SceneObject Level10 = null!;
    public SceneObject Level11 = null!;
    public SceneObject Level12 = null!;
    public SceneObject Level13 = null!;
    public SceneObject Level14 = null!;
    public SceneObject Level15 = null!;
    public SceneObject Level16 = null!;
    public SceneObject Level17 = null!;
    public SceneObject Level18 = null!;
    public SceneObject Level19 = null!;
    public SceneObject Level20 = null!;
    public SceneObject Level21 = null!;
    public SceneObject Level22 = null!;
    public SceneObject Level23 = null!;
    public SceneObject Level24 = null!;

    Button[] buttons = [];

    /// The ladder's progress: how many of its levels count as won.
    protected abstract int Progress { get; }

    protected override void Start()
    {
        buttons = [.. new[] { Level2, Level3, Level4, Level5, Level6, Level7, Level8, Level9, Level10, Level11, Level12, Level13, Level14, Level15, Level16, Level17, Level18, Level19, Level20, Level21, Level22, Level23, Level24 }.Select(o => o.Get<Button>())];
        foreach (var b in buttons)
            b.Interactable = false;
    }

    /// Only ever opens buttons; they close again when the scene starts anew.
    protected override void Step()
    {
        for (var k = 1; k <= buttons.Length; k++)
        {
            if (Progress < k) return;
            buttons[k - 1].Interactable = true;
        }
    }
}
