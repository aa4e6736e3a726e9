using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Screens;

/// The game's icon, for the desktop's menus and docks: a slanted red "R" whose leg is a rev needle, with speed
/// lines streaming off it, on a dark rounded square. Each size is drawn from the same plan on a grid of 16
/// units, not scaled from one picture: below 48 pixels the straight edges sit on whole pixels and the finer
/// touches (the shine, the needle's pivot, the rim) are left out, so that the mark stays bold at 16 pixels.
public static class AppIcon
{
    /// The sizes a desktop's icon theme asks for (freedesktop's hicolor theme).
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    const float Grid = 16;

    /// How far a point leans right per unit above the baseline: the letters of the logo lean the same way.
    const float Lean = 0.16f;

    /// The letter's top and baseline on the grid.
    const float Top = 3, Base = 13;

    /// The icon at a size, as a PNG file's bytes.
    public static byte[] Png(int size)
    {
        using var bitmap = Painted(size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// The icon at a size as RGBA bytes, 8 bits a channel, straight alpha, rows from the top: what a window
    /// takes as its icon.
    public static byte[] Rgba(int size)
    {
        using var bitmap = Painted(size);
        using var straight = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var from = bitmap.PeekPixels())
        using (var to = straight.PeekPixels())
            from.ReadPixels(to);
        return straight.GetPixelSpan().ToArray();
    }

    static SKBitmap Painted(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Paint(canvas, size);
        return bitmap;
    }

    /// Paints the icon on a clear canvas of size x size pixels.
    public static void Paint(SKCanvas c, int size)
    {
        var fine = size >= 48;
        var u = size / Grid;
        // On a small icon a straight edge between two pixels is a blur: such edges are put on whole pixels.
        float Y(float y) => fine ? y * u : MathF.Round(y * u);
        float X(float x, float y) => (x + Lean * (Base - y)) * u;
        SKPoint P(float x, float y) => new(X(x, y), Y(y));

        // The dark square, lighter at the top as the menu's night sky is.
        var square = new SKRect(0, 0, size, size);
        var corner = 3.2f * u;
        using (var tile = RoundRect(square, corner))
        using (var sky = Vertical(0, size, [Dusk, Night, Ink], [0, 0.45f, 1]))
            c.DrawPath(tile, sky);
        if (size >= 32)
        {
            // A faint rim lifts the square off a dark panel.
            using var rim = RoundRect(Inset(square, 0.5f), corner - 0.5f);
            using var edge = new SKPaint { Color = Paper.Alpha(fine ? 0.14f : 0.1f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
            c.DrawPath(rim, edge);
        }

        SpeedLines(c, size, u, Y);

        // The letter: a stem, a bowl with its counter cut out, and the needle as its leg.
        const float stemLeft = 4.3f, stemRight = 7.0f, bowlRight = 11.0f, bowlBottom = 9.0f, bar = 1.9f;
        var bowlRound = 2.6f * u;
        using var letter = Shape(b =>
        {
            b.AddPoly([P(stemLeft, Top), P(stemRight, Top), P(stemRight, Base), P(stemLeft, Base)], true);
            // The bowl's outline, its right side rounded: drawn on the leaning grid by hand.
            b.MoveTo(P(stemRight - 0.2f, Top));
            b.LineTo(X(bowlRight, Top) - bowlRound, Y(Top));
            b.QuadTo(X(bowlRight, Top), Y(Top), X(bowlRight, Top + 2.4f), Y(Top + 2.4f));
            b.LineTo(X(bowlRight, bowlBottom - 2.4f), Y(bowlBottom - 2.4f));
            b.QuadTo(X(bowlRight, bowlBottom), Y(bowlBottom), X(bowlRight, bowlBottom) - bowlRound, Y(bowlBottom));
            b.LineTo(P(stemRight - 0.2f, bowlBottom));
            b.Close();
        });
        // The counter: the hole in the bowl.
        using var counter = Shape(b =>
        {
            var (top, bottom, right) = (Top + bar, bowlBottom - bar, bowlRight - bar);
            var round = MathF.Min(0.9f * u, (Y(bottom) - Y(top)) / 2);
            b.MoveTo(P(stemRight, top));
            b.LineTo(X(right, top) - round, Y(top));
            b.QuadTo(X(right, top), Y(top), X(right, (top + bottom) / 2), Y((top + bottom) / 2));
            b.QuadTo(X(right, bottom), Y(bottom), X(right, bottom) - round, Y(bottom));
            b.LineTo(P(stemRight, bottom));
            b.Close();
        });
        using var bowl = letter.Op(counter, SKPathOp.Difference);
        // The needle: wide where it leaves the bowl, sharp at the tip past the baseline's corner.
        var pivot = new SKPoint(X(stemRight + 0.6f, bowlBottom - 0.9f), Y(bowlBottom - 0.9f));
        var tip = new SKPoint(X(13.4f, Base + 0.4f), Y(Base) + 0.4f * u);
        var along = Normalised(tip - pivot);
        var across = new SKPoint(-along.Y, along.X);
        var half = 1.45f * u;
        using var needle = Shape(b => b.AddPoly(
        [
            pivot + Scaled(across, half) - Scaled(along, 0.6f * u),
            tip + Scaled(across, 0.45f * u),
            tip - Scaled(across, 0.45f * u),
            pivot - Scaled(across, half) - Scaled(along, 0.6f * u),
        ], true));
        using var mark = bowl.Op(needle, SKPathOp.Union);

        if (size >= 32)
        {
            // A shadow under the letter, as the logo's letters have.
            using var shadow = Fill(SKColors.Black.Alpha(0.35f));
            c.Save();
            c.Translate(0.3f * u, 0.4f * u);
            c.DrawPath(mark, shadow);
            c.Restore();
        }
        using (var red = fine
            ? Vertical(Y(Top), Y(Base), [new SKColor(0xFF, 0x6A, 0x60), Red, Red, DeepRed], [0, 0.3f, 0.62f, 1])
            : Fill(Red))
            c.DrawPath(mark, red);

        if (!fine) return;
        // The shine across the letter's top, and the needle's pivot.
        c.Save();
        c.ClipPath(mark, antialias: true);
        using (var shine = Vertical(Y(Top), Y(Top + 3.2f), [Paper.Alpha(0.7f), Paper.Alpha(0.15f), Paper.Alpha(0)], [0, 0.4f, 1]))
            c.DrawRect(0, Y(Top), size, 3.2f * u, shine);
        c.Restore();
        using var hub = Circle(pivot, 0.62f * u);
        using var amber = Fill(Amber);
        Inked(c, hub, amber, 0.28f * u);
    }

    /// Streaks off the letter's left side, longest in the middle: the speed it leaves behind. A small icon has
    /// two, each a whole pixel row thick.
    static void SpeedLines(SKCanvas c, int size, float u, Func<float, float> y)
    {
        (float Y, float Length)[] lines = size < 24
            ? [(5.5f, 2.2f), (9.5f, 2.8f)]
            : [(4.6f, 2.0f), (7.6f, 3.0f), (10.6f, 2.4f)];
        var thickness = size < 24 ? 1 : MathF.Max(1, MathF.Round(1.05f * u));
        foreach (var (at, length) in lines)
        {
            var top = y(at);
            // Each streak ends a little short of the stem, where the stem's slant has it at that height.
            var right = (4.3f - 0.55f + Lean * (Base - at)) * u;
            var left = right - length * u;
            using var streak = size < 24
                ? Fill(Amber)
                : Linear(new SKPoint(left, 0), new SKPoint(right, 0), [Amber.Alpha(0), Amber, new SKColor(0xFF, 0xD8, 0x5A)], [0, 0.55f, 1]);
            var r = new SKRect(left, top, right, top + thickness);
            c.DrawRect(r, streak);
        }
    }

    static SKPoint Normalised(SKPoint v) => Scaled(v, 1 / v.Length);

    static SKPoint Scaled(SKPoint v, float by) => new(v.X * by, v.Y * by);
}
