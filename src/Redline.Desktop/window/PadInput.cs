using Raylib_cs;

namespace Redline.Desktop.Window;

/// One input of a gamepad: a button, or a stick's direction (its axis, and the sign the axis reads that way).
internal readonly record struct PadInput(string Name, GamepadButton Button, GamepadAxis Axis = default, float Sign = 0f)
{
    public bool IsStick => Sign != 0f;
}
