using System.Numerics;
using Redline.Desktop.Window;

namespace Redline.Tests.Support;

/// A mouse a test moves and clicks; it rests outside the window until told otherwise.
internal sealed class ScriptedMouse : IMouse
{
    bool down, before;

    public Vector2 Position { get; set; } = new(-50, -50);

    public void Hold() => down = true;
    public void Release() => down = false;

    /// The frame read the button.
    public void Frame() => before = down;

    public bool IsPressed => down && !before;
    public bool IsDown => down;
    public bool IsReleased => !down && before;
}
