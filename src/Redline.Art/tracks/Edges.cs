/*
 * Builds drawing actions for what runs along the road's edges; each public method captures its
 * settings and paints when the returned action gets a canvas. Heights are measured up from bottom,
 * and parts are laid back to front. The picture joins its own left and right ends, so patterns
 * step by fixed amounts from a fixed start, and long rails and chains run past both sides to keep
 * their ends out of sight. Kerb, Curb and Concrete close their flat bands with Rims, and only Wall
 * needs Wrapped, for blocks that straddle the edge.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;
using static Redline.Art.Tracks.Track;

namespace Redline.Art.Tracks;

/// What bounds the road: kerbs and curbs along the line itself, and taller barriers standing on the far kerb.
/// Each one stands on a bottom line: the far edge (290) or the near edge (550); all repeat on spacings that divide the width.
internal static class Edges
{
    /// Painted kerb blocks, two colours in turn.
    public static Action<SKCanvas> Kerb(float bottom, SKColor a, SKColor b, int blocks = 32, float height = 13) => c =>
    {
        var top = bottom - height;
        using var first = Vertical(top, bottom, [Mix(a, SKColors.White, 0.2f), a]);
        using var second = Vertical(top, bottom, [Mix(b, SKColors.White, 0.2f), b]);
        c.DrawRect(0, top, W, height, first);
        // The whole strip already has the first colour, so only the even blocks are painted over.
        // The count must be even for the join to work: with 5, blocks 0, 2 and 4 get the second
        // colour, and the last would meet the first in the same colour.
        for (var i = 0; i < blocks; i += 2)
            c.DrawRect(i * (float)W / blocks, top, (float)W / blocks, height, second);
        Rims(c, top, bottom);
    };

    /// A plain concrete curb with joints.
    public static Action<SKCanvas> Curb(float bottom, SKColor colour, float height = 12) => c =>
    {
        var top = bottom - height;
        using var stone = Vertical(top, bottom, [Mix(colour, SKColors.White, 0.35f), colour]);
        c.DrawRect(0, top, W, height, stone);
        using var joint = Fill(Ink.Alpha(0.35f));
        for (var x = 0; x < W; x += 64) c.DrawRect(x, top, 2, height, joint);
        Rims(c, top, bottom);
    };

    static void Rims(SKCanvas c, float top, float bottom)
    {
        using var ink = Fill(Ink.Alpha(0.7f));
        c.DrawRect(0, top - 1, W, 3, ink);
        c.DrawRect(0, bottom - 2, W, 3, ink);
    }

    /// A concrete safety barrier with its sloped foot and a reflector on each segment.
    public static Action<SKCanvas> Concrete(float bottom, float height, SKColor colour, SKColor reflector) => c =>
    {
        var top = bottom - height;
        using var face = Vertical(top, bottom, [Mix(colour, SKColors.White, 0.3f), colour, Mix(colour, Ink, 0.25f)]);
        c.DrawRect(0, top, W, height, face);
        using var lip = Fill(Mix(colour, SKColors.White, 0.45f));
        c.DrawRect(0, top, W, 4, lip);
        using var foot = Fill(Mix(colour, Ink, 0.2f));
        c.DrawRect(0, bottom - height * 0.3f, W, 2, foot);
        using var joint = Fill(Ink.Alpha(0.5f));
        using var glint = Fill(reflector);
        for (var x = 0; x < W; x += 128)
        {
            c.DrawRect(x, top, 3, height, joint);
            // The reflector spans 60 to 70 of a segment 128 long, about halfway between two
            // joints; a new segment length means moving it too.
            c.DrawRoundRect(new SKRect(x + 60, top + height * 0.3f, x + 70, top + height * 0.3f + 5), 2, 2, glint);
        }
        Rims(c, top, bottom);
    };

    /// A steel crash barrier: a wavy beam on posts.
    public static Action<SKCanvas> GuardRail(float bottom, SKColor steel, float outline) => c =>
    {
        var beamTop = bottom - 30;
        using var post = Fill(Mix(steel, Ink, 0.35f));
        using var ink = Stroke(Ink, outline);
        for (var x = 16; x < W; x += 64)
        {
            // From 4 above the beam, 34 down ends exactly at bottom, as the beam's top is 30 above
            // it. The posts come first so that the beam passes in front.
            c.DrawRect(x, beamTop - 4, 7, 34, post);
            c.DrawRect(x, beamTop - 4, 7, 34, ink);
        }
        using var beam = Vertical(beamTop, beamTop + 16, [Mix(steel, SKColors.White, 0.5f), steel, Mix(steel, Ink, 0.3f), Mix(steel, SKColors.White, 0.2f)], [0, 0.4f, 0.6f, 1]);
        c.DrawRect(0, beamTop, W, 16, beam);
        using var edge = Fill(Ink);
        c.DrawRect(0, beamTop - 1, W, outline, edge);
        // Both edge lines reach 1 outside the beam whatever their thickness: with an outline of 3
        // this one covers 14 to 17 below the beam's top, so a thicker line grows inwards.
        c.DrawRect(0, beamTop + 16 - outline + 1, W, outline, edge);
        using var bolt = Fill(Ink.Alpha(0.6f));
        for (var x = 19; x < W; x += 64) c.DrawCircle(x + 1.5f, beamTop + 8, 2.2f, bolt);
    };

    /// Posts and rails: a bridge, boardwalk or harbour railing.
    public static Action<SKCanvas> Railing(float bottom, float height, SKColor colour, float outline, int posts = 32) => c =>
    {
        var top = bottom - height;
        // The dark stroke is laid first and the coloured one, 4 wide, over its middle, which
        // leaves half the outline showing on each side: an outline of 2 gives 6 under 4, so 1
        // each.
        using var ink = Stroke(Ink, 4 + outline);
        using var metal = Stroke(colour, 4);
        using var thin = Stroke(colour, 2.5f);
        for (var i = 0; i < posts; i++)
        {
            var x = i * (float)W / posts + 6;
            c.DrawLine(x, bottom, x, top, ink);
            c.DrawLine(x, bottom, x, top, metal);
        }
        foreach (var y in new[] { top, top + height * 0.5f })
        {
            // The first y is top itself, so the exact comparison picks out the upper rail, which
            // is thicker than the middle one.
            using var bar = Stroke(Ink, (y == top ? 5 : 3) + outline);
            c.DrawLine(-10, y, W + 10, y, bar);
            c.DrawLine(-10, y, W + 10, y, y == top ? metal : thin);
        }
    };

    /// Wooden post-and-rail fence.
    public static Action<SKCanvas> Fence(float bottom, float height, SKColor wood, float outline) => c =>
    {
        var top = bottom - height;
        using var ink = Stroke(Ink, outline);
        using var timber = Fill(wood);
        foreach (var y in new[] { top + height * 0.18f, top + height * 0.55f })
        {
            var rail = new SKRect(-10, y, W + 10, y + 6);
            c.DrawRect(rail, timber);
            c.DrawRect(rail, ink);
        }
        using var grain = Fill(Mix(wood, Ink, 0.25f));
        for (var x = 10; x < W; x += 64)
        {
            var post = new SKRect(x, top, x + 9, bottom);
            c.DrawRect(post, timber);
            // The darker strip covers the right-hand 3 of the post's 9, shading it as if lit from
            // the left. The ink follows so that the strip does not cover the outline.
            c.DrawRect(x + 6, top, 3, height, grain);
            c.DrawRect(post, ink);
        }
    };

    /// A dry-stone wall of rounded blocks, rows offset.
    public static Action<SKCanvas> Wall(float bottom, float height, SKColor stone, float outline) => c =>
    {
        var top = bottom - height;
        var random = new Random(31);
        using var ink = Stroke(Ink, outline);
        var rows = 2;
        var rowHeight = height / rows;
        for (var row = 0; row < rows; row++)
        {
            var y = top + row * rowHeight;
            var offset = row % 2 * 16f;
            // Odd rows start half a block to the left, at -16, so that their joints fall over the
            // middle of the blocks above, and the block at the left edge is cut by it.
            for (var x = -offset; x < W; x += 32)
            {
                // The shade is drawn once per block, outside the wrapped action, so the block
                // keeps one colour if that action runs more than once. The fixed seed makes the
                // wall the same each time.
                using var block = Fill(Mix(stone, random.Next(2) == 0 ? SKColors.White : Ink, random.Between(0, 0.15f)));
                var rect = new SKRect(x + 1, y + 1, x + 31, y + rowHeight - 1);
                var left = rect.Left;
                Wrapped(c, left + 16, 20, () =>
                {
                    c.DrawRoundRect(rect, 5, 5, block);
                    c.DrawRoundRect(rect, 5, 5, ink);
                });
            }
        }
    };

    /// A lumpy bank of ploughed snow with a blue shadow along its foot.
    public static Action<SKCanvas> SnowBank(float bottom, float height, SKColor snow, float outline) => c =>
    {
        using var bank = Shape(b =>
        {
            b.MoveTo(0, bottom + 2);
            // A Ridge value of 0 puts the crest at 0.6 of the height and 1 at the full height, so
            // the bank never thins out at the dips. The loop includes x = W to carry the crest to
            // the right-hand side.
            for (var x = 0; x <= W; x += 8)
                b.LineTo(x, bottom - height * (0.6f + 0.4f * Ridge(x, 16, 0.7f)));
            b.LineTo(W, bottom + 2);
            b.Close();
        });
        using var fill = Vertical(bottom - height, bottom, [SKColors.White, snow, Mix(snow, new SKColor(0x7A, 0x96, 0xD0), 0.4f)]);
        c.DrawPath(bank, fill);
        if (outline > 0)
        {
            using var ink = Stroke(Ink.Alpha(0.8f), outline);
            c.DrawPath(bank, ink);
        }
    };

    /// A lit strip set into the road's edge, as on a spaceport causeway.
    public static Action<SKCanvas> LightStrip(float bottom, SKColor colour) => c =>
    {
        var top = bottom - 10;
        using var dark = Fill(Ink);
        c.DrawRect(0, top, W, 10, dark);
        // The glow runs from 14 above the strip to 24 below its top, so its brightest line is at
        // 5, the middle of both the lit strip and the nodes.
        using var halo = Vertical(top - 14, top + 24, [colour.Alpha(0), colour.Alpha(0.5f), colour.Alpha(0)]);
        c.DrawRect(0, top - 14, W, 38, halo);
        using var strip = Fill(Mix(colour, SKColors.White, 0.4f));
        c.DrawRect(0, top + 3, W, 4, strip);
        using var node = Fill(SKColors.White);
        for (var x = 32; x < W; x += 64) c.DrawCircle(x, top + 5, 3.5f, node);
    };

    /// Short bollards with a sagging chain between them, along a quay.
    public static Action<SKCanvas> Bollards(float bottom, SKColor colour, float outline) => c =>
    {
        using var chain = Stroke(Ink, 2.5f);
        // The first chain starts at -32 and the loop goes one step past the last bollard, so both
        // sides of the picture get their half of the chain across the join. Bollards are drawn
        // afterwards and cover the chain ends.
        for (var x = 32f; x < W + 64; x += 64)
        {
            using var loop = Shape(b =>
            {
                b.MoveTo(x - 64, bottom - 22);
                // The curve passes only halfway to its control point: ends at 22 and a control at
                // 8 above bottom put the lowest link at 15, a sag of 7.
                b.QuadTo(x - 32, bottom - 8, x, bottom - 22);
            });
            c.DrawPath(loop, chain);
        }
        for (var x = 32f; x < W; x += 64)
        {
            using var bollard = RoundRect(new SKRect(x - 6, bottom - 28, x + 6, bottom), 4);
            Painted(c, bollard, Vertical(bottom - 28, bottom, [Mix(colour, SKColors.White, 0.3f), colour]), outline);
        }
    };
}
