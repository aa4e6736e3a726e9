namespace Redline.Desktop.Window;

/// A picture's smaller versions, each half the size of the one before, down to one pixel, so that pictures
/// drawn far smaller than they were made (thumbnails, icons) stay smooth instead of shimmering. Made on the
/// CPU, off the main thread: some graphics drivers take long to make them on first use.
internal static class MipChain
{
    /// How many versions a picture of this size has, down to one pixel.
    public static int LevelsOf(int width, int height)
    {
        var count = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            count++;
        }
        return count;
    }

    /// Bytes of the first count versions of a picture of this size, together.
    public static long BytesOf(int width, int height, int count)
    {
        long total = 0;
        for (var level = 0; level < count; level++)
        {
            total += (long)width * height * 4;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return total;
    }

    /// Where each version starts in a buffer, and its size.
    public static (long Offset, int Width, int Height) Level(int width, int height, int level)
    {
        long offset = 0;
        for (var i = 0; i < level; i++)
        {
            offset += (long)width * height * 4;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return (offset, width, height);
    }

    /// Fills every version after the first from the one before it.
    public static void Fill(PixelBuffer buffer)
    {
        var all = buffer.All;
        int sw = buffer.Width, sh = buffer.Height, source = 0, target = sw * sh * 4;
        for (var level = 1; level < buffer.Count; level++)
        {
            var dw = Math.Max(1, sw / 2);
            var dh = Math.Max(1, sh / 2);
            Halve(all, source, sw, sh, target, dw, dh);
            source = target;
            target += dw * dh * 4;
            sw = dw;
            sh = dh;
        }
    }

    /// Averages each 2 x 2 block weighted by its opacity, so transparent pixels do not darken the edges.
    static void Halve(Span<byte> p, int source, int sw, int sh, int target, int dw, int dh)
    {
        for (var y = 0; y < dh; y++)
        {
            var y0 = Math.Min(2 * y, sh - 1);
            var y1 = Math.Min(2 * y + 1, sh - 1);
            for (var x = 0; x < dw; x++)
            {
                var x0 = Math.Min(2 * x, sw - 1);
                var x1 = Math.Min(2 * x + 1, sw - 1);
                int r = 0, g = 0, b = 0, a = 0;
                Add(p, source + (y0 * sw + x0) * 4, ref r, ref g, ref b, ref a);
                Add(p, source + (y0 * sw + x1) * 4, ref r, ref g, ref b, ref a);
                Add(p, source + (y1 * sw + x0) * 4, ref r, ref g, ref b, ref a);
                Add(p, source + (y1 * sw + x1) * 4, ref r, ref g, ref b, ref a);
                var at = target + (y * dw + x) * 4;
                if (a == 0)
                {
                    p[at] = p[at + 1] = p[at + 2] = p[at + 3] = 0;
                    continue;
                }
                p[at] = (byte)((r + a / 2) / a);
                p[at + 1] = (byte)((g + a / 2) / a);
                p[at + 2] = (byte)((b + a / 2) / a);
                p[at + 3] = (byte)((a + 2) / 4);
            }
        }
    }

    static void Add(Span<byte> p, int i, ref int r, ref int g, ref int b, ref int a)
    {
        int alpha = p[i + 3];
        r += p[i] * alpha;
        g += p[i + 1] * alpha;
        b += p[i + 2] * alpha;
        a += alpha;
    }
}
