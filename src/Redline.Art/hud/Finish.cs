/*
 * Paints a slanted checkered line under a two-posted arch, and separately a ribbon banner with
 * folded tails, onto a canvas the caller supplies. Both pictures are built from back to front,
 * because later shapes hide the joins of earlier ones, and both share the same ribbon routine.
 * Nothing is remembered between calls: paints and paths are disposed on leaving their scope, and a
 * clip is undone by the Restore that matches its Save. Vertical positions in the arch are fixed
 * pixels, while the width stretches the ribbon.
 */
using SkiaSharp;
using static Redline.Art.Hud.HudKit;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Hud;

/// The finish arch, drawn in the race track's scale, and the banner shown when a rival gets there first.
internal static class Finish
{
    // The road surface in the race view's 576 px height, far edge above, near edge below.
    const float RoadTop = 286, RoadBottom = 540;

    public static void Arch(SKCanvas c, int w, int h)
    {
        // The line is painted across the road, so seen from the side it slants: the far end lies further along.
        var line = Quad(new SKPoint(204, RoadTop), new SKPoint(238, RoadTop), new SKPoint(154, RoadBottom), new SKPoint(100, RoadBottom));
        // The outline runs through the corners of the same mapping the checker uses, so moving a
        // corner of the line moves both together.
        using var edge = Shape(b =>
        {
            b.MoveTo(line(0, 0));
            b.LineTo(line(1, 0));
            b.LineTo(line(1, 1));
            b.LineTo(line(0, 1));
            b.Close();
        });
        using var edgeInk = Stroke(Ink.Alpha(0.55f), 4);
        c.DrawPath(edge, edgeInk);
        // Goes over the outline and hides its inner half, which leaves about 2 px of ink showing
        // around the line.
        Checker(c, line, 3, 14, Paper, Ink);

        var farFoot = new SKPoint(250, RoadTop - 4);
        var nearFoot = new SKPoint(88, 562);
        const float bannerTop = 110, bannerBottom = 190;
        // The posts begin at y 184, 6 px above the ribbon's lower edge at 190, so the ribbon drawn
        // after them covers their top ends. The nearer post is wider, 22 against 14, to give
        // depth.
        Post(c, farFoot, bannerBottom - 6, 14);
        Post(c, nearFoot, bannerBottom - 6, 22);
        Ribbon(c, new SKRect(12, bannerTop, w - 12, bannerBottom), 44);
        // The lamps centre on y 100 with a 9 px bulb, so they rest on the ribbon's top edge at
        // 110, right above their posts.
        Lamp(c, new SKPoint(farFoot.X, bannerTop - 10));
        Lamp(c, new SKPoint(nearFoot.X, bannerTop - 10));
    }

    /// A steel post with red and white bands, standing on a foot plate with its shadow.
    static void Post(SKCanvas c, SKPoint foot, float top, float width)
    {
        using var shadow = Fill(Ink.Alpha(0.35f));
        c.DrawOval(new SKRect(foot.X - width * 1.6f, foot.Y - width * 0.3f, foot.X + width * 2.2f, foot.Y + width * 0.35f), shadow);
        var body = new SKRect(foot.X - width / 2, top, foot.X + width / 2, foot.Y);
        using var shape = RoundRect(body, width * 0.3f);
        using var metal = Linear(new SKPoint(body.Left, 0), new SKPoint(body.Right, 0), [new SKColor(0xE6, 0xEA, 0xF2), new SKColor(0xB0, 0xB8, 0xCC), new SKColor(0x6E, 0x76, 0x90)]);
        c.DrawPath(shape, metal);
        c.Save();
        c.ClipPath(shape, antialias: true);
        using var band = Fill(Red.Alpha(0.9f));
        // Spacing follows the width, so a thin far post gets smaller bands. The near post, 22 wide
        // from 184 to 562, has bands at 217, 283, 349, 415 and 481; the next, at 547, would run
        // into the foot and is left out.
        for (var y = body.Top + width * 1.5f; y < body.Bottom - width; y += width * 3)
            c.DrawRect(body.Left, y, body.Width, width * 1.4f, band);
        c.Restore();
        using var ink = Outline(width * 0.22f + 1.5f);
        c.DrawPath(shape, ink);
        using var plate = RoundRect(new SKRect(foot.X - width, foot.Y - width * 0.35f, foot.X + width, foot.Y + width * 0.2f), width * 0.2f);
        using var plateFill = Fill(new SKColor(0x5A, 0x61, 0x7E));
        Inked(c, plate, plateFill, 3);
    }

    static void Lamp(SKCanvas c, SKPoint at)
    {
        using var glow = Glow(at, 22, Amber, 0.7f);
        c.DrawCircle(at, 22, glow);
        using var bulb = Circle(at, 9);
        using var fill = Radial(new SKPoint(at.X - 2, at.Y - 3), 10, [Paper, Amber]);
        Inked(c, bulb, fill, 3.5f);
    }

    /// A red ribbon with checkered ends, a plain middle for the game's words.
    static void Ribbon(SKCanvas c, SKRect r, float ends)
    {
        using var shadow = RoundRect(new SKRect(r.Left, r.Top + 7, r.Right, r.Bottom + 7), 12);
        using var shadowFill = Fill(Ink.Alpha(0.35f));
        c.DrawPath(shadow, shadowFill);
        using var body = RoundRect(r, 12);
        using var red = Vertical(r.Top, r.Bottom, [new SKColor(0xFF, 0x6A, 0x66), Red, DeepRed], [0, 0.45f, 1]);
        c.DrawPath(body, red);
        c.Save();
        c.ClipPath(body, antialias: true);
        // Two columns share the end's width, so a cell is ends / 2 wide, and the row count is
        // rounded to keep cells nearly square. The arch's ribbon is 80 high with ends of 44: 80 /
        // 22 = 3.6, so 4 rows.
        var rows = (int)MathF.Round(r.Height / (ends / 2));
        Checker(c, Quad(new SKRect(r.Left, r.Top, r.Left + ends, r.Bottom)), 2, rows, Paper, Ink);
        // The colours are swapped here so that the two ends mirror each other, with the top outer
        // cell light on both sides.
        Checker(c, Quad(new SKRect(r.Right - ends, r.Top, r.Right, r.Bottom)), 2, rows, Ink, Paper);
        c.Restore();
        using var seam = Stroke(Ink, 4);
        c.DrawLine(r.Left + ends, r.Top, r.Left + ends, r.Bottom, seam);
        c.DrawLine(r.Right - ends, r.Top, r.Right - ends, r.Bottom, seam);
        using var trim = Stroke(Amber, 3);
        c.DrawLine(r.Left + ends + 8, r.Top + 8, r.Right - ends - 8, r.Top + 8, trim);
        c.DrawLine(r.Left + ends + 8, r.Bottom - 8, r.Right - ends - 8, r.Bottom - 8, trim);
        using var ink = Outline(6);
        c.DrawPath(body, ink);
    }

    public static void RivalBanner(SKCanvas c, int w, int h)
    {
        var band = new SKRect(56, 18, w - 56, h - 30);
        // Folded tails behind each end, their notches cut in.
        foreach (var side in new[] { -1, 1 })
        {
            var inner = side < 0 ? band.Left + 30 : band.Right - 30;
            var outer = side < 0 ? 6f : w - 6f;
            // The notch point is moved 26 px towards the middle by the sign of side: x 32 on the
            // left, w - 32 on the right. The tail hangs 24 px below the band, which makes room for
            // the fold.
            using var tail = Polygon(
                new(inner, band.Top + 24), new(outer, band.Top + 24), new(outer + side * -26, (band.Top + 24 + h - 6) / 2),
                new(outer, h - 6), new(inner, h - 6));
            using var tailFill = Vertical(band.Top + 24, h - 6, [Red, DeepRed]);
            Inked(c, tail, tailFill, 6);
            using var fold = Polygon(new(side < 0 ? band.Left : band.Right, band.Bottom), new(inner, band.Bottom), new(inner, h - 6));
            using var foldFill = Fill(new SKColor(0x6A, 0x08, 0x12));
            Inked(c, fold, foldFill, 5);
        }
        // Comes last so that it covers the inner ends of the tails and the upper edges of the
        // folds.
        Ribbon(c, band, 54);
    }
}
