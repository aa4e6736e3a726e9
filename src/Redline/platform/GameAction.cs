namespace Redline.Platform;

/// Something the player can do with a key or a gamepad: the on-screen controls it presses (the first of them
/// that can be pressed right now), its keys and gamepad input until the player chooses others, and whether it
/// belongs to the race or to the menus. Two actions of one group never share an input; a race action and a
/// menu action may (the arrows change lanes in a race and move the focus in a menu).
public sealed record GameAction(string Id, string Shown, ActionGroup Group, string[] Controls, string?[] DefaultKeys, string? DefaultPad)
{
    /// A key that stays on this action whatever the player binds (Escape on `Back`): there is always a way out.
    public string? FixedKey { get; init; }

    /// The gamepad's like of it (B on `Back`).
    public string? FixedPad { get; init; }
}
