namespace Redline.State;

/// The texts the game's flags carry, spelt here and nowhere else. A shared label carries them through
/// `Flag`; a script's own flag field (the shield window, the overheat) carries one as its text, and its
/// script raises, lowers and asks through the operations below. They are compared whole and
/// case-sensitively, so "Yes" is not "yes".
public static class FlagText
{
    public const string Yes = "yes", No = "no";

    /// The victory prize's label has a pair of its own.
    public const string Paying = "Yes", NotPaying = "nah";

    public static void Raise(ref string flag) => flag = Yes;

    public static void Lower(ref string flag) => flag = No;

    /// Only the raised text counts; any other text, a stray one too, reads as lowered.
    public static bool IsRaised(string flag) => flag == Yes;
}
