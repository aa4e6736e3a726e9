namespace Redline.Platform;

/// What became of a press of a control by name.
public enum PressResult
{
    Pressed,
    NoSuchControl,
    NotShown,
    NotInteractable,

    /// Something else shown lies over the control's centre, where a click would land.
    Covered,
}
