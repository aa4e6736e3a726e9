/*
 * Horizontal placement of text; an unset value is Left, the zero member.
 */
namespace Redline.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
