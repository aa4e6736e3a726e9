using Raylib_cs;
using Redline.Art;
using Redline.Platform;

namespace Redline.Desktop.Window;

/// The speakers through raylib. Each clip is loaded once; every one-shot play takes a voice of its own
/// (an alias sharing the clip's samples), so the same clip can overlap itself. Each source keeps the
/// voices it started, to stop, pause and resume only its own. Every voice carries its clip's volume (the
/// effects' or the music's) all the time, so a change reaches the sounds playing at once.
internal sealed class RaylibSoundDevice : ISoundDevice, IDisposable
{
    /// Overlapping plays of one clip beyond this many take over the voice that started first.
    const int VoicesPerClip = 6;

    sealed class Voice(Sound sound)
    {
        public readonly Sound Sound = sound;
        public int Source;
        public bool Paused;
        public long Started;
    }

    readonly Dictionary<string, (Sound Clip, List<Voice> Voices)> clips = new();
    long plays;
    int effectsPercent = PlayerSettings.FullVolume, musicPercent = PlayerSettings.FullVolume;

    public void Add(SoundWave wave)
    {
        Sound sound;
        unsafe
        {
            fixed (short* samples = wave.Samples)
            {
                var w = new Wave
                {
                    SampleCount = (uint)wave.Samples.Length,
                    SampleRate = SoundWave.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = samples,
                };
                sound = Raylib.LoadSoundFromWave(w);
            }
        }
        // Every voice is made now, so that no play in a frame allocates one.
        var voices = new List<Voice>(VoicesPerClip);
        for (var i = 0; i < VoicesPerClip; i++) voices.Add(new Voice(Raylib.LoadSoundAlias(sound)));
        clips[wave.Name] = (sound, voices);
        SetGain(wave.Name, voices);
    }

    public bool HasClip(string name) => clips.ContainsKey(name);

    public void PlayOneShot(int source, string clip)
    {
        if (!clips.TryGetValue(clip, out var entry)) return;
        Voice? chosen = null;
        foreach (var v in entry.Voices)
        {
            if (v.Paused || Raylib.IsSoundPlaying(v.Sound)) continue;
            chosen = v;
            break;
        }
        if (chosen is null)
        {
            chosen = entry.Voices[0];
            foreach (var v in entry.Voices)
                if (v.Started < chosen.Started) chosen = v;
            Raylib.StopSound(chosen.Sound);
        }
        chosen.Source = source;
        chosen.Paused = false;
        chosen.Started = ++plays;
        Raylib.PlaySound(chosen.Sound);
    }

    public void Stop(int source) => ForEachVoiceOf(source, v =>
    {
        Raylib.StopSound(v.Sound);
        v.Paused = false;
        v.Source = 0;
    });

    public void Pause(int source) => ForEachVoiceOf(source, v =>
    {
        if (!Raylib.IsSoundPlaying(v.Sound)) return;
        Raylib.PauseSound(v.Sound);
        v.Paused = true;
    });

    public void Resume(int source) => ForEachVoiceOf(source, v =>
    {
        if (!v.Paused) return;
        Raylib.ResumeSound(v.Sound);
        v.Paused = false;
    });

    public void Release(int source) => Stop(source);

    public void SetVolumes(int effectsPercent, int musicPercent)
    {
        this.effectsPercent = effectsPercent;
        this.musicPercent = musicPercent;
        foreach (var (name, entry) in clips) SetGain(name, entry.Voices);
    }

    void SetGain(string clip, List<Voice> voices)
    {
        var gain = SoundRoles.Gain(clip, effectsPercent, musicPercent);
        foreach (var v in voices) Raylib.SetSoundVolume(v.Sound, gain);
    }

    void ForEachVoiceOf(int source, Action<Voice> act)
    {
        foreach (var (_, voices) in clips.Values)
            foreach (var v in voices)
                if (v.Source == source) act(v);
    }

    public void Dispose()
    {
        foreach (var (clip, voices) in clips.Values)
        {
            foreach (var v in voices) Raylib.UnloadSoundAlias(v.Sound);
            Raylib.UnloadSound(clip);
        }
        clips.Clear();
    }
}
