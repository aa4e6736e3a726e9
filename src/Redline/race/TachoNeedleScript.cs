using Redline.Engine;
using Redline.Menu;
using Redline.State;

namespace Redline.Race;

/// Drives the rev needle: sweeps at the rev rate of the gear, drops back on every shift, and overheats
/// the engine 7 s after the needle enters the red zone unless a shift comes first.
public sealed class TachoNeedleScript : Script
{
    public Animator Anim = null!;
    public SceneObject Warning = null!;
    public Label BikeText = null!;
    public Flag BooStop = null!;

    /// "yes" from entering the red zone until the next shift.
    public string Over = FlagText.No;

    protected override void Start()
    {
        Anim = Owner.Get<Animator>();
        Anim.Play("TNIdle");
        BikeText = FindLabel(nameof(BikeText));
        Warning.SetActive(false);
        TachoUp2();
        Anim.Speed = 1.5f;
        Schedule(nameof(TachoDown), 3f);
    }

    /// The needle drops to rest at once and sweeps again 0.05 s later.
    void Reset()
    {
        FlagText.Lower(ref Over);
        Warning.SetActive(false);
        Anim.Play("TNIdle");
        Schedule(nameof(TachoUp2), 0.05f);
    }

    public void TachoUp2() => Anim.Play("TNGo");

    /// An up-shift: a slower sweep, down to a floor it does not go below.
    public void TachoUp()
    {
        Reset();
        if (Anim.Speed > 0.3f) Anim.Speed -= 0.36f;
    }

    public void TachoDown()
    {
        Reset();
        Anim.Speed = 1.5f;
    }

    public void TachoGear1() => Gear(1.5f, 1.8f, 2f, 2.2f);
    public void TachoGear2() => Gear(1.1f, 1.5f, 1.8f, 2f);
    public void TachoGear3() => Gear(0.7f, 0.7f, 0.7f, 0.7f);
    public void TachoGear4() => Gear(0.3f, 0.3f, 0.3f, 0.3f);

    public void TachoGear5()
    {
        Reset();
        if (Anim.Speed >= 0.3f) Anim.Speed -= 0.36f;
    }

    /// Rev rates by speed tier: tiers 8-9, 10-11 and 12-13 differ from the rest.
    void Gear(float other, float tier8, float tier10, float tier12)
    {
        Reset();
        Anim.Speed = SpeedTier.Of(BikeText) switch
        {
            8 or 9 => tier8,
            10 or 11 => tier10,
            12 or 13 => tier12,
            _ => other,
        };
    }

    /// Ends the race if no shift has happened since the needle last entered the red zone.
    public void OverHeat()
    {
        if (!FlagText.IsRaised(Over)) return;
        LevelScript.Loss = 1;
        LoadScene(SceneIndex.DefeatScene);
    }

    protected override void Step()
    {
        if (BooStop.IsRaised) TachoDown();
    }

    protected override void OnTriggerContact(SceneObject other)
    {
        if (other.Tag != "Danger") return;
        Warning.SetActive(true);
        FlagText.Raise(ref Over);
        Schedule(nameof(OverHeat), 7f);
    }
}
