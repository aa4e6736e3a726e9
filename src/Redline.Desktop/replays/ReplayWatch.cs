using System.Globalization;
using Redline.Engine;
using Redline.Scenes;

namespace Redline.Desktop.Replays;

/// Watches a replay for where its race goes: the first scene that starts after the race's own, at which race
/// frame, with the state line then; or, for a race that was still on when its game ended, the race scene at
/// its recorded frame. Frame by frame it also takes the race's fingerprint and holds it against the one the
/// file keeps, so that a race that parted from its record and still ended alike is found out, at the frame
/// where it parted. A steady frame allocates nothing.
internal sealed class ReplayWatch
{
    /// The keys of a differing state line named at most.
    const int KeysNamed = 4;

    readonly Game game;
    readonly ReplayFile replay;
    Scene? race;
    RaceTrace? trace;
    ulong raceFingerprint = RaceTrace.Start;
    long traced;

    public ReplayWatch(Game game, ReplayFile replay)
    {
        this.game = game;
        this.replay = replay;
        game.SceneStarted += scene =>
        {
            if (race is null)
            {
                Begin(scene);
                return;
            }
            if (Scene is not null) return;
            Reached(scene.Name);
        };
    }

    /// The race scene was loaded before the watch was made: the next scene to start is the race's outcome.
    public void RaceStarted() => Begin(game.Scene);

    void Begin(Scene scene)
    {
        race = scene;
        trace = replay.Trace is null ? null : new RaceTrace(game, scene);
    }

    void Reached(string scene)
    {
        Scene = scene;
        Frame = game.Frames;
        FinalState = ClassLevelValues.Describe();
        Drawn = game.Random.Draws - replay.Draws;
    }

    public string? Scene { get; private set; }
    public long Frame { get; private set; }
    public string FinalState { get; private set; } = "";

    /// The first race frame whose fingerprint is not the recorded one (or that one of the two races did
    /// not have), or 0 while they agree.
    public long FirstDifference { get; private set; }

    /// Call after each step: the frame's fingerprint is held against the record; a race recorded as still
    /// on is over once it has run its recorded frames.
    public void AfterStep()
    {
        if (Scene is not null) return;
        if (trace is not null && replay.Trace is { } recorded && ReferenceEquals(game.Scene, race))
        {
            var frame = trace.Frame();
            raceFingerprint = RaceTrace.Chain(raceFingerprint, frame);
            if (FirstDifference == 0 && (traced >= recorded.Frames.Length || RaceTrace.Short(frame) != recorded.Frames[traced]))
                FirstDifference = traced + 1;
            traced++;
        }
        if (replay.OutcomeScene == "RaceScene" && game.Frames >= replay.OutcomeFrame) Reached(game.Scene.Name);
    }

    /// The random draws the race made up to its outcome.
    public long Drawn { get; private set; }

    public bool Done => Scene is not null;

    bool SameOutcome => Scene == replay.OutcomeScene && Frame == replay.OutcomeFrame;

    /// The race ran frame for frame as recorded: always so for a file that keeps no fingerprint.
    bool SameRace => replay.Trace is not { } recorded
        || (FirstDifference == 0 && traced == recorded.Frames.Length && raceFingerprint == recorded.Race);

    public bool AsRecorded => SameOutcome && SameRace && FinalState == replay.FinalState && Drawn == replay.Drawn;

    /// The line a replay ends with.
    public string Verdict(string file)
    {
        var reached = Scene is null
            ? string.Create(CultureInfo.InvariantCulture, $"still in {game.Scene.Name} at race frame {game.Frames}")
            : string.Create(CultureInfo.InvariantCulture, $"{Scene} at race frame {Frame}");
        if (AsRecorded) return $"replay {file}: {reached}, as recorded{VersionNote()}";
        var recorded = string.Create(CultureInfo.InvariantCulture, $"recorded {replay.OutcomeScene} at race frame {replay.OutcomeFrame}");
        var why = new List<string>();
        // A run cut short by --seconds has not parted from its record by stopping early.
        if (Parted() is { } parted && (Scene is not null || FirstDifference != 0)) why.Add(string.Create(CultureInfo.InvariantCulture, $"the race first differs at race frame {parted}"));
        if (Scene is not null && SameOutcome)
        {
            if (FinalState != replay.FinalState) why.Add($"its state line differs in {StateDifference(FinalState, replay.FinalState)}");
            if (Drawn != replay.Drawn) why.Add(string.Create(CultureInfo.InvariantCulture, $"it drew {Drawn} random numbers, recorded {replay.Drawn}"));
        }
        var reasons = why.Count == 0 ? "" : $" ({string.Join("; ", why)})";
        return $"replay {file}: {reached}, {recorded}{reasons}{VersionNote()}";
    }

    /// The line of a replay stopped before its race was over (a signal, the window closed).
    public string Stopped(string file) =>
        string.Create(CultureInfo.InvariantCulture, $"replay {file}: stopped at race frame {game.Frames}, before its end (recorded {replay.OutcomeScene} at race frame {replay.OutcomeFrame})");

    /// Where the two races parted, when the file keeps the fingerprint: the first differing frame, or the
    /// frame after the shorter of the two. Null when they agree frame for frame.
    long? Parted()
    {
        if (replay.Trace is not { } recorded) return null;
        if (FirstDifference != 0) return FirstDifference;
        if (traced != recorded.Frames.Length) return Math.Min(traced, recorded.Frames.Length) + 1;
        // Every frame's 16 bits agree but the whole fingerprint does not: the frames cannot be told apart.
        return raceFingerprint == recorded.Race ? null : traced;
    }

    string VersionNote() => replay.Version == GameVersion.Text ? ""
        : $"; it was recorded by Redline {replay.Version}, and this is {GameVersion.Text}, whose races may run otherwise";

    /// "CoinInt 125 (recorded 130), ShieldInt 0 (recorded 1)": each key whose value differs, the first few.
    public static string StateDifference(string state, string recorded)
    {
        var now = Pairs(state);
        var then = Pairs(recorded);
        var differing = new List<string>();
        foreach (var (key, value) in now)
            if (!then.TryGetValue(key, out var was)) differing.Add($"{key} {value} (recorded none)");
            else if (was != value) differing.Add($"{key} {value} (recorded {was})");
        foreach (var (key, was) in then)
            if (!now.ContainsKey(key)) differing.Add($"{key} none (recorded {was})");
        if (differing.Count == 0) return "its spelling";
        var named = string.Join(", ", differing.Take(KeysNamed));
        return differing.Count > KeysNamed ? string.Create(CultureInfo.InvariantCulture, $"{named} and {differing.Count - KeysNamed} more") : named;
    }

    static Dictionary<string, string> Pairs(string state)
    {
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in state.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=');
            pairs[eq < 0 ? pair : pair[..eq]] = eq < 0 ? "" : pair[(eq + 1)..];
        }
        return pairs;
    }
}
