using Redline.Engine;
using Redline.Platform;

namespace Redline.Menu;

/// Opens and closes the Options panel and turns its pages. The panel lies over the menu or the pause panel,
/// which stay as they were beneath it, so closing it is all it takes to return there; a race stays paused
/// meanwhile. Nothing here waits on the scene clock, which stands while a race is paused.
public sealed class OptionsScript : Script
{
    public const int SoundPage = 0, ControlsPage = 1, DisplayPage = 2, AccessPage = 3;

    public SceneObject Panel = null!;

    /// Per page, in tab order: the page, its tab, the tab's faces in front and behind, its word in
    /// regular and in bold type, and its icon.
    public SceneObject[] Pages = null!, TabsOn = null!, TabsOff = null!, Icons = null!;
    public Button[] Tabs = null!;
    public Label[] Words = null!, BoldWords = null!;

    /// Asked to let go of a binding under way before its page goes.
    public ControlsPageScript Controls = null!;

    SoundClip open = null!, close = null!, turn = null!;
    SoundSource source = null!;
    int page = -1;

    protected override void Start()
    {
        open = LoadClip("OPENCARDOOR");
        close = LoadClip("CLOSECARDOOR");
        turn = LoadClip("SliderTick");
        source = Owner.Get<SoundSource>();
        if (page < 0) Turn(SoundPage);
    }

    public void Open()
    {
        SoundSwitch.Play(source, open);
        Panel.SetActive(true);
        // The page it was left on; the first time, sound.
        Turn(page < 0 ? SoundPage : page);
    }

    /// Back: a binding under way is let go of first, as a step back of its own; otherwise the panel closes.
    public void Close()
    {
        if (Controls.StopBinding()) return;
        SoundSwitch.Play(source, close);
        Panel.SetActive(false);
    }

    public void ShowSound() => Choose(SoundPage);
    public void ShowControls() => Choose(ControlsPage);
    public void ShowDisplay() => Choose(DisplayPage);
    public void ShowAccess() => Choose(AccessPage);

    void Choose(int chosen)
    {
        Controls.StopBinding();
        if (chosen != page) SoundSwitch.Play(source, turn);
        Turn(chosen);
    }

    /// The page in front is told by its tab's shape (taller, joined to the panel), its lit icon and its
    /// word in bold, not by colour alone. The keyboard's focus comes to the panel on that tab.
    void Turn(int chosen)
    {
        page = chosen;
        for (var i = 0; i < Pages.Length; i++)
        {
            var front = i == chosen;
            Pages[i].SetActive(front);
            TabsOn[i].SetActive(front);
            TabsOff[i].SetActive(!front);
            BoldWords[i].Owner.SetActive(front);
            Words[i].Owner.SetActive(!front);
            Icons[i].Opacity = front ? 1f : 0.6f;
            Tabs[i].FirstFocus = front ? 2 : 0;
        }
    }
}
