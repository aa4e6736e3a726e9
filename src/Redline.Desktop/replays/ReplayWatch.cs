using System.Globalization;
using Redline.Engine;
using Redline.Scenes;

namespace Redline.Desktop.Replays;

/// Watches a replay for where its race goes: the first scene that starts after the race's own, at which race
/// frame, with the state line then; or, for a race that was still on when its game ended, the race scene at
/// its recorded frame.
internal sealed class ReplayWatch
{
    readonly Game game;
    readonly ReplayFile replay;
    bool raceStarted;

    public ReplayWatch(Game game, ReplayFile replay)
    {
        this.game = game;
        this.replay = replay;
        game.SceneStarted += scene =>
        {
            if (!raceStarted)
            {
                raceStarted = true;
                return;
            }
            if (Scene is not null) return;
            Scene = scene.Name;
            Frame = game.Frames;
            FinalState = ClassLevelValues.Describe();
            Drawn = game.Random.Draws - replay.Draws;
        };
    }

    /// The race scene was loaded before the watch was made: the next scene to start is the race's outcome.
    public void RaceStarted() => raceStarted = true;

    public string? Scene { get; private set; }
    public long Frame { get; private set; }
    public string FinalState { get; private set; } = "";

    /// Call after each step: a race recorded as still on is over once it has run its recorded frames.
    public void AfterStep()
    {
        if (Scene is null && replay.OutcomeScene == "RaceScene" && game.Frames >= replay.OutcomeFrame)
        {
            Scene = game.Scene.Name;
            Frame = game.Frames;
            FinalState = ClassLevelValues.Describe();
            Drawn = game.Random.Draws - replay.Draws;
        }
    }

    /// The random draws the race made up to its outcome.
    public long Drawn { get; private set; }

    public bool Done => Scene is not null;

    public bool AsRecorded => Scene == replay.OutcomeScene && Frame == replay.OutcomeFrame && FinalState == replay.FinalState && Drawn == replay.Drawn;

    /// The line a replay ends with.
    public string Verdict(string file)
    {
        var reached = Scene is null
            ? string.Create(CultureInfo.InvariantCulture, $"still in {game.Scene.Name} at race frame {game.Frames}")
            : string.Create(CultureInfo.InvariantCulture, $"{Scene} at race frame {Frame}");
        if (AsRecorded) return $"replay {file}: {reached}, as recorded";
        var recorded = string.Create(CultureInfo.InvariantCulture, $"recorded {replay.OutcomeScene} at race frame {replay.OutcomeFrame}");
        var state = Scene != replay.OutcomeScene || Frame != replay.OutcomeFrame ? ""
            : FinalState != replay.FinalState ? $" (its state line differs: {FinalState})"
            : string.Create(CultureInfo.InvariantCulture, $" (it drew {Drawn} random numbers, recorded {replay.Drawn})");
        return $"replay {file}: {reached}, {recorded}{state}";
    }
}
