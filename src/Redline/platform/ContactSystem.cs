using System.Numerics;

namespace Redline.Platform;

/// Finds the pairs of active colliders that began to overlap since the last step and tells both sides.
internal sealed class ContactSystem
{
    HashSet<long> touching = new(64);
    HashSet<long> touchingNow = new(64);
    readonly List<(Collider A, Collider B)> begun = new(16);

    public void Step(Scene scene)
    {
        var colliders = scene.Colliders;
        touchingNow.Clear();
        begun.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            if (!a.Owner.Active) continue;
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (a.Owner == b.Owner || a.Owner.Space != b.Owner.Space || !b.Owner.Active) continue;
                if (!Overlap(a, b)) continue;
                var key = ((long)a.Id << 32) | (uint)b.Id;
                touchingNow.Add(key);
                if (!touching.Contains(key)) begun.Add((a, b));
            }
        }
        (touching, touchingNow) = (touchingNow, touching);

        foreach (var (a, b) in begun)
        {
            var trigger = a.IsTrigger || b.IsTrigger;
            Report(a.Owner, b.Owner, trigger);
            Report(b.Owner, a.Owner, trigger);
        }
    }

    public void Clear() => touching.Clear();

    static void Report(SceneObject to, SceneObject other, bool trigger)
    {
        var components = to.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Script script) continue;
            if (trigger) script.RunTriggerContact(other);
            else script.RunCollisionContact(other);
        }
    }

    internal static bool Overlap(Collider a, Collider b)
    {
        if (a.Shape == ColliderShape.Circle && b.Shape == ColliderShape.Circle)
        {
            var (ca, ra) = WorldCircle(a);
            var (cb, rb) = WorldCircle(b);
            return Vector2.DistanceSquared(ca, cb) < (ra + rb) * (ra + rb);
        }
        if (a.Shape == ColliderShape.Circle) return CircleOverlapsBox(a, b);
        if (b.Shape == ColliderShape.Circle) return CircleOverlapsBox(b, a);
        Span<Vector2> qa = stackalloc Vector2[4];
        Span<Vector2> qb = stackalloc Vector2[4];
        WorldQuad(a, qa);
        WorldQuad(b, qb);
        return !Separated(qa, qb) && !Separated(qb, qa);
    }

    static (Vector2 Centre, float Radius) WorldCircle(Collider c)
    {
        var m = c.Owner.WorldMatrix;
        var centre = Vector2.Transform(c.Offset, m);
        var scale = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        return (centre, c.Radius * scale);
    }

    static void WorldQuad(Collider c, Span<Vector2> quad)
    {
        var m = c.Owner.WorldMatrix;
        var h = c.BoxSize / 2f;
        quad[0] = Vector2.Transform(c.Offset + new Vector2(-h.X, -h.Y), m);
        quad[1] = Vector2.Transform(c.Offset + new Vector2(h.X, -h.Y), m);
        quad[2] = Vector2.Transform(c.Offset + new Vector2(h.X, h.Y), m);
        quad[3] = Vector2.Transform(c.Offset + new Vector2(-h.X, h.Y), m);
    }

    /// Whether an edge normal of p separates the two quads (separating axis test).
    static bool Separated(ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> q)
    {
        for (var i = 0; i < 4; i++)
        {
            var edge = p[(i + 1) % 4] - p[i];
            var axis = new Vector2(-edge.Y, edge.X);
            if (axis == Vector2.Zero) continue;
            float minP = float.MaxValue, maxP = float.MinValue, minQ = float.MaxValue, maxQ = float.MinValue;
            for (var k = 0; k < 4; k++)
            {
                var dp = Vector2.Dot(p[k], axis);
                minP = MathF.Min(minP, dp);
                maxP = MathF.Max(maxP, dp);
                var dq = Vector2.Dot(q[k], axis);
                minQ = MathF.Min(minQ, dq);
                maxQ = MathF.Max(maxQ, dq);
            }
            if (maxP <= minQ || maxQ <= minP) return true;
        }
        return false;
    }

    static bool CircleOverlapsBox(Collider circle, Collider box)
    {
        var (centre, radius) = WorldCircle(circle);
        Span<Vector2> quad = stackalloc Vector2[4];
        WorldQuad(box, quad);
        var nearest = float.MaxValue;
        var winding = Cross(quad[1] - quad[0], quad[2] - quad[1]);
        // A box squashed to a line or a point has no inside; only its edges can touch.
        var inside = winding != 0f;
        for (var i = 0; i < 4; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) % 4];
            if (Cross(b - a, centre - a) * winding < 0f) inside = false;
            nearest = MathF.Min(nearest, DistanceSquaredToSegment(centre, a, b));
        }
        return inside || nearest < radius * radius;
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        var t = len == 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
