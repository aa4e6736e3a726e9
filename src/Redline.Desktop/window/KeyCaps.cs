using System.Numerics;
using Raylib_cs;
using Redline.Engine;

namespace Redline.Desktop.Window;

/// A small key cap on the corner of every control that a key presses right now (the key map's own
/// choice: the first of its controls that a click would press), so a player learns the keys by playing;
/// a gamepad's button instead while the gamepad was the last thing used. Drawn over the scene, each
/// cap's text laid out once per window scale, so a frame of caps allocates nothing.
internal sealed class KeyCaps(FontBook fonts)
{
    const float Height = 24f, TextPixels = 15f, Padding = 7f;

    static readonly Color KeyFace = new(255, 248, 235, 255), KeyLip = new(150, 140, 128, 255), Ink = new(20, 18, 31, 255);
    static readonly Color PadFace = new(42, 47, 90, 255), PadText = new(255, 248, 235, 255);
    static readonly Color PadB = new(237, 41, 51, 255), PadX = new(74, 140, 244, 255), PadY = new(255, 184, 28, 255);

    enum Shape { Key, Button, Plate }

    readonly record struct Cap(string[] Controls, string Text, Color Face, Shape Shape);

    static readonly Cap[] Keyboard = Caps(KeyMap.Keys, k => KeyText(k) is { } text ? new Cap([], text, KeyFace, Shape.Key) : null);
    static readonly Cap[] Pad = Caps(KeyMap.Pad, PadCap);

    /// The arrows tilt the on-screen joystick, the gamepad's left stick moves it.
    static readonly Cap StickKeys = new([], "\u2191\u2193", KeyFace, Shape.Key), StickPad = new([], "LS", PadFace, Shape.Plate);

    readonly Dictionary<string, TextLayout> layouts = new();
    Scene? sticksOf;
    SceneObject? stick;

    /// Whatever a key presses that has a cap of its own; a second key for the same controls (right
    /// Shift, the gamepad's Start) adds none.
    static Cap[] Caps<T>((T Input, string[] Controls)[] map, Func<T, Cap?> capOf)
    {
        var caps = new List<Cap>();
        foreach (var (input, controls) in map)
            if (capOf(input) is { } cap) caps.Add(cap with { Controls = controls });
        return [.. caps];
    }

    static string? KeyText(KeyboardKey key) => key switch
    {
        KeyboardKey.Up => "\u2191",
        KeyboardKey.Down => "\u2193",
        KeyboardKey.Space => "SPACE",
        KeyboardKey.LeftShift => "SHIFT",
        KeyboardKey.S => "S",
        KeyboardKey.Q => "Q",
        KeyboardKey.E => "E",
        KeyboardKey.One => "1",
        KeyboardKey.Two => "2",
        KeyboardKey.Three => "3",
        KeyboardKey.Four => "4",
        KeyboardKey.Five => "5",
        KeyboardKey.Escape => "ESC",
        _ => null,
    };

    static Cap? PadCap(GamepadButton button) => button switch
    {
        GamepadButton.LeftFaceUp => new Cap([], "\u2191", PadFace, Shape.Plate),
        GamepadButton.LeftFaceDown => new Cap([], "\u2193", PadFace, Shape.Plate),
        GamepadButton.RightTrigger2 => new Cap([], "RT", PadFace, Shape.Plate),
        GamepadButton.LeftTrigger1 => new Cap([], "LB", PadFace, Shape.Plate),
        GamepadButton.RightTrigger1 => new Cap([], "RB", PadFace, Shape.Plate),
        GamepadButton.RightFaceUp => new Cap([], "Y", PadY, Shape.Button),
        GamepadButton.RightFaceLeft => new Cap([], "X", PadX, Shape.Button),
        GamepadButton.RightFaceRight => new Cap([], "B", PadB, Shape.Button),
        _ => null,
    };

    /// The layouts belong to one window scale, whose fonts go when it changes.
    public void Forget() => layouts.Clear();

    /// Draws the caps; returns how many there were. The caps' texts are noted too when asked (for measuring).
    public int Draw(Scene scene, Letterbox box, bool fromPad, List<NotedDraw>? record)
    {
        var drawn = 0;
        if (!ReferenceEquals(scene, sticksOf))
        {
            sticksOf = scene;
            stick = null;
            foreach (var o in scene.Objects)
                if (o.Find<VirtualJoystick>() is not null) stick = o;
        }
        if (stick is { Active: true } && stick.Space == DrawSpace.Screen)
        {
            DrawCap(fromPad ? StickPad : StickKeys, box.ToWindow(stick.WorldPosition + new Vector2(stick.Size.X * 0.36f, -stick.Size.Y * 0.36f)), box.Scale, record);
            drawn++;
        }
        var caps = fromPad ? Pad : Keyboard;
        for (var i = 0; i < caps.Length; i++)
        {
            if (InputRouter.FirstUsable(scene, caps[i].Controls) is not { } control) continue;
            var o = control.Owner;
            // On the control's top right, half over its rim, where it reads as part of the control.
            var at = o.WorldPosition + new Vector2(o.Size.X * 0.36f, -o.Size.Y * 0.36f);
            DrawCap(caps[i], box.ToWindow(at), box.Scale, record);
            drawn++;
        }
        return drawn;
    }

    void DrawCap(in Cap cap, Vector2 centre, float scale, List<NotedDraw>? record)
    {
        var pixels = Math.Max(4, (int)MathF.Round(TextPixels * scale));
        if (!layouts.TryGetValue(cap.Text, out var layout))
        {
            layout = new TextLayout();
            layouts[cap.Text] = layout;
        }
        if (!layout.IsFor(0, pixels, 0f, true)) layout.Build(cap.Text, 0, pixels, 0f, true, fonts.Get(true, pixels), 0f);

        var height = Height * scale;
        var width = MathF.Max(height, layout.WidthOf(0) + 2 * Padding * scale);
        var rect = new Rectangle(centre.X - width / 2f, centre.Y - height / 2f, width, height);
        var outline = MathF.Max(1.5f, 2f * scale);
        Color text;
        if (cap.Shape == Shape.Button)
        {
            Raylib.DrawCircleV(centre, height / 2f + outline, Ink);
            Raylib.DrawCircleV(centre, height / 2f, cap.Face);
            text = Ink;
        }
        else if (cap.Shape == Shape.Key)
        {
            // A key: a light face on a darker lip, as if it could be pressed down.
            var lip = rect with { Y = rect.Y + 2.5f * scale };
            Raylib.DrawRectangleRounded(Grow(lip, outline), 0.4f, 6, Ink);
            Raylib.DrawRectangleRounded(lip, 0.4f, 6, KeyLip);
            Raylib.DrawRectangleRounded(rect, 0.4f, 6, cap.Face);
            text = Ink;
        }
        else
        {
            Raylib.DrawRectangleRounded(Grow(rect, outline), 0.5f, 6, Ink);
            Raylib.DrawRectangleRounded(rect, 0.5f, 6, cap.Face);
            text = PadText;
        }
        var at = new Vector2(MathF.Round(centre.X - layout.WidthOf(0) / 2f), MathF.Round(centre.Y - pixels / 2f));
        layout.DrawLine(0, at, 0f, text);
        record?.Add(new NotedDraw(default, default, 0, text, layout.Font, cap.Text, at, pixels));
    }

    static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
