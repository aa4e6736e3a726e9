using SkiaSharp;

namespace Redline.Art;

/// A picture painted into memory outside the managed heap, as straight-alpha RGBA rows from the top: the
/// window hands it to the graphics card and frees it, so no large array is left behind for a collection
/// that steady frames, which allocate nothing, never cause.
public sealed class PaintedPicture : IDisposable
{
    readonly SKBitmap bitmap;

    internal PaintedPicture(SKBitmap bitmap, int border)
    {
        this.bitmap = bitmap;
        Border = border;
    }

    public int Width => bitmap.Width;
    public int Height => bitmap.Height;
    public int Border { get; }

    /// The first byte of the pixels, valid until disposed.
    public nint Pixels => bitmap.GetPixels();

    public int Bytes => Width * Height * 4;

    public ReadOnlySpan<byte> Span => bitmap.GetPixelSpan();

    public void Dispose() => bitmap.Dispose();
}
