using Raylib_cs;

namespace Redline.Desktop.Window;

/// The keyboard as the input reads it: the queue of this frame's key presses, and each key's state.
internal interface IKeyboard
{
    /// The next key pressed since the last frame, in the order they came; `KeyboardKey.Null` once there is none.
    KeyboardKey NextPressed();

    bool IsDown(KeyboardKey key);

    /// Down now and not at the last frame.
    bool IsPressed(KeyboardKey key);

    /// Down at the last frame and up now.
    bool IsReleased(KeyboardKey key);
}
