using Raylib_cs;
using Redline.Desktop.Window;

namespace Redline.Tests.Support;

/// A keyboard a test plays: keys go down and up between frames, and `Frame` moves on to the next frame.
internal sealed class ScriptedKeyboard : IKeyboard
{
    readonly Queue<KeyboardKey> pressed = new();
    readonly HashSet<KeyboardKey> down = [], before = [];

    /// The key goes down (and is queued as a press).
    public void Press(KeyboardKey key)
    {
        pressed.Enqueue(key);
        down.Add(key);
    }

    public void Release(KeyboardKey key) => down.Remove(key);

    /// A press and its release between two frames.
    public void Tap(KeyboardKey key)
    {
        Press(key);
        Release(key);
    }

    /// The frame read the keys: what is down now is what was down before the next one.
    public void Frame()
    {
        pressed.Clear();
        before.Clear();
        before.UnionWith(down);
    }

    public KeyboardKey NextPressed() => pressed.TryDequeue(out var key) ? key : KeyboardKey.Null;
    public bool IsDown(KeyboardKey key) => down.Contains(key);
    public bool IsPressed(KeyboardKey key) => down.Contains(key) && !before.Contains(key);
    public bool IsReleased(KeyboardKey key) => !down.Contains(key) && before.Contains(key);
}
