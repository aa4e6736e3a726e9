using Redline.Tests.Support;

namespace Redline.Tests.Window;

/// The player's own keys in the game's window: started with a settings file that puts a lane on W, the game
/// changes lanes with W typed at it, and no longer with the arrow.
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class BoundKeysWindowTests(LiveWindowTests.DrawnArt art) : IDisposable, IClassFixture<LiveWindowTests.DrawnArt>
{
    readonly string folder = Directory.CreateTempSubdirectory("redline-keys-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // On the 1280 x 720 screen: Go's face, the pause control's and the lane arrow's, in the near lane the
    // rider's body and a stretch of empty road; and the menu's Play.
    const float GoX = 1166, GoY = 632, PauseX = 1198, PauseY = 130, UpX = 44, UpY = 668, RiderX = 365, RoadX = 735, NearLaneY = 442;
    const float PlayX = 250, PlayY = 175;

    static bool Yellow((double R, double G, double B) c) => c.R > 200 && c.G > 150 && c.B < 170;

    static double Distance((double R, double G, double B) a, (double R, double G, double B) b) =>
        Math.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    /// Whether the rider is still in the near lane: there it looks nothing like the road beside it.
    static bool RiderInTheNearLane(LiveGame game)
    {
        var frame = game.Capture();
        return Distance(game.Mean(frame, RiderX, NearLaneY, 35, 17), game.Mean(frame, RoadX, NearLaneY, 35, 17)) > 25;
    }

    [Fact]
    public void A_lane_bound_to_W_in_the_settings_file_changes_with_W_and_no_longer_with_the_arrow()
    {
        var save = Directory.CreateDirectory(Path.Combine(folder, "save")).FullName;
        File.WriteAllText(Path.Combine(save, "settings.json"), "{\"bindings\": {\"Up\": {\"keys\": [\"W\", null], \"pad\": \"PadDpadUp\"}}}");
        using var game = LiveGame.Start(folder, art.Cache, "--offline", "--seed", "1", "--window-size", "1280x720");
        // The keys go to the game's window, whatever else this display shows.
        LiveGame.Tool("xdotool", "windowfocus", "--sync", game.Window);
        // To the first race as a player goes there by keys: Play, Bike, then the level the focus rests on.
        LiveGame.Until(() => Yellow(game.Mean(game.Capture(), PlayX, PlayY, 6, 6)), TimeSpan.FromSeconds(60), "the menu");
        for (var press = 0; press < 3; press++)
        {
            LiveGame.Tool("xdotool", "key", "Return");
            Thread.Sleep(700);
        }
        // The start signal shows the race's yellow pause control, a green Go and the blue lane arrows.
        LiveGame.Until(() =>
        {
            var frame = game.Capture();
            var (go, pause, up) = (game.Mean(frame, GoX, GoY, 4, 4), game.Mean(frame, PauseX, PauseY, 4, 4), game.Mean(frame, UpX, UpY, 3, 3));
            return go.G > go.R + 40 && go.G > go.B + 40 && Yellow(pause) && up.B > up.R + 60;
        }, TimeSpan.FromSeconds(20), "the start signal");
        // Left alone at the start signal, the rider of seed 1 stays in the near lane.
        Assert.True(RiderInTheNearLane(game), "the rider is not in the near lane at the start");

        LiveGame.Tool("xdotool", "key", "Up");
        Thread.Sleep(400);
        Assert.True(RiderInTheNearLane(game), "the arrow still changes lanes");

        LiveGame.Tool("xdotool", "key", "w");
        LiveGame.Until(() => !RiderInTheNearLane(game), TimeSpan.FromSeconds(2), "the rider to leave the near lane");
        var run = game.Stop();
        Assert.Equal(0, run.Code);
        Assert.DoesNotContain(Path.Combine(save, "settings.json"), run.Err);
    }
}
