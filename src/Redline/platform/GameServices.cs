namespace Redline.Platform;

/// The ports a game runs on: speakers, store, device and the seed of its random source.
public sealed record GameServices(IPersistentStore Store, ISoundDevice Sound, IDevice Device, int Seed);
