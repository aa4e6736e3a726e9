using Redline.Art.Screens;
using SkiaSharp;
using static Redline.Art.Hud.HudKit;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Options;

/// The settings panel's plates: the panel and its tabs, the focus rings, the key caps of the controls page,
/// the on/off switch and the slider's knob. Every state differs by shape as well as by colour (a tab in
/// front stands taller and joins the panel, a switch that is on has its knob on the right and a tick), so
/// that no state is told by colour alone.
internal static class OptionsPlates
{
    /// The body's opacity: more solid than the menu's panel, since this one also opens over a running race,
    /// whose bright road must not show through the small print.
    const float Solid = 0.97f;

    static readonly SKColor KeyFace = Paper;
    static readonly SKColor KeyFaceLow = new(0xE6, 0xDC, 0xC8);
    static readonly SKColor KeyLip = new(0x96, 0x8C, 0x80);

    /// The menu's panel without its red accent line, where the tabs stand instead.
    public static void Panel(SKCanvas c, int w, int h) => Plates.PanelBody(c, w, h, Solid);

    /// A tab's outline: rounded at the top, open at the bottom, where it meets the panel.
    static SKPath TabShape(float left, float top, float right, float bottom, float radius) => Shape(b =>
    {
        b.MoveTo(left, bottom);
        b.LineTo(left, top + radius);
        b.ArcTo(new SKRect(left, top, left + 2 * radius, top + 2 * radius), 180, 90, false);
        b.LineTo(right - radius, top);
        b.ArcTo(new SKRect(right - 2 * radius, top, right, top + 2 * radius), 270, 90, false);
        b.LineTo(right, bottom);
    });

    /// A page behind: lower than the page in front, darker, and closed at the bottom by the panel's edge.
    public static void Tab(SKCanvas c, int w, int h)
    {
        const float top = 16;
        using var edge = TabShape(4, top, w - 4, h - 4, 20);
        using var body = Shape(b =>
        {
            b.AddPath(edge);
            b.Close();
        });
        using var fill = Vertical(top, h, [new SKColor(0x3A, 0x40, 0x70), new SKColor(0x24, 0x28, 0x4A)]);
        c.DrawPath(body, fill);
        using var rim = Stroke(Paper.Alpha(0.18f), 2);
        c.DrawLine(26, top + 6, w - 26, top + 6, rim);
        using var ink = Outline(6);
        c.DrawPath(body, ink);
    }

    /// The page in front: taller, in the panel's own colour, with an amber bar along its top, and open at
    /// the bottom so that, laid over the panel's top edge, it runs on into the panel.
    public static void TabOn(SKCanvas c, int w, int h)
    {
        const float top = 4;
        using var edge = TabShape(4, top, w - 4, h, 20);
        using var body = Shape(b =>
        {
            b.AddPath(edge);
            b.Close();
        });
        using var fill = Fill(Dusk.Alpha(Solid));
        c.DrawPath(body, fill);
        using var ink = Outline(7);
        c.DrawPath(edge, ink);
        using var bar = Stroke(Amber, 7);
        bar.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(28, top + 11, w - 28, top + 11, bar);
        using var barShine = Stroke(Paper.Alpha(0.8f), 2);
        c.DrawLine(30, top + 9, w - 30, top + 9, barShine);
    }

    /// The focus: a white line between two ink lines, which reads on the light buttons and on the dark
    /// panels alike. Laid a little outside the control it marks, with the buttons' corner radius.
    public static void FocusRing(SKCanvas c, int w, int h)
    {
        using var ring = RoundRect(new SKRect(9, 9, w - 9, h - 9), 34);
        using var ink = Stroke(Ink, 15);
        c.DrawPath(ring, ink);
        using var light = Stroke(SKColors.White, 7);
        c.DrawPath(ring, light);
    }

    /// The same focus for the round controls and the slider's knob.
    public static void FocusRingRound(SKCanvas c, int w, int h)
    {
        var centre = new SKPoint(w / 2f, h / 2f);
        var radius = w / 2f - 9;
        using var ink = Stroke(Ink, 15);
        c.DrawCircle(centre, radius, ink);
        using var light = Stroke(SKColors.White, 7);
        c.DrawCircle(centre, radius, light);
    }

    /// A key as the race's key hints draw it: a light face on a darker lip, as if it could be pressed down.
    public static void KeyCap(SKCanvas c, int w, int h) => Key(c, w, h, [SKColors.White, KeyFace, KeyFaceLow], KeyLip, lip: 10);

    /// The key waiting for the player's new choice: pushed in, like a chosen button, and lit amber.
    public static void KeyCapWaiting(SKCanvas c, int w, int h) =>
        Key(c, w, h, [new SKColor(0xFF, 0xEC, 0xA0), Amber, new SKColor(0xF0, 0x94, 0x14)], new SKColor(0xB8, 0x5A, 0x10), lip: 4);

    /// A key pushed in sits lower by as much as its lip is shallower, so its face moves and its base does not.
    static void Key(SKCanvas c, int w, int h, SKColor[] face, SKColor lipColour, float lip)
    {
        var outer = new SKRect(3, 3 + (10 - lip), w - 3, h - 3);
        Plates.Raised(c, outer, 18, 5, lip, face, lipColour);
    }

    /// A place for a key that has none: a sunken slot instead of a raised key.
    public static void KeyCapEmpty(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(4, 6, w - 4, h - 4);
        using var body = RoundRect(outer, 18);
        using var fill = Vertical(outer.Top, outer.Bottom, [Glass.Alpha(0.9f), new SKColor(0x1E, 0x22, 0x3C).Alpha(0.9f)]);
        c.DrawPath(body, fill);
        using var shade = Stroke(Ink.Alpha(0.8f), 5);
        c.DrawLine(outer.Left + 16, outer.Top + 5, outer.Right - 16, outer.Top + 5, shade);
        using var lit = Stroke(Paper.Alpha(0.3f), 2);
        c.DrawLine(outer.Left + 16, outer.Bottom - 3, outer.Right - 16, outer.Bottom - 3, lit);
        using var ink = Outline(4);
        c.DrawPath(body, ink);
    }

    /// An on/off switch. On: a teal groove, the knob on the right and a tick where it left. Off: a dark
    /// groove, the knob on the left and a ring where it would go.
    public static void Switch(SKCanvas c, int w, int h, bool on)
    {
        var groove = new SKRect(6, 10, w - 6, h - 10);
        var radius = groove.Height / 2;
        using var shadow = RoundRect(new SKRect(groove.Left, groove.Top + 4, groove.Right, groove.Bottom + 4), radius);
        using var shadowFill = Fill(Ink.Alpha(0.35f));
        c.DrawPath(shadow, shadowFill);
        using var body = RoundRect(groove, radius);
        using var fill = on
            ? Vertical(groove.Top, groove.Bottom, [new SKColor(0x0E, 0x7C, 0x73), Teal, new SKColor(0x5E, 0xDD, 0xD0)], [0, 0.5f, 1])
            : Vertical(groove.Top, groove.Bottom, [Glass, new SKColor(0x1E, 0x22, 0x3C), Dusk], [0, 0.5f, 1]);
        c.DrawPath(body, fill);
        using var inner = Stroke(Ink.Alpha(0.5f), 4);
        c.DrawLine(groove.Left + radius, groove.Top + 5, groove.Right - radius, groove.Top + 5, inner);
        using var ink = Outline(6);
        c.DrawPath(body, ink);

        var knob = new SKPoint(on ? groove.Right - radius : groove.Left + radius, groove.MidY);
        var sign = new SKPoint(on ? groove.Left + radius + 4 : groove.Right - radius - 4, groove.MidY);
        if (on)
        {
            using var tick = Shape(b =>
            {
                b.MoveTo(sign.X - 13, sign.Y + 1);
                b.LineTo(sign.X - 4, sign.Y + 10);
                b.LineTo(sign.X + 13, sign.Y - 10);
            });
            using var tickInk = Stroke(Ink, 14);
            c.DrawPath(tick, tickInk);
            using var tickPen = Stroke(SKColors.White, 7);
            c.DrawPath(tick, tickPen);
        }
        else
        {
            using var ringInk = Stroke(Ink, 5);
            using var ring = Stroke(Paper.Alpha(0.75f), 5);
            c.DrawCircle(sign, 10, ring);
            c.DrawCircle(sign, 14, ringInk);
        }
        Knob(c, knob, radius + 4);
    }

    /// The slider's knob, and the switch's: a domed cream button on a darker lip with grip lines across it.
    public static void SliderKnob(SKCanvas c, int w, int h) => Knob(c, new SKPoint(w / 2f, h / 2f - 2), w / 2f - 6, grips: true);

    static void Knob(SKCanvas c, SKPoint centre, float radius, bool grips = false)
    {
        using var shadow = Glow(new SKPoint(centre.X, centre.Y + 4), radius + 6, Ink, 0.5f);
        c.DrawCircle(centre.X, centre.Y + 4, radius + 6, shadow);
        using var ink = Fill(Ink);
        c.DrawCircle(centre, radius, ink);
        using var lip = Fill(new SKColor(0xC8, 0x6A, 0x14));
        c.DrawCircle(centre, radius - 5, lip);
        var face = new SKPoint(centre.X, centre.Y - 3);
        var faceRadius = radius - 7;
        using var faceFill = Radial(new SKPoint(face.X - faceRadius * 0.3f, face.Y - faceRadius * 0.45f), faceRadius * 1.6f,
            [SKColors.White, Paper, new SKColor(0xFF, 0xD8, 0x7A)], [0, 0.45f, 1]);
        c.DrawCircle(face, faceRadius, faceFill);
        using var shine = Stroke(SKColors.White.Alpha(0.8f), 3.5f);
        c.DrawArc(Square(face, faceRadius - 6), 205, 60, false, shine);
        if (!grips) return;
        using var grip = Stroke(new SKColor(0xB0, 0x76, 0x2A), 4);
        foreach (var dx in new[] { -11f, 0f, 11f })
            c.DrawLine(face.X + dx, face.Y - faceRadius * 0.42f, face.X + dx, face.Y + faceRadius * 0.42f, grip);
    }
}
