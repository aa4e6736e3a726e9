using Redline.Engine;
using Redline.Menu;
using Redline.Platform;

namespace Redline.Results;

/// The defeat screen: why the race was lost, in a sound and a picture, then after 4 s the way back to
/// the menu or into the next try, with two panels to change the ride in between.
public sealed class GameOverScript : ResultScreenScript
{
    public SoundClip Sad = null!, Boom = null!, Crash = null!;
    public SoundSource audioSrc = null!;

    public SceneObject Reason = null!;
    public string Reason1 = "", Reason2 = "", Reason3 = "";

    ImageView reasonImage = null!;

    protected override void Start()
    {
        Boom = LoadClip("EXPLOSION");
        Crash = LoadClip("CARCRASH");
        Sad = LoadClip("NEGATIVE_Failure");
        audioSrc = Owner.Get<SoundSource>();
        reasonImage = Reason.Get<ImageView>();
        MPlus.Text = "";
        Close();
        Controller.SetActive(false);
        Schedule(nameof(ShowC), ControlsAfter);
    }

    protected override void Step()
    {
        ShowVariants();
        reasonImage.Picture = LevelScript.Loss switch
        {
            1 => Reason2,
            2 => Reason3,
            _ => Reason1,
        };
    }

    /// Sounds the reason again and closes both panels.
    public void Close()
    {
        SoundSwitch.Play(audioSrc, LevelScript.Loss switch
        {
            1 => Boom,
            2 => Crash,
            _ => Sad,
        });
        ClosePanels();
    }
}
