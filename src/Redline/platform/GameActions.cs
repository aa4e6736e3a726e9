namespace Redline.Platform;

/// Every action a key or a gamepad can be bound to, in the order the Options panel lists them, with the
/// keys the game has always had as their defaults. Inputs are named as `InputNames` says.
public static class GameActions
{
    /// Esc goes back one step: out of a panel first, and on a result screen, once its controls show, to the
    /// menu. The pause panel's Menu lies after its Resume, so Esc there resumes; the Options panel closes first.
    static readonly string[] Back = ["OptionsBack", "Pause", "Resume", "ChoiceBack", "RulesBack", "StatsBack", "LevelBack", "CarLevelBack", "RidersDone", "RideDone", "LookDone", "CloseVideo", "Menu"];

    public static readonly GameAction Up = new("Up", "Lane up", ActionGroup.Race, ["Up"], ["Up", null], "PadDpadUp");
    public static readonly GameAction Down = new("Down", "Lane down", ActionGroup.Race, ["Down"], ["Down", null], "PadDpadDown");
    public static readonly GameAction Go = new("Go", "Go / brake", ActionGroup.Race, ["Go", "Brake"], ["Space", null], "PadRT");
    public static readonly GameAction Boost = new("Boost", "Boost", ActionGroup.Race, ["Boost"], ["LeftShift", "RightShift"], "PadY");
    public static readonly GameAction Shield = new("Shield", "Shield", ActionGroup.Race, ["Shield"], ["S", null], "PadX");
    public static readonly GameAction ShiftDown = new("ShiftDown", "Gear down", ActionGroup.Race, ["ShiftDown"], ["Q", null], "PadLB");
    public static readonly GameAction ShiftUp = new("ShiftUp", "Gear up", ActionGroup.Race, ["ShiftUp"], ["E", null], "PadRB");
    public static readonly GameAction Gear1 = new("Gear1", "Gear 1", ActionGroup.Race, ["Gear1"], ["1", null], null);
    public static readonly GameAction Gear2 = new("Gear2", "Gear 2", ActionGroup.Race, ["Gear2"], ["2", null], null);
    public static readonly GameAction Gear3 = new("Gear3", "Gear 3", ActionGroup.Race, ["Gear3"], ["3", null], null);
    public static readonly GameAction Gear4 = new("Gear4", "Gear 4", ActionGroup.Race, ["Gear4"], ["4", null], null);
    public static readonly GameAction Gear5 = new("Gear5", "Gear 5", ActionGroup.Race, ["Gear5"], ["5", null], null);

    /// Starts the race again; while a race is under way it first opens the pause panel on its Restart, so a
    /// stray press never throws a race away.
    public static readonly GameAction Restart = new("Restart", "Quick restart", ActionGroup.Race, ["Restart"], ["R", null], null);

    public static readonly GameAction BackOut = new("Back", "Pause / back", ActionGroup.Menu, Back, ["Escape", null], "PadStart") { FixedKey = "Escape", FixedPad = "PadB" };
    public static readonly GameAction Accept = new("Accept", "Choose", ActionGroup.Menu, [], ["Enter", "KpEnter"], "PadA");
    public static readonly GameAction FocusUp = new("FocusUp", "Focus up", ActionGroup.Menu, [], ["Up", null], "PadDpadUp");
    public static readonly GameAction FocusDown = new("FocusDown", "Focus down", ActionGroup.Menu, [], ["Down", null], "PadDpadDown");
    public static readonly GameAction FocusLeft = new("FocusLeft", "Focus left", ActionGroup.Menu, [], ["Left", null], "PadDpadLeft");
    public static readonly GameAction FocusRight = new("FocusRight", "Focus right", ActionGroup.Menu, [], ["Right", null], "PadDpadRight");
    public static readonly GameAction NextFocus = new("NextFocus", "Next control", ActionGroup.Menu, [], ["Tab", null], null);
    public static readonly GameAction FullScreen = new("FullScreen", "Full screen", ActionGroup.Menu, [], ["F11", null], null);

    public static readonly GameAction[] All =
    [
        Up, Down, Go, Boost, Shield, ShiftDown, ShiftUp, Gear1, Gear2, Gear3, Gear4, Gear5, Restart,
        BackOut, Accept, FocusUp, FocusDown, FocusLeft, FocusRight, NextFocus, FullScreen,
    ];

    /// The action's place in `All`, or -1.
    public static int IndexOf(string id)
    {
        for (var i = 0; i < All.Length; i++)
            if (All[i].Id == id) return i;
        return -1;
    }
}
