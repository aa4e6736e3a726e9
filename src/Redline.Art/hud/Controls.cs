/*
 * Paints the round buttons shown during a race, one picture to each public method. All but Gear
 * start with Base, which lays down shadow, ink, lip and face, and then put their icon on top;
 * later paint covers earlier paint, so Base has to come first. Coordinates are fixed numbers or
 * offsets from Centre, and the width and height passed in are not read, so a recipe of another
 * size would crop the button or leave it off centre. Chevron and Arrow take a direction, so that
 * one shape serves both ways.
 */
using SkiaSharp;
using static Redline.Art.Hud.HudKit;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Hud;

/// The round touch controls of the race: a domed face standing on a darker lip, inked all round,
/// with a white icon outlined in ink so it reads on every face colour.
internal static class Controls
{
    /// <summary>
    /// The middle of the face, 5 pixels above the middle of the lip at (80, 80), which makes the
    /// button look raised. Icons are placed from here too, so moving it carries face and icon along
    /// but leaves the lip, ink and shadow, which Base places by number.
    /// </summary>
    static readonly SKPoint Centre = new(80, 75);
    const float Face = 62;

    /// <summary>
    /// Face colours run from the lit spot outwards. Base pairs them with the stops 0, 0.5 and 1, so
    /// each set needs exactly three.
    /// </summary>
    static readonly SKColor[] Green = [new(0xB6, 0xF5, 0x8C), new(0x4C, 0xD0, 0x4E), new(0x22, 0x9A, 0x3A)];
    static readonly SKColor[] Orange = [new(0xFF, 0xB0, 0x80), new(0xFF, 0x60, 0x30), new(0xD8, 0x2A, 0x1E)];
    static readonly SKColor[] Gold = [new(0xFF, 0xEC, 0xA0), Amber, new(0xF0, 0x82, 0x14)];
    static readonly SKColor[] Cyan = [new(0xC0, 0xF8, 0xFF), new(0x32, 0xD4, 0xF0), new(0x10, 0x90, 0xC8)];
    static readonly SKColor[] Blue = [new(0xA8, 0xD0, 0xFF), new(0x4A, 0x8C, 0xF4), new(0x2A, 0x54, 0xC8)];
    static readonly SKColor[] Cream = [Paper, new(0xFF, 0xE0, 0x8A), Amber];
    static readonly SKColor[] Graphite = [new(0x5A, 0x62, 0x8E), Dusk, Night];

    public static void Go(SKCanvas c, int w, int h)
    {
        Base(c, Green, new SKColor(0x16, 0x6A, 0x2A));
        // The chevrons stand 28 pixels apart, about 23.5 measured square to their slanting arms.
        // Their ink, 13 to either side, therefore merges into one dark shape, while the second
        // one's ink still stops 4 pixels short of the first one's white, which reaches 6.5.
        Chevron(c, new SKPoint(Centre.X - 14, Centre.Y), 22, 34, 0);
        Chevron(c, new SKPoint(Centre.X + 14, Centre.Y), 22, 34, 0);
    }

    public static void Brake(SKCanvas c, int w, int h)
    {
        Base(c, Orange, new SKColor(0x98, 0x16, 0x14));
        using var disc = Circle(Centre, 36);
        using var white = Vertical(Centre.Y - 36, Centre.Y + 36, [SKColors.White, new SKColor(0xD8, 0xDC, 0xE8)]);
        Inked(c, disc, white, 7);
        using var ink = Fill(Ink);
        // Starting at 22.5 degrees puts the eight holes between the main directions instead of on
        // them.
        for (var i = 0; i < 8; i++)
            c.DrawCircle(At(Centre, 25, i * 45 + 22.5f), 3.6f, ink);
        using var hub = Circle(Centre, 13);
        using var hubFill = Fill(new SKColor(0x9A, 0xA2, 0xB8));
        Inked(c, hub, hubFill, 5);
        c.DrawCircle(Centre, 4, ink);
        // The caliper grips the disc's upper right edge.
        using var caliper = Shape(b => b.AddArc(Square(Centre, 36), -75, 70));
        // The same arc is stroked twice, so the 14 pixel amber leaves 6 pixels of the 26 pixel ink
        // showing on either side. It comes after the holes because its ink reaches in to radius 23
        // and overlaps those beneath it.
        using var caliperInk = Stroke(Ink, 26);
        c.DrawPath(caliper, caliperInk);
        using var caliperFace = Stroke(Amber, 14);
        c.DrawPath(caliper, caliperFace);
    }

    public static void Boost(SKCanvas c, int w, int h)
    {
        Base(c, Gold, new SKColor(0xB8, 0x4A, 0x10));
        Flame(c, new SKPoint(Centre.X + 2, Centre.Y + 40), 84);
    }

    public static void Shield(SKCanvas c, int w, int h)
    {
        Base(c, Cyan, new SKColor(0x0C, 0x5E, 0x8E));
        var x = Centre.X;
        var top = Centre.Y - 38;
        using var shield = Shape(b =>
        {
            b.MoveTo(x, top);
            b.CubicTo(x + 14, top + 9, x + 26, top + 11, x + 34, top + 10);
            b.CubicTo(x + 36, top + 44, x + 24, top + 66, x, top + 78);
            b.CubicTo(x - 24, top + 66, x - 36, top + 44, x - 34, top + 10);
            b.CubicTo(x - 26, top + 11, x - 14, top + 9, x, top);
            b.Close();
        });
        using var white = Vertical(top, top + 78, [SKColors.White, new SKColor(0xD4, 0xF4, 0xFA)]);
        Inked(c, shield, white, 7);
        // Only the right half is tinted, its straight side on the shield's middle line. It is set
        // in 12 pixels at top and bottom and about 9 at the side, so a white margin stays inside
        // the outline.
        using var half = Shape(b =>
        {
            b.MoveTo(x, top + 12);
            b.LineTo(x, top + 66);
            b.CubicTo(x + 18, top + 56, x + 26, top + 40, x + 25, top + 18);
            b.CubicTo(x + 16, top + 18, x + 8, top + 16, x, top + 12);
            b.Close();
        });
        using var tint = Fill(new SKColor(0x32, 0xD4, 0xF0));
        c.DrawPath(half, tint);
    }

    public static void Lane(SKCanvas c, int w, int h, bool up)
    {
        Base(c, Blue, new SKColor(0x1A, 0x34, 0x8C));
        // Dashes of the lane line the racer is crossing.
        using var dashes = Stroke(Ink, 11);
        using var paint = Stroke(SKColors.White, 5);
        foreach (var dx in new[] { -36f, 36f })
        {
            // Both ink strokes go down before the white ones, which are 6 pixels narrower and
            // leave a 3 pixel rim on each side.
            c.DrawLine(Centre.X + dx, Centre.Y - 26, Centre.X + dx, Centre.Y - 12, dashes);
            c.DrawLine(Centre.X + dx, Centre.Y + 12, Centre.X + dx, Centre.Y + 26, dashes);
            c.DrawLine(Centre.X + dx, Centre.Y - 26, Centre.X + dx, Centre.Y - 12, paint);
            c.DrawLine(Centre.X + dx, Centre.Y + 12, Centre.X + dx, Centre.Y + 26, paint);
        }
        Arrow(c, up ? 1 : -1);
    }

    static void Arrow(SKCanvas c, int direction)
    {
        // Canvas y grows downwards, so the sign is turned: direction 1 gives d = -1 and a tip at y
        // - 36, which is up. The gradient below does not use d, so the light falls from above
        // whichever way the arrow points.
        var d = -direction;
        var x = Centre.X;
        var y = Centre.Y;
        using var arrow = Vehicles.Kit.Round(4,
            new SKPoint(x, y + d * 36), new SKPoint(x + 26, y + d * 8), new SKPoint(x + 10, y + d * 8),
            new SKPoint(x + 10, y - d * 32), new SKPoint(x - 10, y - d * 32), new SKPoint(x - 10, y + d * 8), new SKPoint(x - 26, y + d * 8));
        using var white = Vertical(y - 36, y + 36, [SKColors.White, new SKColor(0xDC, 0xE6, 0xF4)]);
        Inked(c, arrow, white, 7);
    }

    public static void Pause(SKCanvas c, int w, int h)
    {
        Base(c, Cream, new SKColor(0xD0, 0x6A, 0x12));
        using var ink = Fill(Ink);
        foreach (var dx in new[] { -15f, 15f })
            c.DrawRoundRect(new SKRect(Centre.X + dx - 10, Centre.Y - 30, Centre.X + dx + 10, Centre.Y + 30), 5, 5, ink);
    }

    /// In the colours of the gear panels: graphite face, amber sign.
    public static void Shift(SKCanvas c, int w, int h, bool up)
    {
        Base(c, Graphite, new SKColor(0x0E, 0x10, 0x20));
        // Puts the chevron on the side it points to and moves the sign 6 pixels the other way to
        // make room. For up, d is -1: the chevron sits at y 37 and the plus at 81; for down they
        // are at 113 and 69.
        var d = up ? -1 : 1;
        Chevron(c, new SKPoint(Centre.X, Centre.Y + d * 38), 12, 18, up ? -90 : 90, Amber, 8);
        Glyphs.Draw(c, up ? "+" : "-", new SKPoint(Centre.X, Centre.Y - d * 6), 62, 0.2f, Amber, 4);
    }

    /// A gear-knob seen from above: glossy black under a chrome rim, plain so the game's number sits on it.
    public static void Gear(SKCanvas c, int w, int h)
    {
        var centre = new SKPoint(80, 78);
        using var shadow = Glow(new SKPoint(80, 86), 78, Ink, 0.5f);
        c.DrawCircle(80, 86, 78, shadow);
        using var ink = Fill(Ink);
        // The knob is built from shrinking discs, each leaving a ring of the one before: 6 pixels
        // of ink outside, 12 of chrome, 4 of ink again, then the dome of radius 52. Changing a
        // radius changes two rings.
        c.DrawCircle(centre, 74, ink);
        using var chrome = Linear(new SKPoint(20, 10), new SKPoint(140, 150),
            [SKColors.White, new SKColor(0xB8, 0xC0, 0xD4), new SKColor(0x6A, 0x72, 0x8C), new SKColor(0xD0, 0xD6, 0xE4)], [0, 0.4f, 0.7f, 1]);
        c.DrawCircle(centre, 68, chrome);
        c.DrawCircle(centre, 56, ink);
        using var dome = Radial(new SKPoint(centre.X - 16, centre.Y - 20), 74,
            [new SKColor(0x6A, 0x70, 0x98), new SKColor(0x34, 0x38, 0x58), new SKColor(0x1A, 0x1C, 0x2E)], [0, 0.45f, 1]);
        c.DrawCircle(centre, 52, dome);
        using var gloss = Stroke(SKColors.White.Alpha(0.45f), 7);
        c.DrawArc(Square(centre, 42), 200, 60, false, gloss);
    }

    static void Base(SKCanvas c, SKColor[] face, SKColor lip)
    {
        using var shadow = Glow(new SKPoint(80, 86), 78, Ink, 0.5f);
        c.DrawCircle(80, 86, 78, shadow);
        using var ink = Fill(Ink);
        // The lip's top edge is at y 12 and the face's at 13, but their bottoms are at 148 and
        // 137, so nearly all of the lip shows below the face.
        c.DrawCircle(80, 80, 75, ink);
        using var lipFill = Fill(lip);
        c.DrawCircle(80, 80, 68, lipFill);
        using var faceFill = Radial(new SKPoint(Centre.X - 14, Centre.Y - 24), Face * 1.5f, face, [0, 0.5f, 1]);
        c.DrawCircle(Centre, Face, faceFill);
        using var shine = Stroke(SKColors.White.Alpha(0.6f), 6);
        c.DrawArc(Square(Centre, Face - 9), 205, 55, false, shine);
    }

    /// A bold chevron pointing along the angle (0 = right), white unless given a colour.
    static void Chevron(SKCanvas c, SKPoint at, float length, float half, float degrees, SKColor? colour = null, float weight = 13)
    {
        // Everything is drawn about the origin and then moved and turned, so the point given is
        // the middle of the chevron's length. Without the matching Restore, whatever is drawn
        // next, such as Go's second chevron or Shift's sign, would be moved and turned as well.
        c.Save();
        c.Translate(at.X, at.Y);
        c.RotateDegrees(degrees);
        using var path = Shape(b =>
        {
            b.MoveTo(-length / 2, -half);
            b.LineTo(length / 2, 0);
            b.LineTo(-length / 2, half);
        });
        // Ink at twice the pen's weight leaves half a weight showing on each side: 6.5 pixels at
        // the default 13, 4 at Shift's 8.
        using var ink = Stroke(Ink, weight * 2);
        c.DrawPath(path, ink);
        using var pen = Stroke(colour ?? SKColors.White, weight);
        c.DrawPath(path, pen);
        c.Restore();
    }
}
