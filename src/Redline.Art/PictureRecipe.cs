using SkiaSharp;

namespace Redline.Art;

/// How one picture is drawn: its size in pixels and the code that paints it onto a clear canvas.
/// Border: for plates stretched to many sizes (panels, buttons), the width in pixels of the edge that is
/// not stretched; such pictures are drawn at SliceDensity pixels per reference pixel of the screen.
public sealed record PictureRecipe(string Name, int Width, int Height, Action<SKCanvas> Paint, int Border = 0)
{
    public const float SliceDensity = 2f;
}
