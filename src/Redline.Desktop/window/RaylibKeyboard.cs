/*
 * Forwards key queries straight to raylib, keeping no state here.
 */
using Raylib_cs;

namespace Redline.Desktop.Window;

/// The window's keyboard, through raylib.
internal sealed class RaylibKeyboard : IKeyboard
{
    /// <summary>
    /// Each call takes one key off raylib's queue; KeyboardKey.Null means it is empty.
    /// </summary>
    public KeyboardKey NextPressed() => (KeyboardKey)Raylib.GetKeyPressed();

    public bool IsDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool IsPressed(KeyboardKey key) => Raylib.IsKeyPressed(key);

    public bool IsReleased(KeyboardKey key) => Raylib.IsKeyReleased(key);
}
