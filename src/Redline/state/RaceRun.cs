using Redline.Platform;

namespace Redline.State;

/// The run of the race under way, and of the race just finished for its victory screen: the player's
/// map-marker place at every step of the race clock from the start signal, into a buffer made once, so
/// that a frame of the race keeps it without allocating. Also the buffer the record run is read into.
public static class RaceRun
{
    /// Steps kept at most: the longest race clock, 80 s, with its countdown and the flag's half second to spare.
    public const int Capacity = 100 * 60;

    public static readonly float[] Progress = new float[Capacity];

    /// The record run the race shows as its ghost, read as the race starts.
    public static readonly float[] Ghost = new float[Capacity];

    // Newer than the state line a run prints, so kept out of it: the class-level values reset these by name,
    // the ride too, though a replay starts from the numbers alone (its race begins afresh and sets the ride).
    static int steps, wonMs, ladder, level;
    static RunRide ride;

    /// How many steps of Progress the race has filled.
    public static int Steps { get => steps; set => steps = value; }

    /// The time of the race just won, in milliseconds; 0 when the last race was not won or is taken.
    public static int WonMs { get => wonMs; set => wonMs = value; }

    /// The ladder (0 the bikes', 1 the cars') and the level of the race.
    public static int Ladder => ladder;
    public static int Level => level;

    /// The ride the race is run on, kept with its run for the ghost.
    public static RunRide Ride => ride;

    /// A race begins: nothing kept yet.
    public static void Begin(int raceLadder, int raceLevel, RunRide raceRide)
    {
        steps = 0;
        wonMs = 0;
        ladder = raceLadder;
        level = raceLevel;
        ride = raceRide;
    }
}
