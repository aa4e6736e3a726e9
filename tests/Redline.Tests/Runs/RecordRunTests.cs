using Redline.Desktop;
using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.Results;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Runs;

/// Whole programs driven by the autopilot: level 1 raced, won, timed and kept, then raced again beside its ghost.
public class RecordRunTests
{
    /// What a frame of a race shows of the race itself: the player's and the rivals' places and the clock.
    readonly record struct RaceFrame(int Scene, double Clock, float Player, float PlayerY, float Rival2, float Rival3, int Timer);

    sealed class Run(Game game)
    {
        public Game Game { get; } = game;
        public List<RaceFrame> Frames { get; } = [];
        public bool GhostSeen { get; set; }
        public string State { get; set; } = "";
    }

    /// A program from its start until its first victory screen has started (or 70 s), racing level 1.
    static Run Race(IPersistentStore store, IRecordRuns runs)
    {
        ClassLevelValues.Reset();
        var game = new Game(new GameServices(store, new SilentSoundDevice(), new RecordingDevice(), 3) { Runs = runs }, new GameScenes());
        var run = new Run(game);
        game.Start();
        var autopilot = new Autopilot();
        for (var f = 0; f < 70 * 60 && game.Scene.Index != SceneIndex.VictoryScene; f++)
        {
            autopilot.Drive(game);
            game.Step();
            if (game.Scene.Index != SceneIndex.RaceScene) continue;
            var s = game.Scene;
            run.Frames.Add(new(s.Index, game.Clock.Time, s.Find("Map")!.LocalPosition.X, s.Find("Bike")!.LocalPosition.Y,
                s.FindAny("Map2")!.LocalPosition.X, s.Find("Map3")!.LocalPosition.X, s.Scripts.OfType<Redline.Race.GameScript>().Single().Timer));
            run.GhostSeen |= s.FindAny("GhostMarker")!.Active && s.FindAny("GhostRide")!.Active;
        }
        Assert.Equal(SceneIndex.VictoryScene, game.Scene.Index);
        game.Step();
        run.State = ClassLevelValues.Describe();
        return run;
    }

    static InMemoryStore Again(InMemoryStore after, int ghostInt)
    {
        // Level 1 again: its win not counted yet, so the autopilot races it once more.
        var values = new Dictionary<string, int>(after.Values) { ["LvlCount"] = 0, [PendingWin.LevelKey] = 0, ["GhostInt"] = ghostInt };
        return new InMemoryStore(values);
    }

    [Fact]
    public void A_won_race_is_timed_kept_with_its_run_and_raced_again_beside_its_ghost_without_changing_a_frame()
    {
        var store = new InMemoryStore();
        var runs = new InMemoryRecordRuns();
        var first = Race(store, runs);

        // The time counts from the start signal to the win, in steps of the race's clock: the win's frame
        // is the one after the last seen in the race, as it loads the victory screen.
        var best = store.GetInt("BestB1");
        Assert.Equal(BestTimes.RaceMilliseconds((long)Math.Round(first.Frames[^1].Clock * 60) + 1), best);
        Assert.InRange(best, 30_000, 80_000);
        Assert.False(store.HasKey("BestC1"));
        Assert.False(first.GhostSeen);
        var progress = new float[RaceRun.Capacity];
        var steps = runs.Read(0, 1, progress, out var ride);
        Assert.InRange(steps, best * 60 / 1000 - 1, best * 60 / 1000 + 1);
        Assert.Equal(new RunRide(1, 1), ride);
        Assert.Equal(RaceLayout.MapStart, progress[0], 2);
        Assert.True(progress[steps - 1] > RaceLayout.MapFinish - 0.5f);
        Assert.True(first.Game.Scene.FindAny("NewRecord")!.Active);

        // The same race again with the ghost on and off: frame for frame the same race, the same time.
        var again = Again(store, 0);
        Assert.Equal(best, again.GetInt("BestB1"));
        var withGhost = Race(again, runs);
        var withoutGhost = Race(Again(store, 1), runs);
        Assert.True(withGhost.GhostSeen);
        Assert.False(withoutGhost.GhostSeen);
        Assert.Equal(withoutGhost.Frames, withGhost.Frames);
        Assert.Equal(first.Frames, withGhost.Frames);
        Assert.Equal(withoutGhost.State, withGhost.State);
        // A time equal to the best is no record.
        Assert.False(withGhost.Game.Scene.FindAny("NewRecord")!.Active);
        Assert.Equal($"TIME {BestTimes.Seconds(best)}   BEST {BestTimes.Seconds(best)}", withGhost.Game.Scene.FindAny("TimeText")!.Get<Label>().Text);
    }
}
