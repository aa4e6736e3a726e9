using System.Numerics;

namespace Redline.Engine;

/// A keyframed motion of one object: position, rotation, scale and opacity, looping or holding at its end.
public sealed class AnimationClip
{
    public AnimationClip(float length, bool loop)
    {
        // Negated so that NaN, which fails the comparison, is refused along with zero and
        // negatives.
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), "a clip lasts longer than 0 s");
        Length = length;
        Loop = loop;
    }

    public float Length { get; }
    public bool Loop { get; }

    /// The clip only shakes its object about its first pose (an engine's tremble): players who turn motion
    /// down see the object standing in that pose.
    public bool Shakes { get; init; }
    /// <summary>
    /// A track stays null until its builder method runs, and Apply then leaves that property of the
    /// target alone.
    /// </summary>
    public AnimationTrack? Position { get; private set; }
    public AnimationTrack? Rotation { get; private set; }
    public AnimationTrack? Scale { get; private set; }
    public AnimationTrack? Opacity { get; private set; }

    /// <summary>
    /// A second call replaces the earlier track instead of adding keys to it.
    /// </summary>
    public AnimationClip Move(params (float Time, Vector2 To)[] keys)
    {
        Position = new AnimationTrack(2, Times(keys.Length, i => keys[i].Time), Pairs(keys.Length, i => keys[i].To));
        return this;
    }

    public AnimationClip Turn(params (float Time, float Degrees)[] keys)
    {
        // Degrees blend as plain numbers, not the short way round: halfway from 350 to 10 is 180.
        Rotation = new AnimationTrack(1, Times(keys.Length, i => keys[i].Time), Times(keys.Length, i => keys[i].Degrees));
        return this;
    }

    public AnimationClip Resize(params (float Time, Vector2 Scale)[] keys)
    {
        Scale = new AnimationTrack(2, Times(keys.Length, i => keys[i].Time), Pairs(keys.Length, i => keys[i].Scale));
        return this;
    }

    public AnimationClip Fade(params (float Time, float Opacity)[] keys)
    {
        Opacity = new AnimationTrack(1, Times(keys.Length, i => keys[i].Time), Times(keys.Length, i => keys[i].Opacity));
        return this;
    }

    /// Puts the object in the pose of time t.
    internal void Apply(SceneObject target, float t)
    {
        if (Position is { } p) target.LocalPosition = new Vector2(p.Sample(t, 0), p.Sample(t, 1));
        if (Rotation is { } r) target.LocalRotation = r.Sample(t, 0);
        if (Scale is { } s) target.LocalScale = new Vector2(s.Sample(t, 0), s.Sample(t, 1));
        if (Opacity is { } o) target.Opacity = o.Sample(t, 0);
    }

    /// The position of the clip's first pose, if it moves its object.
    internal bool FirstPosition(out Vector2 at)
    {
        at = Position is { } p ? new Vector2(p.Sample(0f, 0), p.Sample(0f, 1)) : default;
        return Position is not null;
    }

    static float[] Times(int n, Func<int, float> at)
    {
        var a = new float[n];
        for (var i = 0; i < n; i++) a[i] = at(i);
        return a;
    }

    /// <summary>
    /// Interleaves X and Y, as a track of width 2 reads them: (1,2), (3,4) becomes 1, 2, 3, 4.
    /// </summary>
    static float[] Pairs(int n, Func<int, Vector2> at)
    {
        var a = new float[n * 2];
        for (var i = 0; i < n; i++)
        {
            a[2 * i] = at(i).X;
            a[2 * i + 1] = at(i).Y;
        }
        return a;
    }
}
