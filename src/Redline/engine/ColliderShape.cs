/*
 * Decides whether contact tests read a collider's box size or its radius.
 */
namespace Redline.Engine;

public enum ColliderShape
{
    Box,
    Circle,
}
