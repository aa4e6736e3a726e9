using Redline.Engine;
using Redline.Menu;
using Redline.State;

namespace Redline.Race;

/// The race's on-screen controls: hidden through the countdown, the gear panel of the chosen modes, the
/// shield control while shields are left, and pause, resume, restart and leave.
public sealed class GameMenuScript : Script
{
    public SceneObject PausePanel = null!, ControlPanel = null!, Go = null!, Up = null!, Down = null!;
    public SceneObject GearImg = null!, GearImg2 = null!, AutoImg = null!, Shield = null!, ShieldWarn = null!;
    public Label ShieldText = null!;

    protected override void Start()
    {
        PausePanel = Find(nameof(PausePanel));
        ControlPanel = Find(nameof(ControlPanel));
        Go = Find(nameof(Go));
        Up = Find(nameof(Up));
        Down = Find(nameof(Down));
        GearImg = Find(nameof(GearImg));
        GearImg2 = Find(nameof(GearImg2));
        AutoImg = Find(nameof(AutoImg));
        Shield = Find(nameof(Shield));
        ShieldWarn = Find(nameof(ShieldWarn));
        ShieldText = FindLabel(nameof(ShieldText));
        Shield.SetActive(false);
        ShieldWarn.SetActive(false);
        PausePanel.SetActive(false);
        ControlPanel.SetActive(false);
        Game.Clock.Rate = 1f;
        Schedule(nameof(ShowControls), 3f);
        var arrows = LevelScript.Steer != 1;
        Up.SetActive(arrows);
        Down.SetActive(arrows);
    }

    /// Any count but "0" (also a text not yet written) offers the shield.
    public void ShowControls()
    {
        if (ShieldText.Text != "0") Shield.SetActive(true);
        ControlPanel.SetActive(true);
    }

    /// The shield control rests for a second after use, with a notice from 0.1 s to 2.1 s.
    public void ShieldControl()
    {
        Shield.SetActive(false);
        Schedule(nameof(ShowControls), 1f);
        Schedule(nameof(WarnShow), 0.1f);
    }

    public void WarnShow()
    {
        ShieldWarn.SetActive(true);
        Schedule(nameof(WarnHide), 2f);
    }

    public void WarnHide() => ShieldWarn.SetActive(false);

    public void GoSlow() => Go.SetActive(true);

    public void Pause()
    {
        PausePanel.SetActive(true);
        Game.Clock.Rate = 0f;
    }

    public void Resume()
    {
        PausePanel.SetActive(false);
        Game.Clock.Rate = 1f;
    }

    public void ToMenu()
    {
        Game.Clock.Rate = 1f;
        LoadScene(SceneIndex.MenuScene);
    }

    /// Every scene, the new race too, starts with its clock going.
    public void ToRestart() => LoadScene(SceneIndex.RaceScene);

    protected override void Step()
    {
        var gear = LevelScript.Gear;
        var car = PCarScript.PCarInt != 0;
        AutoImg.SetActive(gear is not (1 or 2));
        GearImg.SetActive(gear == 1 || (gear == 2 && !car));
        GearImg2.SetActive(gear == 2 && car);
    }
}
