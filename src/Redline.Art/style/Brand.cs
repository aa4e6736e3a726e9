/*
 * Holds six opaque colours as readonly fields, each built from red, green and blue bytes alone, so
 * a caller wanting transparency has to derive a new colour.
 */
using SkiaSharp;

namespace Redline.Art.Style;

/// The house colours every picture of the game shares.
internal static class Brand
{
    public static readonly SKColor Red = new(0xED, 0x29, 0x33);
    public static readonly SKColor Amber = new(0xFF, 0xB8, 0x1F);
    public static readonly SKColor Ink = new(0x14, 0x12, 0x1F);
    public static readonly SKColor Paper = new(0xFF, 0xF8, 0xEB);
    public static readonly SKColor Night = new(0x1B, 0x1F, 0x3B);
    public static readonly SKColor Teal = new(0x19, 0xC3, 0xB4);
}
