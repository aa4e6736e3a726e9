using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.State;

namespace Redline.Race;

/// The player's vehicle: its lane changes and poses, the speed it stands for, the turbo streak, its engine,
/// brake, rocket and coin sounds, the joystick, the 1 s shield window, and the race's end on contact.
public sealed class PlayerScript : Script
{
    public SoundClip CoinSound = null!, Rocket = null!, Brake = null!, Fast = null!, Fast2 = null!;
    public SoundSource audioSrc = null!;

    public Animator Anim = null!;
    public VirtualJoystick Joy = null!;
    public SceneObject BikeLine1 = null!;
    public Label PCarText = null!;
    public Flag BooStop = null!;

    /// "yes" during the shield window.
    public string Shielder = FlagText.No;

    /// The lane the vehicle is in, "Up" or "Down"; it chooses a bike's cruise pose.
    public string StopS = "Down";

    protected override void Start()
    {
        wentFast = false;
        CoinSound = LoadClip("Coins");
        Rocket = LoadClip("Rocket");
        Brake = LoadClip("BRAKE");
        Fast = LoadClip("SPORTCAR");
        Fast2 = LoadClip("SPORTCAR2");
        audioSrc = Owner.Get<SoundSource>();
        PCarText = FindLabel(nameof(PCarText));
        BikeLine1 = Find(nameof(BikeLine1));
        Anim = Owner.Get<Animator>();
        Anim.Play("BikeIdle");
        BikeLine1.SetActive(false);
        StopS = "Down";
        Schedule(nameof(StopIt), 3f);
        Joy.Owner.SetActive(LevelScript.Steer == 1);
    }

    public void GoUp()
    {
        Anim.Play("BikeUp");
        StopS = "Up";
        SoundSwitch.Play(audioSrc, Brake);
    }

    public void GoDown()
    {
        Anim.Play("BikeDown");
        StopS = "Down";
        SoundSwitch.Play(audioSrc, Brake);
    }

    /// Whether the player went fast at all in this race: a race lost at cruising speed is lost for want of Go.
    public static bool WentFast => wentFast;

    // The class-level values reset it with the rest but leave it out of what a run reports.
    static bool wentFast;

    public void GoFast()
    {
        wentFast = true;
        // Stopping the source cuts the engine it is playing; the fast engine starts in the next frame.
        audioSrc.Stop();
        Schedule(nameof(GoFastSound), 0.001f);
        Anim.Speed = 1.2f;
        BikeLine1.SetActive(false);
    }

    public void GoFastSound() => SoundSwitch.Play(audioSrc, Fast2);

    /// The engine keeps running under the rocket.
    public void Turbo()
    {
        BikeLine1.SetActive(true);
        Anim.Speed = 1f;
        SoundSwitch.Play(audioSrc, Rocket);
    }

    /// Cruise: silence, a brake 0.1 s later and the cruise engine 0.3 s later.
    public void StopIt()
    {
        audioSrc.Stop();
        Schedule(nameof(StopSound), 0.1f);
        Cruise();
    }

    /// Cruise without sounds, while the boost has run dry.
    public void StopIt2()
    {
        audioSrc.Stop();
        Cruise();
    }

    void Cruise()
    {
        // A car keeps the lane state it is in; a bike settles into the cruise pose of its lane.
        if (PCarText.Text == "0") Anim.Play(StopS == "Up" ? "BikeStop2" : "BikeStop");
        Anim.Speed = 0.75f;
        BikeLine1.SetActive(false);
    }

    public void StopSound()
    {
        Schedule(nameof(StopSound2), 0.2f);
        SoundSwitch.Play(audioSrc, Brake);
    }

    public void StopSound2() => SoundSwitch.Play(audioSrc, Fast);

    public void ShieldOn()
    {
        FlagText.Raise(ref Shielder);
        Schedule(nameof(ShieldOff), 1f);
    }

    public void ShieldOff() => FlagText.Lower(ref Shielder);

    /// A control may bind this to hide the turbo streak; this build binds none, as every speed but the turbo hides it.
    public void NoLine1() => BikeLine1.SetActive(false);

    public void PauseSound() => audioSrc.Pause();

    public void ResumeSound() => audioSrc.Resume();

    protected override void Step()
    {
        if (BooStop.IsRaised) StopIt2();
        // Joystick lane changes are silent; the horizontal axis is not used.
        var vertical = Joy.Vertical;
        if (vertical > 0.75f)
        {
            Anim.Speed = 1.2f;
            Anim.Play("BikeUp");
            StopS = "Up";
        }
        else if (vertical < -0.75f)
        {
            Anim.Play("BikeDown");
            StopS = "Down";
            Anim.Speed = 1.2f;
        }
    }

    protected override void OnCollisionContact(SceneObject other)
    {
        if (other.Tag == "FLine") LoadScene(SceneIndex.VictoryScene);
    }

    protected override void OnTriggerContact(SceneObject other)
    {
        if (other.Tag == "Enemy" && !FlagText.IsRaised(Shielder))
        {
            LevelScript.Loss = 2;
            LoadScene(SceneIndex.DefeatScene);
        }
        else if (other.Tag == "CoinS")
        {
            SoundSwitch.Play(audioSrc, CoinSound);
        }
    }
}
