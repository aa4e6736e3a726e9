using System.Globalization;
using System.Text;
using Redline.Engine;
using Redline.Menu;
using Redline.Scenes;
using Redline.State;

namespace Redline.Desktop.Replays;

/// Keeps every race as a replay: from the race scene's load it notes each control a press ran, by name, at
/// its race frame, and each change of the on-screen joystick's vertical axis; once the race gives way to
/// another scene it writes the file, with the race's fingerprint frame by frame (RaceTrace). Call BeforeStep
/// and AfterStep around every step. A steady frame allocates nothing: the lists of presses and fingerprints
/// are made once, large enough for any race a player plays (only a race past 8,192 presses and joystick
/// moves, or one paused for minutes, grows them, and loses none).
internal sealed class RaceRecorder
{
    /// Presses and holds of a long race, joystick steering wiggling all the way, without growing the list.
    const int Room = 8192;

    /// The frames of a race paused for a few minutes, without growing the list.
    const int FramesRoom = 1 << 15;

    readonly Game game;
    readonly int seed;
    readonly Func<IReadOnlyList<KeyValuePair<string, int>>> storeValues;
    readonly Action<Finished> keep;
    readonly List<Entry> entries = new(Room);
    readonly List<ushort> frames = new(FramesRoom);
    RaceTrace? trace;
    ulong raceFingerprint;

    bool racing;
    long raceStart;
    long draws;
    List<KeyValuePair<string, int>> values = [];
    IReadOnlyList<KeyValuePair<string, int>> store = [];
    VirtualJoystick? stick;
    float lastVertical;
    string bestKey = "";
    int bestAtStart;
    bool bestKnownAtStart;
    Finished? waiting;

    /// keep is handed each race once it is over (and its record check made): a victory's only after the step
    /// that loaded the victory screen, whose start writes a new best time.
    public RaceRecorder(Game game, int seed, Func<IReadOnlyList<KeyValuePair<string, int>>> storeValues, Action<Finished> keep)
    {
        this.game = game;
        this.seed = seed;
        this.storeValues = storeValues;
        this.keep = keep;
        game.SceneStarted += OnSceneStarted;
        game.ControlPressed += OnControlPressed;
    }

    /// A race over: its file's text, what it was, and whether it set a new best time.
    public sealed record Finished(string Text, bool Car, int Level, bool Record);

    /// The save key of the best time of a level, in milliseconds, written by the victory screen.
    public static string BestKey(bool car, int level) => $"{(car ? "BestC" : "BestB")}{level}";

    void OnSceneStarted(Scene scene)
    {
        if (racing) Finish(scene.Name);
        if (scene.Index == SceneIndex.RaceScene) Begin(scene);
    }

    void Begin(Scene scene)
    {
        racing = true;
        raceStart = game.Frames;
        draws = game.Random.Draws;
        values = [.. ClassLevelValues.All.Select(v => new KeyValuePair<string, int>(v.Name, v.Value))];
        store = storeValues();
        entries.Clear();
        stick = null;
        foreach (var o in scene.Objects)
            if (o.Find<VirtualJoystick>() is { } found)
            {
                stick = found;
                break;
            }
        lastVertical = stick?.Vertical ?? 0f;
        trace = new RaceTrace(game, scene);
        frames.Clear();
        raceFingerprint = RaceTrace.Start;
        bestKey = BestKey(PCarScript.PCarInt != 0, LevelScript.LvlInt);
        bestKnownAtStart = game.Store.HasKey(bestKey);
        bestAtStart = game.Store.GetInt(bestKey);
    }

    void OnControlPressed(string control)
    {
        if (racing) entries.Add(new Entry(game.Frames - raceStart, control, 0f));
    }

    /// Before each step: a joystick moved since the last one is held at its new tilt from this step on.
    public void BeforeStep()
    {
        if (!racing || stick is null || !stick.Owner.Active || stick.Vertical == lastVertical) return;
        lastVertical = stick.Vertical;
        entries.Add(new Entry(game.Frames + 1 - raceStart, null, lastVertical));
    }

    /// After each step: the race's frame is fingerprinted; a race that ended in it is handed on, once the
    /// scene after it has started.
    public void AfterStep()
    {
        if (racing && trace is not null && game.Frames - raceStart > frames.Count)
        {
            var frame = trace.Frame();
            frames.Add(RaceTrace.Short(frame));
            raceFingerprint = RaceTrace.Chain(raceFingerprint, frame);
        }
        if (waiting is not { } done) return;
        waiting = null;
        var record = done.Record;
        if (game.Scene.Index == SceneIndex.VictoryScene)
            record = game.Store.HasKey(bestKey) != bestKnownAtStart || game.Store.GetInt(bestKey) != bestAtStart;
        keep(done with { Record = record });
    }

    /// The program ends: a race still on is kept as far as it went, its outcome the race scene itself.
    public void Close()
    {
        AfterStep();
        if (!racing) return;
        Finish(game.Scene.Name);
        AfterStep();
    }

    void Finish(string outcomeScene)
    {
        racing = false;
        var body = new StringBuilder();
        foreach (var e in entries)
        {
            body.Append(ReplayFile.TimeOf(e.Frame)).Append(' ');
            if (e.Control is { } control) body.AppendLine(control);
            else body.Append(InputScript.Joystick).Append(' ').AppendLine(e.Vertical.ToString("R", CultureInfo.InvariantCulture));
        }
        var file = new ReplayFile(GameVersion.Text, seed, draws, values, store, outcomeScene, game.Frames - raceStart, ClassLevelValues.Describe(), game.Random.Draws - draws, body.ToString(),
            new ReplayTrace(raceFingerprint, [.. frames]));
        var level = values.FirstOrDefault(v => v.Key == nameof(LevelScript.LvlInt)).Value;
        var car = values.FirstOrDefault(v => v.Key == nameof(PCarScript.PCarInt)).Value != 0;
        waiting = new Finished(file.Text(), car, level, false);
    }

    readonly record struct Entry(long Frame, string? Control, float Vertical);
}
