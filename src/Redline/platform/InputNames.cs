namespace Redline.Platform;

/// How a key or a gamepad input is named in the settings file and written on a key cap. Keys go by their
/// name ("W", "Space", "LeftShift", "Up", "1"); gamepad inputs by "Pad" and the button's usual letters or
/// name ("PadA", "PadLB", "PadRT", "PadStart", "PadDpadUp"), a stick's direction as "PadLeftStickUp" and the like.
public static class InputNames
{
    public const string PadPrefix = "Pad";

    public static bool IsPad(string input) => input.StartsWith(PadPrefix, StringComparison.Ordinal) && input.Length > PadPrefix.Length;

    /// The text of the input's cap: an arrow for a direction, the key's or button's name in capitals otherwise.
    public static string Shown(string input)
    {
        var name = IsPad(input) ? input[PadPrefix.Length..] : input;
        return name switch
        {
            "Up" or "DpadUp" => "\u2191",
            "Down" or "DpadDown" => "\u2193",
            "Left" or "DpadLeft" => "\u2190",
            "Right" or "DpadRight" => "\u2192",
            "Space" => "SPACE",
            "LeftShift" => "SHIFT",
            "RightShift" => "R SHIFT",
            "LeftControl" => "CTRL",
            "RightControl" => "R CTRL",
            "LeftAlt" => "ALT",
            "RightAlt" => "R ALT",
            "Escape" => "ESC",
            "KpEnter" => "PAD ENTER",
            "LeftStickUp" => "LS\u2191",
            "LeftStickDown" => "LS\u2193",
            "LeftStickLeft" => "LS\u2190",
            "LeftStickRight" => "LS\u2192",
            "RightStickUp" => "RS\u2191",
            "RightStickDown" => "RS\u2193",
            "RightStickLeft" => "RS\u2190",
            "RightStickRight" => "RS\u2192",
            _ => name.ToUpperInvariant(),
        };
    }
}
