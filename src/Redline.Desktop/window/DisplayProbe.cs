using System.Runtime.InteropServices;

namespace Redline.Desktop.Window;

/// Asks the X server for a connection before the window library does: that library crashes the process
/// when it cannot reach a display, instead of saying so. Only where windows are X11's (or XWayland's).
/// The connection is held until the window has its own: a bare server (Xvfb, a kiosk's) resets itself
/// when its last client leaves, and refuses the connections that come in meanwhile, the window's among
/// them if the probe had just closed its own.
internal sealed partial class DisplayProbe : IDisposable
{
    nint connection;

    DisplayProbe(nint connection) => this.connection = connection;

    /// Null when a display can be opened, else why not, in words for the player; the connection opened
    /// stays with `held` until it is disposed of.
    public static string? WhyNot(out DisplayProbe held)
    {
        held = new DisplayProbe(0);
        // Windows and macOS draw their windows without an X server.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display to open a window on (DISPLAY is not set; on Wayland, XWayland sets it)";
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return $"cannot reach the display {display}";
            held = new DisplayProbe(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is missing";
        }
    }

    public void Dispose()
    {
        if (connection == 0) return;
        XCloseDisplay(connection);
        connection = 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
