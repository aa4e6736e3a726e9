using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.State;

namespace Redline.Course;

/// Keeps the player's run as it is raced, on the player's map marker: the marker's place at every step of
/// the race clock from the start signal, and the time of a win, for the victory screen to keep as a record.
/// It only reads the race, so the race runs the same with it as without it.
public sealed class RunRecorderScript : Script
{
    /// Steps of the race clock before the start signal, 3 s of them.
    public const int StartSteps = 180;

    long lastStep = -1;

    /// Steps of the scene clock so far: a paused frame adds none.
    public static long StepsOf(SceneClock clock) => (long)Math.Round(clock.Time / Game.StepSeconds);

    protected override void Start()
    {
        var bike = PCarScript.PCarInt == 0;
        var ride = bike
            ? new RunRide(Math.Clamp(BikeScript.Bike, 1, 13), Math.Clamp(BikeRiderScript.BikeRider, 1, 13))
            : new RunRide(Math.Clamp(PCarScript.PCarInt, 1, 12), 0);
        RaceRun.Begin(bike ? 0 : 1, LevelScript.LvlInt, ride);
        lastStep = -1;
    }

    /// A step's script sees the animation of the step before: the place it keeps is the marker's after
    /// step - 1, so index i holds the place after step StartSteps + i, the start signal's first.
    protected override void Step()
    {
        var step = StepsOf(Game.Clock);
        if (step == lastStep) return;
        lastStep = step;
        var i = step - 1 - StartSteps;
        if (i < 0 || i >= RaceRun.Capacity) return;
        RaceRun.Progress[i] = Owner.LocalPosition.X;
        RaceRun.Steps = (int)i + 1;
    }

    protected override void OnLeaving()
    {
        RaceRun.WonMs = Game.SceneComing == SceneIndex.VictoryScene
            ? Math.Max(1, BestTimes.RaceMilliseconds(StepsOf(Game.Clock)))
            : 0;
    }
}
