using System.Numerics;
using Raylib_cs;
using Redline.Art;
using Redline.Engine;
using Redline.State;

namespace Redline.Desktop.Window;

/// Draws a scene: first the race view's world objects, then the screen objects over them, each group in the
/// order its objects were made, so that children draw over their parents. Only shown objects are drawn.
/// The window is cleared to black before, so the bars of a window of another shape stay black.
/// The player's access choices are the drawing's alone: flashing and motion turned down leave out or steady
/// what the scene marks as such, and larger text grows the texts that have the room for it.
internal sealed class Renderer(TextureBook textures, FontBook fonts)
{
    const int Triangles = 4;
    const float TextSpacing = 0f;

    readonly Dictionary<Label, TextLayout> layouts = new();
    readonly KeyCaps caps = new(fonts);
    readonly float[] fanAngles = new float[8];
    readonly TextPanel panel = new(fonts);
    readonly Dictionary<Label, LargerFit> larger = new();
    Scene? scene;
    float scale;
    bool calmFlashing, calmMotion, largerText;

    public FontBook Fonts => fonts;

    /// Textured quads and text lines drawn in the last frame, to compare with a bare drawing loop.
    public int Quads { get; private set; }
    public int TextLines { get; private set; }

    /// When set, every picture and line of text drawn is also noted here (for measuring, not for play).
    public List<NotedDraw>? Record { get; set; }

    static readonly Vector2 NoticeCorner = new(10f, 8f), RaceNoticeCorner = new(10f, 166f);

    /// When set, what it says about saving is drawn over every scene.
    public SaveNotice? SaveNotice { get; set; }

    public void Draw(Scene current, Letterbox box, ControlLooks looks)
    {
        if (!ReferenceEquals(scene, current))
        {
            scene = current;
            layouts.Clear();
            larger.Clear();
        }
        var settings = current.Game.Settings;
        calmFlashing = settings.ReduceFlashing;
        calmMotion = settings.ReduceMotion;
        largerText = settings.LargerText;
        // Text is rasterised for one window scale; the sizes of another scale replace them, not add to them.
        if (box.Scale != scale)
        {
            if (scale != 0) fonts.Forget();
            scale = box.Scale;
            layouts.Clear();
            larger.Clear();
            caps.Forget();
        }
        Quads = 0;
        TextLines = 0;
        DrawFreshUnseen();
        var objects = current.Objects;
        for (var pass = 0; pass < 2; pass++)
        {
            var space = pass == 0 ? DrawSpace.World : DrawSpace.Screen;
            for (var i = 0; i < objects.Count; i++)
            {
                var o = objects[i];
                if (o.Space == space && o.Active) DrawObject(o, box, looks);
            }
        }
        TextLines += caps.Draw(current, box, looks.FromPad, Record);
        // The looks are the input's, of the game's scene: a frame held over from the scene before has none.
        if (looks.Focused is { } focused && focused.Owner.Active && ReferenceEquals(focused.Owner.Scene, current)) DrawFocus(focused, box);
        DrawBars(box);
        // In the top left corner, over a screen's title and not the coins or a control the player needs; in a
        // race, whose top is the map and its gauges, just under them, over the scenery.
        if (SaveNotice?.Now(out var colour) is { } notice)
            panel.Draw(notice, largerText ? 20f * LargerScale : 20f, 700f, current.Index == SceneIndex.RaceScene ? RaceNoticeCorner : NoticeCorner, colour, Color.White, box);
    }

    /// The first draw of a texture of a new kind (its filter, its mip levels, its size) has the software
    /// renderers compile code to sample it: some 80 ms on Mesa's llvmpipe, the first time on a machine, before
    /// its shader cache holds it. Each texture is therefore drawn once where it cannot show, fully
    /// transparent, in the frame after its upload: the scene before the one that shows it pays, in its loading.
    void DrawFreshUnseen()
    {
        DrawUnseen(textures.Fresh);
        textures.ForgetFresh();
        DrawUnseen(fonts.Fresh);
        fonts.ForgetFresh();
    }

    static void DrawUnseen(IReadOnlyList<Texture2D> fresh)
    {
        for (var i = 0; i < fresh.Count; i++)
        {
            var t = fresh[i];
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(0, 0, 2, 2), Vector2.Zero, 0, Unseen);
        }
    }

    static readonly Color Unseen = new(255, 255, 255, 0);

    /// A message alone on a black screen, in the middle, in place of any scene.
    public void DrawMessage(string text, Letterbox box)
    {
        Raylib.ClearBackground(Color.Black);
        panel.Draw(text, 30f, 1000f, null, new Color(40, 36, 56, 255), Color.White, box);
    }

    /// Whatever reaches past the screen's edges is covered by the letterbox bars. Bars cost less than
    /// clipping, which would make the graphics card draw everything queued so far there and then.
    static void DrawBars(Letterbox box)
    {
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        var left = (int)MathF.Floor(box.Offset.X);
        var top = (int)MathF.Floor(box.Offset.Y);
        var right = (int)MathF.Ceiling(box.Offset.X + box.Width);
        var bottom = (int)MathF.Ceiling(box.Offset.Y + box.Height);
        if (left > 0) Raylib.DrawRectangle(0, 0, left, windowHeight, Color.Black);
        if (right < windowWidth) Raylib.DrawRectangle(right, 0, windowWidth - right, windowHeight, Color.Black);
        if (top > 0) Raylib.DrawRectangle(0, 0, windowWidth, top, Color.Black);
        if (bottom < windowHeight) Raylib.DrawRectangle(0, bottom, windowWidth, windowHeight - bottom, Color.Black);
    }

    void DrawObject(SceneObject o, Letterbox box, ControlLooks looks)
    {
        // An effect turned down is drawn as its steady picture, or not at all.
        var steady = "";
        if (o.Effect != EffectKind.None && TurnedDown(o.Effect))
        {
            if (o.SteadyPicture.Length == 0) return;
            steady = o.SteadyPicture;
        }
        var components = o.Components;
        for (var c = 0; c < components.Count; c++)
        {
            switch (components[c])
            {
                case ImageView image:
                    DrawImage(o, image, box, looks, steady);
                    break;
                case SpriteView sprite:
                    DrawPicture(o, steady.Length > 0 ? steady : sprite.Picture, sprite.Tint, 1f, FillMethod.None, false, box, Look.Normal, tiles: sprite.Tiles);
                    break;
                case Label label:
                    DrawLabel(o, label, box, looks);
                    break;
                case VirtualJoystick stick:
                    DrawJoystick(o, stick, box);
                    break;
            }
        }
    }

    bool TurnedDown(EffectKind effect) => effect switch
    {
        EffectKind.Flashing => calmFlashing,
        EffectKind.Motion => calmMotion,
        _ => false,
    };

    /// With motion turned down, an object that its own animation or a parent's only shakes is drawn where
    /// that one stands at rest.
    void Steady(SceneObject o, Letterbox box, ref Vector2 centre)
    {
        if (!calmMotion || o.Space != DrawSpace.World) return;
        for (var c = o; c is not null; c = c.Parent)
        {
            if (c.Find<Animator>() is not { } animator || !animator.Shaking(out var rest)) continue;
            var shift = rest - c.LocalPosition;
            if (c.Parent is { } parent) shift = Vector2.TransformNormal(shift, parent.WorldMatrix);
            // The race view's y axis points up, the window's down.
            centre += new Vector2(shift.X, -shift.Y) * (Letterbox.PixelsPerUnit * box.Scale);
            return;
        }
    }

    enum Look { Normal, Hovered, Held, Locked }

    static Look LookOf(SceneObject o, ControlLooks looks, out Button? control)
    {
        control = null;
        for (var c = o; c is not null; c = c.Parent)
        {
            if (c.Find<Button>() is not { } b) continue;
            control = b;
            // A control with a face of its own for that state shows it in full colour, caption and all.
            if (!b.Interactable) return b.LockedPicture.Length > 0 ? Look.Normal : Look.Locked;
            if (ReferenceEquals(b, looks.Held) && ReferenceEquals(b, looks.Hovered)) return Look.Held;
            if (ReferenceEquals(b, looks.Hovered)) return Look.Hovered;
            return Look.Normal;
        }
        return Look.Normal;
    }

    void DrawImage(SceneObject o, ImageView image, Letterbox box, ControlLooks looks, string steady)
    {
        var look = LookOf(o, looks, out var control);
        var picture = steady.Length > 0 ? steady : image.Picture;
        if (control is { Interactable: false } && ReferenceEquals(control.Owner, o) && control.LockedPicture.Length > 0)
            picture = control.LockedPicture;
        DrawPicture(o, picture, image.Tint, image.FillAmount, image.Fill, image.PreserveAspect, box, look, control);
    }

    /// The object's box on the window: centre, size and clockwise turn in degrees as raylib takes them.
    internal static void Place(SceneObject o, Letterbox box, out Vector2 centre, out Vector2 size, out float degrees)
    {
        var m = o.WorldMatrix;
        var scale = new Vector2(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
        var turn = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        var position = new Vector2(m.M31, m.M32);
        if (o.Space == DrawSpace.World)
        {
            centre = box.ToWindow(Letterbox.WorldToReference(position, o.Scene.ViewCentre));
            size = o.Size * scale * (Letterbox.PixelsPerUnit * box.Scale);
            // The race view's y axis points up, so a turn that is counter-clockwise there stays so on screen.
            degrees = -turn;
        }
        else
        {
            centre = box.ToWindow(position);
            size = o.Size * scale * box.Scale;
            degrees = turn;
        }
    }

    /// Pressing a control shrinks it a little and hovering grows it, with everything it carries.
    static void Press(Look look, Button? control, Letterbox box, ref Vector2 centre, ref Vector2 size)
    {
        if (control is null || look is not (Look.Hovered or Look.Held)) return;
        var factor = look == Look.Held ? 0.94f : 1.05f;
        Place(control.Owner, box, out var pivot, out _, out _);
        centre = pivot + (centre - pivot) * factor;
        size *= factor;
    }

    static float OpacityOf(SceneObject o)
    {
        var opacity = 1f;
        for (var c = o; c is not null; c = c.Parent) opacity *= c.Opacity;
        return opacity;
    }

    static Color Shade(Rgba tint, float opacity, Look look)
    {
        var (r, g, b, a) = (tint.R, tint.G, tint.B, tint.A * opacity);
        switch (look)
        {
            case Look.Held:
                r *= 0.8f; g *= 0.8f; b *= 0.8f;
                break;
            case Look.Locked:
                // Greyed and see-through: plainly not pressable.
                var grey = (r * 0.3f + g * 0.59f + b * 0.11f) * 0.55f;
                r = g = b = grey;
                a *= 0.7f;
                break;
        }
        return new Color(ToByte(r), ToByte(g), ToByte(b), ToByte(a));
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    void DrawPicture(SceneObject o, string picture, Rgba tint, float fill, FillMethod method, bool preserveAspect,
        Letterbox box, Look look, Button? control = null, int tiles = 1)
    {
        if (picture.Length == 0 || !textures.TryGet(picture, out var texture, out var border)) return;
        var colour = Shade(tint, OpacityOf(o), look);
        if (colour.A == 0) return;
        Place(o, box, out var centre, out var size, out var degrees);
        Steady(o, box, ref centre);
        Press(look, control, box, ref centre, ref size);
        if (size.X <= 0 || size.Y <= 0) return;
        if (preserveAspect)
        {
            var fit = MathF.Min(size.X / texture.Width, size.Y / texture.Height);
            size = new Vector2(texture.Width * fit, texture.Height * fit);
        }
        textures.Sharpen(picture, texture, size.X / tiles, size.Y);
        fill = Math.Clamp(fill, 0f, 1f);
        if (tiles > 1)
        {
            DrawTiles(texture, centre, size, degrees, tiles, colour);
            return;
        }
        Quads++;
        Record?.Add(new NotedDraw(texture, new Rectangle(centre.X, centre.Y, size.X, size.Y), degrees, colour, default, null, default, 0));
        if (border > 0)
        {
            DrawSliced(texture, border, centre, size, degrees, box.Scale, colour);
            return;
        }
        switch (method)
        {
            case FillMethod.Horizontal when fill < 1f:
                if (fill <= 0f) return;
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width * fill, texture.Height),
                    new Rectangle(centre.X, centre.Y, size.X * fill, size.Y), size / 2f, degrees, colour);
                break;
            case FillMethod.Radial when fill < 1f:
                if (fill <= 0f) return;
                DrawRadial(texture, centre, size, degrees, fill, colour);
                break;
            default:
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
                    new Rectangle(centre.X, centre.Y, size.X, size.Y), size / 2f, degrees, colour);
                break;
        }
    }

    /// The picture side by side across the box, each copy a whole picture; the seams fall on whole pixels
    /// so that no gap or overlap shows between copies.
    void DrawTiles(Texture2D texture, Vector2 centre, Vector2 size, float degrees, int tiles, Color colour)
    {
        var width = size.X / tiles;
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var along = new Vector2(cos, sin);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        for (var i = 0; i < tiles; i++)
        {
            var at = centre + along * ((i - (tiles - 1) / 2f) * width);
            var destination = new Rectangle(at.X, at.Y, width, size.Y);
            if (degrees == 0f)
            {
                // Upright copies meet at the same whole pixel, so the seam never shows as a hairline.
                var left = MathF.Round(at.X - width / 2f);
                var right = MathF.Round(at.X + width / 2f);
                destination = new Rectangle((left + right) / 2f, at.Y, right - left, size.Y);
            }
            Raylib.DrawTexturePro(texture, source, destination, new Vector2(destination.Width, destination.Height) / 2f, degrees, colour);
            Quads++;
            Record?.Add(new NotedDraw(texture, destination, degrees, colour, default, null, default, 0));
        }
    }

    /// Nine slices whose corners are drawn at the picture's density on the reference screen, whatever the box.
    static void DrawSliced(Texture2D texture, int border, Vector2 centre, Vector2 size, float degrees, float windowScale, Color colour)
    {
        var k = windowScale / PictureRecipe.SliceDensity;
        var patch = new NPatchInfo
        {
            Source = new Rectangle(0, 0, texture.Width, texture.Height),
            Left = border, Top = border, Right = border, Bottom = border,
            Layout = NPatchLayout.NinePatch,
        };
        var w = size.X / k;
        var h = size.Y / k;
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0);
        Rlgl.Rotatef(degrees, 0, 0, 1);
        Rlgl.Scalef(k, k, 1);
        Raylib.DrawTextureNPatch(texture, patch, new Rectangle(-w / 2f, -h / 2f, w, h), Vector2.Zero, 0f, colour);
        Rlgl.PopMatrix();
    }

    /// The part of the picture swept clockwise from the top by the fill amount, as a fan of triangles whose
    /// outer points follow the picture's edge exactly (its corners are points of the fan).
    void DrawRadial(Texture2D texture, Vector2 centre, Vector2 size, float degrees, float fill, Color colour)
    {
        var half = size / 2f;
        var end = fill * MathF.Tau;
        var corner = MathF.Atan2(half.X, half.Y);
        var count = 0;
        fanAngles[count++] = 0f;
        foreach (var a in (ReadOnlySpan<float>)[corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner])
            if (a < end) fanAngles[count++] = a;
        fanAngles[count++] = end;

        var turn = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(turn);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Triangles);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (var i = 0; i + 1 < count; i++)
        {
            Vertex(Vector2.Zero);
            // Counter-clockwise on screen for the batch, so the later angle comes first.
            Vertex(EdgePoint(fanAngles[i + 1], half));
            Vertex(EdgePoint(fanAngles[i], half));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 local)
        {
            Rlgl.TexCoord2f(0.5f + local.X / size.X, 0.5f + local.Y / size.Y);
            Rlgl.Vertex2f(centre.X + local.X * cos - local.Y * sin, centre.Y + local.X * sin + local.Y * cos);
        }
    }

    /// Where a ray from the centre, at an angle clockwise from straight up, leaves the box.
    static Vector2 EdgePoint(float angle, Vector2 half)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var dir = new Vector2(sin, -cos);
        var t = MathF.Min(dir.X != 0 ? half.X / MathF.Abs(dir.X) : float.MaxValue, dir.Y != 0 ? half.Y / MathF.Abs(dir.Y) : float.MaxValue);
        return dir * t;
    }

    /// The pixel size text of this height on the window is rasterised at.
    internal static int FontPixels(float height) => Math.Clamp((int)MathF.Round(height), 4, 512);

    /// The size of a control's text while it is hovered (grown) or held (shrunk), as the control itself is.
    internal static int PressedPixels(int pixels, bool held) => Math.Max(4, (int)MathF.Round(pixels * (held ? 0.94f : 1.05f)));

    void DrawLabel(SceneObject o, Label label, Letterbox box, ControlLooks looks)
    {
        var text = label.Chars;
        if (text.Length == 0 || label.Color.A <= 0f || label.FontSize <= 0f) return;
        var look = LookOf(o, looks, out var control);
        var colour = Shade(label.Color, OpacityOf(o), look);
        if (colour.A == 0) return;
        Place(o, box, out var centre, out var size, out _);
        Steady(o, box, ref centre);
        Press(look, control, box, ref centre, ref size);
        var unit = o.Space == DrawSpace.World ? Letterbox.PixelsPerUnit * box.Scale : box.Scale;
        var m = o.WorldMatrix;
        var pixels = FontPixels(label.FontSize * MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22) * unit);

        if (!layouts.TryGetValue(label, out var layout))
        {
            layout = new TextLayout();
            layouts[label] = layout;
        }
        if (largerText && o.Space == DrawSpace.Screen) pixels = Larger(label, text, layout, pixels, size);
        if (look is Look.Hovered or Look.Held) pixels = PressedPixels(pixels, look == Look.Held);
        if (!layout.IsFor(label.Version, pixels, size.X, label.Bold))
            layout.Build(text, label.Version, pixels, size.X, label.Bold, fonts.Get(label.Bold, pixels), TextSpacing);

        var lineHeight = pixels * LineSpacing;
        var y = centre.Y - layout.Lines * lineHeight / 2f + (lineHeight - pixels) / 2f;
        var left = centre.X - size.X / 2f;
        for (var line = 0; line < layout.LineCount; line++)
        {
            if (layout.OpensParagraph(line)) y += TextLayout.ParagraphGap * lineHeight;
            var x = TextLayout.AlignedX(label.Align, left, size.X, layout.WidthOf(line));
            // Whole pixels keep the glyphs as sharp as they were rasterised.
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            layout.DrawLine(line, at, TextSpacing, colour);
            Record?.Add(new NotedDraw(default, default, 0, colour, layout.Font, layout.LineText(line), at, pixels));
            y += lineHeight;
            TextLines++;
        }
    }

    /// How much larger the player's larger text is, where it has the room.
    internal const float LargerScale = 1.25f;

    /// The share of its box's width a larger text may fill: a caption that reaches its button's rim reads
    /// as cramped, and a hovered control draws its text a little larger still.
    const float LargerRoom = 0.86f;

    /// Steps down from the larger size, for a text with less room than that; the normal size is the last.
    static readonly float[] LargerSteps = [LargerScale, 1.15f, 1.05f];

    /// The largest of the larger sizes at which the text still fits its box (every line as wide as the box
    /// at most, the letters of all lines as high as it), or the normal size when none does. Worked out again only when the
    /// text, its size or its box changes.
    int Larger(Label label, ReadOnlySpan<char> text, TextLayout layout, int pixels, Vector2 size)
    {
        if (larger.TryGetValue(label, out var fit) && fit.IsFor(label.Version, pixels, size)) return fit.Pixels;
        var chosen = pixels;
        foreach (var step in LargerSteps)
        {
            var candidate = FontPixels(pixels * step);
            if (candidate <= pixels) break;
            layout.Build(text, label.Version, candidate, size.X, label.Bold, fonts.Get(label.Bold, candidate), TextSpacing);
            if (!Fits(layout, candidate, size with { X = size.X * LargerRoom })) continue;
            chosen = candidate;
            break;
        }
        larger[label] = new LargerFit(label.Version, pixels, size, chosen);
        return chosen;
    }

    internal static bool Fits(TextLayout layout, int pixels, Vector2 size)
    {
        // The lines are drawn a line height apart, centred in the box: the room under the last line's
        // letters is no part of the text.
        if ((layout.Lines - 1) * pixels * LineSpacing + pixels > size.Y) return false;
        for (var line = 0; line < layout.LineCount; line++)
            if (layout.WidthOf(line) > size.X) return false;
        return true;
    }

    /// The height of a line of text, in text heights.
    internal const float LineSpacing = 1.18f;

    readonly record struct LargerFit(int Version, int Normal, Vector2 Box, int Pixels)
    {
        public bool IsFor(int version, int normal, Vector2 box) => Version == version && Normal == normal && Box == box;
    }

    static void DrawJoystick(SceneObject o, VirtualJoystick stick, Letterbox box)
    {
        Place(o, box, out var centre, out var size, out _);
        var radius = MathF.Min(size.X, size.Y) / 2f;
        if (radius <= 0) return;
        var alpha = OpacityOf(o);
        Raylib.DrawCircleV(centre, radius, new Color((byte)20, (byte)18, (byte)31, ToByte(0.45f * alpha)));
        Raylib.DrawRing(centre, radius * 0.92f, radius, 0, 360, 48, new Color((byte)255, (byte)248, (byte)235, ToByte(0.8f * alpha)));
        var knob = centre + new Vector2(stick.Horizontal, -stick.Vertical) * (radius * 0.55f);
        Raylib.DrawCircleV(knob, radius * 0.42f, new Color((byte)237, (byte)41, (byte)51, ToByte(0.95f * alpha)));
        Raylib.DrawRing(knob, radius * 0.38f, radius * 0.42f, 0, 360, 40, new Color((byte)20, (byte)18, (byte)31, ToByte(alpha)));
    }

    static void DrawFocus(Button focused, Letterbox box)
    {
        Place(focused.Owner, box, out var centre, out var size, out _);
        if (size.X <= 0 || size.Y <= 0) return;
        var pad = 5f * box.Scale;
        var rect = new Rectangle(centre.X - size.X / 2f - pad, centre.Y - size.Y / 2f - pad, size.X + 2 * pad, size.Y + 2 * pad);
        var roundness = MathF.Min(1f, 24f * box.Scale / MathF.Min(rect.Width, rect.Height));
        // A light ring inside a dark one: one of the two stands out from any button's face and from any
        // backdrop behind it, the yellow buttons' own colour among them.
        var width = MathF.Max(2f, 3f * box.Scale);
        var outer = new Rectangle(rect.X - width, rect.Y - width, rect.Width + 2 * width, rect.Height + 2 * width);
        Raylib.DrawRectangleRoundedLinesEx(outer, MathF.Min(1f, 24f * box.Scale / MathF.Min(outer.Width, outer.Height)), 8, 2 * width, FocusDark);
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, 8, width, FocusLight);
    }

    static readonly Color FocusDark = new(20, 18, 31, 255), FocusLight = new(255, 248, 235, 255);
}
