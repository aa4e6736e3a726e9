namespace Redline.Platform;

/// Which of the two volumes a clip plays at: the music's for the soundtrack and its sample on the Options
/// panel, the effects' for every other clip.
public static class SoundRoles
{
    public static bool IsMusic(string clip) => clip is "SOUNDTRACK" or "MusicSample";

    /// The gain the clip plays at under the two volumes (percent): the share of full amplitude. A straight
    /// share rather than a curve: each halving of the slider takes 6 dB off, so the slider's low end stays
    /// audible and 0 is silence.
    public static float Gain(string clip, int effectsPercent, int musicPercent) =>
        (IsMusic(clip) ? musicPercent : effectsPercent) / (float)PlayerSettings.FullVolume;
}
