using System.Numerics;
using Redline.Engine;

namespace Redline.Scenes;

/// The motions of the race view: lane changes and poses, needles, wheels, the track, the map markers and
/// the traffic's paths. Speed states only scale these clips, so their lengths set the race's pace.
internal static class RaceClips
{
    /// The track scrolls one view width in this many seconds at playback speed 1.
    public const float TrackSeconds = 2f;

    /// A lane change at speed 1.
    public const float LaneChangeSeconds = 0.35f;

    /// The rev needle sweeps from rest to its stop in this many seconds at rev rate 1: at the start rate
    /// of 1.5 it reaches the red zone 4 s after it sets off.
    public const float NeedleSweepSeconds = 7.8f;
    public const float NeedleRest = -130f, NeedleStop = 130f;

    public static AnimationClip Still(Vector2 at) => new AnimationClip(1f, false).Move((0f, at));

    public static AnimationClip Still(float degrees) => new AnimationClip(1f, false).Turn((0f, degrees));

    /// An engine ticking over: the vehicle trembles on its springs.
    public static AnimationClip Idle(float x, float lane) =>
        new AnimationClip(0.12f, true) { Shakes = true }.Move((0f, new(x, lane)), (0.06f, new(x, lane + 0.025f)), (0.12f, new(x, lane)));

    /// A cruise pose: a slow bob on the suspension.
    public static AnimationClip Cruise(float x, float lane) =>
        new AnimationClip(0.8f, true).Move((0f, new(x, lane)), (0.4f, new(x, lane + 0.04f)), (0.8f, new(x, lane)));

    /// Over to another lane, leaning into the turn.
    public static AnimationClip LaneChange(float x, float from, float to)
    {
        var lean = to > from ? 4f : -4f;
        return new AnimationClip(LaneChangeSeconds, false)
            .Move((0f, new(x, from)), (LaneChangeSeconds, new(x, to)))
            .Turn((0f, 0f), (LaneChangeSeconds * 0.45f, lean), (LaneChangeSeconds, 0f));
    }

    /// A wheel's full turn, clockwise as seen, for a vehicle going right.
    public static AnimationClip Spin(float seconds) => new AnimationClip(seconds, true).Turn((0f, 0f), (seconds, -360f));

    /// The track moves one view width to the left and starts over; its two copies side by side make it seamless.
    public static AnimationClip Scroll() =>
        new AnimationClip(TrackSeconds, true).Move((0f, new(10f, 0f)), (TrackSeconds, new(-10f, 0f)));

    /// The rev needle from rest to its stop, where it stays.
    public static AnimationClip Sweep() =>
        new AnimationClip(NeedleSweepSeconds, false).Turn((0f, NeedleRest), (NeedleSweepSeconds, NeedleStop));

    /// A speedometer needle swinging up to its reading and settling there with a tremble.
    public static AnimationClip Reading(float degrees) =>
        new AnimationClip(1.6f, false).Turn((0f, degrees - 50f), (0.5f, degrees + 5f), (0.8f, degrees - 2f), (1.1f, degrees + 1.5f), (1.6f, degrees));

    /// A map marker from the start, past the finish, at the pace that makes a race last its seconds.
    public static AnimationClip MapRun(float y)
    {
        var beyond = RaceLayout.MapFinish + 1f;
        var seconds = RaceLayout.RaceSecondsAtPace1 * (beyond - RaceLayout.MapStart) / MarkerRun;
        return new AnimationClip(seconds, false).Move((0f, new(RaceLayout.MapStart, y)), (seconds, new(beyond, y)));
    }

    /// The distance a marker runs until it touches the finish (its trigger has this reach).
    public const float MarkerReach = 0.2f;
    static float MarkerRun => RaceLayout.MapFinish - MarkerReach - RaceLayout.MapStart;

    /// Where traffic and coin rows come in, just out of sight on the right.
    public const float PathEnter = 13f;

    /// A traffic path: an optional wait off to the right, in from the right in one lane, over to the other
    /// lane between two points, out just past the left edge, and a moment there before it comes round again.
    /// Both paths of a car share their timing, so that the two cars keep their distance whichever they drive.
    /// The moment past the edge is short, because a car that takes its other path there starts it that much
    /// sooner, and long enough to be seen there in one frame at the fastest speed.
    public static AnimationClip TrafficPath(float wait, float speed, float fromLane, float toLane, float changeFrom, float changeTo, float end)
    {
        const float enter = PathEnter, hold = 0.06f;
        var t1 = wait + (enter - changeFrom) / speed;
        var t2 = t1 + (changeFrom - changeTo) / speed;
        var t3 = t2 + (changeTo - end) / speed;
        return new AnimationClip(t3 + hold, true).Move(
            (0f, new(enter, fromLane)), (wait, new(enter, fromLane)), (t1, new(changeFrom, fromLane)),
            (t2, new(changeTo, toLane)), (t3, new(end, toLane)), (t3 + hold, new(end, toLane)));
    }

    /// A rotor blade seen from the side: as it turns, it shortens to its hub and grows again, twice a turn.
    public static AnimationClip Rotor(float halfTurnSeconds) =>
        new AnimationClip(halfTurnSeconds, true).Resize((0f, new(1f, 1f)), (halfTurnSeconds / 2f, new(0.08f, 1f)), (halfTurnSeconds, new(1f, 1f)));

    /// Coins roll at the player at this many units a second, whatever the player's speed.
    const float CoinSpeed = 7f;

    /// A coin row's path, drawn as a traffic path is: a wait out of sight, in from the right in one lane,
    /// over to another lane (or the same) by the middle of the view, and out past the left edge.
    public static AnimationClip CoinPath(float wait, float fromY, float toY) =>
        TrafficPath(wait, CoinSpeed, fromY, toY, changeFrom: 6f, changeTo: 0f, end: -13.1f);

    /// A coin spinning on its edge, started a little into its turn.
    public static AnimationClip CoinSpin(float offset)
    {
        const float turn = 0.9f;
        const int steps = 8;
        var keys = new (float, Vector2)[steps + 1];
        for (var k = 0; k <= steps; k++)
        {
            var t = turn * k / steps;
            keys[k] = (t, new(MathF.Max(0.1f, MathF.Abs(MathF.Cos((t + offset) / turn * 2f * MathF.PI))), 1f));
        }
        return new AnimationClip(turn, true).Resize(keys);
    }
}
