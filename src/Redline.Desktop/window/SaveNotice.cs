using System.Diagnostics;
using Raylib_cs;
using Redline.Desktop.Save;
using Redline.Platform;

namespace Redline.Desktop.Window;

/// What the window says about saving, over every scene: nothing while saves reach the disk; a banner while they
/// fail and are tried again, or when nothing is saved in this run; a brief word when saving works again.
internal sealed class SaveNotice(JsonFileStore store)
{
    public const string Failing = "Saving failed \u2014 retrying. Your progress is kept.";
    public const string NotSaving = "Not saving \u2014 this run's progress will not be kept.";
    public const string SavedAgain = "Saved again";

    static readonly TimeSpan SavedAgainShown = TimeSpan.FromSeconds(3);
    static readonly Color Warning = new(150, 24, 30, 230);
    static readonly Color Good = new(24, 110, 52, 230);

    /// The text to show now and its panel's colour, or null for none.
    public string? Now(out Color panel)
    {
        switch (store.Status)
        {
            case SaveStatus.Retrying:
                panel = Warning;
                return Failing;
            case SaveStatus.Off:
                panel = Warning;
                return NotSaving;
        }
        panel = Good;
        var at = store.SavedAgainAt;
        return at != 0 && Stopwatch.GetElapsedTime(at) < SavedAgainShown ? SavedAgain : null;
    }
}
