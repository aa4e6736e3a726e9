/*
 * Answers every gamepad query by asking raylib afresh about gamepad index 0, and keeps no state
 * between calls.
 */
using Raylib_cs;

namespace Redline.Desktop.Window;

/// The first gamepad raylib sees.
internal sealed class RaylibGamepad : IGamepad
{
    const int First = 0;

    public bool Available => Raylib.IsGamepadAvailable(First);

    public bool IsDown(GamepadButton button) => Raylib.IsGamepadButtonDown(First, button);

    public float Axis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(First, axis);
}
