using Redline.Platform;

namespace Redline.Desktop.Window;

/// Stands in for the speakers until they are open, so that the first screen can be drawn without waiting
/// for the sound card. Sounds asked for before then are not played; the title screen plays none. The volumes
/// set meanwhile are kept and handed over with the speakers.
internal sealed class DeferredSoundDevice(Func<IReadOnlyCollection<string>> clipNames) : ISoundDevice
{
    /// Made when first asked, not as the window opens.
    HashSet<string>? names;
    ISoundDevice? target;
    int effectsPercent = PlayerSettings.FullVolume, musicPercent = PlayerSettings.FullVolume;

    public bool IsAttached => target is not null;

    public void Attach(ISoundDevice device)
    {
        device.SetVolumes(effectsPercent, musicPercent);
        target = device;
    }

    public bool HasClip(string name) => target?.HasClip(name) ?? (names ??= [.. clipNames()]).Contains(name);
    public void PlayOneShot(int source, string clip) => target?.PlayOneShot(source, clip);
    public void Stop(int source) => target?.Stop(source);
    public void Pause(int source) => target?.Pause(source);
    public void Resume(int source) => target?.Resume(source);
    public void Release(int source) => target?.Release(source);

    public void SetVolumes(int effectsPercent, int musicPercent)
    {
        this.effectsPercent = effectsPercent;
        this.musicPercent = musicPercent;
        target?.SetVolumes(effectsPercent, musicPercent);
    }
}
