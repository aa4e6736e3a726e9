using Raylib_cs;

namespace Redline.Desktop.Window;

/// Full screen on and off (F11, Alt+Enter): a borderless window over the whole monitor, which under X11
/// changes no video mode, keeps the other windows where they were and is quick to leave. The window's own
/// place is kept meanwhile, to go back to and to remember for the next run.
internal sealed class FullScreen
{
    WindowPlace windowed = Current(false);

    public static bool On => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void Toggle()
    {
        if (!On) windowed = Current(false);
        Raylib.ToggleBorderlessWindowed();
    }

    /// Where the window is, or, in full screen, where it goes back to; with the full-screen state.
    public WindowPlace Place => On ? windowed with { FullScreen = true } : Current(false);

    static WindowPlace Current(bool full)
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlace((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), full);
    }

    /// The monitors' parts of the desktop now.
    public static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
