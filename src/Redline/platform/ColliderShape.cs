/*
 * Names the outlines a collider can have, which decide how ContactSystem tests it.
 */
namespace Redline.Platform;

public enum ColliderShape
{
    Box,
    Circle,
}
