/*
 * Builds the painters for the ground strip along the bottom of a track picture. Each public method
 * only captures its colours and returns an action; the drawing happens when that action is given a
 * canvas. The action first calls Ground for the base gradient, then scatters or strokes its detail
 * on top. Random sources are created inside the action with fixed seeds, so painting again gives
 * the same strip, and detail is made to meet itself across the side join.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;
using static Redline.Art.Tracks.Track;

namespace Redline.Art.Tracks;

/// The strip of ground between the near kerb and the bottom of the picture.
internal static class Verges
{
    static void Ground(SKCanvas c, SKColor top, SKColor bottom)
    {
        // The strip runs from 536 to 576, starting above NearEdge so that it overlaps the road
        // surface, which ends at 544.
        using var fill = Vertical(NearEdge - 14, H, [top, bottom]);
        c.DrawRect(0, NearEdge - 14, W, H - NearEdge + 14, fill);
    }

    public static Action<SKCanvas> Grass(SKColor top, SKColor bottom, SKColor blades) => c =>
    {
        Ground(c, top, bottom);
        var random = new Random(3);
        using var tuft = Stroke(blades, 2.5f);
        for (var i = 0; i < 150; i++)
        {
            // A tuft's blades spread at most 5 px plus half the stroke, so a reach of 8 catches
            // any that cross an edge. Roots may lie 2 px below the picture, leaving just the tips
            // in view.
            var x = random.Between(0, W);
            var y = random.Between(NearEdge + 8, H + 2);
            Wrapped(c, x, 8, () =>
            {
                c.DrawLine(x, y, x - 4, y - 8, tuft);
                c.DrawLine(x, y, x + 1, y - 10, tuft);
                c.DrawLine(x, y, x + 5, y - 7, tuft);
            });
        }
    };

    /// Sand, snow or gravel: a ground colour strewn with small specks of another.
    public static Action<SKCanvas> Speckled(SKColor top, SKColor bottom, SKColor speck, int count = 260) => c =>
    {
        Ground(c, top, bottom);
        var random = new Random(5);
        using var dot = Fill(speck);
        for (var i = 0; i < count; i++)
        {
            var x = random.Between(0, W);
            var y = random.Between(NearEdge + 2, H);
            var r = random.Between(1, 3);
            Wrapped(c, x, r, () => c.DrawCircle(x, y, r, dot));
        }
    };

    /// Sand in wind ripples.
    public static Action<SKCanvas> Sand(SKColor top, SKColor bottom, SKColor ripple) => c =>
    {
        Ground(c, top, bottom);
        using var line = Stroke(ripple, 2);
        for (var row = 0; row < 3; row++)
        {
            var y = NearEdge + 6 + row * 8;
            using var wave = Shape(b =>
            {
                b.MoveTo(0, y);
                // The rows make 24, 32 and 40 whole waves, so both ends have the same height. A
                // step of 8 lands exactly on 1024; a width it did not divide would leave the line
                // short.
                for (var x = 0; x <= W; x += 8) b.LineTo(x, y + 2.5f * MathF.Sin(x / (float)W * MathF.Tau * (24 + row * 8) + row));
            });
            c.DrawPath(wave, line);
        }
    };

    /// Water lapping just below the edge, with light on the wavelets.
    public static Action<SKCanvas> Water(SKColor top, SKColor bottom, SKColor glint) => c =>
    {
        Ground(c, top, bottom);
        var random = new Random(9);
        using var wave = Stroke(glint, 2.5f);
        for (var i = 0; i < 60; i++)
        {
            var x = random.Between(0, W);
            var y = random.Between(NearEdge + 6, H - 2);
            var length = random.Between(14, 34);
            Wrapped(c, x, length, () => c.DrawLine(x - length / 2, y, x + length / 2, y, wave));
        }
    };

    /// Black volcanic rock split by glowing cracks.
    public static Action<SKCanvas> Lava(SKColor rock, SKColor glow) => c =>
    {
        Ground(c, rock, Mix(rock, Ink, 0.4f));
        using var crack = Stroke(glow, 3);
        using var hot = Stroke(Mix(glow, SKColors.White, 0.6f), 1.2f);
        // Spread yields the same Random it uses for its own jitter, so adding or removing a draw
        // in this loop moves the later cracks as well.
        foreach (var (x, r) in Spread(19, 12))
        {
            using var path = Shape(b =>
            {
                var px = x - 30;
                b.MoveTo(px, NearEdge + r.Between(4, 20));
                for (var k = 0; k < 4; k++)
                {
                    // Four steps of 12 to 22 from x - 30 end between x + 18 and x + 58, which the
                    // reach of 60 below covers along with the 50 px halo.
                    px += r.Between(12, 22);
                    b.LineTo(px, NearEdge + r.Between(4, 24));
                }
            });
            using var halo = Glow(new SKPoint(x, NearEdge + 14), 50, glow, 0.35f);
            Wrapped(c, x, 60, () =>
            {
                c.DrawCircle(x, NearEdge + 14, 50, halo);
                c.DrawPath(path, crack);
                c.DrawPath(path, hot);
            });
        }
    };
}
