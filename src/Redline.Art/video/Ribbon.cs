using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Video;

/// A red ribbon for the video's caption: a straight band in front, notched tails folded behind it at both ends.
/// The tails and folds stay inside the border; between them the band only changes from top to bottom.
internal static class Ribbon
{
    static readonly SKColor Tail = new(0xD8, 0x22, 0x2E);
    static readonly SKColor Fold = new(0x5A, 0x06, 0x10);

    public static void Draw(SKCanvas c, int w, int h)
    {
        const float bandTop = 9, drop = 15, tailIn = 27, bandIn = 19, notch = 9;
        var bandBottom = h - 6 - drop;

        foreach (var side in new[] { -1, 1 })
        {
            float Edge(float x) => side < 0 ? x : w - x;
            using var tail = Polygon(
                new(Edge(2), bandTop + drop), new(Edge(tailIn), bandTop + drop), new(Edge(tailIn), bandBottom + drop),
                new(Edge(2), bandBottom + drop), new(Edge(2 + notch), (bandTop + bandBottom) / 2 + drop));
            using var shadow = Polygon(
                new(Edge(2), bandTop + drop + 3), new(Edge(tailIn), bandTop + drop + 3), new(Edge(tailIn), bandBottom + drop + 3),
                new(Edge(2), bandBottom + drop + 3), new(Edge(2 + notch), (bandTop + bandBottom) / 2 + drop + 3));
            using var shadowFill = Fill(Ink.Alpha(0.35f));
            c.DrawPath(shadow, shadowFill);
            using var tailFill = Vertical(bandTop + drop, bandBottom + drop, [Tail, DeepRed]);
            Inked(c, tail, tailFill, 4);
            // The fold where the band turns back into its tail, in the shade under the band's end.
            using var fold = Polygon(new(Edge(bandIn), bandBottom), new(Edge(tailIn), bandBottom), new(Edge(tailIn), bandBottom + drop));
            using var foldFill = Fill(Fold);
            Inked(c, fold, foldFill, 3);
        }

        var band = new SKRect(bandIn, bandTop, w - bandIn, bandBottom);
        using var bandShadow = Fill(Ink.Alpha(0.35f));
        c.DrawRect(new SKRect(band.Left, band.Top + 4, band.Right, band.Bottom + 4), bandShadow);
        using var bandPath = Shape(b => b.AddRect(band));
        using var bandFill = Vertical(band.Top, band.Bottom, [new SKColor(0xFF, 0x70, 0x66), Red, Red, DeepRed], [0, 0.3f, 0.7f, 1]);
        Inked(c, bandPath, bandFill, 4.5f);
        using var trim = Stroke(Amber.Alpha(0.9f), 2);
        c.DrawLine(band.Left + 8, band.Top + 6, band.Right - 8, band.Top + 6, trim);
        c.DrawLine(band.Left + 8, band.Bottom - 6, band.Right - 8, band.Bottom - 6, trim);
    }
}
