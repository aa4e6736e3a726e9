using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.State;

namespace Redline.Results;

/// The time of the race just won and the level's best, on the victory screen. A time that beats the best,
/// or is the level's first, becomes the best as the screen starts, with its run kept for the ghost, and
/// the screen says so: NEW RECORD pops in with its sound.
public sealed class RecordTimeScript : Script
{
    public SoundClip Fanfare = null!;

    public Label TimeText = null!;
    public SceneObject NewRecord = null!;

    /// Whether this screen's race set the record: the time beat the best, or the level had none.
    public bool Beaten { get; private set; }

    protected override void Start()
    {
        Fanfare = LoadClip("NewRecord");
        var ms = RaceRun.WonMs;
        // Taken once: a screen made again without a race shows no time.
        RaceRun.WonMs = 0;
        Beaten = false;
        if (ms <= 0)
        {
            TimeText.Text = "";
            NewRecord.SetActive(false);
            return;
        }
        var bike = RaceRun.Ladder == 0;
        var level = RaceRun.Level;
        var best = BestTimes.Of(Store, bike, level);
        Beaten = BestTimes.Offer(Store, bike, level, ms);
        if (Beaten)
        {
            best = ms;
            Game.Runs.Keep(RaceRun.Ladder, level, RaceRun.Progress.AsSpan(0, RaceRun.Steps), RaceRun.Ride);
        }
        TimeText.Text = Line(ms, best);
        NewRecord.SetActive(Beaten);
        if (!Beaten) return;
        NewRecord.Get<Animator>().Play("NewRecordPop");
        SoundSwitch.Play(Owner.Get<SoundSource>(), Fanfare);
    }

    /// "TIME 46.58   BEST 44.12"; the best alone where there is none to show beside the time.
    public static string Line(int ms, int best) =>
        best > 0 ? $"TIME {BestTimes.Seconds(ms)}   BEST {BestTimes.Seconds(best)}" : $"TIME {BestTimes.Seconds(ms)}";
}
