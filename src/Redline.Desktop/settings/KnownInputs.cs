using Raylib_cs;
using Redline.Platform;

namespace Redline.Desktop.Settings;

/// The inputs a settings file may bind: every key of a desktop keyboard by its name (digits as "1", not
/// "One"), and the gamepad's buttons, triggers and stick directions as `InputNames` spells them. A name the
/// host cannot hear is no binding at all: kept, it would leave its action deaf.
internal static class KnownInputs
{
    /// Keys the window library lists that a desktop keyboard does not send (a phone's back and volume keys).
    static readonly KeyboardKey[] NotOnDesktops = [KeyboardKey.Null, KeyboardKey.Back, KeyboardKey.Menu, KeyboardKey.VolumeUp, KeyboardKey.VolumeDown];

    static readonly string[] Digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    static readonly string[] PadInputs =
    [
        "A", "B", "X", "Y", "LB", "RB", "LT", "RT", "Back", "Guide", "Start", "LS", "RS",
        "DpadUp", "DpadDown", "DpadLeft", "DpadRight",
        "LeftStickUp", "LeftStickDown", "LeftStickLeft", "LeftStickRight",
        "RightStickUp", "RightStickDown", "RightStickLeft", "RightStickRight",
    ];

    static readonly HashSet<string> Keys = KeyNames();
    static readonly HashSet<string> Pads = [.. PadInputs.Select(name => InputNames.PadPrefix + name)];

    public static bool IsKey(string name) => Keys.Contains(name);

    public static bool IsPad(string name) => Pads.Contains(name);

    static HashSet<string> KeyNames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in Enum.GetValues<KeyboardKey>())
        {
            if (Array.IndexOf(NotOnDesktops, key) >= 0) continue;
            var name = key.ToString();
            var digit = Array.IndexOf(Digits, name);
            names.Add(digit >= 0 ? digit.ToString(System.Globalization.CultureInfo.InvariantCulture) : name);
        }
        return names;
    }
}
