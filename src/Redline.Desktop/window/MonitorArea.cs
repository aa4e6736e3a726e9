namespace Redline.Desktop.Window;

/// One monitor's part of the desktop, in pixels.
internal readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    /// So much of a window must lie on a monitor for the player to reach it and drag it: its whole if it is smaller.
    const int ReachablePart = 100;

    public bool ShowsEnoughOf(WindowPlace place)
    {
        var w = Math.Min((long)X + Width, (long)place.X + place.Width) - Math.Max(X, place.X);
        var h = Math.Min((long)Y + Height, (long)place.Y + place.Height) - Math.Max(Y, place.Y);
        return w >= Math.Min(ReachablePart, place.Width) && h >= Math.Min(ReachablePart, place.Height) && w > 0 && h > 0;
    }
}
