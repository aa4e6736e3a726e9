namespace Redline.Platform;

/// Record runs that are forgotten at exit: for tests, and for play when no folder can be written.
public sealed class InMemoryRecordRuns : IRecordRuns
{
    readonly Dictionary<(int, int), (float[] Progress, RunRide Ride)> runs = [];

    public int Read(int ladder, int level, Span<float> progress, out RunRide ride)
    {
        ride = default;
        if (!runs.TryGetValue((ladder, level), out var run)) return 0;
        var count = Math.Min(run.Progress.Length, progress.Length);
        run.Progress.AsSpan(0, count).CopyTo(progress);
        ride = run.Ride;
        return count;
    }

    public void Keep(int ladder, int level, ReadOnlySpan<float> progress, RunRide ride) =>
        runs[(ladder, level)] = (progress.ToArray(), ride);
}
