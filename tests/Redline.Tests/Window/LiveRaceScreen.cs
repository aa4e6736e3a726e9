using Redline.Tests.Support;

namespace Redline.Tests.Window;

/// What the window tests that race with the player's keys read off the live game's screen: the menu come up,
/// the start signal given, and whether the rider is still in the near lane.
internal static class LiveRaceScreen
{
    // On the 1280 x 720 screen: Go's face, the pause control's and the lane arrow's, in the near lane the
    // rider's body and a stretch of empty road; and the menu's Play.
    const float GoX = 1166, GoY = 632, PauseX = 1198, PauseY = 130, UpX = 44, UpY = 668, RiderX = 365, RoadX = 735, NearLaneY = 442;
    const float PlayX = 250, PlayY = 175;

    static bool Yellow((double R, double G, double B) c) => c.R > 200 && c.G > 150 && c.B < 170;

    static double Distance((double R, double G, double B) a, (double R, double G, double B) b) =>
        Math.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    public static void WaitForMenu(LiveGame game) =>
        LiveGame.Until(() => Yellow(game.Mean(game.Capture(), PlayX, PlayY, 6, 6)), TimeSpan.FromSeconds(60), "the menu");

    /// The start signal shows the race's yellow pause control, a green Go and the blue lane arrows.
    public static void WaitForStartSignal(LiveGame game) =>
        LiveGame.Until(() =>
        {
            var frame = game.Capture();
            var (go, pause, up) = (game.Mean(frame, GoX, GoY, 4, 4), game.Mean(frame, PauseX, PauseY, 4, 4), game.Mean(frame, UpX, UpY, 3, 3));
            return go.G > go.R + 40 && go.G > go.B + 40 && Yellow(pause) && up.B > up.R + 60;
        }, TimeSpan.FromSeconds(20), "the start signal");

    /// Whether the rider is still in the near lane: there it looks nothing like the road beside it.
    public static bool RiderInTheNearLane(LiveGame game)
    {
        var frame = game.Capture();
        return Distance(game.Mean(frame, RiderX, NearLaneY, 35, 17), game.Mean(frame, RoadX, NearLaneY, 35, 17)) > 25;
    }
}
