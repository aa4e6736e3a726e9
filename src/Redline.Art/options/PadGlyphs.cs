using Redline.Art.Hud;
using SkiaSharp;
using static Redline.Art.Hud.HudKit;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Options;

/// The gamepad's buttons as the controls page shows a binding: the four face buttons in the colours the
/// race's button hints use, each with its letter, so the letter alone tells them apart; the shoulder
/// buttons and triggers, the cross with the pressed arm lit, the two small middle buttons and the sticks.
/// Drawn on a 96 pixel square.
internal static class PadGlyphs
{
    static readonly SKColor[] Graphite = [new(0x6A, 0x72, 0xA8), new(0x3A, 0x40, 0x70), Night];

    public static readonly SKColor[] Green = [new(0x9C, 0xF0, 0x7A), new(0x3E, 0xC2, 0x4E), new(0x1A, 0x7A, 0x36)];
    public static readonly SKColor[] Scarlet = [new(0xFF, 0x9A, 0x88), new(0xED, 0x29, 0x33), new(0xA8, 0x12, 0x1E)];
    public static readonly SKColor[] Blue = [new(0xA8, 0xD0, 0xFF), new(0x4A, 0x8C, 0xF4), new(0x2A, 0x54, 0xC8)];
    public static readonly SKColor[] Gold = [new(0xFF, 0xEC, 0xA0), Amber, new(0xE0, 0x7A, 0x10)];

    public static void FaceButton(SKCanvas c, string letter, SKColor[] face)
    {
        var centre = Dome(c, new SKPoint(48, 46), 40, face);
        Glyphs.Draw(c, letter, new SKPoint(centre.X, centre.Y + 1), 38, 0.16f, SKColors.White, 3.5f);
    }

    /// A shoulder button: a wide plate whose outer end rises, as the pad's corner does.
    public static void Bumper(SKCanvas c, bool left)
    {
        c.Save();
        if (!left)
        {
            c.Translate(96, 0);
            c.Scale(-1, 1);
        }
        using var plate = Shape(b =>
        {
            b.MoveTo(10, 70);
            b.LineTo(10, 40);
            b.CubicTo(10, 26, 22, 20, 36, 22);
            b.LineTo(78, 30);
            b.CubicTo(86, 32, 88, 38, 88, 46);
            b.LineTo(88, 70);
            b.CubicTo(88, 76, 84, 78, 78, 78);
            b.LineTo(20, 78);
            b.CubicTo(14, 78, 10, 76, 10, 70);
            b.Close();
        });
        Raised(c, plate, 22, 78);
        c.Restore();
        Glyphs.Draw(c, left ? "LB" : "RB", new SKPoint(49, 52), 26, 0.2f, Paper, 4);
    }

    /// A trigger: taller than a shoulder button, rounded at its top, where the finger pulls it.
    public static void Trigger(SKCanvas c, bool left)
    {
        using var plate = Shape(b =>
        {
            b.MoveTo(18, 84);
            b.LineTo(18, 36);
            b.CubicTo(18, 14, 34, 8, 48, 8);
            b.CubicTo(62, 8, 78, 14, 78, 36);
            b.LineTo(78, 84);
            b.CubicTo(78, 88, 76, 90, 72, 90);
            b.LineTo(24, 90);
            b.CubicTo(20, 90, 18, 88, 18, 84);
            b.Close();
        });
        Raised(c, plate, 8, 90);
        Glyphs.Draw(c, left ? "LT" : "RT", new SKPoint(48, 56), 26, 0.2f, Paper, 4);
    }

    public enum Arm { Up, Down, Left, Right }

    /// The cross, its arms dark but for the one pressed, which is white with an ink arrow.
    public static void Dpad(SKCanvas c, Arm lit)
    {
        var centre = new SKPoint(48, 48);
        const float half = 14, reach = 40;
        using var cross = Shape(b =>
        {
            b.AddRoundRect(new SKRect(centre.X - half, centre.Y - reach, centre.X + half, centre.Y + reach), 6, 6);
            b.AddRoundRect(new SKRect(centre.X - reach, centre.Y - half, centre.X + reach, centre.Y + half), 6, 6);
        });
        using var shadow = Fill(Ink.Alpha(0.35f));
        c.Save();
        c.Translate(0, 3);
        c.DrawPath(cross, shadow);
        c.Restore();
        using var ink = Stroke(Ink, 10);
        c.DrawPath(cross, ink);
        using var dark = Vertical(centre.Y - reach, centre.Y + reach, Graphite);
        c.DrawPath(cross, dark);
        using var hub = Fill(Ink.Alpha(0.45f));
        c.DrawCircle(centre, 7, hub);

        var degrees = lit switch { Arm.Up => 0f, Arm.Right => 90f, Arm.Down => 180f, _ => 270f };
        c.Save();
        c.Translate(centre.X, centre.Y);
        c.RotateDegrees(degrees);
        using var arm = RoundRect(new SKRect(-half + 1, -reach + 1, half - 1, -half + 2), 5);
        using var white = Vertical(-reach, -half, [SKColors.White, new SKColor(0xDC, 0xE6, 0xF4)]);
        c.DrawPath(arm, white);
        using var arrow = Polygon(new(0, -reach + 8), new(8, -reach + 19), new(-8, -reach + 19));
        using var arrowInk = Fill(Ink);
        c.DrawPath(arrow, arrowInk);
        c.Restore();
        using var again = Stroke(Ink, 5);
        c.DrawPath(cross, again);
    }

    /// The middle buttons: Start with its three lines, Back with its two windows.
    public static void Middle(SKCanvas c, bool start)
    {
        var centre = Dome(c, new SKPoint(48, 46), 36, Graphite);
        using var ink = Stroke(Ink, 11);
        using var white = Stroke(SKColors.White, 5);
        if (start)
        {
            using var lines = Shape(b =>
            {
                foreach (var dy in new[] { -10f, 0f, 10f })
                {
                    b.MoveTo(centre.X - 13, centre.Y + dy);
                    b.LineTo(centre.X + 13, centre.Y + dy);
                }
            });
            c.DrawPath(lines, ink);
            c.DrawPath(lines, white);
            return;
        }
        using var back = RoundRect(new SKRect(centre.X - 15, centre.Y - 13, centre.X + 5, centre.Y + 5), 3);
        using var front = RoundRect(new SKRect(centre.X - 5, centre.Y - 3, centre.X + 15, centre.Y + 15), 3);
        c.DrawPath(back, ink);
        c.DrawPath(back, white);
        using var frontFill = Fill(new SKColor(0x3A, 0x40, 0x70));
        c.DrawPath(front, ink);
        c.DrawPath(front, frontFill);
        c.DrawPath(front, white);
    }

    /// A stick from above: its base with a notch at each of the four ways it tilts, the thumb cap with its
    /// grip ring, and L or R on it.
    public static void Stick(SKCanvas c, bool left)
    {
        var centre = new SKPoint(48, 48);
        using var shadow = Fill(Ink.Alpha(0.35f));
        c.DrawCircle(centre.X, centre.Y + 3, 44, shadow);
        using var ink = Fill(Ink);
        c.DrawCircle(centre, 44, ink);
        using var well = Vertical(4, 92, [Glass, new SKColor(0x1E, 0x22, 0x3C), Dusk]);
        c.DrawCircle(centre, 40, well);
        using var notch = Fill(Paper.Alpha(0.85f));
        for (var i = 0; i < 4; i++)
        {
            c.Save();
            c.Translate(centre.X, centre.Y);
            c.RotateDegrees(i * 90);
            using var tri = Polygon(new(0, -38), new(6, -31), new(-6, -31));
            c.DrawPath(tri, notch);
            c.Restore();
        }
        var cap = Dome(c, new SKPoint(centre.X, centre.Y - 1), 28, Graphite, shadowed: false);
        using var grip = Stroke(Paper.Alpha(0.35f), 2.5f);
        c.DrawCircle(cap, 21, grip);
        Glyphs.Draw(c, left ? "L" : "R", cap, 24, 0.2f, Paper, 4);
    }

    /// A raised graphite plate: its shadow, a darker lip under the face, ink all round.
    static void Raised(SKCanvas c, SKPath plate, float top, float bottom)
    {
        using var shadow = Fill(Ink.Alpha(0.35f));
        c.Save();
        c.Translate(0, 4);
        c.DrawPath(plate, shadow);
        c.Restore();
        using var lip = Fill(new SKColor(0x12, 0x14, 0x28));
        c.DrawPath(plate, lip);
        // The face is the plate raised a little inside its own outline, so the lip shows along the bottom.
        c.Save();
        c.ClipPath(plate, antialias: true);
        using var face = Vertical(top, bottom - 6, Graphite);
        c.Translate(0, -5);
        c.DrawPath(plate, face);
        c.Restore();
        using var ink = Outline(5);
        c.DrawPath(plate, ink);
    }

    /// A round button: shadow, ink rim, lip and domed face; returns the face's centre.
    static SKPoint Dome(SKCanvas c, SKPoint centre, float radius, SKColor[] face, bool shadowed = true)
    {
        if (shadowed)
        {
            using var shadow = Fill(Ink.Alpha(0.35f));
            c.DrawCircle(centre.X, centre.Y + 4, radius, shadow);
        }
        using var ink = Fill(Ink);
        c.DrawCircle(centre, radius, ink);
        using var lip = Fill(face[^1]);
        c.DrawCircle(centre, radius - 4, lip);
        var top = new SKPoint(centre.X, centre.Y - 3);
        var faceR = radius - 7;
        using var fill = Radial(new SKPoint(top.X - faceR * 0.3f, top.Y - faceR * 0.45f), faceR * 1.6f, face, [0, 0.5f, 1]);
        c.DrawCircle(top, faceR, fill);
        using var shine = Stroke(SKColors.White.Alpha(0.55f), 3);
        c.DrawArc(Square(top, faceR - 5), 205, 55, false, shine);
        return top;
    }
}
