using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.State;

namespace Redline.Results;

/// The victory screen: two celebration pictures swapping each second to an explosion, the prize paid
/// coin by coin for a time that grows with the level, the award of a block of four levels, and after
/// 4 s the menu, a restart or the next level.
public sealed class GameWonScript : ResultScreenScript
{
    const float PrizeAfter = 1f, SwapEvery = 1f;

    public SoundClip Cheers = null!, Boom = null!;
    public SoundSource audioSrc = null!;

    public SceneObject Award = null!;
    public string Award1 = "", Award2 = "", Award3 = "", Award4 = "", Award5 = "", Award6 = "", AwardNo = "";
    public SceneObject WinImage = null!, WinImage2 = null!;
    public Label LevelText = null!;
    public Flag WinText = null!;
    public SceneObject Next = null!;

    ImageView awardImage = null!;

    protected override void Start()
    {
        Boom = LoadClip("EXPLOSION");
        Cheers = LoadClip("CHEERS");
        audioSrc = Owner.Get<SoundSource>();
        awardImage = Award.Get<ImageView>();
        MPlus.Text = "";
        Close();
        Schedule(nameof(WinMoney), PrizeAfter);
        Controller.SetActive(false);
        Schedule(nameof(ShowC), ControlsAfter);
        Boom1();
    }

    protected override void Step()
    {
        if (LevelText.Text == "24") Next.SetActive(false);
        ShowVariants();
        // The ladder still holds the count from before this win: the first win of level 4, 8 ... 24
        // finds it one short of the badge.
        var count = OnBike ? LevelScript.LvlCount : LevelScript.LvlCount2;
        awardImage.Picture = count switch
        {
            3 => Award1,
            7 => Award2,
            11 => Award3,
            15 => Award4,
            19 => Award5,
            23 => Award6,
            _ => AwardNo,
        };
    }

    /// Hides the next level after the last one, and closes both panels.
    public void Close()
    {
        if (LevelText.Text == "24") Next.SetActive(false);
        ClosePanels();
    }

    public void Boom1()
    {
        SoundSwitch.Play(audioSrc, Boom);
        WinImage.SetActive(true);
        WinImage2.SetActive(false);
        Schedule(nameof(Boom2), SwapEvery);
    }

    public void Boom2()
    {
        SoundSwitch.Play(audioSrc, Boom);
        WinImage2.SetActive(true);
        WinImage.SetActive(false);
        Schedule(nameof(Boom1), SwapEvery);
    }

    /// The prize runs while the prize label reads "Yes": a fifth of a second per level, 5 s for the last.
    public void WinMoney()
    {
        SoundSwitch.Play(audioSrc, Cheers);
        WinText.Raise();
        Schedule(nameof(StopMoney), PrizeSeconds(LevelText.Text));
    }

    public void StopMoney() => WinText.Lower();

    /// Level n of 1 to 23 pays for n fifths of a second, level 24 for 5 s, any other text for 1 s.
    public static float PrizeSeconds(string levelText) => LabelNumber.Of(levelText, 1, 24) switch
    {
        0 => 1f,
        24 => 5f,
        var n => n / 5f,
    };
}
