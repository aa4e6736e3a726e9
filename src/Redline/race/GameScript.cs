using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.State;

namespace Redline.Race;

/// Runs the frame of a race: the 3-2-1 countdown, the start signal at 3 s, the race clock of the level,
/// the ambient loop, the shift sound, and the defeat when the clock runs out.
public sealed class GameScript : Script
{
    public SoundClip Warn = null!, StartCar = null!, HighwaySound = null!, Helico = null!, Shift = null!;
    public SoundSource audioSrc = null!;

    /// Seconds left on the race clock; 99 until the start signal sets it.
    public int Timer = 99;

    public int CountD = 4;

    public Label LevelText = null!, PCarText = null!;
    public Label TimeText = null!, CountText = null!;
    public SceneObject CountImage = null!;

    /// Whether the last race was lost to its clock rather than to a rival: both leave the same reason
    /// code, and only the defeat screen's words and picture tell them apart.
    public static bool LostOnTime => lostOnTime;

    // The class-level values reset it with the rest but leave it out of what a run reports.
    static bool lostOnTime;

    protected override void Start()
    {
        lostOnTime = false;
        Warn = LoadClip("Alarm");
        StartCar = LoadClip("CARSTART");
        HighwaySound = LoadClip("HIGHWAYSOUND");
        Helico = LoadClip("Helico");
        Shift = LoadClip("OPENCARDOOR");
        audioSrc = Owner.Get<SoundSource>();
        TimeText = FindLabel(nameof(TimeText));
        CountText = FindLabel(nameof(CountText));
        CountImage = Find(nameof(CountImage));
        CountD = 4;
        // The first tick and the clock's setting fall due together at 3 s; the tick goes first,
        // so the race clock shows the level's full seconds right after the start signal.
        Schedule(nameof(TimerStart), 3f);
        Schedule(nameof(HighWayS), 3f);
        CountStart();
        Schedule(nameof(StartTimer), 3f);
    }

    /// A race that ends in a win has its win on disk before the victory screen is even built: whatever the
    /// program meets from here on, the level is the player's.
    protected override void OnLeaving()
    {
        if (Game.SceneComing == SceneIndex.VictoryScene) PendingWin.Record(Store, LevelScript.LvlInt, Ladders.OnBike(PCarText));
    }

    /// One step of the countdown, repeating for the whole race: 3 and 2 beep, 1 also starts the engine.
    public void CountStart()
    {
        CountD--;
        Schedule(nameof(CountStart), 1f);
        if (CountD < 1 || !SoundSwitch.IsOn) return;
        if (CountD == 1) audioSrc.PlayOneShot(StartCar);
        audioSrc.PlayOneShot(Warn);
    }

    public void TimerStart()
    {
        Timer--;
        Schedule(nameof(TimerStart), 1f);
    }

    public void StartTimer() => Timer = Level.Clock;

    /// One ambient sound and the next one scheduled; with sound off the loop ends for this race.
    public void HighWayS()
    {
        if (!SoundSwitch.IsOn) return;
        var level = Level;
        audioSrc.PlayOneShot(level.Chopper ? Helico : HighwaySound);
        Schedule(nameof(HighWayS), level.Chopper ? 9.72f : 10.1f);
    }

    public void Shifter() => SoundSwitch.Play(audioSrc, Shift);

    public void PauseSound() => audioSrc.Pause();

    public void ResumeSound() => audioSrc.Resume();

    protected override void Step()
    {
        TimeText.SetNumber(Timer);
        CountText.SetNumber(CountD);
        if (Timer < 0)
        {
            LevelScript.Loss = 0;
            lostOnTime = true;
            LoadScene(SceneIndex.DefeatScene);
        }
        if (CountD <= 0) CountImage.SetActive(false);
    }

    /// The race clock and the ambient sound of the level in the level label; any other text races as level 1.
    (int Clock, bool Chopper) Level => LabelNumber.Of(LevelText.Text, 1, 24) switch
    {
        5 or 6 => (80, true),
        >= 7 and <= 10 => (60, false),
        11 or 12 => (60, true),
        >= 13 and <= 16 => (40, false),
        17 or 18 => (40, true),
        19 or 20 => (20, false),
        >= 21 and <= 24 => (20, true),
        _ => (80, false),
    };
}
