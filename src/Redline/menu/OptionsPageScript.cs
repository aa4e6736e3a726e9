using Redline.Engine;
using Redline.Platform;

namespace Redline.Menu;

/// What the Options panel's pages of switches and choices share: the settings they edit, and the tick each
/// choice is heard by, through the page's own sound source and the game's sound switch.
public abstract class OptionsPageScript : Script
{
    SoundClip tick = null!;
    SoundSource source = null!;

    protected PlayerSettings Settings => Game.Settings;

    protected override void Start()
    {
        tick = LoadClip("SliderTick");
        source = Owner.Get<SoundSource>();
    }

    /// The tick of a choice made.
    protected void Tick() => SoundSwitch.Play(source, tick);
}
