using System.Numerics;

namespace Redline.Desktop.Window;

/// The mouse as the input reads it: where it is in the window, and its left button.
internal interface IMouse
{
    Vector2 Position { get; }

    bool IsPressed { get; }
    bool IsDown { get; }
    bool IsReleased { get; }
}
