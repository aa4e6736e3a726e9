using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Redline.Desktop.Window;

namespace Redline.Tests.Desktop;

/// The handles the window library is bound with. The ahead-of-time runtime frees the handle of a thread that
/// lost the race to bind first: each handle handed out has to be a reference of its own, or freeing one unloads
/// the library while the window and the font rasteriser are still running in it.
[SupportedOSPlatform("linux")]
public sealed class WindowLibraryTests
{
    [Fact]
    public void Every_handle_handed_out_can_be_freed_and_the_library_stays_loaded()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.Null(WindowLibrary.WhyNot());

        for (var i = 0; i < 4; i++)
        {
            var handle = WindowLibrary.Resolve();
            Assert.True(NativeLibrary.TryGetExport(handle, "InitWindow", out _));
            NativeLibrary.Free(handle);
        }

        Assert.Contains("libraylib", File.ReadAllText("/proc/self/maps"));
    }
}
