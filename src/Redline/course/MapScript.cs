using Redline.Engine;
using Redline.Race;
using Redline.State;

namespace Redline.Course;

/// The player's marker on the race map: travels at the pace of the vehicle's speed tier and speed state,
/// and wins the race when it reaches the finish first.
public sealed class MapScript : Script
{
    public Animator Anim = null!;
    public SceneObject FinishLine = null!;
    public Label BikeText = null!;
    public Flag BooStop = null!;

    protected override void Start()
    {
        Anim = Owner.Get<Animator>();
        FinishLine = Find(nameof(FinishLine));
        BikeText = FindLabel(nameof(BikeText));
        Anim.Play("MapIdle");
        FinishLine.SetActive(false);
        Schedule(nameof(StopIt), 3f);
    }

    // Cruise, second cruise and fast go by pairs of models; the turbo has a pace per model.
    public void StopIt() => Go(Tier switch { 4 or 5 => 0.6f, 6 or 7 => 0.8f, 8 or 9 => 1.1f, 10 or 11 => 1.4f, 12 or 13 => 2.2f, _ => 0.45f });
    /// A control or event may bind this second cruise; this build binds none, as a dry tank drops the marker to StopIt.
    public void StopIt2() => Go(Tier switch { 4 or 5 => 0.8f, 6 or 7 => 1.1f, 8 or 9 => 1.7f, 10 or 11 => 2.2f, 12 or 13 => 2.6f, _ => 0.6f });
    public void GoFast() => Go(Tier switch { 4 or 5 => 1f, 6 or 7 => 1.5f, 8 or 9 => 2.3f, 10 or 11 => 2.7f, 12 or 13 => 3f, _ => 0.75f });

    public void Turbo() => Go(Tier switch
    {
        4 => 1.2f, 5 => 1.4f, 6 => 1.6f, 7 => 1.8f, 8 => 2.5f, 9 => 2.9f,
        10 => 3.2f, 11 => 3.4f, 12 => 4f, 13 => 4.1f, _ => 1f,
    });

    int Tier => SpeedTier.Of(BikeText);

    /// Playing the go state again keeps the marker where it is and only changes its pace.
    void Go(float pace)
    {
        Anim.Play("MapGo");
        Anim.Speed = pace;
    }

    public void WinG() => LoadScene(SceneIndex.VictoryScene);

    protected override void Step()
    {
        if (BooStop.IsRaised) StopIt();
    }

    protected override void OnTriggerContact(SceneObject other)
    {
        if (other.Tag != "Finish") return;
        FinishLine.SetActive(true);
        Schedule(nameof(WinG), 0.5f);
    }
}
