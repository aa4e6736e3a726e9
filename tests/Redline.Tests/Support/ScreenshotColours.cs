using SkiaSharp;

namespace Redline.Tests.Support;

/// What a screenshot shows, in the two checks every screenshot test makes: its size, and how many colours
/// a grid of every third pixel finds (a black or half-drawn window has a handful, a scene hundreds).
public static class ScreenshotColours
{
    public static (int Width, int Height, int Colours) Of(string file)
    {
        using var bitmap = SKBitmap.Decode(file);
        Assert.NotNull(bitmap);
        var colours = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 3)
            for (var x = 0; x < bitmap.Width; x += 3)
                colours.Add((uint)bitmap.GetPixel(x, y));
        return (bitmap.Width, bitmap.Height, colours.Count);
    }
}
