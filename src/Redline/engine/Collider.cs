using System.Numerics;

namespace Redline.Engine;

/// A contact area of an object, turning, scaling and moving with it. A trigger reports overlaps without pushing.
public sealed class Collider : Component
{
    Collider(ColliderShape shape, Vector2 size, float radius, Vector2 offset, bool isTrigger)
    {
        Shape = shape;
        BoxSize = size;
        Radius = radius;
        Offset = offset;
        IsTrigger = isTrigger;
    }

    public static Collider Box(Vector2 size, bool isTrigger, Vector2 offset = default) =>
        new(ColliderShape.Box, size, 0f, offset, isTrigger);

    public static Collider Circle(float radius, bool isTrigger, Vector2 offset = default) =>
        new(ColliderShape.Circle, Vector2.Zero, radius, offset, isTrigger);

    public ColliderShape Shape { get; }
    public Vector2 BoxSize { get; }
    public float Radius { get; }
    public Vector2 Offset { get; }
    public bool IsTrigger { get; }

    /// Set by the scene when the collider is registered; pairs are keyed by it.
    internal int Id { get; set; }
}
