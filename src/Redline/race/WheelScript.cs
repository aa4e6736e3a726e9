/*
 * Plays the wheel's animation at a rate chosen from the speed state and the bike's tier, with
 * cruise first set by the StopIt scheduled for 3 s. Step returns it to cruise while BooStop is
 * raised.
 */
using Redline.Engine;
using Redline.State;

namespace Redline.Race;

/// A wheel of the player's vehicle, turning at the speed of its speed state; ghosted for the shield's second.
public sealed class WheelScript : Script
{
    public Animator Anim = null!;
    public Label BikeText = null!;
    public Flag BooStop = null!;

    SpriteView sprite = null!;

    protected override void Start()
    {
        BikeText = FindLabel(nameof(BikeText));
        Anim = Owner.Get<Animator>();
        sprite = Owner.Get<SpriteView>();
        Anim.Play("WheelStop");
        Schedule(nameof(StopIt), 3f);
    }

    public void Turbo() => Turn(SpeedTier.Of(BikeText) switch
    {
        >= 5 and <= 8 => 1f,
        >= 9 and <= 11 => 1.2f,
        12 or 13 => 1.4f,
        _ => 0.9f,
    });

    /// <summary>
    /// The tiers group differently than in Turbo: tier 12 turns at 1 here but at 1.4 there.
    /// </summary>
    public void GoFast() => Turn(SpeedTier.Of(BikeText) switch
    {
        >= 5 and <= 8 => 0.9f,
        >= 9 and <= 12 => 1f,
        13 => 1.1f,
        _ => 0.8f,
    });

    public void StopIt() => Turn(0.65f);

    void Turn(float speed)
    {
        Anim.Play("WheelGo");
        Anim.Speed = speed;
    }

    public void ShieldShow()
    {
        sprite.Tint = new Rgba(1f, 1f, 1f, 0.3f);
        Schedule(nameof(ShieldHide), 1f);
    }

    /// <summary>
    /// Replaces the whole tint, so a colour given to the sprite elsewhere would not outlast a
    /// shield.
    /// </summary>
    public void ShieldHide() => sprite.Tint = Rgba.White;

    protected override void Step()
    {
        if (BooStop.IsRaised) StopIt();
    }
}
