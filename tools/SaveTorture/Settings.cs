namespace SaveTorture;

/// What a run of the torture asks for, and the pieces every case shares.
public sealed class Settings(GameCommand game, string scratch, bool longForm, int fuzz, int seed)
{
    public GameCommand Game { get; } = game;

    public bool Long { get; } = longForm;

    /// How many fuzzed saves the damaged-file case tries in-process.
    public int Fuzz { get; } = fuzz;

    public int Seed { get; } = seed;

    public Random Random { get; } = new(seed);

    /// Real milliseconds a headless run takes per second of play here (see Pace).
    public double MillisecondsPerSecondOfPlay { get; set; } = 1;

    /// Hard kills in all: spread over the race, the prize, the shop and the video.
    public int KillTrials => Long ? 1000 : 40;

    /// The same trial repeated: more of them in the long form.
    public int Repeats(int shortForm, int longForm) => Long ? longForm : shortForm;

    int folders;

    /// A fresh, empty folder under the run's scratch folder.
    public string Folder(string name)
    {
        var path = Path.Combine(scratch, $"{name}-{Interlocked.Increment(ref folders)}");
        Directory.CreateDirectory(path);
        return path;
    }

    /// A file under the scratch folder with this text.
    public string File(string name, string text)
    {
        var path = Path.Combine(scratch, name);
        System.IO.File.WriteAllText(path, text);
        return path;
    }
}
