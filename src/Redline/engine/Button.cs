namespace Redline.Engine;

/// An on-screen control: a press runs every bound operation in binding order.
public sealed class Button : Component
{
    readonly List<Action> operations = new(2);

    public bool Interactable { get; set; } = true;

    /// The face shown instead of the picture while the control cannot be pressed; empty for a greyed face.
    public string LockedPicture { get; set; } = "";

    /// Whether the keyboard's focus lands here first when it comes to a panel, and before which others:
    /// 1 for a panel's main action, 2 for the one that stands in when that is not shown; 0 for never first.
    public int FirstFocus { get; set; }

    public Button OnPress(params Action[] bound)
    {
        operations.AddRange(bound);
        return this;
    }

    /// The controls that the keyboard's Left and Right (and the gamepad's) press while this one has the
    /// focus, instead of moving the focus on: a slider's step down and step up.
    public Button? Less { get; set; }
    public Button? More { get; set; }

    /// Where across the control, from 0 at its left edge to 1 at its right, the press being run was aimed by
    /// the pointer; null for a press by name or by a key.
    public float? PressedAt { get; private set; }

    internal void Press(float? at = null)
    {
        PressedAt = at;
        foreach (var operation in operations)
            operation();
        PressedAt = null;
    }
}
