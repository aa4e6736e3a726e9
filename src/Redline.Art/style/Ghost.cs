using SkiaSharp;

namespace Redline.Art.Style;

/// The colours of the record run's ghost: the cold pale cyan of the shield, the game's colour for what
/// cannot be touched, and worn by no racer or rival, so the ghost reads as apart from the race even drawn
/// see-through.
internal static class Ghost
{
    /// The line: bright enough to stay clear at half opacity over the sky, the road and the map.
    public static readonly SKColor Line = new(0xB4, 0xF6, 0xFF);

    /// The heart of the line and the highlights, nearly white.
    public static readonly SKColor Core = new(0xEC, 0xFE, 0xFF);

    /// The glow round the line and the faint fill inside it.
    public static readonly SKColor Glow = new(0x5C, 0xE0, 0xFF);
}
