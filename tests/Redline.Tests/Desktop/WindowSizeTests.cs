using Redline.Desktop.Window;

namespace Redline.Tests.Desktop;

/// Where a window size chosen on the Options panel puts the window: in the middle of its monitor, shrunk to
/// fit one too small with its shape kept, never below the smallest window.
public sealed class WindowSizeTests
{
    [Theory]
    [InlineData(1600, 900, 0, 0, 1920, 1080, 160, 90, 1600, 900)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1920, 1080, 1920, 0, 1280, 1024, 1920, 152, 1280, 720)]     // a second, smaller monitor to the right
    [InlineData(1600, 900, -1280, -200, 1280, 800, -1280, -160, 1280, 720)]  // one left of and above the first
    [InlineData(1280, 720, 0, 0, 800, 600, 0, 75, 800, 450)]
    [InlineData(1280, 720, 0, 0, 600, 300, -20, -30, 640, 360)]              // smaller than the smallest window
    public void A_size_asked_is_centred_on_the_monitor_and_no_larger(int width, int height, int mx, int my, int mw, int mh, int x, int y, int w, int h)
    {
        Assert.Equal(new WindowPlace(x, y, w, h, false), DisplaySettings.Centred((width, height), new MonitorArea(mx, my, mw, mh)));
    }
}
