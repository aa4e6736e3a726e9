using Redline.Engine;
using Redline.Platform;
using Redline.State;

namespace Redline.Menu;

/// The main menu: its panels and canvases, the gear and steering buttons, the music and sound switches,
/// rating and quitting. Its sound switch is the one every sound effect of the game obeys.
public sealed class MainMenuSript : Script
{
    /// 0: sound effects on, 1: off.
    public static int SoundInt;

    /// 0: menu music on, 1: off.
    public static int MusicInt;

    /// 0: the level's record run races beside the player as a ghost, 1: it does not. Newer than the state
    /// line a run prints, so kept out of it.
    public static int GhostInt { get => ghostInt; set => ghostInt = value; }

    static int ghostInt;

    public SoundClip CarStart = null!, CloseCarDoor = null!, OpenCarDoor = null!, SoundTrack = null!;
    public SoundSource audioSrc = null!;

    public SceneObject Sequential = null!, Automatic = null!, Manual = null!, Arrows = null!, Swipe = null!;
    public SceneObject InCanvas = null!, InCanvas2 = null!, InCanvasb = null!;
    public SceneObject MenuPanel = null!, ChoicePanel = null!, RulesPanel = null!, StatsPanel = null!, LevelPanel = null!, LevelPanel2 = null!;
    public SceneObject SoundOn = null!, SoundOff = null!, MusicOn = null!, MusicOff = null!, GhostOn = null!, GhostOff = null!;

    Button automatic = null!, sequential = null!, manual = null!, arrows = null!, swipe = null!;

    protected override void Start()
    {
        CarStart = LoadClip("CARSTART");
        CloseCarDoor = LoadClip("CLOSECARDOOR");
        OpenCarDoor = LoadClip("OPENCARDOOR");
        SoundTrack = LoadClip("SOUNDTRACK");
        audioSrc = Owner.Get<SoundSource>();

        Sequential = Find(nameof(Sequential));
        Automatic = Find(nameof(Automatic));
        Manual = Find(nameof(Manual));
        Arrows = Find(nameof(Arrows));
        Swipe = Find(nameof(Swipe));
        automatic = Automatic.Get<Button>();
        sequential = Sequential.Get<Button>();
        manual = Manual.Get<Button>();
        arrows = Arrows.Get<Button>();
        swipe = Swipe.Get<Button>();
        ShowChoices();

        Persisted.Load(Store, nameof(MusicInt), ref MusicInt);
        Persisted.Load(Store, nameof(SoundInt), ref SoundInt);
        if (MusicInt != 0) MusicStop();
        else MusicPlay();
        if (SoundInt != 0) SoundStop();
        else SoundPlay();
        // Read, not written: the save gains the key only once the switch is pressed.
        Persisted.Load(Store, nameof(GhostInt), ref ghostInt);
        ShowGhost();
    }

    protected override void Step() => ShowChoices();

    /// The button of the current choice is the one that cannot be pressed.
    void ShowChoices()
    {
        automatic.Interactable = LevelScript.Gear is 1 or 2;
        sequential.Interactable = LevelScript.Gear != 1;
        manual.Interactable = LevelScript.Gear != 2;
        arrows.Interactable = LevelScript.Steer == 1;
        swipe.Interactable = LevelScript.Steer != 1;
    }

    public void ShowMain()
    {
        SoundSwitch.Play(audioSrc, CloseCarDoor);
        MenuPanel.SetActive(true);
        Hide(RulesPanel, StatsPanel, LevelPanel, ChoicePanel);
    }

    public void ShowChoice()
    {
        SoundSwitch.Play(audioSrc, OpenCarDoor);
        ChoicePanel.SetActive(true);
        Hide(MenuPanel, RulesPanel, StatsPanel, LevelPanel);
    }

    public void ShowLevel()
    {
        SoundSwitch.Play(audioSrc, OpenCarDoor);
        LevelPanel.SetActive(true);
        Hide(MenuPanel, RulesPanel, StatsPanel, LevelPanel2, ChoicePanel);
    }

    public void ShowLevel2()
    {
        SoundSwitch.Play(audioSrc, OpenCarDoor);
        LevelPanel2.SetActive(true);
        InCanvasb.SetActive(true);
        Hide(MenuPanel, ChoicePanel, RulesPanel, StatsPanel, LevelPanel);
    }

    public void ShowStats()
    {
        SoundSwitch.Play(audioSrc, OpenCarDoor);
        StatsPanel.SetActive(true);
        Hide(MenuPanel, RulesPanel, LevelPanel);
    }

    public void ShowRules()
    {
        SoundSwitch.Play(audioSrc, OpenCarDoor);
        RulesPanel.SetActive(true);
        Hide(MenuPanel, StatsPanel, LevelPanel);
    }

    public void ShowBikeCanvas()
    {
        SoundSwitch.Play(audioSrc, CloseCarDoor);
        InCanvas.SetActive(true);
    }

    public void HideBikeCanvas()
    {
        SoundSwitch.Play(audioSrc, CloseCarDoor);
        InCanvas.SetActive(false);
    }

    /// Opens the riders without a sound.
    public void ShowBikeCanvas2() => InCanvas2.SetActive(true);

    public void HideBikeCanvas2()
    {
        SoundSwitch.Play(audioSrc, CloseCarDoor);
        InCanvas2.SetActive(false);
    }

    public void HideCarCanvas()
    {
        SoundSwitch.Play(audioSrc, CloseCarDoor);
        InCanvasb.SetActive(false);
    }

    public void SetAuto()
    {
        SoundSwitch.Play(audioSrc, CarStart);
        SetGearButtons(automatic);
    }

    public void SetSequence()
    {
        SoundSwitch.Play(audioSrc, CarStart);
        SetGearButtons(sequential);
    }

    public void SetManual()
    {
        SoundSwitch.Play(audioSrc, CarStart);
        SetGearButtons(manual);
    }

    public void SetArrows()
    {
        arrows.Interactable = false;
        swipe.Interactable = true;
        SoundSwitch.Play(audioSrc, OpenCarDoor);
    }

    public void SetSwipe()
    {
        swipe.Interactable = false;
        arrows.Interactable = true;
        SoundSwitch.Play(audioSrc, OpenCarDoor);
    }

    public void MusicPlay()
    {
        MusicInt = 0;
        Persisted.Save(Store, nameof(MusicInt), MusicInt);
        // The soundtrack follows the music switch alone, whatever the sound switch says.
        audioSrc.PlayOneShot(SoundTrack);
        MusicOn.SetActive(true);
        MusicOff.SetActive(false);
    }

    public void MusicStop()
    {
        MusicInt = 1;
        Persisted.Save(Store, nameof(MusicInt), MusicInt);
        audioSrc.Stop();
        MusicOff.SetActive(true);
        MusicOn.SetActive(false);
    }

    public void SoundPlay()
    {
        SoundInt = 0;
        Persisted.Save(Store, nameof(SoundInt), SoundInt);
        audioSrc.PlayOneShot(OpenCarDoor);
        SoundOn.SetActive(true);
        SoundOff.SetActive(false);
    }

    /// Silences the menu source too, the soundtrack included, without touching the music switch.
    public void SoundStop()
    {
        SoundInt = 1;
        Persisted.Save(Store, nameof(SoundInt), SoundInt);
        audioSrc.Stop();
        SoundOff.SetActive(true);
        SoundOn.SetActive(false);
    }

    /// The one sound control: its face shows the switch, a press turns it over.
    public void SwitchSound()
    {
        if (SoundInt == 0) SoundStop();
        else SoundPlay();
    }

    /// The one music control, like the sound control.
    public void SwitchMusic()
    {
        if (MusicInt == 0) MusicStop();
        else MusicPlay();
    }

    /// The ghost control: its face shows the switch, a press turns it over.
    public void SwitchGhost()
    {
        GhostInt = GhostInt == 0 ? 1 : 0;
        Persisted.Save(Store, nameof(GhostInt), GhostInt);
        ShowGhost();
        SoundSwitch.Play(audioSrc, OpenCarDoor);
    }

    void ShowGhost()
    {
        GhostOn.SetActive(GhostInt == 0);
        GhostOff.SetActive(GhostInt != 0);
    }

    public void RateGame() => Game.Device.OpenStorePage();

    public void Quit() => Game.Device.Quit();

    void SetGearButtons(Button current)
    {
        automatic.Interactable = current != automatic;
        sequential.Interactable = current != sequential;
        manual.Interactable = current != manual;
    }

    static void Hide(params ReadOnlySpan<SceneObject> objects)
    {
        foreach (var o in objects)
            o.SetActive(false);
    }
}
