/*
 * Paints two side-scrolling strips, Sky and Road, and a countdown dial, each a separate entry that
 * takes only a canvas and a size. Both strips work from back to front, so later layers hide the
 * feet of earlier ones. Their scattered pieces come from Random with fixed seeds, which repeats
 * the layout from run to run, and go through Wrapped, which adds copies across the seam. Ridges,
 * kerb blocks and dashes instead use patterns fitted to the width.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Screens;

/// The race: a daytime sky over a two-lane highway seen from the side, and the countdown badge.
/// Sky and road scroll sideways, so everything near an edge is drawn again one width over to wrap round.
internal static class RaceView
{
    public static void Sky(SKCanvas c, int w, int h)
    {
        using var air = Vertical(0, h, [new SKColor(0x2E, 0x7F, 0xD6), new SKColor(0x6F, 0xB8, 0xEE), new SKColor(0xC8, 0xE9, 0xFA)], [0, 0.6f, 1]);
        c.DrawRect(0, 0, w, h, air);
        // Clouds and skyline have a Random each, so changing the number of clouds leaves the city
        // as it is.
        var random = new Random(5);
        using var cloud = Fill(SKColors.White.Alpha(0.95f));
        using var cloudShade = Fill(new SKColor(0xB9, 0xD9, 0xF2));
        for (var i = 0; i < 7; i++)
        {
            // One cloud per seventh of the width, pushed right by 0 to 159. The numbers are drawn
            // outside the lambda so that a wrapped copy matches the first drawing.
            var x = i * w / 7f + random.Next(0, 160);
            var y = 130 + random.Next(0, 170);
            var size = 0.6f + (float)random.NextDouble() * 0.7f;
            Wrapped(c, w, x, 200 * size, dx => Cloud(c, x + dx, y, size, cloud, cloudShade));
        }
        Hills(c, w, h, h - 120, 70, 3, new SKColor(0x9C, 0xCB, 0xE0), 0);
        // Has to come between the two ridges: the near one, cresting between h - 80 and h - 46,
        // covers the foot of the blocks.
        Skyline(c, w, h, new Random(11), new SKColor(0x7E, 0x9C, 0xC8), new SKColor(0xB4, 0xCE, 0xEA), 40, 150);
        Hills(c, w, h, h - 46, 34, 5, new SKColor(0x5E, 0xA8, 0x5A), 1.3f);
        using var hedge = Fill(new SKColor(0x3F, 0x8A, 0x45));
        c.DrawRect(0, h - 14, w, 14, hedge);
    }

    /// The road bands top to bottom; the lanes sit at 40% and 70% of the height.
    public static void Road(SKCanvas c, int w, int h)
    {
        const float verge = 46, kerb = 18;
        // The upper bands are fixed and the lower ones hang from h, so extra height goes to the
        // asphalt, which runs from 64 to h - 38.
        var bottomKerb = h - 38f;
        using var grass = Vertical(0, verge, [new SKColor(0x3F, 0x8A, 0x45), new SKColor(0x55, 0xA8, 0x52)]);
        c.DrawRect(0, 0, w, verge, grass);
        using var lowGrass = Vertical(bottomKerb + kerb, h, [new SKColor(0x55, 0xA8, 0x52), new SKColor(0x3F, 0x8A, 0x45)]);
        c.DrawRect(0, bottomKerb + kerb, w, h - bottomKerb - kerb, lowGrass);
        // One sequence feeds the tufts and then the flecks, so another tuft count would move every
        // fleck.
        var random = new Random(3);
        using var tuft = Stroke(new SKColor(0x2F, 0x70, 0x38), 3);
        for (var i = 0; i < 160; i++)
        {
            var x = (float)random.NextDouble() * w;
            // Even tufts go to the top verge, odd ones to the lower grass. On top y stays below
            // 38, so the foot at y + 7 ends above the kerb at 46.
            var y = i % 2 == 0 ? 10 + (float)random.NextDouble() * (verge - 18) : bottomKerb + kerb + 6 + (float)random.NextDouble() * 20;
            Wrapped(c, w, x, 12, dx =>
            {
                c.DrawLine(x + dx, y + 7, x + dx - 4, y, tuft);
                c.DrawLine(x + dx, y + 7, x + dx + 4, y - 1, tuft);
            });
        }

        var asphaltTop = verge + kerb;
        using var asphalt = Vertical(asphaltTop, bottomKerb,
            [new SKColor(0x4A, 0x4D, 0x5E), new SKColor(0x54, 0x57, 0x69), new SKColor(0x45, 0x48, 0x58)], [0, 0.5f, 1]);
        c.DrawRect(0, asphaltTop, w, bottomKerb - asphaltTop, asphalt);
        using var fleck = Fill(new SKColor(0x3A, 0x3C, 0x4A));
        using var light = Fill(new SKColor(0x62, 0x65, 0x78));
        for (var i = 0; i < 900; i++)
        {
            var x = (float)random.NextDouble() * w;
            // Centres keep 6 away from both kerbs, more than the largest radius of 4.
            var y = asphaltTop + 6 + (float)random.NextDouble() * (bottomKerb - asphaltTop - 12);
            var r = 1.5f + (float)random.NextDouble() * 2.5f;
            var paint = i % 3 == 0 ? light : fleck;
            Wrapped(c, w, x, r, dx => c.DrawCircle(x + dx, y, r, paint));
        }

        Kerb(c, w, verge, kerb);
        Kerb(c, w, bottomKerb, kerb);
        using var line = Fill(Paper);
        c.DrawRect(0, asphaltTop + 14, w, 9, line);
        c.DrawRect(0, bottomKerb - 23, w, 9, line);
        const int dashes = 12;
        var centre = h * 0.55f;
        // The last dash ends 20 plus 0.55 of a pitch into its slot, so it stays inside the picture
        // when 0.45 of w / 12 is at least 20, from w = 534 up.
        for (var i = 0; i < dashes; i++)
            c.DrawRect(i * (float)w / dashes + 20, centre - 5, (float)w / dashes * 0.55f, 10, line);
    }

    static void Kerb(SKCanvas c, int w, float top, float height)
    {
        using var white = Fill(Paper);
        using var red = Fill(Red);
        using var edge = Fill(Ink.Alpha(0.5f));
        c.DrawRect(0, top, w, height, white);
        const int blocks = 24;
        // With 24 blocks the last is white and meets the red first one where the strip repeats; an
        // odd count would put two reds together.
        for (var i = 0; i < blocks; i += 2)
            c.DrawRect(i * (float)w / blocks, top, (float)w / blocks, height, red);
        c.DrawRect(0, top, w, 3, edge);
        c.DrawRect(0, top + height - 3, w, 3, edge);
    }

    static void Cloud(SKCanvas c, float x, float y, float size, SKPaint body, SKPaint shade)
    {
        // The default winding fill merges the overlapping shapes; even-odd would cut holes where
        // they cross.
        using var puff = Shape(b =>
        {
            b.AddCircle(x + 60 * size, y - 10 * size, 44 * size);
            b.AddCircle(x + 115 * size, y - 24 * size, 56 * size);
            b.AddCircle(x + 170 * size, y - 4 * size, 38 * size);
            b.AddRoundRect(new SKRect(x, y - 20 * size, x + 215 * size, y + 26 * size), 23 * size, 23 * size);
        });
        // Flat-bottomed, with the shaded underside following the puffs.
        c.Save();
        // The circles reach as far as 34 * size below y; the clip cuts them level with the bar's
        // bottom at 26 * size.
        c.ClipRect(new SKRect(x - 60 * size, y - 120 * size, x + 280 * size, y + 26 * size), antialias: true);
        c.DrawPath(puff, body);
        // Clips only narrow, so the shade is held by both the puffs and the flat bottom until
        // Restore frees the canvas for the next cloud.
        c.ClipPath(puff, antialias: true);
        c.DrawRect(x - 60 * size, y + 8 * size, 340 * size, 18 * size, shade);
        c.Restore();
    }

    /// A rolling ridge whose waves fit the width a whole number of times, so it tiles.
    static void Hills(SKCanvas c, int w, int h, float baseY, float amplitude, int waves, SKColor colour, float phase)
    {
        using var ridge = Shape(b =>
        {
            b.MoveTo(0, h);
            // w must be a multiple of 16 for the last point to land on the right edge at the
            // starting height. With w = 1000 it lands at 992 and the outline then slants to the
            // corner.
            for (var x = 0; x <= w; x += 16)
            {
                var t = x / (float)w * MathF.Tau;
                // The sum in brackets stays between 0 and 2, so the ridge lies between baseY -
                // amplitude and baseY. With phase 0 the sines vanish at x = 0, which gives half
                // the amplitude: 35 for the far hills.
                b.LineTo(x, baseY - amplitude * (0.6f * MathF.Sin(t * waves + phase) + 0.4f * MathF.Sin(t * waves * 2 + phase * 2) + 1) / 2);
            }
            b.LineTo(w, h);
            b.Close();
        });
        using var fill = Fill(colour);
        c.DrawPath(ridge, fill);
    }

    /// A hazy distant city: blocks of different heights, a few with lit rows of windows.
    static void Skyline(SKCanvas c, int w, int h, Random random, SKColor body, SKColor windows, float minHeight, float maxHeight)
    {
        using var fill = Fill(body);
        using var lit = Fill(windows);
        var x = 0f;
        while (x < w)
        {
            var bw = 40 + random.Next(0, 70);
            var bh = minHeight + (float)random.NextDouble() * (maxHeight - minHeight);
            if (random.Next(0, 4) == 0) bh *= 0.4f;
            var left = x;
            Wrapped(c, w, left, bw, dx =>
            {
                c.DrawRect(left + dx, h - 40 - bh, bw, bh + 40, fill);
                // Rows start 12 under the roof and stop above h - 50: a bh of 100 gives four, one
                // of 22 or less gives none.
                for (var wy = h - 40 - bh + 12; wy < h - 50; wy += 20)
                    c.DrawRect(left + dx + 8, wy, bw - 16, 5, lit);
            });
            x += bw + random.Next(0, 30);
        }
    }

    /// Draws a thing and its copies one width to either side when it hangs over an edge.
    static void Wrapped(SKCanvas c, int w, float x, float width, Action<float> draw)
    {
        // Both tests treat x as the middle of a thing reaching width to each side. With w = 1000
        // and width = 12, x = 995 is drawn again at -5, and x = 5 again at 1005. For a thing that
        // starts at x, the copy from the left test lands off the canvas.
        draw(0);
        if (x + width > w) draw(-w);
        if (x - width < 0) draw(w);
    }

    /// <summary>
    /// Takes the same steps with the same numbers as CountdownBadge.Draw, and neither calls the
    /// other, so a change in one does not show in the other.
    /// </summary>
    public static void Countdown(SKCanvas c, int w, int h)
    {
        var centre = new SKPoint(w / 2f, h / 2f);
        var r = w / 2f - 10;
        using var shadow = Glow(new SKPoint(centre.X, centre.Y + 8), r + 10, Ink, 0.55f);
        c.DrawCircle(centre, r + 10, shadow);
        using var ink = Fill(Ink);
        c.DrawCircle(centre, r, ink);
        using var ring = Vertical(centre.Y - r, centre.Y + r, [new SKColor(0xFF, 0xD6, 0x66), Amber, new SKColor(0xE8, 0x8A, 0x10)]);
        c.DrawCircle(centre, r - 14, ring);
        var face = r - 62;
        c.DrawCircle(centre, face + 10, ink);
        using var disc = Radial(new SKPoint(centre.X, centre.Y - face * 0.3f), face * 1.3f, [new SKColor(0xF5, 0x45, 0x4C), Red, DeepRed], [0, 0.45f, 1]);
        c.DrawCircle(centre, face, disc);

        // Tachometer ticks over 270 degrees, the last stretch on red like the redline of a rev counter.
        const int ticks = 40;
        using var redline = Stroke(Red, 30);
        redline.StrokeCap = SKStrokeCap.Butt;
        var zone = r - 36;
        c.DrawArc(new SKRect(centre.X - zone, centre.Y - zone, centre.X + zone, centre.Y + zone), 45 - 270f * 7 / ticks, 270f * 7 / ticks, false, redline);
        for (var i = 0; i <= ticks; i++)
        {
            // Angles grow clockwise because y points down: tick 0 is at 135, lower left, tick 20
            // at 270, straight up, and tick 40 at 405, lower right.
            var angle = (135 + 270f * i / ticks) * MathF.PI / 180;
            var major = i % 5 == 0;
            var outer = r - 20;
            var inner = outer - (major ? 32 : 18);
            var dir = new SKPoint(MathF.Cos(angle), MathF.Sin(angle));
            using var tick = Stroke(Ink, major ? 8 : 4.5f);
            c.DrawLine(centre.X + dir.X * inner, centre.Y + dir.Y * inner, centre.X + dir.X * outer, centre.Y + dir.Y * outer, tick);
        }
        using var gloss = Shape(b => b.AddArc(new SKRect(centre.X - face + 22, centre.Y - face + 22, centre.X + face - 22, centre.Y + face - 22), 200, 80));
        using var glossPaint = Stroke(SKColors.White.Alpha(0.35f), 14);
        c.DrawPath(gloss, glossPaint);
        using var hub = Fill(Ink.Alpha(0.18f));
        c.DrawCircle(centre, face * 0.62f, hub);
    }
}
