namespace SaveTorture;

/// What one case counted: trials run, trials where a check failed, and trials where the player lost something
/// earned (coins, a win, a value that never reached the disk). The first few reasons are kept to show.
public sealed class Tally(string name)
{
    const int ReasonsShown = 12;

    readonly List<string> reasons = [];
    int reasonsLeftOut;

    public string Name { get; } = name;
    public int Tried { get; private set; }
    public int Failed { get; private set; }
    public int Lost { get; private set; }

    /// A note printed under the case line, whatever the outcome (a skip, a measurement).
    public List<string> Notes { get; } = [];

    /// Counts one trial. Every problem found in it is a reason; `lost` says one of them cost the player.
    public void Trial(IReadOnlyCollection<string> problems, bool lost)
    {
        Tried++;
        if (problems.Count == 0) return;
        Failed++;
        if (lost) Lost++;
        var line = string.Join("; ", problems);
        if (reasons.Count < ReasonsShown && !reasons.Contains(line)) reasons.Add(line);
        else reasonsLeftOut++;
    }

    public void Print(TextWriter output)
    {
        output.WriteLine($"{Name} tried {Tried} failed {Failed} lost {Lost}");
        foreach (var note in Notes) output.WriteLine($"  {note}");
        foreach (var reason in reasons) output.WriteLine($"  failed: {reason}");
        if (reasonsLeftOut > 0) output.WriteLine($"  ({reasonsLeftOut} more failures)");
    }
}
