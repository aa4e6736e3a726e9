using System.Numerics;
using Raylib_cs;
using Redline.Engine;
using Redline.Platform;

namespace Redline.Desktop.Window;

/// Turns the mouse, the keyboard and a gamepad into presses of on-screen controls, by the player's bindings.
/// Every press goes through the same door as a click: at the control's centre, so a control that is hidden,
/// covered or not interactable is never pressed by a key either. A key presses its race action's first usable
/// control; a key that pressed nothing there does its menu action (the arrows move the focus where no lane
/// control shows).
internal sealed class InputRouter(IKeyboard keyboard, IMouse mouse, IGamepad pad)
{
    const float StickDeadZone = 0.35f;

    /// How many frames a focus asked for waits for its control to show.
    const int FocusWaitFrames = 10;

    static readonly int Up = Index(GameActions.Up), Down = Index(GameActions.Down), Go = Index(GameActions.Go);
    static readonly int Restart = Index(GameActions.Restart), Accept = Index(GameActions.Accept);
    static readonly string[] GoOnly = [GameActions.Go.Controls[0]], BrakeOnly = [GameActions.Go.Controls[1]];
    static readonly string[] PauseControl = ["Pause"];

    enum Holder { None, Keys, Pad, Mouse }

    readonly BoundInputs bound = new();
    readonly bool[] padDown = new bool[InputCodes.Pad.Length];
    readonly bool[] padPressed = new bool[InputCodes.Pad.Length];

    VirtualJoystick? dragged;
    Button? held;
    Button? focused;

    /// The control that had the focus until a choice made there left it shown but not pressable: the
    /// focus moves on from where it was.
    Button? anchor;
    bool showFocus, tiltedByKeys, fromPad;
    float stickRepeat;
    Vector2 lastMouse;

    /// With `Go` held to stay fast: what holds it down, since which read, and in which race.
    Holder goHolder;
    long goSince;
    Scene? goScene;
    long reads;

    /// A control that should take the focus once it shows (the pause panel's Restart after a quick restart).
    string? focusWanted;
    int focusWait;

    public InputRouter() : this(new RaylibKeyboard(), new RaylibMouse(), new RaylibGamepad()) { }

    public ControlLooks Looks { get; private set; }

    /// Reads this frame's input and queues the presses for the game's next step.
    public void Read(Game game, Letterbox box, float frameSeconds)
    {
        reads++;
        var scene = game.Scene;
        var settings = game.Settings;
        bound.Follow(settings.Bindings);
        if (anchor is not null && !ReferenceEquals(anchor.Owner.Scene, scene)) anchor = null;
        if (focused is not null && !ReferenceEquals(focused.Owner.Scene, scene)) focused = null;
        if (focused is not null && !Usable(focused))
        {
            // A control that gave way to another in its place (a buy to the item it bought) hands the focus
            // on to it. A panel that closed or was covered took the focused control with it: the focus goes
            // to the main action of what shows now, not to whatever lies after the old place.
            var successor = Successor(focused);
            anchor = successor is null && InPlace(focused) ? focused : null;
            focused = successor;
        }
        TakeWantedFocus(scene);
        // While the keyboard is in use, a panel that opens (or controls that appear) get the focus on their
        // main action at once, so Enter presses what a player expects.
        if (showFocus && focused is null && anchor is null) focused = FirstFocus(scene, rankedOnly: true);
        if (held is not null && !ReferenceEquals(held.Owner.Scene, scene)) held = null;
        if (dragged is not null && !ReferenceEquals(dragged.Owner.Scene, scene)) dragged = null;

        var at = mouse.Position;
        if (Vector2.DistanceSquared(at, lastMouse) > 4f) showFocus = false;
        lastMouse = at;
        var point = box.ToReference(at);
        var inside = point.X >= 0 && point.Y >= 0 && point.X <= Letterbox.ReferenceWidth && point.Y <= Letterbox.ReferenceHeight;
        var hovered = inside ? scene.ControlAt(point) : null;

        TakeKeyPresses();
        ReadPadState();
        FullScreenToggles = 0;
        if (settings.Listening != InputListen.None)
        {
            // The panel is choosing a binding: the next input is its, and nothing is pressed.
            held = null;
            goHolder = Holder.None;
            Listen(settings);
        }
        else
        {
            // A hold does not outlive its race: a new one starts slow, whatever is still held.
            if (!ReferenceEquals(goScene, scene)) goHolder = Holder.None;
            ReadMouse(game, scene, settings, point, inside, hovered);
            LetGoOfGo(game, scene);
            ReadKeys(game, scene, settings);
            if (pad.Available) ReadPad(game, scene, settings, frameSeconds);
        }

        Looks = new ControlLooks(hovered, held, showFocus ? focused : null, fromPad);
    }

    void ReadMouse(Game game, Scene scene, PlayerSettings settings, Vector2 point, bool inside, Button? hovered)
    {
        if (mouse.IsPressed && inside)
        {
            dragged = Joystick(scene, point);
            held = dragged is null ? hovered : null;
            // Held to stay fast, Go goes at once and brakes when the button is let go.
            if (settings.HoldGo && held is not null && ReferenceEquals(held, FirstUsable(scene, GoOnly)))
            {
                game.QueuePointerPress(point, aimed: true);
                HoldGo(Holder.Mouse, scene);
                held = null;
            }
        }
        if (dragged is not null)
        {
            if (mouse.IsDown && dragged.Owner.Active) Steer(dragged, point);
            else
            {
                dragged.Release();
                dragged = null;
            }
        }
        if (held is not null && mouse.IsReleased)
        {
            if (ReferenceEquals(held, hovered)) game.QueuePointerPress(point, aimed: true);
            held = null;
        }
    }

    /// While the panel listens: the next key, or for the gamepad its next input (a key's Escape cancels).
    void Listen(PlayerSettings settings)
    {
        var forPad = settings.Listening == InputListen.Pad;
        for (var i = 0; i < keyPressCount; i++)
        {
            var key = keyPresses[i];
            if (forPad && key != KeyboardKey.Escape) continue;
            if (InputCodes.NameOf(key) is not { } name) continue;
            fromPad = false;
            settings.Hear(name);
            return;
        }
        if (!forPad) return;
        for (var p = 0; p < padPressed.Length; p++)
        {
            if (!padPressed[p]) continue;
            fromPad = true;
            settings.Hear(InputCodes.Pad[p].Name);
            return;
        }
    }

    void ReadKeys(Game game, Scene scene, PlayerSettings settings)
    {
        var stick = dragged is null ? Joystick(scene, null) : null;
        for (var i = 0; i < keyPressCount; i++)
        {
            var key = keyPresses[i];
            // Alt+Enter is the full screen's, as on most desktops, whatever Enter is bound to.
            if (key is KeyboardKey.Enter or KeyboardKey.KpEnter && HeldAt(i, KeyboardKey.LeftAlt, KeyboardKey.RightAlt))
            {
                FullScreenToggles++;
                continue;
            }
            var race = bound.ActionOfKey(key, ActionGroup.Race);
            var menu = bound.ActionOfKey(key, ActionGroup.Menu);
            if (race < 0 && menu < 0) continue;
            fromPad = false;
            if (race >= 0 && PressAction(game, scene, settings, race, Holder.Keys)) continue;
            // With a stick on screen the lane keys tilt it instead.
            if (stick is not null && (race == Up || race == Down)) continue;
            if (menu >= 0) DoMenuAction(game, scene, menu, HeldAt(i, KeyboardKey.LeftShift, KeyboardKey.RightShift));
        }
        if (stick is not null) TiltByKeys(stick);
    }

    static readonly int Back = Index(GameActions.BackOut), FocusUp = Index(GameActions.FocusUp), FocusDown = Index(GameActions.FocusDown);
    static readonly int FocusLeft = Index(GameActions.FocusLeft), FocusRight = Index(GameActions.FocusRight);
    static readonly int NextFocus = Index(GameActions.NextFocus), FullScreen = Index(GameActions.FullScreen);

    static int Index(GameAction action) => GameActions.IndexOf(action.Id);

    /// A menu action, by its place in `GameActions.All`; `backwards` for a step back through the controls.
    void DoMenuAction(Game game, Scene scene, int action, bool backwards)
    {
        if (action == Back) PressFirst(game, scene, GameActions.BackOut.Controls);
        else if (action == Accept) UseFocus(game, scene);
        else if (action == FocusUp) MoveFocus(scene, new Vector2(0, -1));
        else if (action == FocusDown) MoveFocus(scene, new Vector2(0, 1));
        else if (action == FocusLeft) Step(game, scene, -1);
        else if (action == FocusRight) Step(game, scene, 1);
        else if (action == NextFocus) MoveFocusInOrder(scene, backwards ? -1 : 1);
        else if (action == FullScreen) FullScreenToggles++;
    }

    /// Left or right: on a control with a step down and up of its own (a slider) that step, else the focus moves.
    void Step(Game game, Scene scene, int sign)
    {
        if (showFocus && focused is not null && (sign < 0 ? focused.Less : focused.More) is { } step)
        {
            if (Usable(step)) game.QueuePointerPress(step.Owner.WorldPosition);
            return;
        }
        MoveFocus(scene, new Vector2(sign, 0));
    }

    /// A race action's press: its first usable control. `Go` held to stay fast presses only Go, and brakes
    /// when let go; the quick restart asks first while a race is under way. False if it pressed nothing.
    bool PressAction(Game game, Scene scene, PlayerSettings settings, int action, Holder by)
    {
        if (action == Go && settings.HoldGo)
        {
            if (FirstUsable(scene, GameActions.Go.Controls) is null) return false;
            PressFirst(game, scene, GoOnly);
            HoldGo(by, scene);
            return true;
        }
        if (action == Restart) return QuickRestart(game, scene);
        return PressFirst(game, scene, GameActions.All[action].Controls);
    }

    /// Paused (or on a result screen), the restart goes at once. In a race under way, and in its countdown,
    /// it pauses with the focus on the pause panel's Restart, so a second press or Enter confirms it.
    bool QuickRestart(Game game, Scene scene)
    {
        if (PressFirst(game, scene, GameActions.Restart.Controls)) return true;
        if (!PressFirst(game, scene, PauseControl)) return false;
        focusWanted = GameActions.Restart.Controls[0];
        focusWait = FocusWaitFrames;
        return true;
    }

    void TakeWantedFocus(Scene scene)
    {
        if (focusWanted is null) return;
        if (scene.Controls.TryGetValue(focusWanted, out var wanted) && Usable(wanted))
        {
            focused = wanted;
            anchor = null;
            showFocus = true;
            focusWanted = null;
        }
        else if (--focusWait <= 0) focusWanted = null;
    }

    void HoldGo(Holder by, Scene scene)
    {
        goHolder = by;
        goSince = reads;
        goScene = scene;
    }

    /// `Go` held to stay fast brakes once what held it is let go (if Brake is there to press then).
    void LetGoOfGo(Game game, Scene scene)
    {
        if (goHolder == Holder.None || goSince == reads) return;
        var down = goHolder switch
        {
            Holder.Mouse => mouse.IsDown,
            Holder.Keys => bound.AnyKeyDown(Go, keyboard),
            _ => bound.AnyPadDown(Go, padDown) || bound.AnyPadDown(Accept, padDown),
        };
        if (down) return;
        goHolder = Holder.None;
        PressFirst(game, scene, BrakeOnly);
    }

    /// Whether either of a modifier's keys was held for the press queued at the index: held since before this
    /// frame (down now, or let go in it), or pressed in this frame before it. A quick Alt+Enter comes whole
    /// between two frames, with Alt already up again when the frame looks.
    bool HeldAt(int index, KeyboardKey left, KeyboardKey right)
    {
        for (var i = 0; i < index; i++)
            if (keyPresses[i] == left || keyPresses[i] == right) return true;
        return HeldBefore(left) || HeldBefore(right);

        bool HeldBefore(KeyboardKey key)
        {
            if (keyboard.IsReleased(key)) return true;
            if (!keyboard.IsDown(key)) return false;
            for (var i = 0; i < keyPressCount; i++)
                if (keyPresses[i] == key) return false;
            return true;
        }
    }

    /// The system's room for the key presses of one frame.
    const int KeyQueueRoom = 16;

    /// This frame's key presses, in the order they came, from the system's queue: a key pressed and released
    /// between two frames is in it, though it is no longer down when the frame looks. Past the queue's room,
    /// room for each bound key that went down in the frame.
    readonly KeyboardKey[] keyPresses = new KeyboardKey[KeyQueueRoom + 3 * GameActions.All.Length];
    int keyPressCount;

    /// Whether a key went down since the last frame.
    public bool AnyKeyPressed => keyPressCount > 0;

    /// How often the full-screen keys (F11, Alt+Enter) were pressed since the last frame.
    public int FullScreenToggles { get; private set; }

    /// Every press is queued while there is room; past that, a bound key down now and not before counts once.
    /// Never twice for one press.
    void TakeKeyPresses()
    {
        keyPressCount = 0;
        for (KeyboardKey key; (key = keyboard.NextPressed()) != KeyboardKey.Null;)
            if (keyPressCount < KeyQueueRoom) keyPresses[keyPressCount++] = key;
        if (keyPressCount < KeyQueueRoom) return;
        foreach (var key in bound.AllKeys)
            if (key != KeyboardKey.Null && keyboard.IsPressed(key) && !Queued(key)) keyPresses[keyPressCount++] = key;

        bool Queued(KeyboardKey key)
        {
            for (var i = 0; i < keyPressCount; i++)
                if (keyPresses[i] == key) return true;
            return false;
        }
    }

    /// With joystick steering the lane keys tilt the on-screen stick while they are held.
    void TiltByKeys(VirtualJoystick stick)
    {
        var up = bound.AnyKeyDown(Up, keyboard);
        var down = bound.AnyKeyDown(Down, keyboard);
        if (up != down)
        {
            stick.Move(up ? 1f : -1f, 0f);
            tiltedByKeys = true;
        }
        else if (tiltedByKeys)
        {
            stick.Release();
            tiltedByKeys = false;
        }
    }

    /// Which gamepad inputs are held now, and which of them went down since the last frame: a stick's
    /// direction counts as held past the dead zone. Read every frame, so an input held when the panel begins
    /// to listen is not taken for a new one.
    void ReadPadState()
    {
        var available = pad.Available;
        for (var p = 0; p < padDown.Length; p++)
        {
            var input = InputCodes.Pad[p];
            var down = available && (input.IsStick ? pad.Axis(input.Axis) * input.Sign >= StickDeadZone : pad.IsDown(input.Button));
            padPressed[p] = down && !padDown[p];
            padDown[p] = down;
        }
    }

    void ReadPad(Game game, Scene scene, PlayerSettings settings, float frameSeconds)
    {
        for (var p = 0; p < padPressed.Length; p++)
        {
            if (!padPressed[p]) continue;
            var race = bound.ActionOfPad(p, ActionGroup.Race);
            var menu = bound.ActionOfPad(p, ActionGroup.Menu);
            if (race < 0 && menu < 0) continue;
            // A button it reads makes the gamepad the last thing used.
            fromPad = true;
            if (race >= 0 && PressAction(game, scene, settings, race, Holder.Pad)) continue;
            // The gamepad's Accept is Go while Go or Brake shows: its thumb rests there in a race.
            if (menu == Accept && PressAction(game, scene, settings, Go, Holder.Pad)) continue;
            if (menu >= 0) DoMenuAction(game, scene, menu, backwards: false);
        }

        var stick = new Vector2(pad.Axis(GamepadAxis.LeftX), pad.Axis(GamepadAxis.LeftY));
        if (stick.Length() >= StickDeadZone) fromPad = true;
        if (Joystick(scene, null) is { } joystick)
        {
            if (dragged is null) joystick.Move(-stick.Y, stick.X);
            return;
        }
        // Without an on-screen stick the gamepad's stick walks the focus, repeating while held; a direction
        // bound to an action presses that instead.
        stickRepeat -= frameSeconds;
        if (stick.Length() < StickDeadZone)
        {
            stickRepeat = 0f;
            return;
        }
        if (stickRepeat > 0f) return;
        var across = MathF.Abs(stick.X) > MathF.Abs(stick.Y);
        var direction = across ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y));
        if (StickDirectionBound(direction)) return;
        stickRepeat = 0.25f;
        if (across) Step(game, scene, (int)direction.X);
        else MoveFocus(scene, direction);
    }

    static readonly int StickLeft = InputCodes.PadOf("PadLeftStickLeft"), StickRight = InputCodes.PadOf("PadLeftStickRight");
    static readonly int StickUp = InputCodes.PadOf("PadLeftStickUp"), StickDown = InputCodes.PadOf("PadLeftStickDown");

    bool StickDirectionBound(Vector2 direction)
    {
        var input = direction.X < 0 ? StickLeft : direction.X > 0 ? StickRight : direction.Y < 0 ? StickUp : StickDown;
        return bound.ActionOfPad(input, ActionGroup.Race) >= 0 || bound.ActionOfPad(input, ActionGroup.Menu) >= 0;
    }

    /// Presses the first of the named controls that a click at its centre would press; false if none.
    static bool PressFirst(Game game, Scene scene, string[] controls)
    {
        if (FirstUsable(scene, controls) is not { } button) return false;
        game.QueuePointerPress(button.Owner.WorldPosition);
        return true;
    }

    /// The first of the named controls that is shown, interactable and not covered where a click would land.
    internal static Button? FirstUsable(Scene scene, string[] controls)
    {
        foreach (var name in controls)
            if (scene.Controls.TryGetValue(name, out var button) && Usable(button)) return button;
        return null;
    }

    /// Enter presses the focused control. On a panel where the focus has not moved yet it rests on the main
    /// action, so the first Enter presses that; where there is none (a race under way, whose controls have
    /// keys of their own) it does nothing, so that Enter never lands on Pause or a buy by reading order. After
    /// a choice that stays where it was but can no longer be pressed (an item now in use), Enter only brings
    /// the focus to the main action: the player's last Enter was for that choice, not for leaving.
    internal void UseFocus(Game game, Scene scene)
    {
        showFocus = true;
        if (focused is null || !Usable(focused))
        {
            var fresh = anchor is null;
            focused = FirstFocus(scene, rankedOnly: true);
            if (focused is null) return;
            anchor = null;
            if (!fresh) return;
        }
        game.QueuePointerPress(focused.Owner.WorldPosition);
    }

    /// Another control shown where the lost one stood, centred on the same point: the item a buy control
    /// covered until it was bought.
    internal static Button? Successor(Button lost)
    {
        var at = lost.Owner.WorldPosition;
        var there = lost.Owner.Scene.ControlAt(at);
        return there is not null && !ReferenceEquals(there, lost) && Vector2.DistanceSquared(there.Owner.WorldPosition, at) < 4f
            ? there
            : null;
    }

    /// Shown and uncovered, though not interactable: a choice just made, which stays where it was.
    static bool InPlace(Button b) =>
        b.Owner.Active && b.Owner.Space == DrawSpace.Screen && ReferenceEquals(b.Owner.Scene.ControlAt(b.Owner.WorldPosition), b);

    /// Where the focus lands when it comes to the screen afresh: the usable control of the lowest first-focus
    /// rank, the first in reading order among equals; without one, unless only ranked ones may, the first
    /// usable control in reading order.
    internal static Button? FirstFocus(Scene scene, bool rankedOnly)
    {
        Button? best = null, first = null;
        foreach (var b in scene.Controls.Values)
        {
            if (!Usable(b)) continue;
            if (first is null || Order(b) < Order(first)) first = b;
            if (b.FirstFocus <= 0) continue;
            if (best is null || b.FirstFocus < best.FirstFocus || (b.FirstFocus == best.FirstFocus && Order(b) < Order(best))) best = b;
        }
        return best ?? (rankedOnly ? null : first);
    }

    /// Shown, interactable, on screen and not covered by anything drawn over its centre.
    static bool Usable(Button b) => b.Interactable && InPlace(b);

    void MoveFocusInOrder(Scene scene, int step)
    {
        showFocus = true;
        var usable = new List<Button>();
        foreach (var b in scene.Controls.Values)
            if (Usable(b)) usable.Add(b);
        if (usable.Count == 0) return;
        usable.Sort((a, b) => Order(a).CompareTo(Order(b)));
        int at;
        if (focused is not null) at = usable.IndexOf(focused);
        else if (anchor is not null)
        {
            // Just before the first control that comes after the old one, so a step forward lands on it.
            var after = usable.FindIndex(b => Order(b) > Order(anchor));
            at = (after < 0 ? usable.Count : after) - (step > 0 ? 1 : 0);
        }
        else
        {
            focused = FirstFocus(scene, rankedOnly: false);
            return;
        }
        focused = usable[((at + step) % usable.Count + usable.Count) % usable.Count];
        anchor = null;
    }

    /// Reading order on screen: rows from the top, then left to right.
    static float Order(Button b)
    {
        var p = b.Owner.WorldPosition;
        return MathF.Round(p.Y / 24f) * 10000f + p.X;
    }

    /// The nearest usable control in the direction asked, favouring those straight ahead.
    void MoveFocus(Scene scene, Vector2 direction)
    {
        showFocus = true;
        if ((focused ?? anchor) is not { } origin)
        {
            MoveFocusInOrder(scene, 1);
            return;
        }
        var from = origin.Owner.WorldPosition;
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in scene.Controls.Values)
        {
            if (ReferenceEquals(b, focused) || !Usable(b)) continue;
            var d = b.Owner.WorldPosition - from;
            var ahead = Vector2.Dot(d, direction);
            if (ahead <= 1f) continue;
            var aside = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            var score = ahead + aside * 2.5f;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        if (best is null) return;
        focused = best;
        anchor = null;
    }

    /// The shown on-screen stick, under the point if one is given.
    static VirtualJoystick? Joystick(Scene scene, Vector2? point)
    {
        // By index: a list's enumerator through its interface would be a new object every frame.
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
            if (objects[i] is var o && o.Active && o.Find<VirtualJoystick>() is { } stick && (point is not { } p || o.Contains(p))) return stick;
        return null;
    }

    /// The stick's axes follow the pointer's offset from its centre, up positive, a full tilt at its rim.
    static void Steer(VirtualJoystick stick, Vector2 point)
    {
        var o = stick.Owner;
        var radius = MathF.Max(1f, MathF.Min(o.Size.X, o.Size.Y) / 2f);
        var offset = (point - o.WorldPosition) / radius;
        if (offset.Length() > 1f) offset = Vector2.Normalize(offset);
        stick.Move(-offset.Y, offset.X);
    }
}
