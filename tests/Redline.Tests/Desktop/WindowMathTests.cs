using System.Numerics;
using Redline.Art;
using Redline.Desktop.Window;

namespace Redline.Tests.Desktop;

/// The parts of the window that are plain arithmetic: fitting the screen into any window, and the smaller
/// versions of pictures.
public sealed class WindowMathTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(1920, 720, 1f, 320f, 0f)]     // too wide: bars left and right
    [InlineData(1280, 1024, 1f, 0f, 152f)]    // too tall: bars above and below
    [InlineData(640, 360, 0.5f, 0f, 0f)]
    public void The_reference_screen_fits_the_window_centred(int width, int height, float scale, float x, float y)
    {
        var box = Letterbox.Fit(width, height);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(x, y), box.Offset);
        // A click maps back onto the same reference point.
        var point = new Vector2(1000, 500);
        Assert.True(Vector2.Distance(point, box.ToReference(box.ToWindow(point))) < 1e-3f);
    }

    [Fact]
    public void The_race_view_is_twenty_units_across_with_its_origin_in_the_middle_and_y_up()
    {
        Assert.Equal(new Vector2(640, 360), Letterbox.WorldToReference(Vector2.Zero));
        Assert.Equal(new Vector2(0, 0), Letterbox.WorldToReference(new Vector2(-10, 5.625f)));
        Assert.Equal(new Vector2(1280, 720), Letterbox.WorldToReference(new Vector2(10, -5.625f)));
    }

    [Fact]
    public void Smaller_versions_halve_down_to_one_pixel_and_transparent_pixels_do_not_darken_edges()
    {
        // 4 x 2: a white opaque pixel beside three transparent black ones in each 2 x 2 block.
        var pixels = new byte[4 * 2 * 4];
        void Set(int x, int y, byte r, byte g, byte b, byte a) => pixels.AsSpan((y * 4 + x) * 4, 4).SetValues(r, g, b, a);
        Set(0, 0, 255, 255, 255, 255);
        Set(2, 0, 255, 0, 0, 255);
        Set(3, 1, 0, 0, 255, 255);
        using var chain = new PixelBuffer("P", 4, 2, 0, MipChain.LevelsOf(4, 2));
        pixels.CopyTo(chain.All);
        MipChain.Fill(chain);
        var levels = chain.All.ToArray();

        Assert.Equal(3, chain.Count);                       // 4x2, 2x1, 1x1
        Assert.Equal((4 * 2 + 2 * 1 + 1) * 4, levels.Length);
        Assert.Equal([255, 255, 255, 64], levels[32..36]);   // white stays white, a quarter opaque
        Assert.Equal([128, 0, 128, 128], levels[36..40]);    // red and blue mix evenly
        Assert.Equal(pixels, levels[..32]);
    }
}

static class SpanFill
{
    public static void SetValues(this Span<byte> span, params byte[] values) => values.CopyTo(span);
}
