using Raylib_cs;

namespace Redline.Desktop.Window;

/// The host's names of the inputs a player can bind, as the settings file keeps them: every key raylib
/// reports on a desktop by its name ("W", "Space", "LeftShift", "1", "Kp1"), every gamepad button as "Pad"
/// and its usual letters, and each stick's four directions, which count as buttons past the dead zone.
/// Written out in full rather than read from the enums, so a trimmed build names them the same.
internal static class InputCodes
{
    static readonly (KeyboardKey Key, string Name)[] Keys =
    [
        (KeyboardKey.Apostrophe, "Apostrophe"),
        (KeyboardKey.Comma, "Comma"),
        (KeyboardKey.Minus, "Minus"),
        (KeyboardKey.Period, "Period"),
        (KeyboardKey.Slash, "Slash"),
        (KeyboardKey.Zero, "0"),
        (KeyboardKey.One, "1"),
        (KeyboardKey.Two, "2"),
        (KeyboardKey.Three, "3"),
        (KeyboardKey.Four, "4"),
        (KeyboardKey.Five, "5"),
        (KeyboardKey.Six, "6"),
        (KeyboardKey.Seven, "7"),
        (KeyboardKey.Eight, "8"),
        (KeyboardKey.Nine, "9"),
        (KeyboardKey.Semicolon, "Semicolon"),
        (KeyboardKey.Equal, "Equal"),
        (KeyboardKey.A, "A"),
        (KeyboardKey.B, "B"),
        (KeyboardKey.C, "C"),
        (KeyboardKey.D, "D"),
        (KeyboardKey.E, "E"),
        (KeyboardKey.F, "F"),
        (KeyboardKey.G, "G"),
        (KeyboardKey.H, "H"),
        (KeyboardKey.I, "I"),
        (KeyboardKey.J, "J"),
        (KeyboardKey.K, "K"),
        (KeyboardKey.L, "L"),
        (KeyboardKey.M, "M"),
        (KeyboardKey.N, "N"),
        (KeyboardKey.O, "O"),
        (KeyboardKey.P, "P"),
        (KeyboardKey.Q, "Q"),
        (KeyboardKey.R, "R"),
        (KeyboardKey.S, "S"),
        (KeyboardKey.T, "T"),
        (KeyboardKey.U, "U"),
        (KeyboardKey.V, "V"),
        (KeyboardKey.W, "W"),
        (KeyboardKey.X, "X"),
        (KeyboardKey.Y, "Y"),
        (KeyboardKey.Z, "Z"),
        (KeyboardKey.LeftBracket, "LeftBracket"),
        (KeyboardKey.Backslash, "Backslash"),
        (KeyboardKey.RightBracket, "RightBracket"),
        (KeyboardKey.Grave, "Grave"),
        (KeyboardKey.Space, "Space"),
        (KeyboardKey.Escape, "Escape"),
        (KeyboardKey.Enter, "Enter"),
        (KeyboardKey.Tab, "Tab"),
        (KeyboardKey.Backspace, "Backspace"),
        (KeyboardKey.Insert, "Insert"),
        (KeyboardKey.Delete, "Delete"),
        (KeyboardKey.Right, "Right"),
        (KeyboardKey.Left, "Left"),
        (KeyboardKey.Down, "Down"),
        (KeyboardKey.Up, "Up"),
        (KeyboardKey.PageUp, "PageUp"),
        (KeyboardKey.PageDown, "PageDown"),
        (KeyboardKey.Home, "Home"),
        (KeyboardKey.End, "End"),
        (KeyboardKey.CapsLock, "CapsLock"),
        (KeyboardKey.ScrollLock, "ScrollLock"),
        (KeyboardKey.NumLock, "NumLock"),
        (KeyboardKey.PrintScreen, "PrintScreen"),
        (KeyboardKey.Pause, "Pause"),
        (KeyboardKey.F1, "F1"),
        (KeyboardKey.F2, "F2"),
        (KeyboardKey.F3, "F3"),
        (KeyboardKey.F4, "F4"),
        (KeyboardKey.F5, "F5"),
        (KeyboardKey.F6, "F6"),
        (KeyboardKey.F7, "F7"),
        (KeyboardKey.F8, "F8"),
        (KeyboardKey.F9, "F9"),
        (KeyboardKey.F10, "F10"),
        (KeyboardKey.F11, "F11"),
        (KeyboardKey.F12, "F12"),
        (KeyboardKey.LeftShift, "LeftShift"),
        (KeyboardKey.LeftControl, "LeftControl"),
        (KeyboardKey.LeftAlt, "LeftAlt"),
        (KeyboardKey.LeftSuper, "LeftSuper"),
        (KeyboardKey.RightShift, "RightShift"),
        (KeyboardKey.RightControl, "RightControl"),
        (KeyboardKey.RightAlt, "RightAlt"),
        (KeyboardKey.RightSuper, "RightSuper"),
        (KeyboardKey.KeyboardMenu, "KeyboardMenu"),
        (KeyboardKey.Kp0, "Kp0"),
        (KeyboardKey.Kp1, "Kp1"),
        (KeyboardKey.Kp2, "Kp2"),
        (KeyboardKey.Kp3, "Kp3"),
        (KeyboardKey.Kp4, "Kp4"),
        (KeyboardKey.Kp5, "Kp5"),
        (KeyboardKey.Kp6, "Kp6"),
        (KeyboardKey.Kp7, "Kp7"),
        (KeyboardKey.Kp8, "Kp8"),
        (KeyboardKey.Kp9, "Kp9"),
        (KeyboardKey.KpDecimal, "KpDecimal"),
        (KeyboardKey.KpDivide, "KpDivide"),
        (KeyboardKey.KpMultiply, "KpMultiply"),
        (KeyboardKey.KpSubtract, "KpSubtract"),
        (KeyboardKey.KpAdd, "KpAdd"),
        (KeyboardKey.KpEnter, "KpEnter"),
        (KeyboardKey.KpEqual, "KpEqual"),
    ];

    /// The gamepad's inputs: its buttons first, then the sticks' directions; a pad input is its place here.
    public static readonly PadInput[] Pad =
    [
        new("PadA", GamepadButton.RightFaceDown),
        new("PadB", GamepadButton.RightFaceRight),
        new("PadX", GamepadButton.RightFaceLeft),
        new("PadY", GamepadButton.RightFaceUp),
        new("PadLB", GamepadButton.LeftTrigger1),
        new("PadRB", GamepadButton.RightTrigger1),
        new("PadLT", GamepadButton.LeftTrigger2),
        new("PadRT", GamepadButton.RightTrigger2),
        new("PadBack", GamepadButton.MiddleLeft),
        new("PadGuide", GamepadButton.Middle),
        new("PadStart", GamepadButton.MiddleRight),
        new("PadLS", GamepadButton.LeftThumb),
        new("PadRS", GamepadButton.RightThumb),
        new("PadDpadUp", GamepadButton.LeftFaceUp),
        new("PadDpadDown", GamepadButton.LeftFaceDown),
        new("PadDpadLeft", GamepadButton.LeftFaceLeft),
        new("PadDpadRight", GamepadButton.LeftFaceRight),
        // A stick's axis reads negative up and left.
        new("PadLeftStickUp", GamepadButton.Unknown, GamepadAxis.LeftY, -1f),
        new("PadLeftStickDown", GamepadButton.Unknown, GamepadAxis.LeftY, 1f),
        new("PadLeftStickLeft", GamepadButton.Unknown, GamepadAxis.LeftX, -1f),
        new("PadLeftStickRight", GamepadButton.Unknown, GamepadAxis.LeftX, 1f),
        new("PadRightStickUp", GamepadButton.Unknown, GamepadAxis.RightY, -1f),
        new("PadRightStickDown", GamepadButton.Unknown, GamepadAxis.RightY, 1f),
        new("PadRightStickLeft", GamepadButton.Unknown, GamepadAxis.RightX, -1f),
        new("PadRightStickRight", GamepadButton.Unknown, GamepadAxis.RightX, 1f),
    ];

    /// The key's name; null for a code that no desktop key has.
    public static string? NameOf(KeyboardKey key)
    {
        foreach (var (k, name) in Keys)
            if (k == key) return name;
        return null;
    }

    /// The key of that name; `KeyboardKey.Null` for a name that is no key.
    public static KeyboardKey KeyOf(string name)
    {
        foreach (var (key, n) in Keys)
            if (n == name) return key;
        return KeyboardKey.Null;
    }

    /// The place in `Pad` of the gamepad input of that name; -1 for a name that is none.
    public static int PadOf(string name)
    {
        for (var i = 0; i < Pad.Length; i++)
            if (Pad[i].Name == name) return i;
        return -1;
    }

    /// Whether the name is one of the inputs a binding may hold: a key's, or the gamepad's when asked for.
    public static bool IsKnown(string name, bool pad) => pad ? PadOf(name) >= 0 : KeyOf(name) != KeyboardKey.Null;
}
