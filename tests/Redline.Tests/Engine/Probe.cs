using Redline.Engine;

namespace Redline.Tests.Engine;

/// What happened in which frame, written by the probes of a test scene.
sealed class Log
{
    readonly List<(long Frame, string What)> entries = [];

    public void Add(Game game, string what) => entries.Add((game.Frames, what));

    public string[] In(long frame) => [.. entries.Where(e => e.Frame == frame).Select(e => e.What)];

    public long[] FramesOf(string what) => [.. entries.Where(e => e.What == what).Select(e => e.Frame)];

    public (long Frame, string What)[] Entries => [.. entries];

    public string[] All => [.. entries.Select(e => e.What)];
}

/// A script that writes its starts, steps, contacts and operations to a log.
sealed class Probe(Log log, string name, int stepOrder = 0) : Script
{
    public override int StepOrder => stepOrder;

    /// Extra behaviour a test gives the script, run after the log entry.
    public Action? AtStart { get; set; }
    public Action? AtStep { get; set; }

    /// Logs only contacts and operations, not starts and steps.
    public bool Quiet { get; set; }

    /// The delay Tick reschedules itself with.
    public float TickEvery { get; set; }

    protected override void Start()
    {
        if (!Quiet) log.Add(Game, $"start {name}");
        AtStart?.Invoke();
    }

    protected override void Step()
    {
        if (!Quiet) log.Add(Game, $"step {name}");
        AtStep?.Invoke();
    }

    protected override void OnTriggerContact(SceneObject other) => log.Add(Game, $"trigger {name}<{other.Name}:{other.Tag}");
    protected override void OnCollisionContact(SceneObject other) => log.Add(Game, $"collision {name}<{other.Name}:{other.Tag}");

    public void One() => log.Add(Game, $"One {name}");
    public void Two() => log.Add(Game, $"Two {name}");
    public void Three() => log.Add(Game, $"Three {name}");

    public void Tick()
    {
        log.Add(Game, $"Tick {name}");
        Schedule(nameof(Tick), TickEvery);
    }

    // Methods with parameters are not operations, so these stay out of the operation table.
    public void Later(string operation, float delaySeconds) => Schedule(operation, delaySeconds);
    public SceneObject Seek(string objectName) => Find(objectName);
}

static class GameSteps
{
    public static void Run(this Game game, int frames)
    {
        for (var i = 0; i < frames; i++) game.Step();
    }
}
