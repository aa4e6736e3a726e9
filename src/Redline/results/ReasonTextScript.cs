using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.Race;

namespace Redline.Results;

/// The defeat screen's words: what went wrong, and what to try next time. A race lost to a rival or to the
/// clock has a cause the player can act on, and the advice names the first of them that holds: Go never
/// pressed, then a ride slower than the level needs (the garage's card shows the levels each bike wins),
/// and only then how to be faster on the ride they have.
public sealed class ReasonTextScript : Script
{
    public Label Caption = null!, Hint = null!;

    const string FasterRide = "A faster ride from the shop wins the harder levels.";

    /// Names the key that is Go's now, as its cap reads.
    string pressGo = "";

    protected override void Start()
    {
        var bindings = Game.Settings.Bindings;
        var go = GameActions.IndexOf(GameActions.Go.Id);
        var key = bindings.Get(go, 0) ?? bindings.Get(go, 1);
        pressGo = key is null
            ? "You never pressed GO: press it to race at speed."
            : $"You never pressed GO: press it (or {InputNames.Shown(key)}) to race at speed.";
    }

    protected override void Step()
    {
        var tooSlow = LevelScript.LvlInt > BikeModels.TopLevel(BikeScript.Bike);
        var (caption, hint) = LevelScript.Loss switch
        {
            1 => ("ENGINE OVERHEATED", "Shift before the needle sits in the red for 7 seconds."),
            2 => ("CRASHED", "Change lanes early, or put a SHIELD up before you hit."),
            _ when GameScript.LostOnTime => ("OUT OF TIME", Advice(tooSlow, "Pass cars close by to fill the tank, then BOOST.")),
            _ => ("A RIVAL GOT THERE FIRST", Advice(tooSlow, "Your ride can win here: stay on GO, and BOOST when it lights up.")),
        };
        // The texts are made once, so a changed reference is a changed reason.
        if (!ReferenceEquals(Caption.Text, caption)) Caption.Text = caption;
        if (!ReferenceEquals(Hint.Text, hint)) Hint.Text = hint;
    }

    string Advice(bool tooSlow, string onThisRide) => !PlayerScript.WentFast ? pressGo : tooSlow ? FasterRide : onThisRide;
}
