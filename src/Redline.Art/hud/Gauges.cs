/*
 * Draws the dashboard backdrop, a warning plate, and a boost gauge in two pictures: the empty tank
 * and the fill that goes into its channel. The dashboard is proportioned from its height, whereas
 * the plate and the tank mix fixed pixels with the size passed in. The flame and the sunken
 * channel come from the shared kit, and the thermometer is drawn here. The public channel
 * constants tie tank and fill together, so whoever places the fill has to read them. Layers go
 * down from back to front and no state is kept.
 */
using SkiaSharp;
using static Redline.Art.Hud.HudKit;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Hud;

/// The engine's overheat warning, the boost tank with its fill, and the deck the race's controls sit on.
internal static class Gauges
{
    /// The dashboard under the road, full width: a steel lip along its top edge where it meets the road,
    /// a dark body with a faint diagonal weave, so the bright controls on it stand out.
    public static void Deck(SKCanvas c, int w, int h)
    {
        var lip = h * 0.07f;
        using var body = Vertical(0, h, [Dusk, Night, Ink], [0, 0.45f, 1]);
        c.DrawRect(0, 0, w, h, body);
        using var weave = Stroke(SKColors.White.Alpha(0.035f), h * 0.018f);
        // Starts a full height to the left because the lines lean right on the way down: the one
        // starting at -h reaches the bottom at x 0. Starting at 0 would leave the lower left
        // corner bare.
        for (var x = (float)-h; x < w + h; x += h * 0.09f)
            c.DrawLine(x, lip, x + h, h, weave);
        using var shade = Vertical(lip, lip + h * 0.22f, [Ink.Alpha(0.55f), Ink.Alpha(0f)]);
        c.DrawRect(0, lip, w, h * 0.22f, shade);
        using var steel = Vertical(0, lip, [new SKColor(0xB8, 0xC0, 0xD8), Steel, new SKColor(0x34, 0x3A, 0x58)], [0, 0.45f, 1]);
        c.DrawRect(0, 0, w, lip, steel);
        using var accent = Stroke(Amber.Alpha(0.85f), h * 0.014f);
        // Centred at 0.082 h and 0.014 h thick, so it lies just under the steel lip, which ends at
        // 0.07 h.
        c.DrawLine(0, lip + h * 0.012f, w, lip + h * 0.012f, accent);
        using var edge = Stroke(Ink, h * 0.02f);
        // Half the stroke's thickness is the offset from the top, so the line fills 0 to 0.02 h
        // and none of it is cut off by the picture's edge.
        c.DrawLine(0, h * 0.01f, w, h * 0.01f, edge);
    }

    /// Red plate with an amber badge on the left; the game writes the warning over the calm right two thirds.
    public static void OverheatWarn(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(5, 5, w - 5, h - 7);
        using var halo = RoundRect(new SKRect(1, 1, w - 1, h - 1), 30);
        using var haloPaint = Stroke(new SKColor(0xFF, 0x6A, 0x2A).Alpha(0.45f), 6);
        c.DrawPath(halo, haloPaint);
        using var body = RoundRect(outer, 24);
        using var inkFill = Fill(Ink);
        c.DrawPath(body, inkFill);
        // The bottom is drawn in by 10 where the other sides take 6, so a 4 px strip of the dark
        // red lip stays visible below and the plate looks raised.
        var face = new SKRect(outer.Left + 6, outer.Top + 6, outer.Right - 6, outer.Bottom - 10);
        using var lip = RoundRect(Inset(outer, 6), 18);
        using var lipFill = Fill(new SKColor(0x7A, 0x0C, 0x16));
        c.DrawPath(lip, lipFill);
        using var faceShape = RoundRect(face, 18);
        using var faceFill = Vertical(face.Top, face.Bottom, [new SKColor(0xF5, 0x45, 0x4C), Red, DeepRed], [0, 0.4f, 1]);
        c.DrawPath(faceShape, faceFill);
        using var shine = Stroke(SKColors.White.Alpha(0.55f), 4);
        c.DrawLine(face.Left + 120, face.Top + 6, face.Right - 22, face.Top + 6, shine);

        c.Save();
        using var badgeClip = RoundRect(new SKRect(face.Left, face.Top, face.Left + 112, face.Bottom), 18);
        // Without the clip the badge's square corners would stick out past the rounded left
        // corners of the face.
        c.ClipPath(badgeClip, antialias: true);
        using var amberFill = Vertical(face.Top, face.Bottom, [new SKColor(0xFF, 0xD6, 0x66), Amber, new SKColor(0xF0, 0x90, 0x14)]);
        c.DrawRect(face.Left, face.Top, 112, face.Height, amberFill);
        c.Restore();
        using var divider = Stroke(Ink, 5);
        c.DrawLine(face.Left + 112, face.Top, face.Left + 112, face.Bottom, divider);
        Thermometer(c, new SKPoint(face.Left + 30, face.MidY + 2), face.Height * 0.78f);
        Flame(c, new SKPoint(face.Left + 66, face.Bottom - 12), face.Height * 0.62f);
        using var ink = Outline(6);
        c.DrawPath(body, ink);
    }

    static void Thermometer(SKCanvas c, SKPoint centre, float height)
    {
        var top = centre.Y - height / 2;
        var bulb = height * 0.2f;
        // The bulb's radius is a fifth of the height and its lowest point is the bottom of the
        // whole drawing, so its centre lies at 0.8 of the height from the top.
        var bulbCentre = new SKPoint(centre.X, centre.Y + height / 2 - bulb);
        var tube = height * 0.11f;
        using var glass = Shape(b =>
        {
            b.AddRoundRect(new SKRect(centre.X - tube, top, centre.X + tube, bulbCentre.Y), tube, tube);
            b.AddCircle(bulbCentre.X, bulbCentre.Y, bulb);
        });
        using var glassFill = Fill(Paper);
        using var ink = Outline(9);
        // Stroked before it is filled, because tube and bulb are two overlapping contours: the
        // fill then covers the lines that cross inside, and about 4.5 px of ink remains around the
        // joined shape.
        c.DrawPath(glass, ink);
        c.DrawPath(glass, glassFill);
        using var mercury = Fill(Red);
        c.DrawCircle(bulbCentre, bulb * 0.62f, mercury);
        // The column starts 0.18 of the height below the top and ends at the bulb's centre, so it
        // merges with the red disc. At a height of 100 it is 9.2 wide and 62 long.
        c.DrawRect(centre.X - tube * 0.42f, top + height * 0.18f, tube * 0.84f, bulbCentre.Y - top - height * 0.18f, mercury);
        using var mark = Stroke(Ink, 2.5f);
        for (var i = 0; i < 3; i++)
        {
            var y = top + height * (0.16f + i * 0.14f);
            c.DrawLine(centre.X + tube + 3, y, centre.X + tube + 9, y, mark);
        }
    }

    /// The channel the fill is drawn into lies at ChannelX..ChannelX+ChannelWidth, ChannelY..ChannelY+ChannelHeight:
    /// the same 6.25:1 shape as the fill picture, so the fill scales into it without stretching.
    public const float ChannelX = 92, ChannelY = 20, ChannelWidth = 250, ChannelHeight = 40;

    /// <summary>
    /// The frame follows w and h but the channel stays at fixed pixels, so a new picture size moves
    /// one and not the other. The channel's middle is y 40, which meets the badge's h / 2 when h is
    /// 80.
    /// </summary>
    public static void BoostTank(SKCanvas c, int w, int h)
    {
        var frame = new SKRect(40, 8, w - 4, h - 8);
        using var shadow = RoundRect(new SKRect(frame.Left, frame.Top + 5, frame.Right, frame.Bottom + 5), frame.Height / 2);
        using var shadowFill = Fill(Ink.Alpha(0.35f));
        c.DrawPath(shadow, shadowFill);
        using var body = RoundRect(frame, frame.Height / 2);
        using var metal = Vertical(frame.Top, frame.Bottom, [new SKColor(0x8C, 0x94, 0xB4), Steel, new SKColor(0x36, 0x3B, 0x58)], [0, 0.45f, 1]);
        Inked(c, body, metal, 5);
        using var shine = Stroke(SKColors.White.Alpha(0.5f), 3);
        // Begins at x 84, just past the badge's edge at 80, and stops where the frame's right end
        // starts to curve.
        c.DrawLine(frame.Left + 44, frame.Top + 7, frame.Right - frame.Height / 2, frame.Top + 7, shine);

        var channel = new SKRect(ChannelX, ChannelY, ChannelX + ChannelWidth, ChannelY + ChannelHeight);
        Well(c, channel, ChannelHeight / 2);
        // Faint quarter marks in the empty channel show how much a full tank holds.
        using var mark = Stroke(Paper.Alpha(0.16f), 3);
        for (var i = 1; i < 4; i++)
        {
            // The marks fall at x 154.5, 217 and 279.5; 0 and 4 are left out because they would
            // lie on the channel's own ends.
            var x = channel.Left + channel.Width * i / 4;
            c.DrawLine(x, channel.Top + 10, x, channel.Bottom - 8, mark);
        }

        var badge = new SKPoint(42, h / 2f);
        using var ink = Fill(Ink);
        // Covers the frame's left end, so it has to follow the frame. The discs shrink from 38 to
        // 33, 25 and 22, leaving 5 px of ink, 8 px of amber and 3 px of ink as rings.
        c.DrawCircle(badge, 38, ink);
        using var ring = Vertical(badge.Y - 33, badge.Y + 33, [new SKColor(0xFF, 0xD6, 0x66), Amber, new SKColor(0xE0, 0x7E, 0x10)]);
        c.DrawCircle(badge, 33, ring);
        c.DrawCircle(badge, 25, ink);
        using var disc = Radial(new SKPoint(badge.X, badge.Y - 8), 30, [new SKColor(0x3A, 0x40, 0x72), Night]);
        c.DrawCircle(badge, 22, disc);
        Flame(c, new SKPoint(badge.X, badge.Y + 17), 38);
    }

    /// White and light greys, so the game's tint sets the colour and the shading survives it.
    public static void BoostFill(SKCanvas c, int w, int h)
    {
        var bar = new SKRect(0, 0, w, h);
        using var body = RoundRect(bar, h / 2f);
        c.Save();
        c.ClipPath(body, antialias: true);
        using var fill = Vertical(0, h, [SKColors.White, new SKColor(0xF4, 0xF4, 0xF4), new SKColor(0xC4, 0xC4, 0xC4), new SKColor(0x9C, 0x9C, 0x9C)], [0, 0.35f, 0.8f, 1]);
        c.DrawRect(bar, fill);
        // Slanted streaks give the charge a sense of rushing forward.
        using var streak = Fill(new SKColor(0xDA, 0xDA, 0xDA).Alpha(0.45f));
        // Starts left of the bar because a streak leans right by 0.7 h on its way up; streaks that
        // enter through the left end would otherwise be missing. The clip trims what falls
        // outside.
        for (var x = -h; x < w; x += 34)
        {
            using var s = Polygon(new(x, h), new(x + 12, h), new(x + 12 + h * 0.7f, 0), new(x + h * 0.7f, 0));
            c.DrawPath(s, streak);
        }
        using var gloss = RoundRect(new SKRect(h * 0.35f, h * 0.12f, w - h * 0.35f, h * 0.36f), h * 0.12f);
        using var glossFill = Fill(SKColors.White);
        c.DrawPath(gloss, glossFill);
        c.Restore();
        using var edge = Stroke(new SKColor(0x80, 0x80, 0x80), 3);
        // Inset by half of the 3 px stroke, so the edge ends exactly at the picture's border and
        // is not cut. The radius shrinks by the same 1.5 to stay parallel to the body.
        using var inner = RoundRect(Inset(bar, 1.5f), h / 2f - 1.5f);
        c.DrawPath(inner, edge);
    }
}
