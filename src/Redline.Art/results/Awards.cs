/*
 * Paints award pictures straight onto a canvas the caller supplies, at fixed coordinates centred
 * on x = 160; nothing here scales or moves the canvas, so the caller must do that. The public
 * methods each paint one whole picture from back to front, and the order of calls decides what
 * hides what. The two cups are put together from the same private parts (plinth, stem, handles,
 * polished body, rim), which meet only because their numbers agree, so moving one part means
 * moving its neighbours. No state is kept between calls: paints and paths are made on the spot and
 * released when their scope ends, and each clip is undone by a matching Restore.
 */
using Redline.Art.Vehicles;
using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Results;

/// The prizes for each block of levels, rising in worth: three medals, two trophies and the champion's cup,
/// and the dashed shape of a trophy still to be won.
internal static class Awards
{
    static readonly SKColor Blue = new(0x3A, 0x7C, 0xE8);

    /// A medal on a V of ribbon; a better medal has a richer ribbon and a richer face.
    public static void Medal(SKCanvas c, Metal metal, int rank)
    {
        var centre = new SKPoint(160, 212);
        const float r = 94;
        // Ranks other than 1 and 2, even 0, take the red ribbon, while the extras on the face
        // below go by rank >= 2 and rank >= 3. A new rank needs both places looked at.
        SKColor[] ribbon = rank switch
        {
            1 => [new(0x9A, 0xF0, 0xE6), Teal, new(0x0E, 0x7C, 0x73)],
            2 => [new(0x8A, 0xC0, 0xFF), Blue, new(0x1E, 0x44, 0xA8)],
            _ => [new(0xFF, 0x6A, 0x66), Red, DeepRed],
        };
        var stripe = rank switch { 1 => Paper, 2 => Paper, _ => Amber };
        // The right strap goes first so the left one crosses over it. The lower corners of both
        // lie within 94 of the centre, for example (140, 124) at about 90, so the disc painted
        // later hides the cut ends.
        Strap(c, [new(186, 6), new(250, 6), new(196, 142), new(140, 124)], ribbon, stripe);
        Strap(c, [new(70, 6), new(134, 6), new(180, 124), new(124, 142)], ribbon, stripe);
        // The loop spans y 96 to 134 and the disc starts at 118, so the disc covers its lower part
        // and the loop seems to come from behind.
        using var loop = RoundRect(new SKRect(centre.X - 30, centre.Y - r - 22, centre.X + 30, centre.Y - r + 16), 10);
        using var loopFill = Vertical(centre.Y - r - 22, centre.Y - r + 16, metal.Down);
        Inked(c, loop, loopFill, 7);

        using var shadow = Fill(Ink.Alpha(0.35f));
        c.DrawCircle(centre.X + 4, centre.Y + 8, r, shadow);
        using var disc = Circle(centre, r);
        using var body = Linear(new SKPoint(centre.X - r, centre.Y - r), new SKPoint(centre.X + r, centre.Y + r), metal.Down);
        Inked(c, disc, body, 8);
        using var groove = Stroke(metal.Dark, 6);
        c.DrawCircle(centre, r * 0.8f, groove);
        // The face has radius 72.4 and the groove's stroke runs from 72.2 to 78.2, so the two meet
        // without a gap. The light's centre is shifted up and left to match the shine.
        using var face = Radial(new SKPoint(centre.X - r * 0.25f, centre.Y - r * 0.3f), r, [metal.Light, metal.Mid, metal.Dark], [0, 0.55f, 1]);
        c.DrawCircle(centre, r * 0.77f, face);
        if (rank >= 2)
        {
            using var dot = Fill(metal.Dark);
            // 24 dots at 15 degrees close the circle. They reach from about 80.5 to 86.9 from the
            // centre, which keeps them between the groove and the disc's outline.
            for (var i = 0; i < 24; i++)
                c.DrawCircle(Kit.Polar(centre, r * 0.89f, i * 15), 3.2f, dot);
        }
        if (rank >= 3)
            Emblems.Laurel(c, centre, r * 0.6f, new SKColor(0x7C, 0xD8, 0x54), new SKColor(0x2A, 0x86, 0x3A), 3);
        // The star shrinks from 47 to 37.6 at the top rank to leave room for the laurel at 56.4,
        // and comes after it so that it stays on top.
        Emblems.BevelledStar(c, new SKPoint(centre.X, centre.Y + 3), rank >= 3 ? r * 0.4f : r * 0.5f, metal, 5);
        // Skia measures angles clockwise from the right, so 200 with a sweep of 60 lies on the
        // upper left.
        using var shine = Shape(b => b.AddArc(new SKRect(centre.X - r + 12, centre.Y - r + 12, centre.X + r - 12, centre.Y + r - 12), 200, 60));
        using var shinePaint = Stroke(SKColors.White.Alpha(0.75f), 7);
        c.DrawPath(shine, shinePaint);
        Emblems.Glint(c, new SKPoint(centre.X - r * 0.62f, centre.Y - r * 0.62f), 16, SKColors.White);
        if (rank >= 3)
            Emblems.Glint(c, new SKPoint(centre.X + r * 0.8f, centre.Y + r * 0.5f), 12, SKColors.White);
    }

    /// One side of the ribbon: a band with a stripe down its middle.
    static void Strap(SKCanvas c, SKPoint[] corners, SKColor[] colours, SKColor stripe)
    {
        // Corners must go round the band with the top edge first: 0 and 1 above, 2 and 3 below.
        // The stripe joins the middles of those edges, (218, 6) to (168, 133) for the right strap;
        // another order would turn it across the band.
        using var band = Polygon(corners);
        using var fill = Vertical(0, 142, colours);
        Inked(c, band, fill, 6);
        using var line = Stroke(stripe, 10);
        line.StrokeCap = SKStrokeCap.Butt;
        c.Save();
        // The band slants, so the stripe's square ends would poke past its edges without the clip.
        c.ClipPath(band, antialias: true);
        c.DrawLine(Kit.Mid(corners[0], corners[1]), Kit.Mid(corners[2], corners[3]), line);
        c.Restore();
    }

    /// A cup on a stem and a plinth. The grand one has a star on its bowl, a red plinth and a glint.
    public static void Trophy(SKCanvas c, Metal metal, bool grand)
    {
        using var halo = Glow(new SKPoint(160, 130), 150, metal.Light, grand ? 0.6f : 0.3f);
        c.DrawCircle(160, 130, 150, halo);
        Plinth(c, grand ? [new(0xFF, 0x6A, 0x66), Red, DeepRed] : [new(0x7A, 0x5A, 0x4A), new(0x5A, 0x3A, 0x2E), new(0x3A, 0x22, 0x1C)], metal);
        // The neck starts at 196, two above the bowl's base at 198, so the bowl painted later
        // covers the joint.
        Stem(c, metal, 160, 196, 250);
        Handles(c, metal, 98, 222, 78, 150, 38);
        using var bowl = Shape(b =>
        {
            b.MoveTo(84, 50);
            b.LineTo(236, 50);
            b.CubicTo(238, 130, 206, 186, 172, 198);
            b.LineTo(148, 198);
            b.CubicTo(114, 186, 82, 130, 84, 50);
            b.Close();
        });
        Polished(c, bowl, metal, 84, 236, 8);
        Rim(c, metal, new SKRect(80, 36, 240, 64));
        if (grand)
        {
            // `with` changes a copy, so the shared gold keeps its own colours.
            Emblems.BevelledStar(c, new SKPoint(160, 120), 40, Metal.Gold with { Mid = Red, Dark = DeepRed, Light = new(0xFF, 0x8A, 0x80) }, 5);
            Emblems.Glint(c, new SKPoint(226, 46), 18, SKColors.White);
        }
        else
        {
            using var band = Stroke(metal.Dark, 8);
            // These lines are not clipped; their ends alone keep them inside the bowl, and the
            // lower one is shorter because the bowl narrows. Reshape the bowl and they must be
            // fitted again.
            c.DrawLine(96, 104, 224, 104, band);
            c.DrawLine(104, 124, 216, 124, band);
        }
        Emblems.Glint(c, new SKPoint(112, 80), 12, SKColors.White);
    }

    /// The champion's cup: a wide two-handled bowl with a lid, a diamond band and a ring of diamonds round its foot.
    public static void ChampionsCup(SKCanvas c)
    {
        var gold = Metal.Gold;
        var sun = new SKPoint(160, 130);
        // The paint fades to nothing at 158, the distance of the rays' outer corners, so the rays
        // end without a hard edge.
        using var rays = Radial(sun, 158, [gold.Light.Alpha(0.7f), gold.Light.Alpha(0.35f), gold.Light.Alpha(0)], [0, 0.6f, 1]);
        for (var i = 0; i < 12; i++)
        {
            using var ray = Polygon(sun, Kit.Polar(sun, 158, i * 30 - 6), Kit.Polar(sun, 158, i * 30 + 6));
            c.DrawPath(ray, rays);
        }
        using var halo = Glow(sun, 160, gold.Light, 0.75f);
        c.DrawCircle(sun, 160, halo);
        Plinth(c, [new SKColor(0x5A, 0x62, 0x8E), Dusk, Night], gold);
        Stem(c, gold, 160, 204, 252);
        Handles(c, gold, 80, 240, 56, 168, 50);
        using var bowl = Shape(b =>
        {
            b.MoveTo(70, 86);
            b.LineTo(250, 86);
            b.CubicTo(250, 160, 214, 200, 174, 208);
            b.LineTo(146, 208);
            b.CubicTo(106, 200, 70, 160, 70, 86);
            b.Close();
        });
        Polished(c, bowl, gold, 70, 250, 8);
        // The diamond band round the bowl's belly.
        using var band = Shape(b =>
        {
            b.MoveTo(73, 118);
            b.QuadTo(160, 132, 247, 118);
            b.LineTo(244, 144);
            b.QuadTo(160, 158, 76, 144);
            b.Close();
        });
        using var bandFill = Vertical(118, 158, [new SKColor(0xFF, 0x6A, 0x66), Red, DeepRed]);
        Inked(c, band, bandFill, 5);
        // The height is a parabola in x: the middle gem sits at 137, those at 130 and 190 at about
        // 137.7, and the outer two at about 139.7.
        foreach (var x in new[] { 100f, 130f, 160f, 190f, 220f })
            Emblems.Gem(c, new SKPoint(x, 137 - (1 - MathF.Pow((x - 160) / 90, 2)) * 6 + 6), 24, 3);
        Rim(c, gold, new SKRect(64, 72, 256, 100));
        // The lid: a dome and a star on a short finial.
        using var dome = Shape(b =>
        {
            b.MoveTo(96, 80);
            b.CubicTo(100, 44, 220, 44, 224, 80);
            b.Close();
        });
        // The dome must follow the rim, since its flat base at y 80 lies over the back of the
        // opening and closes it.
        Polished(c, dome, gold, 96, 224, 7);
        using var finial = RoundRect(new SKRect(152, 28, 168, 56), 5);
        using var finialFill = Linear(new SKPoint(152, 0), new SKPoint(168, 0), gold.Across, Metal.AcrossStops);
        Inked(c, finial, finialFill, 5);
        // The gem's point reaches y 39, inside the finial's 28 to 56, so it looks set into it. The
        // finial in turn overlaps the top of the dome, which is at y 53.
        Emblems.Gem(c, new SKPoint(160, 22), 34, 4);
        Emblems.Glint(c, new SKPoint(96, 110), 14, SKColors.White);
        Emblems.Glint(c, new SKPoint(250, 60), 20, SKColors.White);
        Emblems.Glint(c, new SKPoint(60, 220), 12, SKColors.White);
        Emblems.Glint(c, new SKPoint(196, 20), 11, SKColors.White);
    }

    /// The trophy still to be won: its shape drawn only as a dashed outline over a dim shadow.
    public static void Empty(SKCanvas c)
    {
        // Bowl, stem and plinth are one closed path, so the dashes follow only the outer
        // silhouette. The bowl's curves repeat the numbers in Trophy, and a change there has to be
        // made here too.
        using var shape = Shape(b =>
        {
            b.MoveTo(84, 46);
            b.LineTo(236, 46);
            b.CubicTo(238, 130, 206, 186, 172, 198);
            b.LineTo(172, 236);
            b.LineTo(200, 250);
            b.LineTo(226, 250);
            b.LineTo(226, 302);
            b.LineTo(94, 302);
            b.LineTo(94, 250);
            b.LineTo(120, 250);
            b.LineTo(148, 236);
            b.LineTo(148, 198);
            b.CubicTo(114, 186, 82, 130, 84, 46);
            b.Close();
        });
        using var dim = Fill(Ink.Alpha(0.4f));
        c.DrawPath(shape, dim);
        using var handles = Shape(b =>
        {
            b.MoveTo(90, 74);
            b.CubicTo(30, 64, 30, 150, 104, 158);
            b.MoveTo(230, 74);
            b.CubicTo(290, 64, 290, 150, 216, 158);
        });
        using var dash = SKPathEffect.CreateDash([18, 14], 0);
        using var edge = Stroke(Paper.Alpha(0.6f), 8);
        edge.PathEffect = dash;
        using var under = Stroke(Ink.Alpha(0.5f), 14);
        under.PathEffect = dash;
        // Both strokes use the same paths and dash pattern, so each light dash, 8 wide, lies on a
        // dark one of 14 and shows 3 of ink on either side. Both dark strokes come first so that
        // the handles' ink can't cover the light edge of the body.
        c.DrawPath(shape, under);
        c.DrawPath(handles, under);
        c.DrawPath(shape, edge);
        c.DrawPath(handles, edge);
        using var socket = Emblems.Star(new SKPoint(160, 114), 34, 16, 3);
        using var faint = Fill(Paper.Alpha(0.16f));
        c.DrawPath(socket, faint);
    }

    /// A shape polished like a turned metal body: dark at the edges, bright just left of its middle.
    static void Polished(SKCanvas c, SKPath shape, Metal metal, float left, float right, float outline)
    {
        // The gradient runs sideways only, so `left` and `right` should be the shape's widest
        // points; Across and AcrossStops belong together, one stop to a colour.
        using var fill = Linear(new SKPoint(left, 0), new SKPoint(right, 0), metal.Across, Metal.AcrossStops);
        Inked(c, shape, fill, outline);
        using var shine = Fill(SKColors.White.Alpha(0.4f));
        c.Save();
        c.ClipPath(shape, antialias: true);
        // For the trophy's bowl, 84 to 236, the strip starts at 129.6 and is 10.6 wide. It is far
        // taller than the shape, and the clip cuts it to the outline.
        var x = left + (right - left) * 0.3f;
        c.DrawRect(x, 0, (right - left) * 0.07f, 320, shine);
        c.Restore();
    }

    /// The cup's lip seen a little from above: a band with the dark opening inside.
    static void Rim(SKCanvas c, Metal metal, SKRect r)
    {
        using var lip = Shape(b => b.AddOval(r));
        using var lipFill = Vertical(r.Top, r.Bottom, metal.Down);
        Inked(c, lip, lipFill, 7);
        // The inset is fixed, so the rectangle must be more than 24 wide and 12 high to leave an
        // opening. The dark gradient still spans the whole lip, so the opening shows only its
        // middle part.
        using var opening = Shape(b => b.AddOval(new SKRect(r.Left + 12, r.Top + 6, r.Right - 12, r.Bottom - 6)));
        using var dark = Vertical(r.Top, r.Bottom, [Mix(metal.Dark, Ink, 0.6f), metal.Dark]);
        Inked(c, opening, dark, 4);
    }

    /// Two ear handles from the upper bowl out and down to its lower side.
    static void Handles(SKCanvas c, Metal metal, float left, float right, float top, float bottom, float spread)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side < 0 ? left : right;
            using var ear = Shape(b =>
            {
                b.MoveTo(x, top);
                // `side` mirrors the curve. `spread` sets the control points, not the reach: at 38
                // the middle of the curve lies about 45 outside the starting x, so the left handle
                // of the trophy gets to about 53.
                b.CubicTo(x + side * spread * 1.6f, top - 10, x + side * spread * 1.5f, bottom - 6, x + side * 4, bottom);
            });
            using var ink = Stroke(Ink, 26);
            using var face = Linear(new SKPoint(0, top), new SKPoint(0, bottom), metal.Down);
            // The gradient paint is switched to a stroke by hand, as a fill would colour in the
            // open curve. At 12 wide over 26 of ink it leaves a rim of 7 on each side.
            face.Style = SKPaintStyle.Stroke;
            face.StrokeWidth = 12;
            face.StrokeCap = SKStrokeCap.Round;
            c.DrawPath(ear, ink);
            c.DrawPath(ear, face);
        }
    }

    /// The neck under the bowl, a knop half way and the flared foot it stands on.
    static void Stem(SKCanvas c, Metal metal, float x, float top, float foot)
    {
        using var neck = Polygon(new(x - 12, top), new(x + 12, top), new(x + 16, foot - 20), new(x - 16, foot - 20));
        using var fill = Linear(new SKPoint(x - 16, 0), new SKPoint(x + 16, 0), metal.Across, Metal.AcrossStops);
        Inked(c, neck, fill, 6);
        using var knop = Shape(b => b.AddOval(new SKRect(x - 26, top + 12, x + 26, top + 32)));
        using var knopFill = Vertical(top + 12, top + 32, metal.Down);
        Inked(c, knop, knopFill, 6);
        using var flare = Shape(b =>
        {
            // The flare begins two above the neck's end, so no gap shows between them. It ends at
            // `foot`, which callers set at 250 or 252 to land on the plinth's slab, whose top is
            // at 248.
            b.MoveTo(x - 16, foot - 22);
            b.LineTo(x + 16, foot - 22);
            b.QuadTo(x + 20, foot - 4, x + 48, foot);
            b.LineTo(x - 48, foot);
            b.QuadTo(x - 20, foot - 4, x - 16, foot - 22);
            b.Close();
        });
        using var flareFill = Linear(new SKPoint(x - 48, 0), new SKPoint(x + 48, 0), metal.Across, Metal.AcrossStops);
        Inked(c, flare, flareFill, 6);
    }

    /// The block the trophy stands on, with a blank metal plate for the name.
    static void Plinth(SKCanvas c, SKColor[] wood, Metal metal)
    {
        using var shadow = Fill(Ink.Alpha(0.35f));
        c.DrawOval(new SKRect(70, 296, 250, 314), shadow);
        using var top = RoundRect(new SKRect(84, 248, 236, 262), 5);
        // `wood` runs from light to dark and needs at least one colour, because its first one also
        // tints the slab.
        using var topFill = Vertical(248, 262, [Mix(wood[0], Paper, 0.2f), wood[0]]);
        Inked(c, top, topFill, 6);
        // The block starts at 258 while the slab ends at 262, so the block, painted second,
        // overlaps the slab's lower edge.
        using var block = RoundRect(new SKRect(92, 258, 228, 304), 8);
        using var blockFill = Vertical(258, 304, wood);
        Inked(c, block, blockFill, 7);
        using var plate = RoundRect(new SKRect(118, 270, 202, 292), 4);
        using var plateFill = Vertical(270, 292, metal.Down);
        Inked(c, plate, plateFill, 4);
    }
}
