/*
 * Paints the two full-screen backdrops shown after a race, one for a loss and one for a win. Each
 * is built back to front on the canvas passed in, so the order of the draw calls is the layering,
 * and moving a call changes what covers what. The scattered details come from generators with
 * fixed seeds, which keeps a picture the same from run to run while the order and number of random
 * draws stay as they are. Many sizes are plain pixels fitted to the 1920 by 1080 canvas of the
 * recipes and do not scale with w and h.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Screens;

/// The screens after a race. Both keep a dark band at the top for the title, a clear middle for the vehicle
/// and calm ground at the bottom for the buttons.
internal static class ResultBackdrops
{
    /// A blown rev counter smoking in the rain, red tail lights smeared on the wet road below.
    public static void Defeat(SKCanvas c, int w, int h)
    {
        using var air = Vertical(0, h, [new SKColor(0x12, 0x0C, 0x18), new SKColor(0x3A, 0x10, 0x1C), new SKColor(0x22, 0x0E, 0x1A)], [0, 0.62f, 1]);
        c.DrawRect(0, 0, w, h, air);
        var dial = new SKPoint(w / 2f, h * 0.53f);
        using var heat = Glow(dial, 760, Red, 0.45f);
        c.DrawRect(0, 0, w, h, heat);
        Dial(c, dial, 390);
        // One generator serves the smoke and then the rain. Smoke takes one number for each of its
        // 16 puffs, so changing the number of puffs also moves the rain.
        var random = new Random(17);
        Smoke(c, dial, random);

        var road = h * 0.8f;
        using var wet = Vertical(road, h, [new SKColor(0x2A, 0x14, 0x22), new SKColor(0x14, 0x0E, 0x18)]);
        c.DrawRect(0, road, w, h - road, wet);
        using var kerb = Fill(Ink);
        c.DrawRect(0, road - 6, w, 10, kerb);
        // The lamps stand at fixed x positions in two pairs, 120 pixels apart within a pair. Only
        // their height follows the canvas, through road.
        foreach (var x in new[] { 300f, 420f, 1480f, 1600f })
        {
            using var lamp = Glow(new SKPoint(x, road - 40), 70, Red, 0.9f);
            c.DrawCircle(x, road - 40, 70, lamp);
            using var core = Fill(new SKColor(0xFF, 0x5A, 0x5A));
            c.DrawCircle(x, road - 40, 12, core);
            using var smear = Linear(new SKPoint(x, road), new SKPoint(x, h), [Red.Alpha(0.6f), Red.Alpha(0)]);
            // The reflection narrows from 32 pixels at the kerb to 10 at the bottom edge, while
            // its paint fades to nothing over the same stretch.
            using var reflection = Polygon(new(x - 16, road + 4), new(x + 16, road + 4), new(x + 5, h), new(x - 5, h));
            c.DrawPath(reflection, smear);
        }
        using var rain = Stroke(new SKColor(0xC8, 0xB8, 0xD8).Alpha(0.22f), 2.5f);
        for (var i = 0; i < 260; i++)
        {
            // Drops lean left as they fall, by at most 80 * 0.3 = 24 pixels. Starting some of them
            // beyond the right edge keeps that side as wet as the rest.
            var x = (float)random.NextDouble() * (w + 200);
            var y = (float)random.NextDouble() * h;
            var length = 30 + (float)random.NextDouble() * 50;
            c.DrawLine(x, y, x - length * 0.3f, y + length, rain);
        }
        // The gradient reaches past the corners: at 1920 wide its radius is about 1190 and a
        // corner lies about 1101 from the centre, so the corners stop short of the full 0.8.
        using var vignette = Radial(new SKPoint(w / 2f, h / 2f), w * 0.62f, [Ink.Alpha(0), Ink.Alpha(0.15f), Ink.Alpha(0.8f)], [0, 0.5f, 1]);
        c.DrawRect(0, 0, w, h, vignette);
        // Laid over everything else, rain included, so that nothing bright is left behind the
        // title.
        using var top = Vertical(0, 360, [Ink.Alpha(0.75f), Ink.Alpha(0)]);
        c.DrawRect(0, 0, w, 360, top);
    }

    /// <summary>
    /// Draws the rev counter from the rim inwards. Angles are in degrees clockwise from three
    /// o'clock, because y grows downwards: the scale starts at 135, lower left, and sweeps 270 to
    /// end at 45, lower right.
    /// </summary>
    static void Dial(SKCanvas c, SKPoint centre, float r)
    {
        using var rim = Fill(new SKColor(0x2A, 0x14, 0x20));
        using var ink = Outline(16);
        c.DrawCircle(centre, r, rim);
        c.DrawCircle(centre, r, ink);
        using var face = Radial(centre, r, [new SKColor(0x4A, 0x16, 0x22), new SKColor(0x28, 0x0E, 0x18)]);
        c.DrawCircle(centre, r - 30, face);
        using var zone = Stroke(Red, 14);
        // A flat cap ends the red arc exactly at 0 and 45 degrees; a round one would run 7 pixels
        // past each end.
        zone.StrokeCap = SKStrokeCap.Butt;
        c.DrawArc(new SKRect(centre.X - r + 40, centre.Y - r + 40, centre.X + r - 40, centre.Y + r - 40), 0, 45, false, zone);
        for (var i = 0; i <= 36; i++)
        {
            // Both ends of the scale get a tick, hence 37 ticks in 36 steps of 7.5 degrees. Tick 0
            // is at 135, tick 32 at 375, which is 15, and tick 36 at 405, which is 45.
            var angle = (135 + 270f * i / 36) * MathF.PI / 180;
            var major = i % 4 == 0;
            var dir = new SKPoint(MathF.Cos(angle), MathF.Sin(angle));
            var outer = r - 52;
            var inner = outer - (major ? 54 : 28);
            using var tick = Stroke(i >= 32 ? Red : new SKColor(0xB8, 0x8A, 0x96), major ? 10 : 5);
            c.DrawLine(centre.X + dir.X * inner, centre.Y + dir.Y * inner, centre.X + dir.X * outer, centre.Y + dir.Y * outer, tick);
        }
        // The needle pinned against the end of the scale.
        var pinned = 42 * MathF.PI / 180;
        var along = new SKPoint(MathF.Cos(pinned), MathF.Sin(pinned));
        // The direction turned by a right angle and scaled to 18, half the needle's width at the
        // pivot. The hub drawn later hides this widest part, and the tail shows 30 pixels beyond
        // it.
        var across = new SKPoint(-along.Y * 18, along.X * 18);
        using var needle = Polygon(
            new(centre.X + along.X * (r - 70), centre.Y + along.Y * (r - 70)),
            new(centre.X + across.X, centre.Y + across.Y),
            new(centre.X - along.X * 70, centre.Y - along.Y * 70),
            new(centre.X - across.X, centre.Y - across.Y));
        using var needleFill = Fill(Amber);
        Inked(c, needle, needleFill, 8);
        using var hub = Fill(Ink);
        c.DrawCircle(centre, 40, hub);
        using var crack = Stroke(new SKColor(0xE0, 0xC8, 0xD0).Alpha(0.45f), 4);
        using var crackPath = Shape(b =>
        {
            b.MoveTo(centre.X - r * 0.7f, centre.Y - r * 0.5f);
            b.LineTo(centre.X - r * 0.45f, centre.Y - r * 0.38f);
            b.LineTo(centre.X - r * 0.5f, centre.Y - r * 0.2f);
            b.LineTo(centre.X - r * 0.22f, centre.Y - r * 0.08f);
            // The second MoveTo goes back to the first bend of the crack, so the branch forks from
            // there instead of from the end of the line.
            b.MoveTo(centre.X - r * 0.45f, centre.Y - r * 0.38f);
            b.LineTo(centre.X - r * 0.3f, centre.Y - r * 0.55f);
        });
        c.DrawPath(crackPath, crack);
    }

    /// <summary>
    /// Sends puffs up and to the right from the lower right of the dial. As t runs from 0 to 1 the
    /// radius grows from 60 to 190 and the strength falls from 0.75 to 0.3.
    /// </summary>
    static void Smoke(SKCanvas c, SKPoint from, Random random)
    {
        for (var i = 0; i < 16; i++)
        {
            var t = i / 15f;
            var x = from.X + 250 + t * 300 + (float)random.NextDouble() * 90;
            var y = from.Y + 180 - t * 640;
            var r = 60 + t * 130;
            using var puff = Glow(new SKPoint(x, y), r, new SKColor(0x9A, 0x8A, 0x98), 0.75f * (1 - t * 0.6f));
            c.DrawCircle(x, y, r, puff);
        }
    }

    /// Golden rays, a red ribbon for the title, chequered flags at the bottom and confetti everywhere.
    public static void Victory(SKCanvas c, int w, int h)
    {
        var centre = new SKPoint(w / 2f, h * 0.5f);
        using var back = Radial(centre, w * 0.7f, [new SKColor(0xFF, 0xF1, 0xC4), new SKColor(0xFF, 0xC9, 0x44), new SKColor(0xF0, 0x8A, 0x1A)], [0, 0.4f, 1]);
        c.DrawRect(0, 0, w, h, back);
        using var ray = Fill(SKColors.White.Alpha(0.28f));
        const int rays = 24;
        for (var i = 0; i < rays; i += 2)
        {
            // A full turn holds 24 slots of 15 degrees and the loop fills alternate ones. The
            // half-slot shift puts the first ray at 7.5 to 22.5 degrees, which leaves gaps on the
            // vertical and horizontal axes.
            var a0 = MathF.Tau * (i + 0.5f) / rays;
            var a1 = MathF.Tau * (i + 1.5f) / rays;
            using var p = Polygon(centre, new(centre.X + MathF.Cos(a0) * 2400, centre.Y + MathF.Sin(a0) * 2400), new(centre.X + MathF.Cos(a1) * 2400, centre.Y + MathF.Sin(a1) * 2400));
            c.DrawPath(p, ray);
        }
        using var halo = Glow(centre, 520, SKColors.White, 0.7f);
        c.DrawCircle(centre, 520, halo);

        // Confetti comes before the banner and the chequers, so pieces landing there are covered
        // and the title stays clear.
        Confetti(c, w, h, new Random(29));

        Banner(c, w);

        Chequers(c, w, h - 118, 118);
    }

    /// A red banner for the title, its notched tails folded back behind it.
    static void Banner(SKCanvas c, int w)
    {
        const float top = 120, bottom = 330, drop = 50, inset = 330, tail = 260;
        using var tailFill = Vertical(top + drop, bottom + drop, [new SKColor(0xC8, 0x1C, 0x28), new SKColor(0x8A, 0x10, 0x1A)]);
        using var foldFill = Fill(new SKColor(0x6A, 0x0C, 0x14));
        foreach (var side in new[] { -1f, 1f })
        {
            float X(float fromCentre) => w / 2f + side * fromCentre;
            // Half the band's width, 630 on a 1920 canvas. Tails start 40 inside it, so the band
            // drawn later hides their inner ends.
            var inner = w / 2f - inset;
            using var end = Polygon(new(X(inner - 40), top + drop), new(X(inner + tail), top + drop), new(X(inner + tail - 70), (top + bottom) / 2 + drop),
                new(X(inner + tail), bottom + drop), new(X(inner - 40), bottom + drop));
            Inked(c, end, tailFill, 9);
            // This dark triangle joins the band's lower corner to the lowered tail and reads as
            // the ribbon's underside.
            using var fold = Polygon(new(X(inner), bottom), new(X(inner - 40), bottom + drop), new(X(inner), bottom + drop));
            Inked(c, fold, foldFill, 9);
        }
        using var shadow = Fill(Ink.Alpha(0.3f));
        c.DrawRect(inset, top + 14, w - 2 * inset, bottom - top, shadow);
        using var band = RoundRect(new SKRect(inset, top, w - inset, bottom), 6);
        using var bandFill = Vertical(top, bottom, [new SKColor(0xF5, 0x45, 0x4C), Red, DeepRed]);
        Inked(c, band, bandFill, 10);
        using var trim = Stroke(Amber, 6);
        c.DrawLine(inset + 24, top + 20, w - inset - 24, top + 20, trim);
        c.DrawLine(inset + 24, bottom - 20, w - inset - 24, bottom - 20, trim);
    }

    static void Confetti(SKCanvas c, int w, int h, Random random)
    {
        SKColor[] colours = [Red, Teal, Night, Paper, new SKColor(0x8A, 0x4C, 0xE0)];
        for (var i = 0; i < 170; i++)
        {
            // The position is drawn before the skip test and size and turn after it, so a skipped
            // piece uses two numbers and a kept one four. Resizing the clear area therefore
            // reshuffles the pieces that follow.
            var x = (float)random.NextDouble() * w;
            var y = (float)random.NextDouble() * h;
            // Leave the middle, where the winning vehicle stands, mostly clear.
            if (MathF.Abs(x - w / 2f) < 340 && MathF.Abs(y - h * 0.5f) < 200) continue;
            var size = 10 + (float)random.NextDouble() * 14;
            // Each piece is drawn round the origin and then moved and turned by the canvas. The
            // skip above happens before Save, so Save and Restore stay paired.
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees((float)random.NextDouble() * 360);
            using var fill = Fill(colours[i % colours.Length]);
            using var piece = RoundRect(new SKRect(-size / 2, -size / 4, size / 2, size / 4), 2);
            Inked(c, piece, fill, 2.5f);
            c.Restore();
        }
    }

    static void Chequers(SKCanvas c, int w, float top, float height)
    {
        const int rows = 2;
        var size = height / rows;
        using var white = Fill(Paper);
        using var black = Fill(Ink);
        c.DrawRect(0, top, w, height, white);
        // White is already down, so only the black squares are drawn. At 118 high a square is 59
        // wide, and the 33rd column runs off a 1920 canvas.
        for (var row = 0; row < rows; row++)
            for (var col = 0; col * size < w; col++)
                if ((row + col) % 2 == 0) c.DrawRect(col * size, top + row * size, size, size, black);
        using var edge = Fill(Ink);
        c.DrawRect(0, top - 8, w, 10, edge);
    }
}
