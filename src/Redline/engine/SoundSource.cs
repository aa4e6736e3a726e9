using Redline.Platform;

namespace Redline.Engine;

/// The sound-emitting part of an object. Stopping or pausing it touches only its own sounds.
public sealed class SoundSource : Component
{
    readonly ISoundDevice device;

    internal SoundSource(ISoundDevice device, int id)
    {
        this.device = device;
        Id = id;
    }

    public int Id { get; }

    public void PlayOneShot(SoundClip clip) => device.PlayOneShot(Id, clip.Name);
    public void Stop() => device.Stop(Id);
    public void Pause() => device.Pause(Id);
    public void Resume() => device.Resume(Id);

    internal void Release() => device.Release(Id);
}
