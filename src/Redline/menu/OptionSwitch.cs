using Redline.Engine;

namespace Redline.Menu;

/// The face of an on/off switch on the Options panel: the switch's picture of each state (the knob on the
/// other side, a tick or a ring) and the word ON or OFF beside it, so that its state reads without colour.
public sealed class OptionSwitch(SceneObject on, SceneObject off, Label word)
{
    public const string OnWord = "ON", OffWord = "OFF";

    bool? shown;

    /// Shows the state; a frame that shows the same state again changes nothing.
    public void Show(bool value)
    {
        if (shown == value) return;
        shown = value;
        on.SetActive(value);
        off.SetActive(!value);
        word.Text = value ? OnWord : OffWord;
    }
}
