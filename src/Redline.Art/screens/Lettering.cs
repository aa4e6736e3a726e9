/*
 * Builds the word as a single slanted path, then stacks paint on it: shadow, ink edge, red and
 * shine, with the rev bar last. Logo works out the layout and hands RevBar its place. Only w moves
 * the picture; vertical places are fixed, the lowest ink ending at y = 306.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Screens;

/// The REDLINE word mark: chamfered block letters leaning forward, over a rev bar that runs into the red.
internal static class Lettering
{
    const float Cap = BlockLetters.Cap, Lean = 0.22f, Gap = 14;

    public static void Logo(SKCanvas c, int w, int h)
    {
        SKPoint[][][] word = [BlockLetters.R, BlockLetters.E, BlockLetters.D, BlockLetters.L, BlockLetters.I, BlockLetters.N, BlockLetters.E];
        // The advances add up to 870, six gaps to 84 and the lean to 44, so the word is 998 wide.
        var width = word.Sum(letter => letter[0].Max(p => p.X) + Gap) - Gap + Lean * Cap;
        const float top = 36;
        var left = (w - width) / 2 - 4;
        using var letters = Shape(b =>
        {
            var x = left;
            foreach (var letter in word)
            {
                // The lean moves a letter's top 44 right and leaves its foot in place. All lean
                // alike, so the gaps stay open and even-odd cuts only the counters.
                foreach (var contour in letter)
                    b.AddPoly([.. contour.Select(p => new SKPoint(x + p.X + Lean * (Cap - p.Y), top + p.Y))], true);
                x += letter[0].Max(p => p.X) + Gap;
            }
        }, SKPathFillType.EvenOdd);

        const float outline = 22;
        using var ink = Fill(Ink);
        using var inkEdge = Outline(outline);
        c.Save();
        c.Translate(7, 10);
        c.DrawPath(letters, inkEdge);
        c.DrawPath(letters, ink);
        c.Restore();
        // Half of the stroke falls inside the letters, where the red drawn next hides it, leaving
        // 11 of ink outside.
        c.DrawPath(letters, inkEdge);
        using var red = Vertical(top, top + Cap, [new SKColor(0xFF, 0x6A, 0x60), Red, Red, DeepRed], [0, 0.3f, 0.62f, 1]);
        c.DrawPath(letters, red);

        c.Save();
        // Keeps the full-width bands on the letters; Restore must lift it before the rev bar is
        // drawn.
        c.ClipPath(letters, antialias: true);
        using var shine = Vertical(top, top + 60, [Paper.Alpha(0.85f), Paper.Alpha(0.25f), Paper.Alpha(0)], [0, 0.35f, 1]);
        c.DrawRect(0, top, w, 60, shine);
        using var streak = Fill(Paper.Alpha(0.9f));
        c.DrawRect(0, top + 124, w, 6, streak);
        c.Restore();

        RevBar(c, left + 10, width - 10, top + Cap + 26);
    }

    /// Slanted segments rising left to right, amber turning red at the end, bottoms on one line.
    static void RevBar(SKCanvas c, float left, float width, float baseline)
    {
        const int segments = 16;
        var step = width / segments;
        for (var i = 0; i < segments; i++)
        {
            var height = 12 + 34f * i / (segments - 1);
            var x0 = left + i * step;
            var x1 = x0 + step * 0.62f;
            var slant = Lean * height;
            using var seg = Polygon(new(x0 + slant, baseline + 40 - height), new(x1 + slant, baseline + 40 - height), new(x1, baseline + 40), new(x0, baseline + 40));
            // Segments 12 to 15 are red; dividing by 11 brings segment 11 to full Amber.
            var colour = i >= segments - 4 ? Red : Mix(new SKColor(0xFF, 0xD8, 0x5A), Amber, i / (segments - 5f));
            using var fill = Fill(colour);
            Inked(c, seg, fill, 8);
        }
    }
}
