/*
 * Reads raylib's mouse state on each call, with the left button as the only one.
 */
using System.Numerics;
using Raylib_cs;

namespace Redline.Desktop.Window;

/// The window's mouse, through raylib.
internal sealed class RaylibMouse : IMouse
{
    public Vector2 Position => Raylib.GetMousePosition();

    /// <summary>
    /// True only in the frame the press begins, unlike IsDown.
    /// </summary>
    public bool IsPressed => Raylib.IsMouseButtonPressed(MouseButton.Left);
    public bool IsDown => Raylib.IsMouseButtonDown(MouseButton.Left);
    public bool IsReleased => Raylib.IsMouseButtonReleased(MouseButton.Left);
}
