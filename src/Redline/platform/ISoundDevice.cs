namespace Redline.Platform;

/// The speakers. Each sound source has an id; its one-shot sounds may overlap.
public interface ISoundDevice
{
    bool HasClip(string name);
    void PlayOneShot(int source, string clip);

    /// Cuts every sound the source is playing.
    void Stop(int source);

    void Pause(int source);
    void Resume(int source);

    /// The source's scene is gone: its sounds end with it.
    void Release(int source);

    /// The effects' and the music's volume, in percent (see `SoundRoles`): for every play from now on and at
    /// once for the sounds playing.
    void SetVolumes(int effectsPercent, int musicPercent);
}
