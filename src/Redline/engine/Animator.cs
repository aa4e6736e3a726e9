using System.Numerics;

namespace Redline.Engine;

/// Plays named states of an object; each state holds a clip. The playback speed stands for the speed of what it moves.
public sealed class Animator : Component
{
    readonly Dictionary<string, AnimationClip> states = new();
    AnimationClip? clip;

    public string State { get; private set; } = "";

    /// Seconds into the current state's clip.
    public float Time { get; private set; }

    public float Speed { get; set; } = 1f;

    public Animator AddState(string name, AnimationClip stateClip)
    {
        states.Add(name, stateClip);
        return this;
    }

    /// The state already playing goes on where it is; another state starts from its beginning.
    public void Play(string state)
    {
        if (state == State && clip is not null) return;
        clip = states.TryGetValue(state, out var found)
            ? found
            : throw new InvalidOperationException($"'{Owner.Name}' has no animation state '{state}'");
        State = state;
        Time = 0f;
    }

    /// Whether the state playing only shakes the object, and where it stands at rest (in its parent's space).
    public bool Shaking(out Vector2 rest)
    {
        rest = default;
        return clip is { Shakes: true } shake && shake.FirstPosition(out rest);
    }

    internal void Advance(float dt)
    {
        if (clip is null) return;
        var t = Time + dt * Speed;
        if (clip.Loop)
        {
            t %= clip.Length;
            if (t < 0f) t += clip.Length;
        }
        else
        {
            t = Math.Clamp(t, 0f, clip.Length);
        }
        Time = t;
        clip.Apply(Owner, t);
    }
}
