namespace Redline.Platform;

/// The ports a game runs on: speakers, store, device and the seed of its random source, the video networks,
/// and where the record runs are kept.
public sealed record GameServices(IPersistentStore Store, ISoundDevice Sound, IDevice Device, int Seed)
{
    public VideoAds Ads { get; init; } = VideoAds.None;

    public IRecordRuns Runs { get; init; } = new InMemoryRecordRuns();

    /// The player's settings, which the host reads from its own file; a fresh install's where there is none.
    public PlayerSettings Settings { get; init; } = new();
}
