using SkiaSharp;

namespace Redline.Art;

/// How one picture is drawn: its size in pixels and the code that paints it onto a clear canvas.
/// Border: for plates stretched to many sizes (panels, buttons), the width in pixels of the edge that is
/// not stretched; such pictures are drawn at SliceDensity pixels per reference pixel of the screen.
public sealed record PictureRecipe(string Name, int Width, int Height, Action<SKCanvas> Paint, int Border = 0)
{
    public const float SliceDensity = 2f;

    /// A recipe whose painter is told the picture's size. An opaque picture, a backdrop that covers the whole
    /// screen, is cleared to black first, so that nothing of what lies under it shows through its edges.
    public static PictureRecipe Sized(string name, int w, int h, Action<SKCanvas, int, int> paint, int border = 0, bool opaque = false) =>
        new(name, w, h, c =>
        {
            if (opaque) c.Clear(SKColors.Black);
            paint(c, w, h);
        }, border);
}
