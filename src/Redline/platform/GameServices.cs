namespace Redline.Platform;

/// The ports a game runs on: speakers, store, device and the seed of its random source, and the video networks.
public sealed record GameServices(IPersistentStore Store, ISoundDevice Sound, IDevice Device, int Seed)
{
    public VideoAds Ads { get; init; } = VideoAds.None;
}
