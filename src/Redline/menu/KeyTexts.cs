using Redline.Platform;

namespace Redline.Menu;

/// The lists of keys the pause panel and the rules panel show, written from the player's bindings: with the
/// game's own keys they read as they always have.
public static class KeyTexts
{
    static readonly int Go = Action(GameActions.Go), Boost = Action(GameActions.Boost), Shield = Action(GameActions.Shield);
    static readonly int Up = Action(GameActions.Up), Down = Action(GameActions.Down);
    static readonly int ShiftDown = Action(GameActions.ShiftDown), ShiftUp = Action(GameActions.ShiftUp);
    static readonly int Gear1 = Action(GameActions.Gear1), Restart = Action(GameActions.Restart), Back = Action(GameActions.BackOut);
    static readonly int Accept = Action(GameActions.Accept), FocusLeft = Action(GameActions.FocusLeft), FocusRight = Action(GameActions.FocusRight);
    static readonly int NextFocus = Action(GameActions.NextFocus), FullScreen = Action(GameActions.FullScreen);

    static int Action(GameAction action) => GameActions.IndexOf(action.Id);

    /// The pause panel's: arrows spelled out, each action under its race name.
    public static string Pause(ActionBindings b) =>
        $"{Keys(b, Go, true)}  go / brake\n{Keys(b, Boost, true)}  boost   {Keys(b, Shield, true)}  shield\n" +
        $"{Keys(b, Up, true)}, {Keys(b, Down, true)}  change lanes\n" +
        $"{Keys(b, ShiftDown, true)}, {Keys(b, ShiftUp, true)}  gear down, up   {Gears(b, true)}  manual gears\n" +
        $"{Keys(b, Back, true)}  pause, resume   {Keys(b, Restart, true)}  restart\n{Keys(b, FullScreen, true)}, ALT+ENTER  full screen";

    /// The rules panel's race column.
    public static string RulesRace(ActionBindings b) =>
        $"{Keys(b, Go, false)}  go, brake\n{Keys(b, Boost, false)}  boost    {Keys(b, Shield, false)}  shield\n" +
        $"{Keys(b, Up, false)} {Keys(b, Down, false)}  change lanes    {Keys(b, Restart, false)}  restart\n" +
        $"{Keys(b, ShiftDown, false)}, {Keys(b, ShiftUp, false)}  gear down, up    {Gears(b, false)}  gears";

    /// The rules panel's column for every screen.
    public static string RulesScreens(ActionBindings b) =>
        $"{Keys(b, Back, false)}  pause, resume, back\n{Keys(b, Accept, false)}  the focused button\n" +
        $"{Keys(b, FocusLeft, false)} {Keys(b, FocusRight, false)}  {Keys(b, NextFocus, false)}  move the focus\n" +
        $"{Keys(b, FullScreen, false)}, ALT+ENTER  full screen";

    /// The action's keys as their caps read, the fixed one first, "/" between them; a key's twin on the
    /// other hand (right Shift beside left Shift, the keypad's Enter beside Enter) goes without saying; "-"
    /// for none. Spelled, the arrows are words.
    internal static string Keys(ActionBindings b, int action, bool spelled)
    {
        var keys = new List<string>(3);
        foreach (var key in (ReadOnlySpan<string?>)[GameActions.All[action].FixedKey, b.Get(action, 0), b.Get(action, 1)])
            if (key is not null && !keys.Exists(k => k == key || Twins(k, key))) keys.Add(key);
        return keys.Count == 0 ? "-" : string.Join("/", keys.ConvertAll(k => Shown(k, spelled)));
    }

    static bool Twins(string a, string b) =>
        (a, b) is ("LeftShift", "RightShift") or ("LeftControl", "RightControl") or ("LeftAlt", "RightAlt") or ("Enter", "KpEnter");

    static string Shown(string key, bool spelled) => spelled && key is "Up" or "Down" or "Left" or "Right"
        ? key.ToUpperInvariant()
        : InputNames.Shown(key);

    /// The five gears: "1 to 5" on the number keys, else each gear's key in turn.
    static string Gears(ActionBindings b, bool spelled)
    {
        var onDigits = true;
        for (var n = 0; n < 5; n++)
            onDigits &= Keys(b, Gear1 + n, spelled) == (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (onDigits) return "1 to 5";
        var text = Keys(b, Gear1, spelled);
        for (var n = 1; n < 5; n++) text += " " + Keys(b, Gear1 + n, spelled);
        return text;
    }
}
