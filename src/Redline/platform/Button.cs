namespace Redline.Platform;

/// An on-screen control: a press runs every bound operation in binding order.
public sealed class Button : Component
{
    readonly List<Action> operations = new(2);

    public bool Interactable { get; set; } = true;

    /// The face shown instead of the picture while the control cannot be pressed; empty for a greyed face.
    public string LockedPicture { get; set; } = "";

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
