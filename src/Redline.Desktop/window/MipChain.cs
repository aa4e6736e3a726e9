using Redline.Art;

namespace Redline.Desktop.Window;

/// A picture with its smaller versions, each half the size of the one before, down to one pixel, so that
/// pictures drawn far smaller than they were made (thumbnails, icons) stay smooth instead of shimmering.
/// Made on the CPU, off the main thread: some graphics drivers take long to make them on first use.
internal sealed record MipChain(string Name, int Width, int Height, int Border, byte[] Levels, int Count)
{
    /// Bytes of the picture itself, at the start of the levels.
    public int BaseBytes => Width * Height * 4;

    /// How many levels a picture of this size has, and their bytes together.
    public static (int Count, long Bytes) Measure(int width, int height)
    {
        int w = width, h = height, count = 1;
        long total = (long)w * h * 4;
        while (w > 1 || h > 1)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * 4;
            count++;
        }
        return (count, total);
    }

    public static MipChain Of(Picture picture)
    {
        var (count, total) = Measure(picture.Width, picture.Height);
        var levels = new byte[total];
        picture.Pixels.CopyTo(levels, 0);
        int sw = picture.Width, sh = picture.Height, source = 0, target = sw * sh * 4;
        for (var level = 1; level < count; level++)
        {
            var dw = Math.Max(1, sw / 2);
            var dh = Math.Max(1, sh / 2);
            Halve(levels, source, sw, sh, target, dw, dh);
            source = target;
            target += dw * dh * 4;
            sw = dw;
            sh = dh;
        }
        return new MipChain(picture.Name, picture.Width, picture.Height, picture.Border, levels, count);
    }

    /// Averages each 2 x 2 block weighted by its opacity, so transparent pixels do not darken the edges.
    static void Halve(byte[] p, int source, int sw, int sh, int target, int dw, int dh)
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

    static void Add(byte[] p, int i, ref int r, ref int g, ref int b, ref int a)
    {
        int alpha = p[i + 3];
        r += p[i] * alpha;
        g += p[i + 1] * alpha;
        b += p[i + 2] * alpha;
        a += alpha;
    }
}
