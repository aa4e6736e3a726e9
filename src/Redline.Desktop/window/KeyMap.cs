using Raylib_cs;

namespace Redline.Desktop.Window;

/// Which on-screen controls each key and gamepad button presses: the first of its names that is shown
/// and can be pressed right now. Keys that press nothing move or use the keyboard focus instead.
internal static class KeyMap
{
    /// Esc goes back one step: out of a panel first, and on a result screen, once its controls show, to the
    /// menu. The pause panel's Menu lies after its Resume, so Esc there resumes.
    static readonly string[] Back = ["Pause", "Resume", "ChoiceBack", "RulesBack", "StatsBack", "LevelBack", "CarLevelBack", "RidersDone", "RideDone", "LookDone", "CloseVideo", "Menu"];

    public static readonly (KeyboardKey Key, string[] Controls)[] Keys =
    [
        (KeyboardKey.Up, ["Up"]),
        (KeyboardKey.Down, ["Down"]),
        (KeyboardKey.Space, ["Go", "Brake"]),
        (KeyboardKey.LeftShift, ["Boost"]),
        (KeyboardKey.RightShift, ["Boost"]),
        (KeyboardKey.S, ["Shield"]),
        (KeyboardKey.Q, ["ShiftDown"]),
        (KeyboardKey.E, ["ShiftUp"]),
        (KeyboardKey.One, ["Gear1"]),
        (KeyboardKey.Two, ["Gear2"]),
        (KeyboardKey.Three, ["Gear3"]),
        (KeyboardKey.Four, ["Gear4"]),
        (KeyboardKey.Five, ["Gear5"]),
        (KeyboardKey.Escape, Back),
    ];

    public static readonly (GamepadButton Button, string[] Controls)[] Pad =
    [
        (GamepadButton.LeftFaceUp, ["Up"]),
        (GamepadButton.LeftFaceDown, ["Down"]),
        (GamepadButton.RightTrigger2, ["Go", "Brake"]),
        (GamepadButton.RightFaceUp, ["Boost"]),
        (GamepadButton.RightFaceLeft, ["Shield"]),
        (GamepadButton.LeftTrigger1, ["ShiftDown"]),
        (GamepadButton.RightTrigger1, ["ShiftUp"]),
        (GamepadButton.MiddleRight, Back),
        (GamepadButton.RightFaceRight, Back),
    ];
}
