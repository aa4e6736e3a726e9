using System.Runtime.InteropServices;
using SkiaSharp;

namespace Redline.Art.Screens;

/// Skia blends shapes and image fills many times faster on the platform's premultiplied surface than on the
/// book's straight-alpha RGBA bitmap, so each screen picture is painted there first and handed over in one copy.
internal static class Backing
{
    public static Action<SKCanvas> Painted(int w, int h, bool opaque, Action<SKCanvas> paint) => target =>
    {
        using var work = new SKBitmap(new SKImageInfo(w, h, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(work))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        // An opaque picture can go over as it is: with no alpha to undo, the copy is a plain one.
        using var handed = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul));
        var from = MemoryMarshal.Cast<byte, uint>(work.GetPixelSpan());
        var to = MemoryMarshal.Cast<byte, uint>(handed.GetPixelSpan());
        var swap = work.ColorType == SKColorType.Bgra8888;
        var solid = opaque ? 0xFF000000u : 0u;
        for (var i = 0; i < from.Length; i++)
        {
            var v = from[i];
            to[i] = (swap ? (v & 0xFF00FF00u) | ((v >> 16) & 0xFFu) | ((v & 0xFFu) << 16) : v) | solid;
        }
        using var image = SKImage.FromBitmap(handed);
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        target.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), copy);
    };
}
