/*
 * Builds the drawing actions for the sky. Each public method captures its settings and returns an
 * action that does its work when called with a canvas; the scattered and jagged things take a
 * seed, and their generators are set up afresh on each call so that a redraw gives the same
 * picture. Callbacks given to Wrapped use paints and paths that are disposed when the surrounding
 * scope ends, so they rely on being run before Wrapped returns. Shapes are layered from back to
 * front, with clips saved and restored around the shading that needs them.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;
using static Redline.Art.Tracks.Track;

namespace Redline.Art.Tracks;

/// What hangs in the sky: sun, moon, stars, clouds, aurora, lightning, a ringed planet.
internal static class Sky
{
    /// <summary>
    /// Only the halo goes through Wrapped. The disc is drawn once, so x should stay at least r from
    /// either end of the width to keep it whole.
    /// </summary>
    public static Action<SKCanvas> Sun(float x, float y, float r, SKColor core, SKColor rim, float glowRadius, float strength = 0.5f) => c =>
    {
        using var halo = Glow(new SKPoint(x, y), glowRadius, Mix(core, rim, 0.5f), strength);
        Wrapped(c, x, glowRadius, () => c.DrawRect(x - glowRadius, y - glowRadius, glowRadius * 2, glowRadius * 2, halo));
        // The gradient starts up and to the left of the middle, which leaves the rim colour
        // heaviest at the lower right. The pure core colour falls 0.45 of the way along 1.3 r,
        // about 0.59 r from the highlight.
        using var disc = Radial(new SKPoint(x - r * 0.25f, y - r * 0.3f), r * 1.3f, [Mix(core, SKColors.White, 0.5f), core, rim], [0, 0.45f, 1]);
        c.DrawCircle(x, y, r, disc);
    };

    /// A moon with a few darker seas, its glow wide and soft.
    public static Action<SKCanvas> Moon(float x, float y, float r, SKColor colour, float glowRadius = 160) => c =>
    {
        using var halo = Glow(new SKPoint(x, y), glowRadius, colour, 0.35f);
        Wrapped(c, x, glowRadius, () => c.DrawRect(x - glowRadius, y - glowRadius, glowRadius * 2, glowRadius * 2, halo));
        using var face = Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.4f, [SKColors.White, colour, Mix(colour, Ink, 0.25f)], [0, 0.5f, 1]);
        c.DrawCircle(x, y, r, face);
        using var sea = Fill(Mix(colour, Ink, 0.18f).Alpha(0.6f));
        // The seas need no clip: with these offsets the furthest reaches about 0.6 r from the
        // middle, well inside the face.
        c.DrawCircle(x + r * 0.25f, y - r * 0.2f, r * 0.22f, sea);
        c.DrawCircle(x - r * 0.3f, y + r * 0.3f, r * 0.16f, sea);
        c.DrawCircle(x + r * 0.2f, y + r * 0.45f, r * 0.1f, sea);
    };

    /// <summary>
    /// Every star takes its x, y and radius in turn from one generator, so raising count adds stars
    /// without moving the earlier ones.
    /// </summary>
    public static Action<SKCanvas> Stars(int count, int seed, float bottom, SKColor colour) => c =>
    {
        var random = new Random(seed);
        using var star = Fill(colour);
        using var faint = Fill(colour.Alpha(0.45f));
        for (var i = 0; i < count; i++)
        {
            var x = random.Between(0, W);
            var y = random.Between(4, bottom);
            var r = random.Between(0.8f, 2.2f);
            var paint = i % 3 == 0 ? star : faint;
            Wrapped(c, x, 8, () =>
            {
                c.DrawCircle(x, y, r, paint);
                // The cross depends on the star's number, not its brightness: star 17 has a faint
                // dot under its cross, star 51 a full one. The callback reads the loop's own i, so
                // it must run before the loop moves on.
                if (i % 17 == 0)
                {
                    // The odd bright one twinkles with a small cross.
                    using var spark = Stroke(colour.Alpha(0.8f), 1.2f);
                    c.DrawLine(x - 6, y, x + 6, y, spark);
                    c.DrawLine(x, y - 6, x, y + 6, spark);
                }
            });
        }
    };

    /// Flat-bottomed cumulus with a shaded underside; those up behind the race map are kept faint.
    public static Action<SKCanvas> Clouds(int count, int seed, float top, float bottom, SKColor body, SKColor shade, float scale = 1) => c =>
    {
        foreach (var (x, random) in Spread(seed, count))
        {
            var y = random.Between(top, bottom);
            var size = scale * random.Between(0.5f, 1.1f);
            // Alpha is set as a fraction, so the colour's own opacity is multiplied in below
            // rather than overwritten. A body alpha of 204 is 0.8, and behind the map becomes
            // 0.44.
            var calm = y < MapBottom + 20 ? 0.55f : 1f;
            Wrapped(c, x, 240 * size, () => Cloud(c, x - 108 * size, y, size, body.Alpha(calm * body.Alpha / 255f), shade.Alpha(calm * shade.Alpha / 255f)));
        }
    };

    /// <summary>
    /// Here x is the left end of a body 215 wide at size 1, which is why Clouds passes its centre
    /// less 108 times the size. The puffs rise above y and the base lies 22 below it, both scaled
    /// by size.
    /// </summary>
    static void Cloud(SKCanvas c, float x, float y, float size, SKColor body, SKColor shade)
    {
        using var puff = Shape(b =>
        {
            b.AddCircle(x + 60 * size, y - 10 * size, 40 * size);
            b.AddCircle(x + 112 * size, y - 26 * size, 52 * size);
            b.AddCircle(x + 165 * size, y - 6 * size, 34 * size);
            b.AddRoundRect(new SKRect(x, y - 20 * size, x + 215 * size, y + 22 * size), 21 * size, 21 * size);
        });
        c.Save();
        // The puffs bulge to between 26 and 30 below y, so cutting at 22 is what makes the base
        // flat.
        c.ClipRect(new SKRect(x - 60 * size, y - 120 * size, x + 280 * size, y + 22 * size), antialias: true);
        using var fill = Fill(body);
        c.DrawPath(puff, fill);
        // This clip adds to the one above, keeping the shaded band within the cloud's outline.
        // Both are dropped by the Restore.
        c.ClipPath(puff, antialias: true);
        using var under = Fill(shade);
        c.DrawRect(x - 60 * size, y + 4 * size, 340 * size, 18 * size, under);
        c.Restore();
    }

    /// A long flat streak of cloud, for sunsets and hazy noons.
    public static Action<SKCanvas> Streaks(int count, int seed, float top, float bottom, SKColor colour) => c =>
    {
        using var paint = Fill(colour);
        foreach (var (x, random) in Spread(seed, count))
        {
            var y = random.Between(top, bottom);
            var length = random.Between(160, 340);
            var thick = random.Between(6, 14);
            Wrapped(c, x, length, () => c.DrawRoundRect(x - length / 2, y, length, thick, thick / 2, thick / 2, paint));
        }
    };

    /// Curtains of light: ribbons whose wave repeats across the width, brightest at their lower hem.
    public static Action<SKCanvas> Aurora(float top, float bottom, SKColor[] colours) => c =>
    {
        for (var band = 0; band < colours.Length; band++)
        {
            // Each later band has its hem 26 higher and its upper edge 12 lower, so the ribbons
            // narrow as they stack.
            var hem = bottom - band * 26;
            var phase = band * 1.9f;
            using var ribbon = Shape(b =>
            {
                b.MoveTo(0, top + band * 10);
                // The waves run a whole number of cycles across the width, 2 above and 3 and 7
                // along the hem, so both ends meet at the same height. W has to be a multiple of
                // 16 for the steps to land on both ends.
                for (var x = 0; x <= W; x += 16)
                    b.LineTo(x, top + band * 12 + 20 * MathF.Sin(x / (float)W * MathF.Tau * 2 + phase));
                for (var x = W; x >= 0; x -= 16)
                    b.LineTo(x, hem + 34 * MathF.Sin(x / (float)W * MathF.Tau * 3 + phase) + 14 * MathF.Sin(x / (float)W * MathF.Tau * 7 + phase));
                b.Close();
            });
            using var light = Vertical(top, hem + 40, [colours[band].Alpha(0), colours[band].Alpha(0.25f), colours[band].Alpha(0.75f)], [0, 0.6f, 1]);
            c.DrawPath(ribbon, light);
            // Rays hanging down from the hem give the curtain its folds.
            using var ray = Stroke(colours[band].Alpha(0.1f), 9);
            for (var x = 8; x < W; x += 16)
            {
                // This repeats the hem formula of the ribbon above; if the two differ, the rays
                // come away from the curtain.
                var y = hem + 34 * MathF.Sin(x / (float)W * MathF.Tau * 3 + phase) + 14 * MathF.Sin(x / (float)W * MathF.Tau * 7 + phase);
                // The sine is brought into 0 to 1, so a ray starts between 40 and 80 above the hem
                // and stops 4 short of it.
                var length = 40 + 40 * (MathF.Sin(x * 0.37f + band) + 1) / 2;
                c.DrawLine(x, y - length, x, y - 4, ray);
            }
        }
    };

    public static Action<SKCanvas> Lightning(float x, float top, float bottom, int seed) => c =>
    {
        var random = new Random(seed);
        using var bolt = Shape(b =>
        {
            var px = x;
            b.MoveTo(px, top);
            var side = 1;
            for (var y = top + 18; y < bottom; y += 18)
            {
                // The side flips at every step, so the bolt zigzags around x instead of drifting
                // away.
                px += side * random.Between(8, 22);
                side = -side;
                b.LineTo(px, y);
                // With steps of 18, the points at 54 and 72 below the top both fall in this range,
                // so a bolt long enough gets two forks. The MoveTo brings the pen back to the main
                // stroke.
                if (y > top + 50 && y < top + 80)
                {
                    // A short fork off the main stroke.
                    b.LineTo(px - 30, y + 34);
                    b.MoveTo(px, y);
                }
            }
        });
        using var glow = Stroke(new SKColor(0xB8, 0xC8, 0xFF).Alpha(0.35f), 18);
        using var core = Stroke(SKColors.White, 4);
        using var flash = Glow(new SKPoint(x, (top + bottom) / 2), 300, new SKColor(0xC8, 0xD4, 0xFF), 0.35f);
        Wrapped(c, x, 300, () =>
        {
            c.DrawRect(x - 300, top - 150, 600, bottom - top + 300, flash);
            c.DrawPath(bolt, glow);
            c.DrawPath(bolt, core);
        });
    };

    /// A big ringed planet low in an alien sky.
    public static Action<SKCanvas> Planet(float x, float y, float r, SKColor body, SKColor ring) => c =>
    {
        var rect = new SKRect(x - r * 2, y - r * 0.5f, x + r * 2, y + r * 0.5f);
        using var back = Stroke(ring.Alpha(0.5f), r * 0.16f);
        // Angles run clockwise from the right, so this sweep is the upper half of the ring. It
        // goes on before the disc, which hides its middle; the lower half is drawn last and passes
        // in front.
        c.DrawArc(rect, 180, 180, false, back);
        using var face = Radial(new SKPoint(x - r * 0.4f, y - r * 0.4f), r * 1.6f, [Mix(body, SKColors.White, 0.4f), body, Mix(body, Ink, 0.5f)], [0, 0.5f, 1]);
        c.DrawCircle(x, y, r, face);
        using var band = Stroke(Mix(body, Ink, 0.2f).Alpha(0.5f), r * 0.12f);
        c.Save();
        using var clip = Circle(new SKPoint(x, y), r);
        // The band's ends lie outside the disc, so it is clipped to it. The clip must be lifted
        // before the front of the ring, which reaches out to 2 r.
        c.ClipPath(clip, antialias: true);
        c.DrawLine(x - r, y - r * 0.2f, x + r, y + r * 0.05f, band);
        c.Restore();
        using var front = Stroke(ring.Alpha(0.85f), r * 0.16f);
        c.DrawArc(rect, 0, 180, false, front);
    };
}
