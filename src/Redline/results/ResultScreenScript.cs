using Redline.Engine;
using Redline.Menu;
using Redline.State;

namespace Redline.Results;

/// What the defeat and victory screens share: the controls hidden for the first 4 s, two panels to
/// change the ride, each with a bike and a car variant, the confirmation of a reward video, and the way out.
public abstract class ResultScreenScript : Script
{
    protected const float ControlsAfter = 4f;
    const float ConfirmAfter = 1f;
    const string Plus1500Text = " + 1500", Plus2500Text = " + 2500";

    public SceneObject Controller = null!;
    public Label MPlus = null!;
    public Label PCarText = null!;
    public SceneObject InCanvas = null!, InCanvas2 = null!;
    public SceneObject InPanel2 = null!, InPanel2a = null!, InPanel1 = null!, InPanel1a = null!;

    /// Only the exact text "0" of the car label means a bike is ridden.
    protected bool OnBike => Ladders.OnBike(PCarText);

    /// Each panel shows the variant of its contents for the vehicle kind in use.
    protected void ShowVariants()
    {
        var car = !OnBike;
        InPanel2.SetActive(car);
        InPanel1.SetActive(car);
        InPanel2a.SetActive(!car);
        InPanel1a.SetActive(!car);
    }

    /// Closes both panels and nothing more: a panel's own way out.
    public void ClosePanels()
    {
        InCanvas.SetActive(false);
        InCanvas2.SetActive(false);
    }

    public void ShowC() => Controller.SetActive(true);

    public void OpenC1()
    {
        InCanvas.SetActive(true);
        InCanvas2.SetActive(false);
    }

    public void OpenC2()
    {
        InCanvas2.SetActive(true);
        InCanvas.SetActive(false);
    }

    /// The confirmation follows a second later, and only when a reward does: bound after the video
    /// scripts' offers of the same control, it finds their video playing.
    public void ShowAds1() => ConfirmIfWatched(nameof(Plus1500));

    public void ShowAds2() => ConfirmIfWatched(nameof(Plus2500));

    void ConfirmIfWatched(string confirmation)
    {
        if (Game.VideoPlaying) Schedule(confirmation, ConfirmAfter);
    }

    public void Plus1500() => MPlus.Text = Plus1500Text;

    public void Plus2500() => MPlus.Text = Plus2500Text;

    public void ToMenu() => LoadScene(SceneIndex.MenuScene);

    public void ToRestart() => LoadScene(SceneIndex.RaceScene);
}
