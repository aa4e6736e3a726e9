using Redline.Engine;
using Redline.Menu;
using Redline.Race;

namespace Redline.Results;

/// The defeat screen's words: what went wrong, and what to try next time.
public sealed class ReasonTextScript : Script
{
    public Label Caption = null!, Hint = null!;

    protected override void Step()
    {
        var (caption, hint) = LevelScript.Loss switch
        {
            1 => ("ENGINE OVERHEATED", "Shift before the needle sits in the red for 7 seconds."),
            2 => ("CRASHED", "Change lanes early, or put a SHIELD up before you hit."),
            _ when GameScript.LostOnTime => ("OUT OF TIME", "Pass cars close by to fill the tank, then BOOST."),
            _ => ("A RIVAL GOT THERE FIRST", "A faster ride from the shop wins the harder levels."),
        };
        // The texts are constants, so a changed reference is a changed reason.
        if (!ReferenceEquals(Caption.Text, caption)) Caption.Text = caption;
        if (!ReferenceEquals(Hint.Text, hint)) Hint.Text = hint;
    }
}
