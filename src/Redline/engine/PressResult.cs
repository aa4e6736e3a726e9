namespace Redline.Engine;

/// What became of a press of a control by name.
public enum PressResult
{
    Pressed,
    NoSuchControl,
    NotShown,
    NotInteractable,

    /// Something else shown lies over the control's centre, where a click would land.
    Covered,

    /// An earlier press of the same frame asked for another scene: this one's controls are going with it.
    SceneLeaving,
}
