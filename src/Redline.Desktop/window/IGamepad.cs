using Raylib_cs;

namespace Redline.Desktop.Window;

/// The first gamepad as the input reads it: whether one is there, its buttons held and its axes, -1 to 1.
internal interface IGamepad
{
    bool Available { get; }

    bool IsDown(GamepadButton button);

    float Axis(GamepadAxis axis);
}
