using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Video;

/// The few block letters the video's pictures carry, cut on the logo's 200-high grid with its chamfers.
internal static class Block
{
    const float Cap = 200, Gap = 22, Lean = 0.12f;

    static readonly Dictionary<char, SKPoint[][]> letters = new()
    {
        ['A'] =
        [
            [new(0, 200), new(0, 46), new(46, 0), new(104, 0), new(150, 46), new(150, 200), new(106, 200), new(106, 140), new(44, 140), new(44, 200)],
            [new(44, 100), new(106, 100), new(106, 60), new(88, 40), new(62, 40), new(44, 60)],
        ],
        ['D'] =
        [
            [new(0, 0), new(108, 0), new(150, 42), new(150, 158), new(108, 200), new(0, 200)],
            [new(44, 40), new(92, 40), new(106, 54), new(106, 146), new(92, 160), new(44, 160)],
        ],
    };

    /// The word centred on the point, the given letter height, filled with the colour over a bold ink edge.
    public static void Word(SKCanvas c, string text, SKPoint centre, float height, SKColor colour)
    {
        var width = text.Sum(ch => letters[ch][0].Max(p => p.X) + Gap) - Gap + Lean * Cap;
        var scale = height / Cap;
        c.Save();
        c.Translate(centre.X - width * scale / 2, centre.Y - height / 2);
        c.Scale(scale);
        using var word = Shape(b =>
        {
            var x = 0f;
            foreach (var ch in text)
            {
                foreach (var contour in letters[ch])
                    b.AddPoly([.. contour.Select(p => new SKPoint(x + p.X + Lean * (Cap - p.Y), p.Y))], true);
                x += letters[ch][0].Max(p => p.X) + Gap;
            }
        }, SKPathFillType.EvenOdd);
        using var edge = Outline(36);
        c.DrawPath(word, edge);
        using var face = Fill(colour);
        c.DrawPath(word, face);
        c.Restore();
    }
}
