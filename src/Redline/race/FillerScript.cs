using Redline.Engine;
using Redline.State;

namespace Redline.Race;

/// The boost tank: fills while traffic is being touched, drains while the boost is in use, shows the boost
/// control above 0.4, and raises the ran-dry flag that drops everything back to cruise.
public sealed class FillerScript : Script
{
    const float Filling = 0.01f, Draining = -0.0015f, Shown = 0.4f, FillsOn = 0.1f;
    static readonly Rgba Red = new(1f, 0f, 0f), Amber = new(1f, 0.7f, 0f);

    public ImageView Filler = null!;

    /// The boost control, shown above 0.4; the scene hands it over.
    public SceneObject Boost = null!;

    /// Filling, in use, ran dry: the scene makes them with their labels and hands them over.
    public Flag BoostOn = null!, BoostNo = null!, BooStop = null!;

    /// The tank level, 0 to 1; the scene sets where it starts.
    public float BoostInt;

    /// Added to the tank in every frame.
    public float BoostAdd;

    double lastFill = double.NegativeInfinity;

    /// It raises the flag that the others act on, so it steps before all of them.
    public override int StepOrder => -1;

    protected override void Start()
    {
        Filler = Owner.Get<ImageView>();
        Filler.FillAmount = BoostInt;
        Schedule(nameof(AddBoost), 3f);
        BoostAdd = 0f;
    }

    /// Listens for fills in every frame from the start signal on.
    public void AddBoost()
    {
        if (BoostOn.IsRaised)
        {
            BoostAdd = Filling;
            lastFill = Game.Clock.Time;
            Schedule(nameof(AddBoost2), FillsOn);
        }
        Schedule(nameof(AddBoost), 0.01f);
    }

    /// Ends a fill 0.1 s after the last filling frame. The end that an earlier frame scheduled falls due while
    /// the traffic still fills the tank, and would cut every touch down to its first tenth of a second.
    public void AddBoost2()
    {
        if (Game.Clock.Time - lastFill >= FillsOn - 1e-6) BoostAdd = 0f;
    }

    /// Traffic passed close: the tank fills for the hold (AddBoost hears it from the next frame on), and a
    /// boost in use stops draining for the pause, so that the charge reaches the tank even then. Every pass
    /// ends its own hold; a later pass does not put off an earlier one's end.
    public void Charge(float hold, float drainPause)
    {
        BoostOn.Raise();
        Schedule(nameof(StopBoost), hold);
        if (!BoostNo.IsRaised) return;
        BoostNo.Lower();
        Schedule(nameof(StopBoost2), drainPause);
    }

    /// A pass's hold is over.
    public void StopBoost() => BoostOn.Lower();

    /// A pass's pause in the drain is over.
    public void StopBoost2() => BoostNo.Raise();

    public void BoostFast()
    {
        BoostAdd = Draining;
        BoostNo.Raise();
    }

    /// An instant refill; a boost in use goes on from the full tank. A control may bind it; this build binds
    /// none, as the tank fills only from close passes.
    public void FullTank()
    {
        BoostAdd = 1f;
        if (!BoostNo.IsRaised) return;
        BoostNo.Lower();
        Schedule(nameof(BoostFast), 0.01f);
    }

    public void BoostSlow()
    {
        BoostAdd = 0f;
        if (BoostNo.IsRaised) BoostNo.Lower();
    }

    protected override void Step()
    {
        // A paused race holds the tank, as it holds everything else that moves: from the first frame whose
        // clock stands, not from the frame of the press, which still runs its full moment. Its picture and
        // control hold too, so that the first frame after the pause shows what the frame before it showed.
        if (!Game.Clock.Moved) return;
        if (BoostNo.IsRaised) BoostAdd = Draining;
        // The picture and the control follow the level of the frame before.
        Filler.FillAmount = BoostInt;
        var shown = Filler.FillAmount > Shown;
        Boost.SetActive(shown);
        Filler.Tint = shown ? Amber : Red;
        BoostInt += BoostAdd;
        if (BoostInt < 0f)
        {
            BoostInt = 0f;
            BooStop.Raise();
            BoostNo.Lower();
        }
        else if (BoostInt > 1f)
        {
            BoostInt = 1f;
        }
        else
        {
            BooStop.Lower();
        }
    }
}
