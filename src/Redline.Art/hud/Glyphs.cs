/*
 * Turns short strings into stroked lines on a Skia canvas. Draw finds the starting corner from
 * Measure, scales the canvas so that one unit is the letter height, then strokes the path Of
 * returns for each character and steps right. Measure and Draw rely on the same Width and Gap, so
 * the text stays centred only while both advance alike. No state is kept between calls.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Hud;

/// The few digits and letters the instruments carry, as our own stroked lines: a square-shouldered
/// gauge face lettering in a box one unit high and Width wide, drawn with round caps.
internal static class Glyphs
{
    /// <summary>
    /// In letter heights, like Gap. Narrow characters such as 1 take the full width too, so strings
    /// of equal length measure the same.
    /// </summary>
    public const float Width = 0.6f;
    const float Gap = 0.22f;

    /// <summary>
    /// Gaps fall only between letters: "10" gives 2 * 0.6 + 0.22 = 1.42 letter heights.
    /// </summary>
    public static float Measure(string text) => text.Length * Width + (text.Length - 1) * Gap;

    /// Draws the text centred on the point with the given letter height; the weight is a fraction of the height.
    public static void Draw(SKCanvas c, string text, SKPoint centre, float height, float weight, SKColor colour, float outline = 0)
    {
        c.Save();
        // At height 50, "10" is 71 wide, so it starts 35.5 left of the centre. The boxes are
        // centred, while strokes reach half their weight beyond them.
        c.Translate(centre.X - Measure(text) * height / 2, centre.Y - height / 2);
        // From here on lengths are in letter heights, stroke widths included, which is what makes
        // weight a fraction.
        c.Scale(height);
        for (var i = 0; i < text.Length; i++)
        {
            using var path = Of(text[i]);
            if (outline > 0)
            {
                // The outline is given in the caller's units, so it is divided by height, and
                // doubled because a stroke grows on both sides. Drawn before the coloured pen, it
                // shows only as a rim.
                using var edge = Stroke(Ink, weight + 2 * outline / height);
                c.DrawPath(path, edge);
            }
            using var pen = Stroke(colour, weight);
            c.DrawPath(path, pen);
            // Steps add up in the scaled space, 0.82 a letter, until Restore undoes them.
            c.Translate(Width + Gap, 0);
        }
        c.Restore();
    }

    /// <summary>
    /// Draw disposes each path it gets, so a shared or cached path must not be returned here.
    /// </summary>
    static SKPath Of(char ch) => Shape(b =>
    {
        switch (ch)
        {
            case '0':
                b.AddRoundRect(new SKRect(0, 0, Width, 1), 0.28f, 0.3f);
                break;
            case '1':
                b.MoveTo(0.1f, 0.22f);
                b.LineTo(0.36f, 0);
                b.LineTo(0.36f, 1);
                break;
            case '2':
                b.MoveTo(0.02f, 0.24f);
                // Control points lie above the box so that the curve itself peaks near its top
                // edge.
                b.CubicTo(0.06f, -0.06f, 0.58f, -0.08f, 0.58f, 0.28f);
                b.CubicTo(0.58f, 0.5f, 0.3f, 0.66f, 0.02f, 1);
                b.LineTo(0.6f, 1);
                break;
            case '3':
                b.MoveTo(0.04f, 0.12f);
                b.CubicTo(0.18f, -0.05f, 0.57f, -0.04f, 0.56f, 0.24f);
                b.CubicTo(0.55f, 0.42f, 0.4f, 0.46f, 0.22f, 0.46f);
                b.CubicTo(0.46f, 0.46f, 0.61f, 0.55f, 0.6f, 0.74f);
                b.CubicTo(0.59f, 1.04f, 0.16f, 1.05f, 0.02f, 0.86f);
                break;
            case '4':
                b.MoveTo(0.46f, 1);
                b.LineTo(0.46f, 0);
                b.LineTo(0, 0.68f);
                b.LineTo(0.62f, 0.68f);
                break;
            case '5':
                b.MoveTo(0.56f, 0);
                b.LineTo(0.1f, 0);
                b.LineTo(0.06f, 0.44f);
                b.CubicTo(0.3f, 0.32f, 0.62f, 0.38f, 0.6f, 0.7f);
                b.CubicTo(0.58f, 1.04f, 0.16f, 1.05f, 0.02f, 0.86f);
                break;
            case '6':
                b.MoveTo(0.52f, 0.04f);
                b.CubicTo(0.22f, -0.08f, 0.0f, 0.18f, 0.02f, 0.7f);
                // The oval's leftmost point is (0.02, 0.7), just where the stem ends.
                b.AddOval(new SKRect(0.02f, 0.4f, 0.6f, 1));
                break;
            case '7':
                b.MoveTo(0, 0);
                b.LineTo(0.6f, 0);
                b.LineTo(0.2f, 1);
                break;
            case '8':
                b.AddOval(new SKRect(0.06f, 0, 0.54f, 0.46f));
                b.AddOval(new SKRect(0.02f, 0.46f, 0.58f, 1));
                break;
            case '9':
                b.AddOval(new SKRect(0, 0, 0.58f, 0.6f));
                // The tail starts at the oval's rightmost point, so the two move together.
                b.MoveTo(0.58f, 0.3f);
                b.CubicTo(0.6f, 0.82f, 0.38f, 1.08f, 0.08f, 0.96f);
                break;
            case 'N':
                b.MoveTo(0.02f, 1);
                b.LineTo(0.02f, 0);
                b.LineTo(0.58f, 1);
                b.LineTo(0.58f, 0);
                break;
            case 'A':
                b.MoveTo(0, 1);
                b.LineTo(0.3f, 0);
                b.LineTo(0.6f, 1);
                // The bar's ends nearly meet the slanted legs, which are at about 0.10 and 0.50 at
                // this height.
                b.MoveTo(0.11f, 0.66f);
                b.LineTo(0.49f, 0.66f);
                break;
            case 'B':
                b.MoveTo(0.04f, 0);
                b.LineTo(0.04f, 1);
                b.LineTo(0.36f, 1);
                b.CubicTo(0.64f, 1, 0.64f, 0.46f, 0.34f, 0.46f);
                b.LineTo(0.04f, 0.46f);
                b.MoveTo(0.34f, 0.46f);
                b.CubicTo(0.58f, 0.46f, 0.58f, 0, 0.32f, 0);
                b.LineTo(0.04f, 0);
                break;
            case 'L':
                b.MoveTo(0.06f, 0);
                b.LineTo(0.06f, 1);
                b.LineTo(0.58f, 1);
                break;
            case 'R':
                b.MoveTo(0.04f, 1);
                b.LineTo(0.04f, 0);
                b.LineTo(0.32f, 0);
                b.CubicTo(0.62f, 0, 0.62f, 0.52f, 0.32f, 0.52f);
                b.LineTo(0.04f, 0.52f);
                b.MoveTo(0.3f, 0.52f);
                b.LineTo(0.58f, 1);
                break;
            case 'T':
                b.MoveTo(0, 0);
                b.LineTo(0.6f, 0);
                b.MoveTo(0.3f, 0);
                b.LineTo(0.3f, 1);
                break;
            case 'X':
                b.MoveTo(0.02f, 0);
                b.LineTo(0.58f, 1);
                b.MoveTo(0.58f, 0);
                b.LineTo(0.02f, 1);
                break;
            case 'Y':
                b.MoveTo(0.02f, 0);
                b.LineTo(0.3f, 0.5f);
                b.LineTo(0.58f, 0);
                b.MoveTo(0.3f, 0.5f);
                b.LineTo(0.3f, 1);
                break;
            case '+':
                // 0.6 tall to match the bar's width, giving equal arms.
                b.MoveTo(0.3f, 0.2f);
                b.LineTo(0.3f, 0.8f);
                b.MoveTo(0, 0.5f);
                b.LineTo(0.6f, 0.5f);
                break;
            case '-':
                b.MoveTo(0, 0.5f);
                b.LineTo(0.6f, 0.5f);
                break;
            default:
                // Lower-case letters and spaces end up here too.
                throw new ArgumentException($"no glyph for '{ch}'", nameof(ch));
        }
    });
}
