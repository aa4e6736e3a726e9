using Redline.Engine;
using Redline.Platform;

namespace Redline.Menu;

/// The Access page: switches for less flashing, less motion and larger text. Each takes effect at once;
/// none of them changes a rule of the race.
public sealed class AccessPageScript : OptionsPageScript
{
    public OptionSwitch ReduceFlashing = null!, ReduceMotion = null!, LargerText = null!;

    protected override void Start()
    {
        base.Start();
        Show();
    }

    protected override void Step() => Show();

    public void SwitchReduceFlashing()
    {
        Settings.ReduceFlashing = !Settings.ReduceFlashing;
        Changed();
    }

    public void SwitchReduceMotion()
    {
        Settings.ReduceMotion = !Settings.ReduceMotion;
        Changed();
    }

    public void SwitchLargerText()
    {
        Settings.LargerText = !Settings.LargerText;
        Changed();
    }

    void Changed()
    {
        Show();
        Tick();
    }

    void Show()
    {
        ReduceFlashing.Show(Settings.ReduceFlashing);
        ReduceMotion.Show(Settings.ReduceMotion);
        LargerText.Show(Settings.LargerText);
    }
}
