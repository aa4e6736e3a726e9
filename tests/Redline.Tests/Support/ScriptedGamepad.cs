using Raylib_cs;
using Redline.Desktop.Window;

namespace Redline.Tests.Support;

/// A gamepad a test holds: buttons down or up, axes where the test puts them.
internal sealed class ScriptedGamepad : IGamepad
{
    readonly HashSet<GamepadButton> down = [];
    readonly Dictionary<GamepadAxis, float> axes = [];

    public bool Available { get; set; } = true;

    public void Hold(GamepadButton button) => down.Add(button);
    public void Release(GamepadButton button) => down.Remove(button);
    public void Tilt(GamepadAxis axis, float value) => axes[axis] = value;

    public bool IsDown(GamepadButton button) => down.Contains(button);
    public float Axis(GamepadAxis axis) => axes.GetValueOrDefault(axis);
}
