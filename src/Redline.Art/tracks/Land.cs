/*
 * Paints the ground, water, skyline and haze that stand in layers behind the road. Apart from
 * Tower, which Skyline calls for each building, the methods return an Action<SKCanvas> that holds
 * the arguments and draws only when run. A caller therefore builds a scene by running the actions
 * from the farthest to the nearest, as each covers what is already there. Layers as wide as the
 * canvas match at both edges by using whole waves or flat colour, while single objects pass a
 * centre and a reach to Wrapped. Random choices are made before Wrapped or from a stored seed, so
 * a callback repeats exactly.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;
using static Redline.Art.Tracks.Track;

namespace Redline.Art.Tracks;

/// The lie of the land behind the road: hills, peaks, sea, dunes, mesas, flat bands of ground and haze.
internal static class Land
{
    /// Rolling ground down to the road; its waves repeat a whole number of times, so it tiles.
    public static Action<SKCanvas> Hills(float baseY, float amplitude, int waves, float phase, SKColor top, SKColor bottom, float outline = 0) => c =>
    {
        // The body closes 4 below RoadTop, so no gap can open at that line. The steps of 8 end
        // exactly on W only if W is a multiple of 8; otherwise the right edge would slope off from
        // the last sample.
        using var ridge = Shape(b =>
        {
            b.MoveTo(0, RoadTop + 4);
            for (var x = 0; x <= W; x += 8)
                b.LineTo(x, baseY - amplitude * Ridge(x, waves, phase));
            b.LineTo(W, RoadTop + 4);
            b.Close();
        });
        using var fill = Vertical(baseY - amplitude, RoadTop, [top, bottom]);
        c.DrawPath(ridge, fill);
        if (outline > 0)
        {
            // An open path of its own, because stroking the closed body would also ink its sides
            // and bottom. It runs 8 past each edge so that the line's ends are not seen.
            using var crest = Shape(b =>
            {
                b.MoveTo(-8, baseY - amplitude * Ridge(-8, waves, phase));
                for (var x = 0; x <= W + 8; x += 8)
                    b.LineTo(x, baseY - amplitude * Ridge(x, waves, phase));
            });
            using var ink = Stroke(Ink, outline);
            c.DrawPath(crest, ink);
        }
    };

    /// <summary>
    /// A plain rectangle across the full width, shaded from upper to lower. The colour changes only
    /// with y, so the left and right edges match with no further care. It expects bottom to be
    /// larger than top.
    /// </summary>
    public static Action<SKCanvas> Band(float top, float bottom, SKColor upper, SKColor lower) => c =>
    {
        using var fill = Vertical(top, bottom, [upper, lower]);
        c.DrawRect(0, top, W, bottom - top, fill);
    };

    /// A range of peaks, the snow line a share of the way down, a lit and a shaded face on each.
    public static Action<SKCanvas> Peaks(int seed, int count, float baseY, float low, float high, SKColor rock, SKColor snow, float snowShare, float outline = 0) => c =>
    {
        var shade = Mix(rock, Ink, 0.3f);
        var snowShade = Mix(snow, new SKColor(0x7A, 0x8C, 0xC8), 0.35f);
        foreach (var (x, random) in Spread(seed, count, 0.6f))
        {
            var height = random.Between(low, high);
            // Half the width of the foot follows from height, so tall peaks are broad too. The
            // lean is at most 15 per cent of it, which keeps the summit above the foot.
            var half = height * random.Between(1.1f, 1.6f);
            var top = baseY - height;
            var lean = random.Between(-0.15f, 0.15f) * half;
            var peak = new SKPoint(x + lean, top);
            Wrapped(c, x, half + 30, () =>
            {
                using var mountain = Polygon(new SKPoint(x - half, baseY), peak, new SKPoint(x + half, baseY));
                using var lit = Fill(rock);
                c.DrawPath(mountain, lit);
                // The shaded face shares the summit and the right foot with the mountain. Its
                // inner foot follows the lean only in part: with half 100 and lean 10 it stands at
                // x + 18.
                using var dark = Polygon(peak, new SKPoint(x + half, baseY), new SKPoint(x + lean * 0.3f + half * 0.15f, baseY));
                using var darkFill = Fill(shade);
                c.DrawPath(dark, darkFill);
                if (snowShare > 0)
                {
                    var line = top + height * snowShare;
                    // Works out to snowShare * half. With height 200, half 250 and a share of 0.3,
                    // the snow line lies 60 below the summit and the cap reaches 75 to either
                    // side.
                    var spread = (line - top) / height * half;
                    // The lower edge zigzags around the snow line, up to 6 per cent of height
                    // above it and 4 per cent below, so that it does not look cut with a ruler.
                    using var cap = Shape(b =>
                    {
                        b.MoveTo(peak);
                        b.LineTo(x + lean - spread * 1.0f, line);
                        b.LineTo(x + lean - spread * 0.5f, line - height * 0.06f);
                        b.LineTo(x + lean - spread * 0.1f, line + height * 0.04f);
                        b.LineTo(x + lean + spread * 0.4f, line - height * 0.05f);
                        b.LineTo(x + lean + spread * 1.0f, line);
                        b.Close();
                    });
                    using var white = Fill(snow);
                    c.DrawPath(cap, white);
                    c.Save();
                    // The cap is painted a second time in the bluish tone, cut to the dark face.
                    // That makes light and shade meet along the same edge on snow as on rock.
                    c.ClipPath(dark, antialias: true);
                    using var blue = Fill(snowShade);
                    c.DrawPath(cap, blue);
                    c.Restore();
                }
                if (outline > 0)
                {
                    // The outline comes last, since the snow cap would otherwise cover the ink
                    // near the summit.
                    using var ink = Stroke(Ink, outline);
                    c.DrawPath(mountain, ink);
                }
            });
        }
    };

    /// Open water from a horizon line down: a gradient, glinting ripples, and a path of light under a low sun or moon.
    public static Action<SKCanvas> Water(float top, float bottom, SKColor far, SKColor near, SKColor glint, int seed, float lightX = -1) => c =>
    {
        using var sea = Vertical(top, bottom, [far, near]);
        c.DrawRect(0, top, W, bottom - top, sea);
        using var horizon = Fill(Mix(far, SKColors.White, 0.3f));
        c.DrawRect(0, top, W, 2, horizon);
        var random = new Random(seed);
        // Nine ripples for each 9 of depth, so water 180 deep gets 20 rows and 180 ripples. Below
        // a depth of 9 the count is 0 and the surface stays smooth.
        var rows = (int)((bottom - top) / 9);
        for (var i = 0; i < rows * 9; i++)
        {
            var y = random.Between(top + 4, bottom - 2);
            // Runs from near 0 at the horizon to near 1 at the bottom and drives the perspective:
            // ripples grow from about 6 to 32 long and from 1 to 3 thick.
            var depth = (y - top) / (bottom - top);
            var length = 6 + depth * 26;
            var x = random.Between(0, W);
            // The depth factor multiplies the glint's own opacity. An opaque glint at depth 0.5
            // comes out at 0.675. The paint is disposed at the end of each pass, so Wrapped has to
            // run its callback before it returns.
            using var wave = Stroke(glint.Alpha(glint.Alpha / 255f * (0.35f + depth * 0.65f)), 1 + depth * 2);
            Wrapped(c, x, length, () => c.DrawLine(x - length / 2, y, x + length / 2, y, wave));
        }
        // Any negative lightX, such as the default, means no path of light; 0 is a real position
        // at the left edge.
        if (lightX >= 0)
        {
            using var path = Fill(glint.Alpha(0.55f));
            for (var y = top + 3; y < bottom; y += 5)
            {
                var depth = (y - top) / (bottom - top);
                // The path widens towards the viewer: 51 at half depth, give or take 10. These
                // draws continue the ripples' sequence, so changing the ripple count also changes
                // the path's ragged edge.
                var half = 16 + depth * 70 + random.Between(-10, 10);
                var shift = random.Between(-12, 12);
                // The extra 20 in the reach covers the sideways shift of up to 12. Bars are 2 to 4
                // thick at a spacing of 5, so dark water shows between them.
                Wrapped(c, lightX, half + 20, () => c.DrawRoundRect(lightX - half + shift, y, half * 2, 2 + depth * 2, 2, 2, path));
            }
        }
    };

    /// A headland standing out of the sea: sheer rock below a grassy top.
    public static Action<SKCanvas> Headland(float x, float waterY, float half, float height, SKColor grass, SKColor rock, float outline) => c => Wrapped(c, x, half + 40, () =>
    {
        var top = waterY - height;
        using var cliff = Shape(b =>
        {
            b.MoveTo(x - half - 30, waterY + 2);
            b.LineTo(x - half, top + height * 0.25f);
            b.QuadTo(x - half * 0.6f, top - 6, x, top);
            b.QuadTo(x + half * 0.6f, top - 4, x + half, top + height * 0.2f);
            b.LineTo(x + half + 20, waterY + 2);
            b.Close();
        });
        using var stone = Vertical(top, waterY, [Mix(rock, SKColors.White, 0.15f), Mix(rock, Ink, 0.2f)]);
        c.DrawPath(cliff, stone);
        c.Save();
        // The turf is a plain rectangle wider than the rock, and this clip gives it the rounded
        // outline of the cliff top. It is lifted before the ink, which would otherwise lose the
        // outer half of its stroke.
        c.ClipPath(cliff, antialias: true);
        using var turf = Fill(grass);
        c.DrawRect(x - half - 40, top - 10, half * 2 + 80, height * 0.2f + 10, turf);
        using var crack = Stroke(Mix(rock, Ink, 0.35f), 2);
        // Five cracks start at 0.3 of the height, below the turf's edge at 0.2, and spread
        // slightly towards the water.
        for (var i = -2; i <= 2; i++) c.DrawLine(x + i * half * 0.35f, top + height * 0.3f, x + i * half * 0.4f + 6, waterY, crack);
        c.Restore();
        if (outline > 0)
        {
            using var ink = Stroke(Ink, outline);
            c.DrawPath(cliff, ink);
        }
    });

    /// Smooth sand dunes, lit on one flank, a whole number of them across the width.
    public static Action<SKCanvas> Dunes(float baseY, float amplitude, int waves, float phase, SKColor lit, SKColor shade) => c =>
    {
        // The main wave is scaled to 0 to 1 and raised to 1.6, which narrows the crests and
        // flattens the hollows: its midpoint of 0.5 drops to about 0.33. A ripple three times as
        // fast adds up to a quarter of amplitude, so the surface stays between baseY and 1.25
        // amplitudes above it. A whole number of waves makes both edges meet.
        float Crest(float x) => baseY - amplitude * MathF.Pow((MathF.Sin(x / W * MathF.Tau * waves + phase) + 1) / 2, 1.6f)
            - amplitude * 0.25f * (MathF.Sin(x / W * MathF.Tau * waves * 3 + phase) + 1) / 2;
        using var dune = Shape(b =>
        {
            b.MoveTo(0, RoadTop + 4);
            for (var x = 0; x <= W; x += 8) b.LineTo(x, Crest(x));
            b.LineTo(W, RoadTop + 4);
            b.Close();
        });
        using var fill = Vertical(baseY - amplitude, RoadTop, [lit, Mix(lit, shade, 0.5f)]);
        c.DrawPath(dune, fill);
        // The lee side of each crest falls into shade.
        c.Save();
        c.ClipPath(dune, antialias: true);
        using var dark = Fill(shade.Alpha(0.55f));
        for (var k = 0; k < waves; k++)
        {
            // Solves for the x at which the main sine reaches 1, leaving the small ripple aside.
            // With 2 waves and phase 0 this gives W / 8 and 5W / 8. A larger phase can make it
            // negative, which is then left to Wrapped.
            var crestX = ((0.25f - phase / MathF.Tau) / waves + (float)k / waves) * W;
            using var lee = Shape(b =>
            {
                b.MoveTo(crestX, Crest(crestX));
                b.CubicTo(crestX + 40, Crest(crestX) + amplitude * 0.4f, crestX + 30, baseY, crestX + W / (float)waves * 0.42f, RoadTop + 4);
                b.LineTo(crestX + W / (float)waves * 0.5f, RoadTop + 4);
                // The far corner is set 10 higher than the crest on purpose: the shape sticks out
                // above the sand and the clip trims it to the surface. Without the clip, shade
                // would show in the sky.
                b.LineTo(crestX + W / (float)waves * 0.5f, Crest(crestX) - 10);
                b.Close();
            });
            Wrapped(c, crestX, W / (float)waves, () => c.DrawPath(lee, dark));
        }
        c.Restore();
    };

    /// Flat-topped buttes and mesas with banded red rock and a shaded side.
    public static Action<SKCanvas> Mesas(int seed, int count, float baseY, float low, float high, SKColor rock, SKColor band, float outline) => c =>
    {
        var shade = Mix(rock, Ink, 0.28f);
        foreach (var (x, random) in Spread(seed, count, 0.5f))
        {
            var height = random.Between(low, high);
            var half = random.Between(40, 120);
            var top = baseY - height;
            // The right foot spreads 0.4 of height beyond half, so the extra 60 covers it up to a
            // height of 150.
            Wrapped(c, x, half + 60, () =>
            {
                using var butte = Shape(b =>
                {
                    b.MoveTo(x - half - height * 0.35f, baseY);
                    b.LineTo(x - half - 6, top + height * 0.55f);
                    b.LineTo(x - half, top + 6);
                    b.LineTo(x - half + 8, top);
                    b.LineTo(x + half - 8, top);
                    b.LineTo(x + half, top + 8);
                    b.LineTo(x + half + 8, top + height * 0.6f);
                    b.LineTo(x + half + height * 0.4f, baseY);
                    b.Close();
                });
                using var fill = Vertical(top, baseY, [Mix(rock, SKColors.White, 0.12f), rock]);
                c.DrawPath(butte, fill);
                c.Save();
                c.ClipPath(butte, antialias: true);
                using var stripe = Fill(band);
                // The stripes run far past the rock and rely on the clip for their ends. Counting
                // from top gives each butte the same spacing, whatever its height.
                for (var y = top + 14; y < baseY; y += 22) c.DrawRect(x - half * 3, y, half * 6, 5, stripe);
                using var dark = Fill(shade.Alpha(0.7f));
                // The shade goes over the stripes and is partly clear, so the bands carry on,
                // darker, round the corner.
                c.DrawRect(x + half * 0.35f, top, half * 3, height, dark);
                c.Restore();
                if (outline > 0)
                {
                    using var ink = Stroke(Ink, outline);
                    c.DrawPath(butte, ink);
                }
            });
        }
    };

    /// Tall buildings shoulder to shoulder with rows of windows; near rows get outlines and roof details.
    public static Action<SKCanvas> Skyline(int seed, float baseY, float low, float high, SKColor[] bodies, SKColor windows, float lit, float outline, float minWidth = 44, float maxWidth = 110) => c =>
    {
        var random = new Random(seed);
        var x = 0f;
        // Places buildings from left to right until one starts at or beyond W; the last may cross
        // the edge.
        while (x < W)
        {
            var width = random.Between(minWidth, maxWidth);
            var height = random.Between(low, high);
            var body = random.Pick(bodies);
            var left = x;
            var roof = random.Next(4);
            // Each building gets its own window seed. Tower can then be run again with the same
            // windows lit, and the number of windows has no effect on the buildings that follow.
            var seedOfWindows = random.Next();
            Wrapped(c, left + width / 2, width / 2 + outline + 12, () => Tower(c, left, baseY, width, height, body, windows, lit, outline, roof, seedOfWindows));
            // A step of -4 lets the next building overlap this one, while 14 leaves a gap.
            // minWidth must be above 4, or x might not move forward and the loop could go on
            // without end.
            x += width + random.Between(-4, 14);
        }
    };

    /// <summary>
    /// Builds the outline first and then clips side shade and windows to it. Roof 1 is stepped and
    /// 2 is gabled; 0 and 3 are both flat, and 3 gains an aerial only when an outline is drawn. A
    /// gable rises 0.3 of width above top, so it stands taller than height says.
    /// </summary>
    static void Tower(SKCanvas c, float left, float baseY, float width, float height, SKColor body, SKColor windows, float lit, float outline, int roof, int seed)
    {
        var top = baseY - height;
        using var block = Shape(b =>
        {
            b.MoveTo(left, baseY + 4);
            if (roof == 1)
            {
                // Stepped top.
                b.LineTo(left, top + 18);
                b.LineTo(left + width * 0.2f, top + 18);
                b.LineTo(left + width * 0.2f, top);
                b.LineTo(left + width * 0.8f, top);
                b.LineTo(left + width * 0.8f, top + 18);
                b.LineTo(left + width, top + 18);
            }
            else if (roof == 2)
            {
                b.LineTo(left, top + 10);
                b.LineTo(left + width / 2, top - width * 0.3f);
                b.LineTo(left + width, top + 10);
            }
            else
            {
                b.LineTo(left, top);
                b.LineTo(left + width, top);
            }
            b.LineTo(left + width, baseY + 4);
            b.Close();
        });
        using var fill = Vertical(top, baseY, [Mix(body, SKColors.White, 0.1f), body]);
        c.DrawPath(block, fill);
        c.Save();
        c.ClipPath(block, antialias: true);
        using var side = Fill(Ink.Alpha(0.14f));
        // Starts 60 above top to take in a gable, and ends 10 below baseY, past the block's foot.
        // The clip trims the rest.
        c.DrawRect(left + width * 0.72f, top - 60, width, height + 70, side);
        var random = new Random(seed);
        using var on = Fill(windows);
        using var off = Fill(Mix(body, Ink, 0.25f));
        // About one column per 14 of width: 44 gives 3 and 110 gives 7. The space is then shared
        // out, so at 44 the step is 11.3 and a window 6.3 wide. At a width of 20 or less the
        // windows would have no width left.
        var cols = Math.Max(2, (int)(width / 14));
        var step = (width - 10) / cols;
        // On a stepped roof the first row starts above the shoulders, at 14 against 18, and the
        // clip cuts its outer windows.
        for (var wy = top + 14; wy < baseY - 8; wy += 16)
            for (var i = 0; i < cols; i++)
                c.DrawRect(left + 7 + i * step, wy, step - 5, 8, random.NextDouble() < lit ? on : off);
        c.Restore();
        if (outline > 0)
        {
            using var ink = Stroke(Ink, outline);
            c.DrawPath(block, ink);
            if (roof == 3)
            {
                // An aerial with a warning light.
                c.DrawLine(left + width / 2, top, left + width / 2, top - 26, ink);
                using var beacon = Fill(Red);
                c.DrawCircle(left + width / 2, top - 28, 3.5f, beacon);
            }
        }
    }

    /// A veil of the sky's colour laid over what is behind it, so far layers recede.
    public static Action<SKCanvas> Haze(float top, float bottom, SKColor colour, float strength) => c =>
    {
        // Starts fully clear at top, so the veil has no visible upper edge, and thickens to
        // strength at bottom. It tints only what is already on the canvas, so it must run after
        // the far layers and before the near ones.
        using var veil = Vertical(top, bottom, [colour.Alpha(0), colour.Alpha(strength)]);
        c.DrawRect(0, top, W, bottom - top, veil);
    };
}
