using System.Globalization;
using Redline.Engine;
using Redline.Platform;

namespace Redline.Menu;

/// The Sound page: the effects' and the music's volume, each a slider of 0 to 100 % in steps of 5 with a
/// step down, a bar and a step up. Each step is heard at once: a tick at the new effects volume, the start
/// of the soundtrack at the new music volume. The speakers apply the volumes; the menu's Sound and Music
/// switches still silence what they silence, on top.
public sealed class SoundPageScript : Script
{
    public Button EffectsBar = null!, MusicBar = null!;
    public SceneObject EffectsKnob = null!, MusicKnob = null!;
    public ImageView EffectsFill = null!, MusicFill = null!;
    public Label EffectsValue = null!, MusicValue = null!;

    /// Where each sample plays: the effects' tick on one source, the music's sample on another, so that a
    /// new step of the music cuts the sample of the step before rather than piling them up.
    public SoundSource EffectsSource = null!, MusicSource = null!;

    /// The notes that say a switch of the main menu silences one of the two.
    public SceneObject EffectsMuted = null!, MusicMuted = null!;

    SoundClip tick = null!, sample = null!;
    readonly string[] percent = new string[PlayerSettings.FullVolume / PlayerSettings.VolumeStep + 1];
    int shownEffects = -1, shownMusic = -1;

    PlayerSettings Settings => Game.Settings;

    protected override void Start()
    {
        tick = LoadClip("SliderTick");
        sample = LoadClip("MusicSample");
        for (var i = 0; i < percent.Length; i++)
            percent[i] = (i * PlayerSettings.VolumeStep).ToString(CultureInfo.InvariantCulture) + " %";
        Show();
    }

    protected override void Step() => Show();

    public void EffectsDown() => SetEffects(Settings.EffectsVolume - PlayerSettings.VolumeStep);
    public void EffectsUp() => SetEffects(Settings.EffectsVolume + PlayerSettings.VolumeStep);
    public void MusicDown() => SetMusic(Settings.MusicVolume - PlayerSettings.VolumeStep);
    public void MusicUp() => SetMusic(Settings.MusicVolume + PlayerSettings.VolumeStep);

    /// A press on a bar sets the volume where it landed; a key's press there (which lands nowhere) does nothing.
    public void EffectsAt()
    {
        if (EffectsBar.PressedAt is float at) SetEffects(VolumeAt(at));
    }

    public void MusicAt()
    {
        if (MusicBar.PressedAt is float at) SetMusic(VolumeAt(at));
    }

    static int VolumeAt(float across) => (int)MathF.Round(across * PlayerSettings.FullVolume / PlayerSettings.VolumeStep) * PlayerSettings.VolumeStep;

    void SetEffects(int volume)
    {
        var before = Settings.EffectsVolume;
        Settings.EffectsVolume = volume;
        if (Settings.EffectsVolume == before) return;
        Show();
        SoundSwitch.Play(EffectsSource, tick);
    }

    /// The music's sample follows the music switch, as the soundtrack does, whatever the sound switch says.
    void SetMusic(int volume)
    {
        var before = Settings.MusicVolume;
        Settings.MusicVolume = volume;
        if (Settings.MusicVolume == before) return;
        Show();
        if (MainMenuSript.MusicInt != 0) return;
        MusicSource.Stop();
        MusicSource.PlayOneShot(sample);
    }

    void Show()
    {
        ShowVolume(Settings.EffectsVolume, ref shownEffects, EffectsBar, EffectsKnob, EffectsFill, EffectsValue);
        ShowVolume(Settings.MusicVolume, ref shownMusic, MusicBar, MusicKnob, MusicFill, MusicValue);
        EffectsMuted.SetActive(MainMenuSript.SoundInt != 0);
        MusicMuted.SetActive(MainMenuSript.MusicInt != 0);
    }

    void ShowVolume(int volume, ref int shown, Button bar, SceneObject knob, ImageView fill, Label value)
    {
        if (volume == shown) return;
        shown = volume;
        var share = volume / (float)PlayerSettings.FullVolume;
        var width = bar.Owner.Size.X;
        // The fill is a plate with rounded ends, so it is drawn as long as the share rather than cut off.
        var o = fill.Owner;
        o.Size = new System.Numerics.Vector2(share * width, o.Size.Y);
        o.LocalPosition = new System.Numerics.Vector2((share - 1f) * width / 2f, o.LocalPosition.Y);
        o.SetActive(volume > 0);
        knob.LocalPosition = new System.Numerics.Vector2((share - 0.5f) * width, knob.LocalPosition.Y);
        value.Text = percent[volume / PlayerSettings.VolumeStep];
    }
}
