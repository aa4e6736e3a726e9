namespace StartupBench;

/// A run that could not be measured: the bench stops with the one line it carries, for no table should stand
/// on runs that failed.
public sealed class BenchFailure(string message) : Exception(message);
