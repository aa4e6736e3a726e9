/*
 * Gives the choices for a Label's Align, which starts at Center although the enum's zero value is
 * Left.
 */
namespace Redline.Platform;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
