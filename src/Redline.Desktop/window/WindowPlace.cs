namespace Redline.Desktop.Window;

/// Where the window stands on the desktop and how large it is (its inside, in pixels), and whether it fills
/// the screen; while it does, the place is the one it goes back to.
internal readonly record struct WindowPlace(int X, int Y, int Width, int Height, bool FullScreen)
{
    /// The largest window the game opens: past it, a number is a typo or damage.
    public const int MaxSide = 16384;

    /// A size the game would open a window at.
    public bool SizeIsSane => Width is >= Options.MinWidth and <= MaxSide && Height is >= Options.MinHeight and <= MaxSide;

    /// This place as it is where a monitor shows enough of it for the player to reach it; else (the monitor
    /// it stood on is gone, or the desktop shrank) in the middle of the first monitor, no larger than that.
    public WindowPlace OnScreen(IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0) return this;
        foreach (var m in monitors)
            if (m.ShowsEnoughOf(this)) return this;
        var first = monitors[0];
        var width = Math.Min(Width, Math.Max(Options.MinWidth, first.Width));
        var height = Math.Min(Height, Math.Max(Options.MinHeight, first.Height));
        return this with { X = first.X + (first.Width - width) / 2, Y = first.Y + (first.Height - height) / 2, Width = width, Height = height };
    }
}
