using Raylib_cs;
using Redline.Platform;

namespace Redline.Desktop.Window;

/// The player's bindings as the host's codes: each action's keys (its fixed key first, then its two slots)
/// and gamepad inputs (fixed, then its slot), looked up afresh only when the bindings change.
internal sealed class BoundInputs
{
    const int KeysPerAction = 3, PadsPerAction = 2;

    readonly KeyboardKey[] keys = new KeyboardKey[GameActions.All.Length * KeysPerAction];
    readonly int[] pads = new int[GameActions.All.Length * PadsPerAction];
    ActionBindings? of;
    int version = -1;

    /// Follows the bindings: a look-up of every name when they changed since the last call, nothing otherwise.
    public void Follow(ActionBindings bindings)
    {
        if (ReferenceEquals(bindings, of) && bindings.Version == version) return;
        of = bindings;
        version = bindings.Version;
        for (var a = 0; a < GameActions.All.Length; a++)
        {
            var action = GameActions.All[a];
            keys[a * KeysPerAction] = Key(action.FixedKey);
            for (var s = 0; s < ActionBindings.KeySlots; s++) keys[a * KeysPerAction + 1 + s] = Key(bindings.Get(a, s));
            pads[a * PadsPerAction] = PadInput(action.FixedPad);
            pads[a * PadsPerAction + 1] = PadInput(bindings.Pad(a));
        }
    }

    static KeyboardKey Key(string? name) => name is null ? KeyboardKey.Null : InputCodes.KeyOf(name);

    static int PadInput(string? name) => name is null ? -1 : InputCodes.PadOf(name);

    /// The action of the group that the key is on; -1 if none.
    public int ActionOfKey(KeyboardKey key, ActionGroup group)
    {
        if (key == KeyboardKey.Null) return -1;
        for (var i = 0; i < keys.Length; i++)
            if (keys[i] == key && GameActions.All[i / KeysPerAction].Group == group) return i / KeysPerAction;
        return -1;
    }

    /// The action of the group that the gamepad input (its place in `InputCodes.Pad`) is on; -1 if none.
    public int ActionOfPad(int input, ActionGroup group)
    {
        if (input < 0) return -1;
        for (var i = 0; i < pads.Length; i++)
            if (pads[i] == input && GameActions.All[i / PadsPerAction].Group == group) return i / PadsPerAction;
        return -1;
    }

    /// Whether any key on the action is held.
    public bool AnyKeyDown(int action, IKeyboard keyboard)
    {
        for (var s = 0; s < KeysPerAction; s++)
            if (keys[action * KeysPerAction + s] is var key && key != KeyboardKey.Null && keyboard.IsDown(key)) return true;
        return false;
    }

    /// Whether any gamepad input on the action is held, as the frame's pad reading says.
    public bool AnyPadDown(int action, ReadOnlySpan<bool> padDown)
    {
        for (var s = 0; s < PadsPerAction; s++)
            if (pads[action * PadsPerAction + s] is var input && input >= 0 && padDown[input]) return true;
        return false;
    }

    /// Every key on some action, for the presses of a frame too busy for the system's queue.
    public ReadOnlySpan<KeyboardKey> AllKeys => keys;
}
