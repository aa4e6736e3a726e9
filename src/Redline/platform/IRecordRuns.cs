namespace Redline.Platform;

/// The record run of each level: the player's map-marker place at every step of the race clock from the
/// start signal, and the ride it was won on, kept so the next race of the level can show it as a ghost.
/// A ladder is 0 for the bikes' and 1 for the cars'; a level is 1 to 24.
public interface IRecordRuns
{
    /// Copies the kept run into progress and returns how many steps it holds (at most progress.Length);
    /// 0 when there is none, or none that can be read.
    int Read(int ladder, int level, Span<float> progress, out RunRide ride);

    /// Keeps this run as the level's record, in place of the one before.
    void Keep(int ladder, int level, ReadOnlySpan<float> progress, RunRide ride);
}
