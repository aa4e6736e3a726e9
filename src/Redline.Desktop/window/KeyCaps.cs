using System.Numerics;
using Raylib_cs;
using Redline.Engine;
using Redline.Platform;

namespace Redline.Desktop.Window;

/// A small key cap on the corner of every control that a key presses right now (the input's own choice:
/// the first of its action's controls that a click would press), so a player learns the keys by playing;
/// a gamepad's button instead while the gamepad was the last thing used. The caps follow the player's
/// bindings, made anew only when they change; each cap's text is laid out once per window scale, so a frame
/// of caps allocates nothing.
internal sealed class KeyCaps(FontBook fonts)
{
    const float Height = 24f, TextPixels = 15f, Padding = 7f;

    static readonly Color KeyFace = new(255, 248, 235, 255), KeyLip = new(150, 140, 128, 255), Ink = new(20, 18, 31, 255);
    static readonly Color PadFace = new(42, 47, 90, 255), PadText = new(255, 248, 235, 255);
    static readonly Color PadA = new(60, 186, 84, 255), PadB = new(237, 41, 51, 255), PadX = new(74, 140, 244, 255), PadY = new(255, 184, 28, 255);

    enum Shape { Key, Button, Plate }

    readonly record struct Cap(string[] Controls, string Text, Color Face, Shape Shape);

    /// The left stick moves the on-screen joystick.
    static readonly Cap StickPad = new([], "LS", PadFace, Shape.Plate);

    Cap[] keyboard = [], gamepad = [];
    Cap stickKeys;
    ActionBindings? capsOf;
    int capsVersion = -1;

    readonly Dictionary<string, TextLayout> layouts = new();
    Scene? sticksOf;
    SceneObject? stick;

    /// One cap for each action with controls, of its first input: the fixed one (Esc, the gamepad's B), else
    /// its first slot's. A second input for the same controls (right Shift, the gamepad's Start) adds none.
    void Follow(ActionBindings bindings)
    {
        if (ReferenceEquals(bindings, capsOf) && bindings.Version == capsVersion) return;
        capsOf = bindings;
        capsVersion = bindings.Version;
        var keys = new List<Cap>();
        var pads = new List<Cap>();
        for (var a = 0; a < GameActions.All.Length; a++)
        {
            var action = GameActions.All[a];
            if (action.Controls.Length == 0) continue;
            if (FirstKey(bindings, a) is { } key) keys.Add(new Cap(action.Controls, InputNames.Shown(key), KeyFace, Shape.Key));
            if ((action.FixedPad ?? bindings.Pad(a)) is { } button) pads.Add(PadCap(action.Controls, button));
        }
        keyboard = [.. keys];
        gamepad = [.. pads];
        // The lane keys tilt the on-screen joystick.
        var up = FirstKey(bindings, GameActions.IndexOf(GameActions.Up.Id));
        var down = FirstKey(bindings, GameActions.IndexOf(GameActions.Down.Id));
        stickKeys = new Cap([], StickText(up, down), KeyFace, Shape.Key);
    }

    static string? FirstKey(ActionBindings bindings, int action) =>
        GameActions.All[action].FixedKey ?? bindings.Get(action, 0) ?? bindings.Get(action, 1);

    /// Two arrows read as one cap; other keys stand apart.
    internal static string StickText(string? up, string? down)
    {
        var upText = up is null ? "" : InputNames.Shown(up);
        var downText = down is null ? "" : InputNames.Shown(down);
        if (upText.Length == 0 || downText.Length == 0) return upText + downText;
        return IsArrow(upText) && IsArrow(downText) ? upText + downText : upText + "/" + downText;

        static bool IsArrow(string text) => text.Length == 1 && text[0] is >= '\u2190' and <= '\u2193';
    }

    /// A face button is a round button in its colour, any other input a plate with its name.
    static Cap PadCap(string[] controls, string input) => input switch
    {
        "PadA" => new Cap(controls, InputNames.Shown(input), PadA, Shape.Button),
        "PadB" => new Cap(controls, InputNames.Shown(input), PadB, Shape.Button),
        "PadX" => new Cap(controls, InputNames.Shown(input), PadX, Shape.Button),
        "PadY" => new Cap(controls, InputNames.Shown(input), PadY, Shape.Button),
        _ => new Cap(controls, InputNames.Shown(input), PadFace, Shape.Plate),
    };

    /// The layouts belong to one window scale, whose fonts go when it changes.
    public void Forget() => layouts.Clear();

    /// Draws the caps; returns how many there were. The caps' texts are noted too when asked (for measuring).
    public int Draw(Scene scene, Letterbox box, bool fromPad, List<NotedDraw>? record)
    {
        var drawn = 0;
        Follow(scene.Game.Settings.Bindings);
        if (!ReferenceEquals(scene, sticksOf))
        {
            sticksOf = scene;
            stick = null;
            foreach (var o in scene.Objects)
                if (o.Find<VirtualJoystick>() is not null) stick = o;
        }
        if (stick is { Active: true } && stick.Space == DrawSpace.Screen && (fromPad || stickKeys.Text.Length > 0))
        {
            DrawCap(fromPad ? StickPad : stickKeys, box.ToWindow(stick.WorldPosition + new Vector2(stick.Size.X * 0.36f, -stick.Size.Y * 0.36f)), box.Scale, record);
            drawn++;
        }
        var caps = fromPad ? gamepad : keyboard;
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
