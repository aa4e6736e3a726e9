using System.Numerics;
using Raylib_cs;
using Redline.Engine;

namespace Redline.Desktop.Window;

/// Turns the mouse, the keyboard and a gamepad into presses of on-screen controls. Every press goes
/// through the same door as a click: at the control's centre, so a control that is hidden, covered or
/// not interactable is never pressed by a key either.
internal sealed class InputRouter
{
    const int Pad = 0;
    const float StickDeadZone = 0.35f;

    VirtualJoystick? dragged;
    Button? held;
    Button? focused;

    /// The control that had the focus until a choice made there left it shown but not pressable: the
    /// focus moves on from where it was.
    Button? anchor;
    bool showFocus, tiltedByKeys, fromPad;
    float stickRepeat;
    Vector2 lastMouse;

    public ControlLooks Looks { get; private set; }

    /// Reads this frame's input and queues the presses for the game's next step.
    public void Read(Game game, Letterbox box, float frameSeconds)
    {
        var scene = game.Scene;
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
        // While the keyboard is in use, a panel that opens (or controls that appear) get the focus on their
        // main action at once, so Enter presses what a player expects.
        if (showFocus && focused is null && anchor is null) focused = FirstFocus(scene, rankedOnly: true);
        if (held is not null && !ReferenceEquals(held.Owner.Scene, scene)) held = null;
        if (dragged is not null && !ReferenceEquals(dragged.Owner.Scene, scene)) dragged = null;

        var mouse = Raylib.GetMousePosition();
        if (Vector2.DistanceSquared(mouse, lastMouse) > 4f) showFocus = false;
        lastMouse = mouse;
        var point = box.ToReference(mouse);
        var inside = point.X >= 0 && point.Y >= 0 && point.X <= Letterbox.ReferenceWidth && point.Y <= Letterbox.ReferenceHeight;
        var hovered = inside ? scene.ControlAt(point) : null;

        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && inside)
        {
            dragged = Joystick(scene, point);
            held = dragged is null ? hovered : null;
        }
        if (dragged is not null)
        {
            if (Raylib.IsMouseButtonDown(MouseButton.Left) && dragged.Owner.Active) Steer(dragged, point);
            else
            {
                dragged.Release();
                dragged = null;
            }
        }
        if (held is not null && Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            if (ReferenceEquals(held, hovered)) game.QueuePointerPress(point, aimed: true);
            held = null;
        }

        ReadKeys(game, scene);
        if (Raylib.IsGamepadAvailable(Pad)) ReadPad(game, scene, frameSeconds);

        Looks = new ControlLooks(hovered, held, showFocus ? focused : null, fromPad);
    }

    void ReadKeys(Game game, Scene scene)
    {
        TakeKeyPresses();
        var stick = dragged is null ? Joystick(scene, null) : null;
        foreach (var (key, controls) in KeyMap.Keys)
        {
            for (var n = Presses(key); n > 0; n--)
            {
                fromPad = false;
                if (!PressFirst(game, scene, controls) && !(stick is not null && key is KeyboardKey.Up or KeyboardKey.Down))
                    Navigate(key, scene);
            }
        }
        if (Presses(KeyboardKey.Enter) + Presses(KeyboardKey.KpEnter) + Presses(KeyboardKey.Tab) + Presses(KeyboardKey.Left) + Presses(KeyboardKey.Right) > 0)
            fromPad = false;
        if (stick is not null) TiltByKeys(stick);
        // Alt+Enter is the full screen's, as on most desktops: it presses nothing.
        var enters = 0;
        FullScreenToggles = Presses(KeyboardKey.F11);
        for (var i = 0; i < keyPressCount; i++)
        {
            if (keyPresses[i] is not (KeyboardKey.Enter or KeyboardKey.KpEnter)) continue;
            if (HeldAt(i, KeyboardKey.LeftAlt, KeyboardKey.RightAlt)) FullScreenToggles++;
            else enters++;
        }
        for (; enters > 0; enters--) UseFocus(game, scene);
        for (var i = 0; i < keyPressCount; i++)
            if (keyPresses[i] == KeyboardKey.Tab) MoveFocusInOrder(scene, HeldAt(i, KeyboardKey.LeftShift, KeyboardKey.RightShift) ? -1 : 1);
        for (var n = Presses(KeyboardKey.Left); n > 0; n--) MoveFocus(scene, new Vector2(-1, 0));
        for (var n = Presses(KeyboardKey.Right); n > 0; n--) MoveFocus(scene, new Vector2(1, 0));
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
            if (Raylib.IsKeyReleased(key)) return true;
            if (!Raylib.IsKeyDown(key)) return false;
            for (var i = 0; i < keyPressCount; i++)
                if (keyPresses[i] == key) return false;
            return true;
        }
    }

    /// The system's room for the key presses of one frame.
    const int KeyQueueRoom = 16;

    /// This frame's key presses, in the order they came, from the system's queue: a key pressed and released
    /// between two frames is in it, though it is no longer down when the frame looks.
    readonly KeyboardKey[] keyPresses = new KeyboardKey[KeyQueueRoom];
    int keyPressCount;

    /// Whether a key went down since the last frame.
    public bool AnyKeyPressed => keyPressCount > 0;

    /// How often the full-screen keys (F11, Alt+Enter) were pressed since the last frame.
    public int FullScreenToggles { get; private set; }

    void TakeKeyPresses()
    {
        keyPressCount = 0;
        for (int key; (key = Raylib.GetKeyPressed()) != 0;)
            if (keyPressCount < keyPresses.Length) keyPresses[keyPressCount++] = (KeyboardKey)key;
    }

    /// How many times the key went down since the last frame: once for each press in the queue. Every press
    /// is queued while there is room; past that, a key down now and not before counts once. Never twice for one press.
    int Presses(KeyboardKey key)
    {
        var n = 0;
        for (var i = 0; i < keyPressCount; i++)
            if (keyPresses[i] == key) n++;
        return n == 0 && keyPressCount == KeyQueueRoom && Raylib.IsKeyPressed(key) ? 1 : n;
    }

    /// With joystick steering the Up and Down keys tilt the on-screen stick while they are held.
    void TiltByKeys(VirtualJoystick stick)
    {
        bool up = Raylib.IsKeyDown(KeyboardKey.Up);
        bool down = Raylib.IsKeyDown(KeyboardKey.Down);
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

    void Navigate(KeyboardKey key, Scene scene)
    {
        if (key == KeyboardKey.Up) MoveFocus(scene, new Vector2(0, -1));
        else if (key == KeyboardKey.Down) MoveFocus(scene, new Vector2(0, 1));
    }

    void ReadPad(Game game, Scene scene, float frameSeconds)
    {
        // A button it reads, or the stick pushed, makes the gamepad the last thing used.
        foreach (var button in (ReadOnlySpan<GamepadButton>)[GamepadButton.RightFaceDown, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight])
            if (Raylib.IsGamepadButtonPressed(Pad, button)) fromPad = true;
        foreach (var (button, controls) in KeyMap.Pad)
        {
            if (!Raylib.IsGamepadButtonPressed(Pad, button)) continue;
            fromPad = true;
            if (PressFirst(game, scene, controls)) continue;
            if (button == GamepadButton.LeftFaceUp) MoveFocus(scene, new Vector2(0, -1));
            else if (button == GamepadButton.LeftFaceDown) MoveFocus(scene, new Vector2(0, 1));
        }
        if (Raylib.IsGamepadButtonPressed(Pad, GamepadButton.LeftFaceLeft)) MoveFocus(scene, new Vector2(-1, 0));
        if (Raylib.IsGamepadButtonPressed(Pad, GamepadButton.LeftFaceRight)) MoveFocus(scene, new Vector2(1, 0));
        if (Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceDown) && !PressFirst(game, scene, ["Go", "Brake"])) UseFocus(game, scene);

        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        if (stick.Length() >= StickDeadZone) fromPad = true;
        if (Joystick(scene, null) is { } joystick)
        {
            if (dragged is null) joystick.Move(-stick.Y, stick.X);
            return;
        }
        // Without an on-screen stick the gamepad's stick walks the focus, repeating while held.
        stickRepeat -= frameSeconds;
        if (stick.Length() < StickDeadZone)
        {
            stickRepeat = 0f;
            return;
        }
        if (stickRepeat > 0f) return;
        stickRepeat = 0.25f;
        MoveFocus(scene, MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y)));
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
        foreach (var o in scene.Objects)
            if (o.Active && o.Find<VirtualJoystick>() is { } stick && (point is not { } p || o.Contains(p))) return stick;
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
