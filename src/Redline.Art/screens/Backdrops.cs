/*
 * Paints three scenes from back to front, so later layers hide the loose ends of earlier ones and
 * the order of calls matters. Start hands its layers to Sun, Skyline, Ground and Streaks in turn,
 * while Showroom leaves its corners unpainted for whatever lies behind. Positions mix shares of w
 * and h with fixed pixel sizes, so another canvas size changes the composition as well as the
 * scale. Fixed random seeds repeat the same picture as long as the number and order of draws stay
 * the same.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Screens;

/// The title backdrop, the calmer menu backdrop and the showroom stage.
internal static class Backdrops
{
    /// Dusk over a road running to the horizon, a big low sun off to the right so the middle stays quiet
    /// for the logo and the tagline.
    public static void Start(SKCanvas c, int w, int h)
    {
        var horizon = h * 0.76f;
        using var sky = Vertical(0, horizon,
            [new SKColor(0x12, 0x13, 0x2A), Night, new SKColor(0x3B, 0x2A, 0x62), new SKColor(0x8C, 0x2F, 0x5E), new SKColor(0xF0, 0x6A, 0x3C)],
            [0, 0.35f, 0.62f, 0.85f, 1]);
        c.DrawRect(0, 0, w, horizon, sky);

        // Streaks goes on drawing from this generator after the stars have taken three numbers
        // each, so changing the star count moves the streaks too. The skyline has its own seed and
        // stays put.
        var random = new Random(7);
        using var star = Fill(Paper.Alpha(0.8f));
        for (var i = 0; i < 140; i++)
        {
            var sx = (float)random.NextDouble() * w;
            var sy = (float)random.NextDouble() * horizon * 0.5f;
            c.DrawCircle(sx, sy, 1 + (float)random.NextDouble() * 1.8f, star);
        }

        // With a radius of 250 and its centre 30 above the horizon, the sun hangs 220 below it;
        // Ground must come later to cover that part.
        var sun = new SKPoint(w * 0.79f, horizon - 30);
        using var glow = Glow(sun, 760, Amber, 0.55f);
        c.DrawRect(0, 0, w, horizon, glow);
        Sun(c, sun, 250);

        Skyline(c, w, horizon, new Random(21));
        Ground(c, w, h, horizon);
        Streaks(c, w, h, random);
    }

    static void Sun(SKCanvas c, SKPoint centre, float r)
    {
        // Each difference clip takes one more band out of the drawable area, and Restore gives it
        // all back for later layers. For r = 250 the bands start 25 apart, from 125 above the
        // centre down to the centre itself, and grow from 4 to 17 high, so strips of sun remain
        // between them.
        c.Save();
        // Bands cut across its lower half, widening towards the horizon, let the sky show through.
        for (var i = 0; i < 6; i++)
            c.ClipRect(new SKRect(centre.X - r, centre.Y - r * 0.5f + i * r * 0.1f, centre.X + r, centre.Y - r * 0.5f + i * r * 0.1f + 4 + i * 2.6f), SKClipOperation.Difference, antialias: true);
        using var disc = Circle(centre, r);
        using var face = Vertical(centre.Y - r, centre.Y + r * 0.3f, [new SKColor(0xFF, 0xE4, 0x7A), Amber, new SKColor(0xFF, 0x6A, 0x2E), Red], [0, 0.35f, 0.7f, 1]);
        c.DrawPath(disc, face);
        c.Restore();
    }

    /// <summary>
    /// The near row is painted over the far one. Its windows draw from the same generator as its
    /// buildings, so altering the windows reshuffles that row.
    /// </summary>
    static void Skyline(SKCanvas c, int w, float horizon, Random random)
    {
        using var far = Fill(new SKColor(0x2E, 0x1E, 0x45));
        using var near = Fill(new SKColor(0x1A, 0x14, 0x2E));
        using var lit = Fill(Amber.Alpha(0.75f));
        foreach (var (paint, low, high, windows) in new[] { (far, 40f, 150f, false), (near, 20f, 95f, true) })
        {
            var x = -20f;
            while (x < w)
            {
                var bw = 36 + random.Next(0, 80);
                // Is 1 at 45% of the width and falls to 0 at 40% of the width to either side. At 1
                // just 15% of the random part is left: a far building is then 40 to 56.5 high
                // instead of up to 150.
                var centreness = 1 - MathF.Min(1, MathF.Abs(x + bw / 2f - w * 0.45f) / (w * 0.4f));
                var bh = low + (float)random.NextDouble() * (high - low) * (1 - 0.85f * centreness);
                c.DrawRect(x, horizon - bh, bw, bh + 1, paint);
                if (windows)
                    for (var wy = horizon - bh + 10; wy < horizon - 12; wy += 16)
                        for (var wx = x + 7; wx < x + bw - 10; wx += 14)
                            if (random.Next(0, 5) == 0) c.DrawRect(wx, wy, 6, 8, lit);
                x += bw + random.Next(0, 18);
            }
        }
    }

    /// The dark plain below the horizon with a perspective grid and the road rushing to the vanishing point.
    static void Ground(SKCanvas c, int w, int h, float horizon)
    {
        using var plain = Vertical(horizon, h, [new SKColor(0x2A, 0x1C, 0x46), Night, Ink]);
        c.DrawRect(0, horizon, w, h - horizon, plain);
        var vanish = new SKPoint(w * 0.5f, horizon);
        var depth = h - horizon;
        using var grid = Stroke(new SKColor(0x6A, 0x3A, 0x8A).Alpha(0.55f), 2);
        // Depth z lands at horizon + depth / z: 1 is the canvas's bottom edge, 2 is halfway up to
        // the horizon, and larger values crowd towards it.
        for (var z = 1.2f; z < 40; z *= 1.35f)
            c.DrawLine(0, horizon + depth / z, w, horizon + depth / z, grid);
        for (var i = -14; i <= 14; i++)
            c.DrawLine(vanish.X, vanish.Y, vanish.X + i * 260, h, grid);

        // Projects a point on the plain; z must be above 0. With h = 1080 depth is about 259, so
        // the road's edge at z = 1 lies 2.9 * 259 = 752 pixels from the middle, and at z = 400
        // under 2, which passes for the vanishing point.
        SKPoint At(float across, float z) => new(vanish.X + across * depth / z, horizon + depth / z);
        const float half = 2.9f;
        using var road = Polygon(At(-half, 1), At(half, 1), At(half, 400), At(-half, 400));
        using var asphalt = Vertical(horizon, h, [new SKColor(0x3A, 0x30, 0x5E), new SKColor(0x22, 0x22, 0x40), new SKColor(0x18, 0x18, 0x2E)]);
        c.DrawPath(road, asphalt);
        using var edge = Fill(Red);
        foreach (var side in new[] { -1f, 1f })
        {
            using var stripe = Polygon(At(side * half, 1), At(side * (half - 0.22f), 1), At(side * (half - 0.22f), 400), At(side * half, 400));
            c.DrawPath(stripe, edge);
        }
        using var dash = Fill(Amber);
        for (var z = 1f; z < 60; z += 2.4f)
        {
            using var d = Polygon(At(-0.1f, z), At(0.1f, z), At(0.1f, z + 1.2f), At(-0.1f, z + 1.2f));
            c.DrawPath(d, dash);
        }
        using var haze = Vertical(horizon - 2, horizon + 60, [new SKColor(0xF0, 0x6A, 0x3C).Alpha(0.55f), new SKColor(0xF0, 0x6A, 0x3C).Alpha(0)]);
        c.DrawRect(0, horizon - 2, w, 62, haze);
    }

    /// Tapered light streaks at the sides, as if the whole scene were flying past.
    static void Streaks(SKCanvas c, int w, int h, Random random)
    {
        // Side and colour both follow i, so Paper and Red fall on the left, Amber and Teal on the
        // right.
        SKColor[] colours = [Paper, Amber, Red, Teal];
        for (var i = 0; i < 26; i++)
        {
            var leftSide = i % 2 == 0;
            var y = 60 + (float)random.NextDouble() * (h - 120);
            var length = 180 + (float)random.NextDouble() * 420;
            var thick = 3 + (float)random.NextDouble() * 6;
            // Starts between 40 outside the canvas's edge and 120 inside it, then runs inwards
            // from a transparent point to a thick, bright end.
            var x0 = leftSide ? -40 + (float)random.NextDouble() * 160 : w + 40 - (float)random.NextDouble() * 160;
            var x1 = leftSide ? x0 + length : x0 - length;
            var colour = colours[i % colours.Length];
            using var paint = Linear(new SKPoint(x0, y), new SKPoint(x1, y), [colour.Alpha(0), colour.Alpha(0.7f)]);
            using var streak = Polygon(new(x0, y), new(x1, y - thick / 2), new(x1, y + thick / 2));
            c.DrawPath(streak, paint);
        }
    }

    /// Night-blue and still: a soft floor, a far skyline and broad diagonal bands, nothing busy under the panel.
    public static void Menu(SKCanvas c, int w, int h)
    {
        using var wall = Vertical(0, h, [new SKColor(0x12, 0x14, 0x2C), Night, new SKColor(0x22, 0x26, 0x4A)], [0, 0.6f, 1]);
        c.DrawRect(0, 0, w, h, wall);

        using var band = Fill(Dusk.Alpha(0.45f));
        for (var i = 0; i < 6; i++)
        {
            // Bands 200 wide repeat every 420. The sixth ends at x = 2000 along the bottom, so a
            // wider canvas stays bare beyond it there.
            var x = -300 + i * 420f;
            using var p = Polygon(new(x + 360, 0), new(x + 560, 0), new(x + 200, h), new(x, h));
            c.DrawPath(p, band);
        }
        // The brand stripes come in from the top right and fade out well above the skyline.
        using var redStripe = Vertical(0, h * 0.6f, [Red.Alpha(0.7f), Red.Alpha(0)]);
        using var amberStripe = Vertical(0, h * 0.55f, [Amber.Alpha(0.55f), Amber.Alpha(0)]);
        // Both stripes end where their gradients reach zero, so no cut edge shows. They lean
        // alike: 230 over 0.6 of the height and 211 over 0.55 are both about 383 per full height.
        using var r1 = Polygon(new(w - 330, 0), new(w - 290, 0), new(w - 520, h * 0.6f), new(w - 560, h * 0.6f));
        using var r2 = Polygon(new(w - 270, 0), new(w - 254, 0), new(w - 465, h * 0.55f), new(w - 481, h * 0.55f));
        c.DrawPath(r1, redStripe);
        c.DrawPath(r2, amberStripe);

        var floor = h * 0.8f;
        using var far = Fill(new SKColor(0x23, 0x28, 0x4E));
        using var lit = Fill(Amber.Alpha(0.35f));
        var random = new Random(13);
        var x0 = 0f;
        while (x0 < w)
        {
            var bw = 50 + random.Next(0, 90);
            var bh = 60 + (float)random.NextDouble() * 190;
            c.DrawRect(x0, floor - bh, bw, bh, far);
            for (var wy = floor - bh + 14; wy < floor - 14; wy += 22)
                for (var wx = x0 + 9; wx < x0 + bw - 12; wx += 18)
                    if (random.Next(0, 7) == 0) c.DrawRect(wx, wy, 7, 9, lit);
            x0 += bw + random.Next(4, 24);
        }
        using var ground = Vertical(floor, h, [new SKColor(0x2C, 0x31, 0x5E), new SKColor(0x14, 0x15, 0x2A)]);
        c.DrawRect(0, floor, w, h - floor, ground);
        // Garage floor seams running towards the showroom.
        using var seam = Stroke(new SKColor(0x3A, 0x42, 0x7A).Alpha(0.6f), 2);
        var depth = h - floor;
        for (var z = 1.3f; z < 30; z *= 1.5f)
            c.DrawLine(0, floor + depth / z, w, floor + depth / z, seam);
        // These seams are still 40 apart at the floor line, so they would meet a little above it,
        // not on it as the grid in Ground does.
        for (var i = -10; i <= 10; i++)
            c.DrawLine(w * 0.72f + i * 40, floor, w * 0.72f + i * 420, h, seam);
        using var rim = Fill(Teal.Alpha(0.5f));
        c.DrawRect(0, floor - 2, w, 3, rim);
        using var shine = Glow(new SKPoint(w * 0.72f, floor), 620, Teal, 0.18f);
        c.DrawRect(0, 0, w, h, shine);
        // Clear out to 0.62 * 0.55 = 34% of the width, then darkening; it comes last so that it
        // dims the glow and stripes as well.
        using var vignette = Radial(new SKPoint(w / 2f, h / 2f), w * 0.62f, [Ink.Alpha(0), Ink.Alpha(0), Ink.Alpha(0.7f)], [0, 0.55f, 1]);
        c.DrawRect(0, 0, w, h, vignette);
    }

    /// A spotlit turntable; the edges fade out so it sits on any backdrop.
    public static void Showroom(SKCanvas c, int w, int h)
    {
        // The backdrop is an ellipse that has faded out before it reaches any edge.
        var centre = new SKPoint(w / 2f, h / 2f);
        using var back = Radial(centre, w / 2f, [Dusk.Alpha(0.95f), Night.Alpha(0.8f), Night.Alpha(0)], [0, 0.55f, 1]);
        c.Save();
        // Squashes the circle and its gradient together into an ellipse w by h. Without the cast,
        // whole-number division would give 0 on a wide canvas.
        c.Scale(1, (float)h / w, centre.X, centre.Y);
        c.DrawCircle(centre, w / 2f, back);
        c.Restore();

        using var beam = Linear(new SKPoint(0, 0), new SKPoint(0, h * 0.85f), [Paper.Alpha(0), Paper.Alpha(0.26f), Paper.Alpha(0.05f)], [0, 0.12f, 1]);
        using var cone = Polygon(new(w * 0.42f, 0), new(w * 0.58f, 0), new(w * 0.9f, h * 0.85f), new(w * 0.1f, h * 0.85f));
        c.DrawPath(cone, beam);

        var table = new SKRect(w * 0.07f, h * 0.74f, w * 0.93f, h * 0.95f);
        const float thickness = 22;
        using var side = Shape(b =>
        {
            // The sweep of -180 degrees runs from the left through the bottom to the right, along
            // the front. The straight closing line crosses the table's middle, where the top
            // covers it. The lowest point is h * 0.95 + 22, so h must exceed 440 to hold it.
            b.MoveTo(table.Left, table.MidY);
            b.LineTo(table.Left, table.MidY + thickness);
            b.ArcTo(new SKRect(table.Left, table.Top + thickness, table.Right, table.Bottom + thickness), 180, -180, false);
            b.LineTo(table.Right, table.MidY);
            b.Close();
        });
        using var sideFill = Linear(new SKPoint(table.Left, 0), new SKPoint(table.Right, 0),
            [new SKColor(0x16, 0x18, 0x30), new SKColor(0x4A, 0x50, 0x86), new SKColor(0x16, 0x18, 0x30)]);
        Inked(c, side, sideFill, 7);
        using var top = Shape(b => b.AddOval(table));
        using var topFill = Radial(new SKPoint(table.MidX, table.MidY - 6), table.Width * 0.5f,
            [new SKColor(0x8E, 0x98, 0xC8), new SKColor(0x4A, 0x52, 0x8A), new SKColor(0x2E, 0x33, 0x62)], [0, 0.5f, 1]);
        c.Save();
        // Gives the same ellipse as top, but by squashing a circle, so that the radial fill
        // flattens with it.
        c.Scale(1, table.Height / table.Width, table.MidX, table.MidY);
        using var round = Circle(new SKPoint(table.MidX, table.MidY), table.Width / 2);
        c.DrawPath(round, topFill);
        c.Restore();
        using var ring = Shape(b => b.AddOval(new SKRect(table.Left + 40, table.Top + 12, table.Right - 40, table.Bottom - 12)));
        using var ringPaint = Stroke(Teal.Alpha(0.6f), 3);
        c.DrawPath(ring, ringPaint);
        using var rimLight = Stroke(Amber.Alpha(0.8f), 4);
        c.DrawArc(new SKRect(table.Left + 6, table.Top + 6, table.Right - 6, table.Bottom - 6), 25, 130, false, rimLight);
        using var edge = Outline(7);
        c.DrawPath(top, edge);
        using var pool = Glow(new SKPoint(table.MidX, table.MidY), table.Width * 0.42f, Paper, 0.45f);
        c.Save();
        // The clip is set before the scale, or it would be squashed too. It is needed because the
        // pool reaches 0.42 * 1.6 = 0.67 of the table's height from the middle, while the table
        // reaches 0.5.
        c.ClipPath(top, antialias: true);
        c.Scale(1, table.Height / table.Width * 1.6f, table.MidX, table.MidY);
        c.DrawCircle(table.MidX, table.MidY, table.Width * 0.42f, pool);
        c.Restore();
        using var lamp = Glow(new SKPoint(w / 2f, 40), 38, Paper, 0.7f);
        c.DrawCircle(w / 2f, 40, 38, lamp);
    }
}
