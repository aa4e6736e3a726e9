using System.Numerics;

namespace Redline.Engine;

/// Finds the pairs of active colliders that began to overlap since the last step and tells both sides.
internal sealed class ContactSystem
{
    HashSet<long> touching = new(64);
    HashSet<long> touchingNow = new(64);
    readonly List<(Collider A, Collider B)> begun = new(16);

    /// Each collider's place in the world, worked out once a frame rather than once a pair.
    Placed[] placed = new Placed[16];

    /// Whether each collider's object has a script to tell, found when the scene is built.
    bool[] listens = [];

    /// The outermost object with a collider of which each collider's object is a part: colliders of one
    /// such tree make one body, as a car and the zone around it do, and never touch each other.
    SceneObject[] bodies = [];

    public void Step(Scene scene)
    {
        var colliders = scene.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            placed[i] = c.Owner.Active ? Placed.Of(c) : default;
        }
        touchingNow.Clear();
        begun.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            ref readonly var pa = ref placed[i];
            if (!pa.Active) continue;
            for (var j = i + 1; j < colliders.Count; j++)
            {
                ref readonly var pb = ref placed[j];
                // The cheap test that most pairs fail comes first; nothing is told to a pair without a script.
                if (!pb.Active || !pa.BoundsMeet(pb) || pa.Space != pb.Space || (!listens[i] && !listens[j])) continue;
                var a = colliders[i];
                var b = colliders[j];
                if (bodies[i] == bodies[j] || !Overlap(pa, pb)) continue;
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

    /// Takes in a scene just built: what every frame of it will need, made now.
    public void Meet(Scene scene)
    {
        var colliders = scene.Colliders;
        if (placed.Length < colliders.Count) placed = new Placed[colliders.Count * 2];
        listens = new bool[colliders.Count];
        bodies = new SceneObject[colliders.Count];
        var withColliders = new HashSet<SceneObject>(colliders.Count);
        for (var i = 0; i < colliders.Count; i++) withColliders.Add(colliders[i].Owner);
        // Room for every collider touching a few others at once, as a row of coins waiting beside the
        // traffic does, so that no frame has to grow the lists.
        var pairs = Math.Max(16, colliders.Count * 4);
        begun.EnsureCapacity(pairs);
        touching.EnsureCapacity(pairs);
        touchingNow.EnsureCapacity(pairs);
        for (var i = 0; i < colliders.Count; i++)
        {
            var components = colliders[i].Owner.ComponentList;
            for (var k = 0; k < components.Count; k++)
                if (components[k] is Script) listens[i] = true;
            var body = colliders[i].Owner;
            for (var p = body.Parent; p is not null; p = p.Parent)
                if (withColliders.Contains(p)) body = p;
            bodies[i] = body;
        }
    }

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

    static bool Overlap(in Placed a, in Placed b)
    {
        if (a.Circle && b.Circle)
            return Vector2.DistanceSquared(a.P0, b.P0) < (a.Radius + b.Radius) * (a.Radius + b.Radius);
        if (a.Circle) return CircleOverlapsBox(a.P0, a.Radius, b);
        if (b.Circle) return CircleOverlapsBox(b.P0, b.Radius, a);
        // Two unturned boxes are their own bounds, which the caller has found to meet.
        if (a.Aligned && b.Aligned) return true;
        return !Separated(a, b) && !Separated(b, a);
    }

    /// A collider as it lies in the world this frame: a circle (its centre in P0), or a box's four corners
    /// in order round it, and the axis-aligned bounds around either.
    readonly struct Placed
    {
        public readonly bool Active, Circle;

        /// A box whose edges run along the axes: its bounds are the box itself.
        public readonly bool Aligned;
        public readonly DrawSpace Space;
        public readonly float Radius;
        public readonly Vector2 P0, P1, P2, P3;
        readonly float minX, minY, maxX, maxY;

        Placed(DrawSpace space, Vector2 centre, float radius)
        {
            Active = true;
            Circle = true;
            Aligned = false;
            Space = space;
            Radius = radius;
            P0 = centre;
            P1 = P2 = P3 = default;
            (minX, minY, maxX, maxY) = (centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        }

        Placed(DrawSpace space, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
        {
            Active = true;
            Circle = false;
            Space = space;
            Radius = 0f;
            (P0, P1, P2, P3) = (p0, p1, p2, p3);
            Aligned = (p0.Y == p1.Y && p1.X == p2.X && p2.Y == p3.Y && p3.X == p0.X) || (p0.X == p1.X && p1.Y == p2.Y && p2.X == p3.X && p3.Y == p0.Y);
            minX = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
            minY = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
            maxX = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
            maxY = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        }

        public static Placed Of(Collider c)
        {
            var space = c.Owner.Space;
            if (Untransformed(c.Owner, out var at))
            {
                // Neither turned nor scaled, as nearly everything is: no matrices needed.
                var centre = at + c.Offset;
                if (c.Shape == ColliderShape.Circle) return new Placed(space, centre, c.Radius);
                var h = c.BoxSize / 2f;
                return new Placed(space, centre + new Vector2(-h.X, -h.Y), centre + new Vector2(h.X, -h.Y),
                    centre + new Vector2(h.X, h.Y), centre + new Vector2(-h.X, h.Y));
            }
            var m = c.Owner.WorldMatrix;
            if (c.Shape == ColliderShape.Circle)
            {
                var scale = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
                return new Placed(space, Vector2.Transform(c.Offset, m), c.Radius * scale);
            }
            var half = c.BoxSize / 2f;
            return new Placed(space,
                Vector2.Transform(c.Offset + new Vector2(-half.X, -half.Y), m), Vector2.Transform(c.Offset + new Vector2(half.X, -half.Y), m),
                Vector2.Transform(c.Offset + new Vector2(half.X, half.Y), m), Vector2.Transform(c.Offset + new Vector2(-half.X, half.Y), m));
        }

        public bool BoundsMeet(in Placed other) =>
            minX < other.maxX && other.minX < maxX && minY < other.maxY && other.minY < maxY;

        /// Whether the object and all its parents are unturned and unscaled; if so, where it is.
        static bool Untransformed(SceneObject o, out Vector2 position)
        {
            position = Vector2.Zero;
            for (var p = o; p is not null; p = p.Parent)
            {
                if (p.LocalRotation != 0f || p.LocalScale != Vector2.One) return false;
                position += p.LocalPosition;
            }
            return true;
        }
    }

    /// Whether an edge normal of p separates the two boxes (separating axis test).
    static bool Separated(in Placed p, in Placed q) =>
        SeparatedBy(p.P0, p.P1, p, q) || SeparatedBy(p.P1, p.P2, p, q) || SeparatedBy(p.P2, p.P3, p, q) || SeparatedBy(p.P3, p.P0, p, q);

    static bool SeparatedBy(Vector2 from, Vector2 to, in Placed p, in Placed q)
    {
        var edge = to - from;
        var axis = new Vector2(-edge.Y, edge.X);
        if (axis == Vector2.Zero) return false;
        var (minP, maxP) = Project(p, axis);
        var (minQ, maxQ) = Project(q, axis);
        return maxP <= minQ || maxQ <= minP;
    }

    static (float Min, float Max) Project(in Placed box, Vector2 axis)
    {
        float a = Vector2.Dot(box.P0, axis), b = Vector2.Dot(box.P1, axis), c = Vector2.Dot(box.P2, axis), d = Vector2.Dot(box.P3, axis);
        return (MathF.Min(MathF.Min(a, b), MathF.Min(c, d)), MathF.Max(MathF.Max(a, b), MathF.Max(c, d)));
    }

    static bool CircleOverlapsBox(Vector2 centre, float radius, in Placed box)
    {
        var winding = Cross(box.P1 - box.P0, box.P2 - box.P1);
        // A box squashed to a line or a point has no inside; only its edges can touch.
        var inside = winding != 0f
            && Cross(box.P1 - box.P0, centre - box.P0) * winding >= 0f && Cross(box.P2 - box.P1, centre - box.P1) * winding >= 0f
            && Cross(box.P3 - box.P2, centre - box.P2) * winding >= 0f && Cross(box.P0 - box.P3, centre - box.P3) * winding >= 0f;
        if (inside) return true;
        var nearest = MathF.Min(
            MathF.Min(DistanceSquaredToSegment(centre, box.P0, box.P1), DistanceSquaredToSegment(centre, box.P1, box.P2)),
            MathF.Min(DistanceSquaredToSegment(centre, box.P2, box.P3), DistanceSquaredToSegment(centre, box.P3, box.P0)));
        return nearest < radius * radius;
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
