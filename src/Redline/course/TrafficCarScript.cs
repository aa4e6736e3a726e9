using Redline.Engine;
using Redline.Race;
using Redline.State;

namespace Redline.Course;

/// A traffic car: waits for the start signal, then drives one of its two paths again and again, at a speed
/// that follows the player's; passed close by the player it charges the boost tank, and is ghosted once
/// it is behind.
/// The two traffic cars are this one design with their own constants.
public abstract class TrafficCarScript : Script
{
    static readonly Rgba Ghosted = new(1f, 1f, 1f, 0.3f);

    /// Half the width of the race view.
    const float ViewHalfWidth = 10f;

    public Animator Anim = null!;
    public Label BikeText = null!;
    public Flag BooStop = null!;

    /// The tank this car's near pass charges.
    public FillerScript Tank = null!;

    SpriteView sprite = null!;

    /// The body of the player's vehicle that this car's near pass charged the tank of: the car is ghosted
    /// once it has left it behind, and not before, since until then it can still end the race.
    Collider? passing;

    protected abstract string Idle { get; }
    protected abstract string Path1 { get; }
    protected abstract string Path2 { get; }

    /// How long a touch keeps the tank filling, and how long it pauses a running boost's drain.
    protected abstract float ChargeHold { get; }
    protected abstract float DrainPause { get; }

    /// Past this horizontal position the car starts a path anew.
    protected abstract float LeftEdge { get; }

    protected override void Start()
    {
        BikeText = FindLabel(nameof(BikeText));
        Anim = Owner.Get<Animator>();
        sprite = Owner.Get<SpriteView>();
        Anim.Play(Idle);
        Schedule(nameof(GoCar), 3f);
    }

    public void GoCar() => Anim.Play(Game.Random.Range(1, 3) == 2 ? Path2 : Path1);

    public void AddBoost() => Tank.Charge(ChargeHold, DrainPause);

    public void Turbo() => Anim.Speed = SpeedTier.Of(BikeText) switch
    {
        4 or 5 => 3f,
        6 or 7 => 3.5f,
        8 or 9 => 4f,
        10 or 11 => 4.5f,
        12 or 13 => 5f,
        _ => 2.5f,
    };

    public void GoFast() => Anim.Speed = SpeedTier.Of(BikeText) switch
    {
        4 or 5 => 1.7f,
        6 or 7 => 1.9f,
        8 or 9 => 2.1f,
        10 or 11 => 2.3f,
        12 or 13 => 2.5f,
        _ => 1.5f,
    };

    public void StopIt() => Anim.Speed = 1f;

    protected override void Step()
    {
        // A frame whose clock stands is no moment of the race: a draw then would reroll the traffic of the
        // rest of the race, so a paused car draws nothing and changes nothing.
        if (!Game.Clock.Moved) return;
        if (BooStop.IsRaised) StopIt();
        var draw = Game.Random.Range(1, 5);
        if (passing is not null && Behind(passing))
        {
            sprite.Tint = Ghosted;
            passing = null;
        }
        if (Owner.WorldPosition.X < LeftEdge)
        {
            sprite.Tint = Rgba.White;
            passing = null;
            Anim.Play(draw == 2 ? Path2 : Path1);
        }
    }

    /// The whole car is drawn behind the vehicle's body: traffic only drives leftwards, so it can never
    /// touch it again on this run.
    bool Behind(Collider body)
    {
        var back = body.Owner.WorldPosition.X + body.Offset.X - body.BoxSize.X / 2f;
        return Owner.WorldPosition.X + Owner.Size.X / 2f < back;
    }

    /// More than half of a car centred here is on screen.
    static bool InView(SceneObject o) => MathF.Abs(o.WorldPosition.X) < ViewHalfWidth;

    protected override void OnTriggerContact(SceneObject other)
    {
        if (other.Tag == "Player")
        {
            passing = other.Get<Collider>();
            AddBoost();
        }
        else if (other.Tag == "Enemy" && InView(Owner) && InView(other))
        {
            // A car driving in past one that waits out of sight has not met it: only a meeting the player
            // can see marks the car as one that has been in a scrape.
            sprite.Tint = Ghosted;
        }
    }
}
