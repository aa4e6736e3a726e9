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

    internal void Press()
    {
        foreach (var operation in operations)
            operation();
    }
}
