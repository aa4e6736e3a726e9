/*
 * Switches the dial's needle between named animator states, starting at "SpeedoZero" and going to
 * "SpeedoSlow" when the scheduled StopIt falls due at 3 s. Turbo and GoFast pick a state by tier,
 * and Step puts the needle back to slow in each frame that finds BooStop raised.
 */
using Redline.Engine;
using Redline.State;

namespace Redline.Race;

/// The speedometer: each speed state is a state of its needle, faster bikes reaching further round the dial.
public sealed class SpedoMeterScript : Script
{
    public Animator Anim = null!;
    public Label BikeText = null!;
    public Flag BooStop = null!;

    protected override void Start()
    {
        BikeText = FindLabel(nameof(BikeText));
        Anim = Owner.Get<Animator>();
        Anim.Play("SpeedoZero");
        Schedule(nameof(StopIt), 3f);
    }

    /// <summary>
    /// Tiers 0 to 3 share the unnumbered state, so a label without a valid tier still gets one;
    /// tier 7 gives "SpeedoTurbo3".
    /// </summary>
    public void Turbo() => Anim.Play(SpeedTier.Of(BikeText) switch
    {
        4 or 5 => "SpeedoTurbo2",
        6 or 7 => "SpeedoTurbo3",
        8 or 9 => "SpeedoTurbo4",
        10 or 11 => "SpeedoTurbo5",
        12 or 13 => "SpeedoTurbo6",
        _ => "SpeedoTurbo",
    });

    public void GoFast() => Anim.Play(SpeedTier.Of(BikeText) switch
    {
        4 or 5 => "SpeedoFast2",
        6 or 7 => "SpeedoFast3",
        8 or 9 => "SpeedoFast4",
        10 or 11 => "SpeedoFast5",
        12 or 13 => "SpeedoFast6",
        _ => "SpeedoFast",
    });

    public void StopIt() => Anim.Play("SpeedoSlow");

    protected override void Step()
    {
        if (BooStop.IsRaised) StopIt();
    }
}
