using Raylib_cs;
using Redline.Platform;

namespace Redline.Desktop.Window;

/// Puts the settings' display choices on the window as soon as they change, and tells the settings what the
/// window is: full screen or not (a key may toggle it, and the panel must show the truth) and its size.
internal sealed class DisplaySettings
{
    readonly PlayerSettings settings;
    readonly FullScreen fullScreen;
    int appliedVersion;
    bool vsync, wasFullScreen;

    /// The window as it opened: with vertical sync as the settings had it then, and in full screen or not.
    public DisplaySettings(PlayerSettings settings, FullScreen fullScreen, bool openedWithVsync)
    {
        this.settings = settings;
        this.fullScreen = fullScreen;
        vsync = openedWithVsync;
        wasFullScreen = FullScreen.On;
        settings.FullScreen = wasFullScreen;
        appliedVersion = settings.Version;
        Apply();
    }

    /// Every frame: a few comparisons of numbers unless something changed.
    public void Apply()
    {
        var on = FullScreen.On;
        if (on != wasFullScreen)
        {
            // Toggled by its keys: the settings follow the window.
            wasFullScreen = on;
            settings.FullScreen = on;
        }
        if (settings.WindowSizeAsked is var asked and >= 0)
        {
            settings.WindowSizeAsked = -1;
            if (asked < PlayerSettings.WindowSizes.Length) Resize(PlayerSettings.WindowSizes[asked]);
        }
        if (settings.Version != appliedVersion)
        {
            appliedVersion = settings.Version;
            if (settings.FullScreen != FullScreen.On) SetFullScreen(settings.FullScreen);
            if (settings.Vsync != vsync) SetVsync(settings.Vsync);
        }
        var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (settings.WindowSize != size) settings.WindowSize = size;
    }

    void SetFullScreen(bool on)
    {
        if (FullScreen.On != on) fullScreen.Toggle();
        wasFullScreen = FullScreen.On;
        settings.FullScreen = wasFullScreen;
        appliedVersion = settings.Version;
    }

    /// The swap waits for the screen or not; the frames keep their pace either way (see FramePacer).
    void SetVsync(bool on)
    {
        vsync = on;
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// A size asked for is a window of that size: out of full screen, centred on the monitor it is on, and
    /// no larger than that monitor.
    void Resize((int Width, int Height) asked)
    {
        SetFullScreen(false);
        var monitors = FullScreen.Monitors();
        var current = Raylib.GetCurrentMonitor();
        if (current < 0 || current >= monitors.Count) return;
        var place = Centred(asked, monitors[current]);
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
    }

    /// The window of the size asked, shrunk to the monitor with its shape kept (never below the smallest
    /// window), in the middle of it.
    internal static WindowPlace Centred((int Width, int Height) asked, MonitorArea monitor)
    {
        var scale = Math.Min(1.0, Math.Min(monitor.Width / (double)asked.Width, monitor.Height / (double)asked.Height));
        var width = Math.Max(Options.MinWidth, (int)(asked.Width * scale));
        var height = Math.Max(Options.MinHeight, (int)(asked.Height * scale));
        return new WindowPlace(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height, false);
    }
}
