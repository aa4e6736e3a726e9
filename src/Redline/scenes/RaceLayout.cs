namespace Redline.Scenes;

/// Where things are in the race view, in scene units (y up, 20 units across, the track picture's centre at 0, 0).
/// The lanes are the lines on which tyres touch the road, as every track picture draws them.
public static class RaceLayout
{
    /// The view looks this far below the track's centre: the road rises up the screen, its sky's top goes
    /// under the race map, and the room this frees below the road takes the control deck.
    public const float ViewCentreY = -1.6f;

    /// The player's vehicle; an opponent level with the player stands here too, a lane further back.
    public const float PlayerX = -4.41f;

    public const float UpperLane = -2.42f;
    public const float LowerLane = -4.34f;

    /// The rivals' lane, behind the player's two: the rival bike rides its far side, the rival car its near side.
    public const float RivalBikeLane = -0.25f;
    public const float RivalCarLane = -1.2f;

    /// Rivals are a lane further away, so drawn a little smaller.
    public const float RivalScale = 0.85f;

    /// The race map across the top of the view: a gap on it is the same gap in the road.
    public const float MapStart = -8.9f;
    public const float MapFinish = 8.55f;
    public const float MapY = 4.85f + ViewCentreY;
    public const float MapRow = 0.36f;

    /// Seconds a marker at pace 1 takes from the start to the finish: the length of every race.
    public const float RaceSecondsAtPace1 = 40f;

    /// Sizes of the pictures in the view.
    public const float BikeWidth = 3.6f, BikeHeight = 1.98f;
    public const float CarWidth = 4f, CarHeight = 1.6f;
    public const float TrafficWidth = 4.4f, TrafficHeight = 1.76f;

    /// The band of the view that the player must be able to read at every moment: from the top of a car in
    /// the upper lane down to the near lane's tyre line, across the whole width.
    public const float LanesTop = UpperLane + TrafficHeight, LanesBottom = LowerLane;
}
