using Redline.Engine;

namespace Redline.State;

/// A shared label read and written as a flag. The label's text stays the state that other scripts, the
/// host and the tests read; the scripts raise it, lower it and ask whether it is raised, and never spell
/// its text, so a misspelt flag does not compile. Made once with its label, at scene build, and handed
/// to the scripts that use it, it costs a frame nothing.
public sealed class Flag
{
    readonly Label label;
    readonly string raised, lowered;

    Flag(Label label, string raised, string lowered)
    {
        this.label = label;
        this.raised = raised;
        this.lowered = lowered;
    }

    /// A flag that reads "yes" when raised and "no" when lowered: the race's tank flags, an offer's start.
    public static Flag YesNo(Label label) => new(label, FlagText.Yes, FlagText.No);

    /// The victory prize's flag, "Yes" while the prize is paid and "nah" otherwise.
    public static Flag Prize(Label label) => new(label, FlagText.Paying, FlagText.NotPaying);

    /// Only the raised text counts; the design text, or any other, reads as lowered.
    public bool IsRaised => label.Text == raised;

    public void Raise() => label.Text = raised;

    public void Lower() => label.Text = lowered;
}
