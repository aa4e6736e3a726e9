using System.Runtime;
using Raylib_cs;
using Redline.Platform;

namespace Redline.Desktop.Window;

/// The sound card: opened while the title shows, so that the sounds are read meanwhile, and handed to the
/// game at the first scene that may play one. Without a card the sounds are never read at all.
internal sealed class Speakers(DeferredSoundDevice sound, ArtLoading art, TextWriter errors) : IDisposable
{
    RaylibSoundDevice? device;
    bool tried, ready;

    public void Prepare()
    {
        if (tried) return;
        tried = true;
        QuietNativeErrors.While(Raylib.InitAudioDevice);
        ready = Raylib.IsAudioDeviceReady();
        if (ready) art.StartSounds();
        else errors.WriteLine("redline: no sound device found; playing without sound");
    }

    /// Waits for the sounds if they are still being read, and gives them to the card, which keeps its own
    /// copies: the game's are dropped, and their memory reclaimed at once in one collection, here at a scene's
    /// start rather than never (steady frames allocate nothing, so no collection would come for them).
    public void Attach()
    {
        if (sound.IsAttached) return;
        Prepare();
        if (!ready)
        {
            sound.Attach(new SilentSoundDevice());
            return;
        }
        device = new RaylibSoundDevice();
        foreach (var wave in art.TakeSounds()) device.Add(wave);
        sound.Attach(device);
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
    }

    public void Dispose()
    {
        device?.Dispose();
        if (ready) Raylib.CloseAudioDevice();
    }
}
