using System.Numerics;
using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.State;

namespace Redline.Course;

/// The level's record run racing beside the player: a marker on the race map where the record's marker
/// was at this step of the race clock, and the record's vehicle as an outline in the player's lane, as far
/// ahead or behind as the two markers are apart, as the rivals are placed. It only draws: no collider, no
/// random draw, nothing the race reads. Shown while the ghost switch is on and the level has a record.
public sealed class RecordGhostScript : Script
{
    /// The player's map marker, the ghost's marker, the player's vehicle, and the ghost's outline.
    public SceneObject Map = null!, GhostMarker = null!, Bike = null!, GhostRide = null!;
    public SpriteView GhostBike = null!, GhostRider = null!, GhostCar = null!;

    /// Where an opponent level with the player stands in the road.
    public float LevelWithPlayer;

    int steps;

    protected override void Start()
    {
        steps = 0;
        var bike = PCarScript.PCarInt == 0;
        var ladder = bike ? 0 : 1;
        var level = LevelScript.LvlInt;
        RunRide ride = default;
        if (MainMenuSript.GhostInt == 0 && BestTimes.Of(Store, bike, level) > 0)
            steps = Game.Runs.Read(ladder, level, RaceRun.Ghost, out ride);
        if (!Rideable(ride, bike)) steps = 0;
        if (steps > 0)
        {
            GhostBike.Picture = bike ? $"GhostBike{ride.Vehicle}" : "Blank";
            GhostRider.Picture = bike ? $"GhostRider{ride.Rider}" : "Blank";
            GhostCar.Picture = bike ? "Blank" : $"GhostCar{ride.Vehicle}";
        }
        GhostMarker.SetActive(steps > 0);
        GhostRide.SetActive(steps > 0);
        Place();
    }

    static bool Rideable(RunRide ride, bool bike) =>
        bike ? ride.Vehicle is >= 1 and <= 13 && ride.Rider is >= 1 and <= 13 : ride.Vehicle is >= 1 and <= 12;

    protected override void Step()
    {
        if (steps > 0) Place();
    }

    /// Both see the positions of the step before, as the player's marker does in this step.
    void Place()
    {
        if (steps == 0) return;
        var i = RunRecorderScript.StepsOf(Game.Clock) - 1 - RunRecorderScript.StartSteps;
        var at = RaceRun.Ghost[(int)Math.Clamp(i, 0, steps - 1)];
        GhostMarker.LocalPosition = new Vector2(at, GhostMarker.LocalPosition.Y);
        // Past its flag the record has left the road.
        GhostRide.SetActive(i < steps);
        GhostRide.LocalPosition = new Vector2(at - Map.LocalPosition.X + LevelWithPlayer, Bike.LocalPosition.Y);
    }
}
