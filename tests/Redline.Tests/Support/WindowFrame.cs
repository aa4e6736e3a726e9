using System.Buffers.Binary;

namespace Redline.Tests.Support;

/// What a window shows, read from the X server as `xwd` dumps it: the picture a player sees, taken from
/// outside the game.
public sealed class WindowFrame
{
    readonly uint[] pixels;

    public int Width { get; }
    public int Height { get; }

    WindowFrame(int width, int height, uint[] pixels) => (Width, Height, this.pixels) = (width, height, pixels);

    /// The red, green and blue of a pixel, 0 to 255 each.
    public (int R, int G, int B) At(int x, int y)
    {
        var p = pixels[y * Width + x];
        return ((int)(p >> 16) & 255, (int)(p >> 8) & 255, (int)p & 255);
    }

    /// The mean colour of a rectangle.
    public (double R, double G, double B) Mean(int left, int top, int right, int bottom)
    {
        double r = 0, g = 0, b = 0;
        var n = 0;
        for (var y = Math.Max(0, top); y < Math.Min(Height, bottom); y++)
            for (var x = Math.Max(0, left); x < Math.Min(Width, right); x++)
            {
                var (pr, pg, pb) = At(x, y);
                (r, g, b, n) = (r + pr, g + pg, b + pb, n + 1);
            }
        return n == 0 ? (0, 0, 0) : (r / n, g / n, b / n);
    }

    /// How many pixels of a rectangle differ between two frames of the same size.
    public int Differences(WindowFrame other, int left, int top, int right, int bottom)
    {
        var n = 0;
        for (var y = Math.Max(0, top); y < Math.Min(Height, bottom); y++)
            for (var x = Math.Max(0, left); x < Math.Min(Width, right); x++)
                if (pixels[y * Width + x] != other.pixels[y * Width + x]) n++;
        return n;
    }

    /// Reads an XWD dump of a true-colour window: a header of big-endian 32-bit fields, a colour map, then
    /// rows of pixels (3 or 4 bytes each) in the byte order and with the colour masks the header gives.
    public static WindowFrame FromXwd(byte[] dump)
    {
        uint Field(int i) => BinaryPrimitives.ReadUInt32BigEndian(dump.AsSpan(i * 4, 4));
        var headerSize = (int)Field(0);
        var (width, height) = ((int)Field(4), (int)Field(5));
        var lsbFirst = Field(7) == 0;
        var bitsPerPixel = (int)Field(11);
        var bytesPerLine = (int)Field(12);
        var (redMask, greenMask, blueMask) = (Field(14), Field(15), Field(16));
        var colours = (int)Field(19);
        // A window that another one overlaps comes in three bytes a pixel, its rows as long as four would take.
        if (bitsPerPixel is not (24 or 32)) throw new InvalidDataException($"an XWD dump of {bitsPerPixel} bits a pixel");
        var bytes = bitsPerPixel / 8;
        var at = headerSize + colours * 12;
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var span = dump.AsSpan(at + y * bytesPerLine + x * bytes, bytes);
                uint p = 0;
                for (var i = 0; i < bytes; i++) p |= (uint)span[lsbFirst ? i : bytes - 1 - i] << (8 * i);
                pixels[y * width + x] = (Channel(p, redMask) << 16) | (Channel(p, greenMask) << 8) | Channel(p, blueMask);
            }
        return new WindowFrame(width, height, pixels);
    }

    static uint Channel(uint pixel, uint mask) => mask == 0 ? 0 : ((pixel & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask)) & 255;
}
