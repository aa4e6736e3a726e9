/*
 * Holds letter outlines as plain point arrays, which callers offset, slant and turn into paths
 * themselves. Lettering.Logo steps from letter to letter by the largest x of the outer contour,
 * while Width looks at all contours. Outer contour and counter run the same way round, so a
 * winding fill would close the holes that even-odd leaves open. The arrays are shared and readonly
 * fixes just the references, so callers must not write to the points.
 */
using SkiaSharp;

namespace Redline.Art.Screens;

/// The house's chamfered block letters, each on a 200-high grid with y down: its outer contour first, then
/// any counter (fill them even-odd). The word mark, the "NEW!" burst and the record banner spell with them.
internal static class BlockLetters
{
    /// <summary>
    /// Each letter's points span y = 0 to exactly this value, so one slant or scale suits them all.
    /// </summary>
    public const float Cap = 200;

    public static readonly SKPoint[][] C =
    [
        [new(42, 0), new(140, 0), new(140, 38), new(58, 38), new(42, 54), new(42, 146), new(58, 162), new(140, 162), new(140, 200), new(42, 200), new(0, 158), new(0, 42)],
    ];
    public static readonly SKPoint[][] D =
    [
        [new(0, 0), new(108, 0), new(150, 42), new(150, 158), new(108, 200), new(0, 200)],
        [new(42, 38), new(92, 38), new(108, 54), new(108, 146), new(92, 162), new(42, 162)],
    ];
    public static readonly SKPoint[][] E =
    [
        [new(0, 0), new(128, 0), new(128, 38), new(42, 38), new(42, 81), new(112, 81), new(112, 119), new(42, 119), new(42, 162), new(128, 162), new(128, 200), new(0, 200)],
    ];
    public static readonly SKPoint[][] I = [[new(0, 0), new(42, 0), new(42, 200), new(0, 200)]];
    public static readonly SKPoint[][] L = [[new(0, 0), new(42, 0), new(42, 162), new(120, 162), new(120, 200), new(0, 200)]];
    public static readonly SKPoint[][] N =
    [
        [new(0, 0), new(42, 0), new(108, 116), new(108, 0), new(150, 0), new(150, 200), new(108, 200), new(42, 84), new(42, 200), new(0, 200)],
    ];
    public static readonly SKPoint[][] O =
    [
        [new(42, 0), new(108, 0), new(150, 42), new(150, 158), new(108, 200), new(42, 200), new(0, 158), new(0, 42)],
        [new(58, 38), new(92, 38), new(108, 54), new(108, 146), new(92, 162), new(58, 162), new(42, 146), new(42, 54)],
    ];
    /// <summary>
    /// The leg ends at x = 152, two past the bowl, so the leg sets the advance.
    /// </summary>
    public static readonly SKPoint[][] R =
    [
        [new(0, 0), new(118, 0), new(150, 32), new(150, 88), new(126, 112), new(152, 200), new(106, 200), new(84, 124), new(42, 124), new(42, 200), new(0, 200)],
        [new(42, 38), new(100, 38), new(108, 46), new(108, 78), new(100, 86), new(42, 86)],
    ];
    public static readonly SKPoint[][] W =
    [
        [new(0, 0), new(42, 0), new(62, 122), new(84, 30), new(118, 30), new(140, 122), new(160, 0), new(202, 0), new(166, 200), new(122, 200), new(101, 104), new(80, 200), new(36, 200)],
    ];
    /// <summary>
    /// Bar and dot are both solid: they lie apart, at 138 and 158, so even-odd fills the two of
    /// them.
    /// </summary>
    public static readonly SKPoint[][] Bang =
    [
        [new(0, 0), new(46, 0), new(38, 138), new(8, 138)],
        [new(4, 158), new(42, 158), new(42, 200), new(4, 200)],
    ];

    /// How far a letter reaches to the right on its grid.
    public static float Width(SKPoint[][] letter) => letter.Max(contour => contour.Max(p => p.X));
}
