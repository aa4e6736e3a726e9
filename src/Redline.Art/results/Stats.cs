/*
 * Paints in fixed pixel coordinates round two shared centres, so a caller moves or sizes a picture
 * through the canvas's transform. An earned picture and its slot share a centre and have nearly
 * the same radius, which lets one replace the other in place. Badge lays down Disc first, then the
 * emblem picked by number, with Crown for the fifth, then a gloss over both. Nothing is kept
 * between calls; paint order alone decides what covers what.
 */
using Redline.Art.Vehicles;
using SkiaSharp;
using static Redline.Art.Hud.HudKit;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Results;

/// The statistics' rating stars and the six round win badges, each with the dim slot shown until it is earned.
internal static class Stats
{
    static readonly SKPoint StarCentre = new(64, 68);
    static readonly SKPoint BadgeCentre = new(80, 80);
    const float BadgeRadius = 72;

    public static void Star(SKCanvas c)
    {
        // The shadow has the gold star's radius of 58 and goes down first, so just a sliver shows,
        // 2 across and 5 down.
        using var shadow = Emblems.Star(new SKPoint(StarCentre.X + 2, StarCentre.Y + 5), 58, 27, 6);
        using var shadowFill = Fill(Ink.Alpha(0.35f));
        c.DrawPath(shadow, shadowFill);
        Emblems.BevelledStar(c, StarCentre, 58, Metal.Gold, 7);
        // These are plain numbers, so the glint does not follow StarCentre if that moves.
        Emblems.Glint(c, new SKPoint(44, 40), 11, SKColors.White);
    }

    public static void StarSlot(SKCanvas c)
    {
        using var star = Emblems.Star(StarCentre, 56, 26, 6);
        using var hollow = Vertical(StarCentre.Y - 56, StarCentre.Y + 50, [Ink.Alpha(0.85f), Night.Alpha(0.75f), Dusk.Alpha(0.7f)]);
        c.DrawPath(star, hollow);
        // A sunken slot: the shadow falls inside its top edge, the light catches its bottom edge.
        c.Save();
        c.ClipPath(star, antialias: true);
        // Sinking the outline by 6 puts its upper edges inside the clip and its lower ones
        // outside. The stroke reaches 5 to either side, so below a flat edge it would start 1
        // pixel beyond the clip and vanish.
        using var lower = Emblems.Star(new SKPoint(StarCentre.X, StarCentre.Y + 6), 56, 26, 6);
        using var inner = Stroke(Ink.Alpha(0.8f), 10);
        c.DrawPath(lower, inner);
        c.Restore();
        using var rim = Stroke(Paper.Alpha(0.22f), 3);
        // Drawn after Restore because this rim, 2 larger and 2 lower than the hollow, lies partly
        // outside the clip.
        using var lip = Emblems.Star(new SKPoint(StarCentre.X, StarCentre.Y + 2), 58, 27, 6);
        c.DrawPath(lip, rim);
        using var ink = Outline(5);
        c.DrawPath(star, ink);
    }

    /// <summary>
    /// Any number outside 1 to 5, such as 0 or 7, gets the gem badge. A new badge needs an arm in
    /// both switches, and three face colours, since Disc pairs them with three stops.
    /// </summary>
    public static void Badge(SKCanvas c, int number)
    {
        SKColor[] face = number switch
        {
            1 => [new(0x9C, 0xF0, 0x7A), new(0x3E, 0xC2, 0x4E), new(0x1A, 0x7A, 0x36)],
            2 => [new(0x9C, 0xC8, 0xFF), new(0x3A, 0x7C, 0xE8), new(0x1E, 0x3E, 0xA0)],
            3 => [new(0xFF, 0x8A, 0x80), Red, DeepRed],
            4 => [new(0xD8, 0xB4, 0xFF), new(0x8A, 0x4C, 0xE0), new(0x48, 0x1E, 0x98)],
            5 => [new(0x9A, 0xF0, 0xE6), Teal, new(0x0A, 0x6E, 0x68)],
            _ => [new(0x5A, 0x62, 0x9E), Dusk, Night],
        };
        Disc(c, face);
        var centre = BadgeCentre;
        switch (number)
        {
            case 1:
                Emblems.Laurel(c, centre, 40, Metal.Gold.Mid, Metal.Gold.Dark, 2.5f);
                using (var star = Emblems.Star(new SKPoint(centre.X, centre.Y + 2), 20, 9, 2))
                using (var starFill = Vertical(centre.Y - 18, centre.Y + 20, Metal.Gold.Down))
                    Inked(c, star, starFill, 4);
                break;
            case 2:
                Emblems.Flag(c, new SKPoint(centre.X - 26, centre.Y + 44), 88, 66, 44, 0, 1, 0.8f);
                break;
            case 3:
                using (var light = Glow(new SKPoint(centre.X, centre.Y + 6), 46, new SKColor(0xFF, 0xE0, 0x6A), 0.7f))
                    c.DrawCircle(centre.X, centre.Y + 6, 46, light);
                Flame(c, new SKPoint(centre.X + 2, centre.Y + 38), 80);
                break;
            case 4:
                // The farthest corner, 12 left and 44 down, is about 46 from the centre and so
                // stays inside the face's radius of 56.
                using (var bolt = Polygon(new(centre.X + 10, centre.Y - 44), new(centre.X - 26, centre.Y + 6), new(centre.X - 2, centre.Y + 6),
                    new(centre.X - 12, centre.Y + 44), new(centre.X + 26, centre.Y - 8), new(centre.X + 2, centre.Y - 8), new(centre.X + 14, centre.Y - 44)))
                using (var boltFill = Vertical(centre.Y - 44, centre.Y + 44, [Paper, new SKColor(0xFF, 0xE0, 0x5A), Amber]))
                    Inked(c, bolt, boltFill, 5);
                break;
            case 5:
                Crown(c, centre);
                break;
            default:
                using (var shine = Glow(centre, 50, Metal.Ice.Mid, 0.7f))
                    c.DrawCircle(centre, 50, shine);
                Emblems.Gem(c, new SKPoint(centre.X, centre.Y + 6), 76, 5);
                Emblems.Glint(c, new SKPoint(centre.X + 30, centre.Y - 26), 10, SKColors.White);
                break;
        }
        // Skia counts angles clockwise from the right, so 200 to 264 degrees is the upper left,
        // stopping just short of the top.
        using var gloss = Shape(b => b.AddArc(Square(centre, BadgeRadius - 22), 200, 64));
        using var glossPaint = Stroke(SKColors.White.Alpha(0.4f), 6);
        c.DrawPath(gloss, glossPaint);
    }

    /// A round badge: a gold rim studded with dots round a coloured face.
    static void Disc(SKCanvas c, SKColor[] face)
    {
        var centre = BadgeCentre;
        using var shadow = Fill(Ink.Alpha(0.35f));
        c.DrawCircle(centre.X + 2, centre.Y + 5, BadgeRadius, shadow);
        using var rim = Circle(centre, BadgeRadius);
        using var gold = Vertical(centre.Y - BadgeRadius, centre.Y + BadgeRadius, Metal.Gold.Down);
        Inked(c, rim, gold, 6);
        using var stud = Fill(Metal.Gold.Dark);
        // Twenty studs 18 degrees apart close the circle exactly. Their radius of 64 is midway
        // between the rim's 72 and the face's 56.
        for (var i = 0; i < 20; i++)
            c.DrawCircle(Kit.Polar(centre, BadgeRadius - 8, i * 18), 2.4f, stud);
        using var disc = Circle(centre, BadgeRadius - 16);
        // The light sits about 23 up and left of the centre, so the face's far edge is 23 + 56 =
        // 79 from it; a radius of 72 * 1.1 = 79.2 brings the last colour in right there.
        using var fill = Radial(new SKPoint(centre.X - 14, centre.Y - 18), BadgeRadius * 1.1f, face, [0, 0.5f, 1]);
        Inked(c, disc, fill, 5);
    }

    static void Crown(SKCanvas c, SKPoint centre)
    {
        var top = centre.Y - 32;
        var bottom = centre.Y + 26;
        using var crown = Kit.Round(3, [
            new(centre.X - 40, top + 10), new(centre.X - 20, centre.Y - 2), new(centre.X, top - 4), new(centre.X + 20, centre.Y - 2),
            new(centre.X + 40, top + 10), new(centre.X + 32, bottom), new(centre.X - 32, bottom)]);
        using var fill = Vertical(top, bottom, Metal.Gold.Down);
        Inked(c, crown, fill, 5);
        // The band runs from 16 above the crown's foot to 2 below, so its middle is bottom - 7,
        // where the gems sit.
        using var band = RoundRect(new SKRect(centre.X - 34, bottom - 16, centre.X + 34, bottom + 2), 4);
        using var bandFill = Vertical(bottom - 16, bottom + 2, [Metal.Gold.Mid, Metal.Gold.Dark]);
        Inked(c, band, bandFill, 4);
        using var ruby = Fill(Red);
        foreach (var x in new[] { -20f, 0f, 20f })
        {
            using var gem = Circle(new SKPoint(centre.X + x, bottom - 7), 5);
            Inked(c, gem, ruby, 2.5f);
        }
        foreach (var p in new SKPoint[] { new(centre.X - 40, top + 8), new(centre.X, top - 6), new(centre.X + 40, top + 8) })
        {
            using var ball = Circle(p, 6);
            using var pearl = Fill(Paper);
            Inked(c, ball, pearl, 3);
        }
    }

    public static void BadgeSlot(SKCanvas c)
    {
        var centre = BadgeCentre;
        using var hollow = Circle(centre, BadgeRadius - 4);
        using var fill = Vertical(centre.Y - BadgeRadius, centre.Y + BadgeRadius, [Ink.Alpha(0.8f), Night.Alpha(0.7f), Dusk.Alpha(0.6f)]);
        c.DrawPath(hollow, fill);
        using var inner = Stroke(Ink.Alpha(0.7f), 8);
        // No clip is needed, unlike in StarSlot: at the bottom the ring reaches 60 + 4 of stroke +
        // 4 of shift = 68, just the hollow's radius.
        c.DrawCircle(centre.X, centre.Y + 4, BadgeRadius - 12, inner);
        using var dash = SKPathEffect.CreateDash([12, 9], 0);
        using var ring = Stroke(Paper.Alpha(0.3f), 4);
        ring.PathEffect = dash;
        c.DrawCircle(centre, BadgeRadius - 18, ring);
        using var ink = Outline(5);
        c.DrawPath(hollow, ink);
        using var faint = Emblems.Star(centre, 22, 10, 2);
        using var faintFill = Fill(Paper.Alpha(0.12f));
        c.DrawPath(faint, faintFill);
    }
}
