namespace Redline.Platform;

/// Plays nothing: for runs without speakers. It knows every clip, so scenes load as they would with sound.
public sealed class SilentSoundDevice : ISoundDevice
{
    public bool HasClip(string name) => true;
    public void PlayOneShot(int source, string clip) { }
    public void Stop(int source) { }
    public void Pause(int source) { }
    public void Resume(int source) { }
    public void Release(int source) { }
    public void SetVolumes(int effectsPercent, int musicPercent) { }
}
