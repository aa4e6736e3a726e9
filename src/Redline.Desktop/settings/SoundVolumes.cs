using Redline.Platform;

namespace Redline.Desktop.Settings;

/// Hands the settings' volumes to the speakers whenever a setting changed: from the first frame, and at once
/// for the sounds playing, so a slider is heard as it moves.
internal sealed class SoundVolumes
{
    readonly PlayerSettings settings;
    readonly ISoundDevice sound;
    int appliedVersion;

    public SoundVolumes(PlayerSettings settings, ISoundDevice sound)
    {
        this.settings = settings;
        this.sound = sound;
        Set();
    }

    /// Every frame: nothing but a comparison of two numbers unless a setting changed.
    public void Apply()
    {
        if (settings.Version != appliedVersion) Set();
    }

    void Set()
    {
        appliedVersion = settings.Version;
        sound.SetVolumes(settings.EffectsVolume, settings.MusicVolume);
    }
}
