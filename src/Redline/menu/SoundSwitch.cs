using Redline.Engine;
using Redline.Platform;

namespace Redline.Menu;

/// Every one-shot sound effect goes through here: it plays only while sound is switched on.
public static class SoundSwitch
{
    public static bool IsOn => MainMenuSript.SoundInt == 0;

    public static void Play(SoundSource source, SoundClip clip)
    {
        if (IsOn) source.PlayOneShot(clip);
    }
}
