using Redline.Engine;
using Redline.Menu;
using Redline.State;

namespace Redline.Course;

/// The second opponent's marker: on some levels a rival bike, on the chopper levels the chopper, on the
/// rest nobody. It races at the level's pace and loses the race for the player if it finishes first.
public sealed class Map2Script : Script
{
    static readonly Rgba Invisible = new(1f, 1f, 1f, 0f);

    public Animator Anim = null!;
    public SceneObject FinishLine2 = null!, Bike2 = null!, Bike2Wheel = null!, Bike2Wheel2 = null!, Bike2Rider = null!;
    public SceneObject Chopper = null!, Splash = null!;
    public Label LevelText = null!;

    SpriteView[] bikeParts = [];

    protected override void Start()
    {
        Anim = Owner.Get<Animator>();
        FinishLine2 = Find(nameof(FinishLine2));
        LevelText = FindLabel(nameof(LevelText));
        Chopper = Find(nameof(Chopper));
        Splash = Find(nameof(Splash));
        Bike2 = Find(nameof(Bike2));
        Bike2Wheel = Find(nameof(Bike2Wheel));
        Bike2Wheel2 = Find(nameof(Bike2Wheel2));
        Bike2Rider = Find(nameof(Bike2Rider));
        bikeParts = [Bike2.Get<SpriteView>(), Bike2Wheel.Get<SpriteView>(), Bike2Wheel2.Get<SpriteView>(), Bike2Rider.Get<SpriteView>()];
        // The second and third markers play each other's numbered states.
        Anim.Play("Map3Idle");
        FinishLine2.SetActive(false);
        Splash.SetActive(false);
        Schedule(nameof(StopIt), 3f);
    }

    public void StopIt()
    {
        Anim.Play("Map3Go");
        var level = Level;
        Anim.Speed = level switch
        {
            3 or 4 => 0.75f,
            5 or 6 => 1.05f,
            9 or 10 => 1.625f,
            11 or 12 => 2.425f,
            15 => 2.625f,
            16 => 2.85f,
            17 or 18 => 2.9f,
            21 => 3.525f,
            22 => 3.55f,
            23 or 24 => 3.72f,
            _ => 1f,
        };
        // The chopper skims the water on these two.
        if (level is 15 or 16) Splash.SetActive(true);
    }

    public void WinG()
    {
        LevelScript.Loss = 0;
        LoadScene(SceneIndex.DefeatScene);
    }

    int Level => LabelNumber.Of(LevelText.Text, 1, 24);

    protected override void Step()
    {
        switch (Level)
        {
            case 3 or 4 or 9 or 10:
                Owner.SetActive(true);
                Bike2.SetActive(true);
                Chopper.SetActive(false);
                break;
            case 5 or 6 or 11 or 12 or 15 or 16 or 17 or 18 or 21 or 22 or 23 or 24:
                Chopper.SetActive(true);
                Owner.SetActive(true);
                // The rival bike stays in the scene, unseen: the chopper races instead.
                foreach (var part in bikeParts) part.Tint = Invisible;
                break;
            default:
                // Raced against the third opponent alone: this marker leaves the race.
                Owner.SetActive(false);
                Bike2.SetActive(false);
                break;
        }
    }

    protected override void OnTriggerContact(SceneObject other)
    {
        if (other.Tag != "Finish") return;
        FinishLine2.SetActive(true);
        Schedule(nameof(WinG), 0.5f);
    }
}
