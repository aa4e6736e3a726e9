namespace Redline.Engine;

/// How an image shows a fill amount below 1.
public enum FillMethod
{
    /// The whole picture, whatever the fill amount.
    None,

    /// From the left edge to the right.
    Horizontal,

    /// Clockwise around the centre, starting at the top.
    Radial,
}
