/*
 * Turns the scene's colliders into world-space shapes on each Step, sifts the pairs by cheap
 * filters, then bounds, then exact geometry, and calls the scripts once the search is over. What
 * carries over from one step to the next is the set of keys of touching pairs: a pair is told when
 * its key was not there the step before, so a lasting overlap is reported once. The other
 * collections are kept only to reuse their memory.
 */
using System.Numerics;

namespace Redline.Platform;

/// Finds the pairs of active colliders that began to overlap since the last step and tells both sides.
internal sealed class ContactSystem
{
    HashSet<long> touching = new(64);
    HashSet<long> touchingNow = new(64);
    readonly List<(Collider A, Collider B)> begun = new(16);

    /// Each active collider's place in the world, worked out once a frame rather than once a pair.
    Shape[] shapes = new Shape[16];

    public void Step(Scene scene)
    {
        var colliders = scene.Colliders;
        // The old contents need no copying, since the loop below refills every slot in use.
        // Doubling leaves room to grow: 17 colliders give 34 slots.
        if (shapes.Length < colliders.Count) shapes = new Shape[colliders.Count * 2];
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // A default shape has Active false, so the pair loops skip it. An inactive collider
            // thus drops out of the touching set, and counts as a new contact if it is active and
            // overlapping again later.
            shapes[i] = c.Owner.Active ? Shape.Of(c) : default;
        }
        touchingNow.Clear();
        begun.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            ref readonly var sa = ref shapes[i];
            if (!sa.Active) continue;
            var a = colliders[i];
            // Starting past i meets each pair once, with the collider earlier in the list as a.
            for (var j = i + 1; j < colliders.Count; j++)
            {
                ref readonly var sb = ref shapes[j];
                if (!sb.Active) continue;
                var b = colliders[j];
                // Nothing to tell a pair of which neither side has a script.
                if (a.Owner == b.Owner || a.Owner.Space != b.Owner.Space || (!sa.Listens && !sb.Listens)) continue;
                if (!sa.Bounds(sb) || !Overlap(sa, sb)) continue;
                // One id in each half: ids 3 and 7 give 3 * 2^32 + 7. The uint cast keeps a
                // negative id from spreading its sign bits over the upper half. The key depends on
                // order, so 7 and 3 would make another pair.
                var key = ((long)a.Id << 32) | (uint)b.Id;
                touchingNow.Add(key);
                if (!touching.Contains(key)) begun.Add((a, b));
            }
        }
        (touching, touchingNow) = (touchingNow, touching);

        // Scripts run only now, after the pair loops and the swap, so what they do to the scene
        // cannot disturb the search.
        foreach (var (a, b) in begun)
        {
            var trigger = a.IsTrigger || b.IsTrigger;
            Report(a.Owner, b.Owner, trigger);
            Report(b.Owner, a.Owner, trigger);
        }
    }

    /// <summary>
    /// Forgets what was touching, so overlaps that still hold are told again as new at the next
    /// Step.
    /// </summary>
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

    /// <summary>
    /// Works from fresh shapes and goes straight to the geometry, without the filters for activity,
    /// owner, space or scripts that Step applies.
    /// </summary>
    internal static bool Overlap(Collider a, Collider b) => Overlap(Shape.Of(a), Shape.Of(b));

    static bool Overlap(in Shape a, in Shape b)
    {
        if (a.Circle && b.Circle)
            return Vector2.DistanceSquared(a.Centre, b.Centre) < (a.Radius + b.Radius) * (a.Radius + b.Radius);
        if (a.Circle) return CircleOverlapsBox(a, b);
        if (b.Circle) return CircleOverlapsBox(b, a);
        // Each call tries only the edge normals of its first box, so both orders are needed to
        // prove an overlap.
        return !Separated(a.Corners, b.Corners) && !Separated(b.Corners, a.Corners);
    }

    /// A collider as it lies in the world this frame: a circle, or a box's four corners, and the
    /// axis-aligned bounds around either.
    readonly struct Shape
    {
        public readonly bool Active, Listens, Circle;
        public readonly Vector2 Centre;
        public readonly float Radius;
        public readonly Quad Corners;
        readonly Vector2 min, max;

        Shape(bool listens, Vector2 centre, float radius)
        {
            Active = true;
            Listens = listens;
            Circle = true;
            Centre = centre;
            Radius = radius;
            Corners = default;
            min = centre - new Vector2(radius);
            max = centre + new Vector2(radius);
        }

        Shape(bool listens, in Quad corners)
        {
            Active = true;
            Listens = listens;
            Circle = false;
            Centre = default;
            Radius = 0f;
            Corners = corners;
            min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        }

        public static Shape Of(Collider c)
        {
            var m = c.Owner.WorldMatrix;
            var listens = HasScript(c.Owner);
            if (c.Shape == ColliderShape.Circle)
            {
                // The rows' lengths are the scales along the two axes. The circle stays a circle
                // and takes the larger: radius 0.5 under scales 2 and 3 becomes 1.5.
                var scale = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
                return new Shape(listens, Vector2.Transform(c.Offset, m), c.Radius * scale);
            }
            var h = c.BoxSize / 2f;
            var quad = new Quad();
            // Corners run around the box, so neighbouring indices share an edge; both box tests
            // rely on that.
            quad[0] = Vector2.Transform(c.Offset + new Vector2(-h.X, -h.Y), m);
            quad[1] = Vector2.Transform(c.Offset + new Vector2(h.X, -h.Y), m);
            quad[2] = Vector2.Transform(c.Offset + new Vector2(h.X, h.Y), m);
            quad[3] = Vector2.Transform(c.Offset + new Vector2(-h.X, h.Y), m);
            return new Shape(listens, quad);
        }

        /// Whether the bounds of the two overlap: the cheap test that most pairs fail.
        public bool Bounds(in Shape other) =>
            min.X < other.max.X && other.min.X < max.X && min.Y < other.max.Y && other.min.Y < max.Y;

        static bool HasScript(SceneObject o)
        {
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Script) return true;
            return false;
        }
    }

    /// <summary>
    /// Four Vector2 values stored in place, so building a box shape each frame allocates no array.
    /// </summary>
    [System.Runtime.CompilerServices.InlineArray(4)]
    struct Quad
    {
        Vector2 corner;
    }

    /// Whether an edge normal of p separates the two quads (separating axis test).
    static bool Separated(in Quad p, in Quad q)
    {
        for (var i = 0; i < 4; i++)
        {
            var edge = p[(i + 1) % 4] - p[i];
            var axis = new Vector2(-edge.Y, edge.X);
            // A zero-length edge gives no direction: all projections would be 0 and pass for a
            // gap.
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
            // Ranges that only meet count as separated. The axis needs no normalising, as its
            // length stretches both ranges alike.
            if (maxP <= minQ || maxQ <= minP) return true;
        }
        return false;
    }

    static bool CircleOverlapsBox(in Shape circle, in Shape box)
    {
        var centre = circle.Centre;
        var radius = circle.Radius;
        ref readonly var quad = ref box.Corners;
        var nearest = float.MaxValue;
        // The sign tells which way the corners run, which a mirroring matrix reverses; multiplying
        // by it below makes the inside test work for both.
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
        // The inside test catches a small circle deep within a large box, far from each edge. For
        // a box from (0,0) to (2,2), a centre at (3,1) is outside with nearest 1, so radius 1.5
        // overlaps and radius 1 does not.
        return inside || nearest < radius * radius;
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // Clamping keeps the nearest point between a and b; a zero-length segment uses a itself,
        // avoiding a division by zero.
        var t = len == 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
