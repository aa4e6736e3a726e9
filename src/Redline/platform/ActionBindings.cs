namespace Redline.Platform;

/// The keys and the gamepad input of every action: up to two keys (slots 0 and 1) and one gamepad button or
/// axis (slot 2) each, null where nothing is bound. An input is on at most one action of a group: binding it
/// where another action of the group has it takes it from there (the panel asks first, and offers the swap).
public sealed class ActionBindings
{
    public const int KeySlots = 2, PadSlot = 2, Slots = 3;

    readonly string?[] inputs = new string?[GameActions.All.Length * Slots];

    public ActionBindings() => Reset();

    /// Changes whenever a binding may have changed, so readers can keep what they built from them until then.
    public int Version { get; private set; }

    public string? Get(int action, int slot) => inputs[action * Slots + slot];

    public string? Pad(int action) => Get(action, PadSlot);

    /// Puts the input in the slot; another action of the group that had it loses it. A fixed key or pad
    /// input is never bound: it is on its action already, and stays there.
    public void Set(int action, int slot, string? input)
    {
        if (input is not null && IsFixed(input, slot == PadSlot)) return;
        if (input is not null && Holder(action, input, slot == PadSlot) is var (other, otherSlot) && other >= 0)
            inputs[other * Slots + otherSlot] = null;
        inputs[action * Slots + slot] = input;
        Version++;
    }

    /// Exchanges what two slots hold: the swap a player accepts when the key they chose is another action's.
    public void Swap(int action, int slot, int other, int otherSlot)
    {
        (inputs[action * Slots + slot], inputs[other * Slots + otherSlot]) = (inputs[other * Slots + otherSlot], inputs[action * Slots + slot]);
        Version++;
    }

    /// The other action of the same group, and its slot, that holds the input; (-1, -1) if none does.
    public (int Action, int Slot) Holder(int action, string input, bool pad)
    {
        var group = GameActions.All[action].Group;
        for (var a = 0; a < GameActions.All.Length; a++)
        {
            if (a == action || GameActions.All[a].Group != group) continue;
            if (pad)
            {
                if (inputs[a * Slots + PadSlot] == input) return (a, PadSlot);
                continue;
            }
            for (var s = 0; s < KeySlots; s++)
                if (inputs[a * Slots + s] == input) return (a, s);
        }
        return (-1, -1);
    }

    /// Whether the input stays on an action whatever is bound (Escape, the gamepad's B).
    public static bool IsFixed(string input, bool pad)
    {
        foreach (var a in GameActions.All)
            if ((pad ? a.FixedPad : a.FixedKey) == input) return true;
        return false;
    }

    /// Every action back on the keys and buttons the game has always had.
    public void Reset()
    {
        for (var a = 0; a < GameActions.All.Length; a++)
        {
            var action = GameActions.All[a];
            for (var s = 0; s < KeySlots; s++)
                inputs[a * Slots + s] = s < action.DefaultKeys.Length && action.DefaultKeys[s] != action.FixedKey ? action.DefaultKeys[s] : null;
            inputs[a * Slots + PadSlot] = action.DefaultPad;
        }
        Version++;
    }

    /// Whether every slot holds what it holds after `Reset`.
    public bool AreDefaults()
    {
        var defaults = new ActionBindings();
        for (var i = 0; i < inputs.Length; i++)
            if (inputs[i] != defaults.inputs[i]) return false;
        return true;
    }
}
