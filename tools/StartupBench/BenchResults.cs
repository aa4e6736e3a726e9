namespace StartupBench;

/// Every run of one bench, by kind, in the order they ran, with the cache sizes counted along the way.
public sealed record BenchResults(
    double ScenarioSeconds,
    List<Measured> Bare,
    List<Measured> Warm,
    List<Measured> Cold,
    List<(long Bytes, int Files)> ColdCaches,
    (long Bytes, int Files) WarmCache,
    List<Measured> Scenario,
    List<Measured> BareScenario);
