/*
 * Builds drawing actions for rows of plants; each public method captures its settings and paints
 * when the returned action gets a canvas. Spread supplies each plant's x and random source, sizes
 * are drawn from that source, and Wrapped gets a reach wide enough for the plant together with the
 * action that draws it. Proportions are fractions of a height or radius, so plants scale as a
 * whole. Pines and palms have their own drawing methods, while crowns, cacti and bushes are merged
 * from overlapping shapes and rely on InkUnder before their fill.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;
using static Redline.Art.Tracks.Track;

namespace Redline.Art.Tracks;

/// Trees and plants standing in rows behind the road: pines, leafy trees, palms and cacti.
internal static class Flora
{
    /// <summary>
    /// A row of pines between low and high tall. The reach of 0.3 of the height covers the widest
    /// tier, 0.27 to each side, plus the outline. Without a snow colour the trees stay bare.
    /// </summary>
    public static Action<SKCanvas> Pines(int seed, int count, float baseY, float low, float high, SKColor needles, float outline, SKColor? snow = null) => c =>
    {
        var dark = Mix(needles, Ink, 0.35f);
        foreach (var (x, random) in Spread(seed, count))
        {
            var height = random.Between(low, high);
            var y = baseY + random.Between(-6, 6);
            Wrapped(c, x, height * 0.3f + outline, () => Pine(c, x, y, height, needles, dark, outline, snow));
        }
    };

    /// <summary>
    /// Draws one pine: trunk, green tiers, then shade and snow clipped to the tiers, and the ink
    /// last so that neither covers it. The trunk rises to 0.18 of the height, past the lowest hem
    /// at 0.12, so no gap opens between them.
    /// </summary>
    static void Pine(SKCanvas c, float x, float baseY, float height, SKColor needles, SKColor dark, float outline, SKColor? snow)
    {
        var half = height * 0.27f;
        using var trunk = Fill(Mix(new SKColor(0x6B, 0x43, 0x2A), needles, 0.3f));
        c.DrawRect(x - height * 0.03f, baseY - height * 0.18f, height * 0.06f, height * 0.18f, trunk);
        using var tree = Shape(b =>
        {
            // Three tiers, each a little narrower, with drooping tips.
            for (var tier = 0; tier < 3; tier++)
            {
                // The tiers overlap so that the tree has no gaps: at height 100 they span 12 to
                // 50, 36 to 75 and 60 to 100 above the ground, with half-widths of 27, about 20.5
                // and 14. The snow loop repeats these sums, so change both together.
                var bottom = baseY - height * (0.12f + tier * 0.24f);
                var top = baseY - height * (0.5f + tier * 0.25f);
                var spread = half * (1 - tier * 0.24f);
                b.MoveTo(x, top);
                b.LineTo(x + spread, bottom);
                b.QuadTo(x, bottom - height * 0.06f, x - spread, bottom);
                b.Close();
            }
        });
        using var fill = Fill(needles);
        c.DrawPath(tree, fill);
        c.Save();
        c.ClipPath(tree, antialias: true);
        using var shade = Fill(dark);
        // The dark rectangle starts just right of the middle and is cut to the tree by the clip,
        // leaving the left side lit. The snow comes after it and so stays evenly bright.
        c.DrawRect(x + half * 0.1f, baseY - height, half, height, shade);
        if (snow is { } white)
        {
            using var cap = Fill(white);
            for (var tier = 0; tier < 3; tier++)
            {
                var top = baseY - height * (0.5f + tier * 0.25f);
                var bottom = baseY - height * (0.12f + tier * 0.24f);
                var spread = half * (1 - tier * 0.24f);
                var hem = top + (bottom - top) * 0.45f;
                // The hem lies 45 percent down the tier, where the sloping side is also 45 percent
                // of the full spread out, so the cap meets the slope there. The extra 2 on each
                // side goes past it and is trimmed by the clip, which avoids a green sliver along
                // the edge.
                var reach = spread * 0.45f;
                using var peak = Shape(b =>
                {
                    b.MoveTo(x, top - 2);
                    b.LineTo(x + reach + 2, hem);
                    b.QuadTo(x + reach * 0.5f, hem - height * 0.05f, x, hem + height * 0.02f);
                    b.QuadTo(x - reach * 0.5f, hem - height * 0.05f, x - reach - 2, hem);
                    b.Close();
                });
                c.DrawPath(peak, cap);
            }
        }
        c.Restore();
        // Skia draws a stroke of width zero as a hairline, so an outline of zero has to skip the
        // stroke altogether.
        if (outline > 0)
        {
            using var ink = Stroke(Ink, outline);
            c.DrawPath(tree, ink);
        }
    }

    /// Round-crowned trees: a trunk and a cloud of leaves of one of the given colours, lit from the upper left.
    public static Action<SKCanvas> Leafy(int seed, int count, float baseY, float low, float high, SKColor[] leaves, float outline) => c =>
    {
        using var bark = Fill(new SKColor(0x6B, 0x46, 0x2E));
        foreach (var (x, random) in Spread(seed, count))
        {
            // Here low and high bound the crown's unit r, not the tree's height. The tree stands
            // about 2.7r tall with some 0.65r of bare trunk: r = 20 gives about 54 and 13.
            var r = random.Between(low, high);
            var colour = random.Pick(leaves);
            var y = baseY + random.Between(-4, 4);
            var lean = random.Between(-0.3f, 0.3f);
            Wrapped(c, x, r * 1.4f + outline, () =>
            {
                using var trunk = Polygon(new SKPoint(x - r * 0.14f, y), new SKPoint(x - r * 0.07f, y - r * 1.3f), new SKPoint(x + r * 0.07f, y - r * 1.3f), new SKPoint(x + r * 0.14f, y));
                c.DrawPath(trunk, bark);
                using var crown = Shape(b =>
                {
                    var cy = y - r * 1.55f;
                    b.AddCircle(x + lean * r, cy - r * 0.35f, r * 0.78f);
                    b.AddCircle(x - r * 0.55f, cy + r * 0.1f, r * 0.62f);
                    b.AddCircle(x + r * 0.58f, cy + r * 0.12f, r * 0.6f);
                    b.AddCircle(x, cy + r * 0.3f, r * 0.6f);
                });
                if (outline > 0)
                {
                    using var ink = Stroke(Ink, outline);
                    c.DrawPath(trunk, ink);
                    // This has to come after the trunk and before the crown's fill, which then
                    // hides the inner half of the ink and the trunk's top, up inside the leaves.
                    InkUnder(c, crown, outline);
                }
                using var fill = Radial(new SKPoint(x - r * 0.4f, y - r * 2.2f), r * 2.4f, [Mix(colour, SKColors.White, 0.3f), colour, Mix(colour, Ink, 0.35f)], [0, 0.5f, 1]);
                c.DrawPath(crown, fill);
            });
        }
    };

    /// <summary>
    /// A row of palms, each bending up to 0.35 of its height either way. Fronds add up to 0.42 of
    /// the height beyond the bent top, 0.77 in all, which the reach of 0.9 covers.
    /// </summary>
    public static Action<SKCanvas> Palms(int seed, int count, float baseY, float low, float high, float outline, SKColor fronds, SKColor trunk) => c =>
    {
        foreach (var (x, random) in Spread(seed, count))
        {
            var height = random.Between(low, high);
            var bend = random.Between(-0.35f, 0.35f) * height;
            Wrapped(c, x, height * 0.9f, () => Palm(c, x, baseY, height, bend, outline, fronds, trunk));
        }
    };

    /// <summary>
    /// Draws one palm: a stem tapering from 14 wide to 8, rings across it, seven fronds from the
    /// top and two nuts over the point where the fronds meet.
    /// </summary>
    static void Palm(SKCanvas c, float x, float baseY, float height, float bend, float outline, SKColor fronds, SKColor bark)
    {
        var top = new SKPoint(x + bend, baseY - height);
        using var stem = Shape(b =>
        {
            b.MoveTo(x - 7, baseY);
            b.QuadTo(x - 4 + bend * 0.2f, baseY - height * 0.6f, top.X - 4, top.Y);
            b.LineTo(top.X + 4, top.Y);
            b.QuadTo(x + 4 + bend * 0.2f, baseY - height * 0.6f, x + 7, baseY);
            b.Close();
        });
        using var wood = Fill(bark);
        c.DrawPath(stem, wood);
        using var ring = Stroke(Mix(bark, Ink, 0.35f), 2);
        // Stopping at 0.95 rather than 1 gives nine rings, 0.1 to 0.9, even though repeated adding
        // of 0.1 is not exact.
        for (var t = 0.1f; t < 0.95f; t += 0.1f)
        {
            // This follows the stem's curve sideways, with the same control offset of 0.2 of the
            // bend. For a bend of 20, the ring at t = 0.5 sits 2 + 5 = 7 from the foot's x. If the
            // stem's control points change, change this too.
            var px = x + bend * 0.2f * 2 * t * (1 - t) + (top.X - x) * t * t;
            var py = baseY - height * t;
            c.DrawLine(px - 5, py, px + 5, py + 2, ring);
        }
        using var ink = Stroke(Ink, outline);
        if (outline > 0) c.DrawPath(stem, ink);
        using var leaf = Fill(fronds);
        using var vein = Stroke(Mix(fronds, Ink, 0.35f), 2);
        foreach (var angle in new[] { -170f, -140f, -100f, -60f, -25f, 5f, 160f })
        {
            var a = angle * MathF.PI / 180;
            var length = height * 0.42f;
            // The upward part is flattened to 0.6 and the tip then dropped by 0.35 of the length,
            // so fronds hang. At height 100 the length is 42: the frond at -100 degrees ends about
            // 10 above the top, the one at -170 about 10 below it.
            var tip = new SKPoint(top.X + MathF.Cos(a) * length, top.Y + MathF.Sin(a) * length * 0.6f + length * 0.35f);
            var mid = new SKPoint(top.X + MathF.Cos(a) * length * 0.5f, top.Y + MathF.Sin(a) * length * 0.5f - 8);
            // A sideways step of 9 at a right angle to the frond. The two edges bend through
            // control points on either side of the middle and follow them halfway, so the blade is
            // about 9 wide there and pointed at both ends.
            var normal = new SKPoint(-MathF.Sin(a) * 9, MathF.Cos(a) * 9);
            using var frond = Shape(b =>
            {
                b.MoveTo(top);
                b.QuadTo(mid.X + normal.X, mid.Y + normal.Y, tip.X, tip.Y);
                b.QuadTo(mid.X - normal.X, mid.Y - normal.Y, top.X, top.Y);
                b.Close();
            });
            c.DrawPath(frond, leaf);
            if (outline > 0) c.DrawPath(frond, ink);
            using var spine = Shape(b => { b.MoveTo(top); b.QuadTo(mid.X, mid.Y, tip.X, tip.Y); });
            c.DrawPath(spine, vein);
        }
        using var nuts = Fill(new SKColor(0x7A, 0x4E, 0x22));
        c.DrawCircle(top.X - 4, top.Y + 6, 5, nuts);
        c.DrawCircle(top.X + 5, top.Y + 7, 5, nuts);
    }

    /// Saguaros: a ribbed column with one or two upturned arms.
    public static Action<SKCanvas> Cacti(int seed, int count, float baseY, float low, float high, SKColor colour, float outline) => c =>
    {
        foreach (var (x, random) in Spread(seed, count))
        {
            var height = random.Between(low, high);
            var width = height * 0.16f;
            // The upper bound is left out of the draw, so this gives 1 or 2. The left arm is
            // always drawn, and a 2 adds the right one.
            var arms = random.Next(1, 3);
            var armHigh = random.Between(0.45f, 0.7f);
            Wrapped(c, x, height * 0.6f, () =>
            {
                using var plant = Shape(b =>
                {
                    b.AddRoundRect(new SKRect(x - width / 2, baseY - height, x + width / 2, baseY + 4), width / 2, width / 2);
                    var armY = baseY - height * armHigh;
                    b.AddRoundRect(new SKRect(x - width * 2.1f, armY - height * 0.32f, x - width * 1.3f, armY + width * 0.4f), width * 0.4f, width * 0.4f);
                    // This bar joins the upright arm to the column, ending inside it at x. The
                    // right arm is built alike, but sits 0.14 of the height lower and is shorter,
                    // so the plant is not symmetrical.
                    b.AddRoundRect(new SKRect(x - width * 2.1f, armY - width * 0.35f, x, armY + width * 0.4f), width * 0.35f, width * 0.35f);
                    if (arms == 2)
                    {
                        var other = armY + height * 0.14f;
                        b.AddRoundRect(new SKRect(x + width * 1.3f, other - height * 0.26f, x + width * 2.1f, other + width * 0.4f), width * 0.4f, width * 0.4f);
                        b.AddRoundRect(new SKRect(x, other - width * 0.35f, x + width * 2.1f, other + width * 0.4f), width * 0.35f, width * 0.35f);
                    }
                });
                InkUnder(c, plant, outline);
                using var fill = Fill(colour);
                c.DrawPath(plant, fill);
                c.Save();
                c.ClipPath(plant, antialias: true);
                using var rib = Stroke(Mix(colour, Ink, 0.3f), 2);
                c.DrawLine(x + width * 0.15f, baseY - height + 6, x + width * 0.15f, baseY, rib);
                using var light = Fill(Mix(colour, SKColors.White, 0.25f));
                c.DrawRect(x - width / 2, baseY - height, width * 0.3f, height, light);
                c.Restore();
            });
        }
    };

    /// A shape made of overlapping blobs is inked by stroking it twice as wide underneath and filling over,
    /// so only its outer edge shows and not the circles inside it.
    static void InkUnder(SKCanvas c, SKPath shape, float outline)
    {
        if (outline <= 0) return;
        // Half of a stroke falls inside the shape, so doubling it leaves exactly the wanted
        // outline outside once the caller has filled the shape. The caller must fill afterwards
        // with an opaque colour, or the inner circles show through.
        using var ink = Stroke(Ink, outline * 2);
        c.DrawPath(shape, ink);
    }

    /// Low round bushes along the foot of a layer.
    public static Action<SKCanvas> Bushes(int seed, int count, float baseY, float size, SKColor colour, float outline) => c =>
    {
        foreach (var (x, random) in Spread(seed, count))
        {
            var r = size * random.Between(0.7f, 1.2f);
            Wrapped(c, x, r * 2 + outline, () =>
            {
                using var bush = Shape(b =>
                {
                    b.AddCircle(x - r * 0.7f, baseY - r * 0.5f, r * 0.7f);
                    b.AddCircle(x, baseY - r * 0.8f, r);
                    b.AddCircle(x + r * 0.8f, baseY - r * 0.45f, r * 0.65f);
                    // The block fills the notches between the circles near the ground, so the
                    // three blobs read as one bush. The circles reach 0.2r below baseY.
                    b.AddRect(new SKRect(x - r * 1.3f, baseY - r * 0.5f, x + r * 1.4f, baseY));
                });
                InkUnder(c, bush, outline);
                using var fill = Vertical(baseY - r * 1.8f, baseY, [Mix(colour, SKColors.White, 0.2f), Mix(colour, Ink, 0.2f)]);
                c.DrawPath(bush, fill);
            });
        }
    };
}
