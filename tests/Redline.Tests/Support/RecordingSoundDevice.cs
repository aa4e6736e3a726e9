using Redline.Platform;
using Redline.Scenes;

namespace Redline.Tests.Support;

/// Speakers that write down what they were asked to do, and the gain each sound got.
public sealed class RecordingSoundDevice : ISoundDevice
{
    readonly HashSet<string> known;

    /// The sounds started and not stopped since, by source: a recording cannot tell when a clip runs out.
    readonly List<(int Source, string Clip)> sounding = [];

    int effectsPercent = PlayerSettings.FullVolume, musicPercent = PlayerSettings.FullVolume;

    /// <summary>
    /// Null falls back to the game's own sound names; an empty sequence leaves HasClip false for
    /// every name.
    /// </summary>
    public RecordingSoundDevice(IEnumerable<string>? clips = null) => known = [.. clips ?? ArtNames.Sounds];

    public List<string> Events { get; } = [];

    /// The clips played so far, in order.
    public IEnumerable<string> Played => Events.Where(e => e.StartsWith("play ")).Select(e => e.Split(' ')[2]);

    /// The gain each play started at, and each change of gain of a sound still sounding, in order.
    public List<(string Clip, float Gain, bool Changed)> Gains { get; } = [];

    public bool HasClip(string name) => known.Contains(name);

    public void PlayOneShot(int source, string clip)
    {
        Events.Add($"play {source} {clip}");
        Gains.Add((clip, SoundRoles.Gain(clip, effectsPercent, musicPercent), false));
        sounding.Add((source, clip));
    }

    public void Stop(int source)
    {
        Events.Add($"stop {source}");
        sounding.RemoveAll(s => s.Source == source);
    }

    public void Pause(int source) => Events.Add($"pause {source}");
    public void Resume(int source) => Events.Add($"resume {source}");

    public void Release(int source)
    {
        Events.Add($"release {source}");
        sounding.RemoveAll(s => s.Source == source);
    }

    public void SetVolumes(int effectsPercent, int musicPercent)
    {
        this.effectsPercent = effectsPercent;
        this.musicPercent = musicPercent;
        foreach (var (_, clip) in sounding) Gains.Add((clip, SoundRoles.Gain(clip, effectsPercent, musicPercent), true));
    }
}
