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

    [Fact]
    public void A_lane_bound_to_W_in_the_settings_file_changes_with_W_and_no_longer_with_the_arrow()
    {
        var save = Directory.CreateDirectory(Path.Combine(folder, "save")).FullName;
        File.WriteAllText(Path.Combine(save, "settings.json"), "{\"bindings\": {\"Up\": {\"keys\": [\"W\", null], \"pad\": \"PadDpadUp\"}}}");
        using var game = LiveGame.Start(folder, art.Cache, "--offline", "--seed", "1", "--window-size", "1280x720");
        // The keys go to the game's window, whatever else this display shows.
        LiveGame.Tool("xdotool", "windowfocus", "--sync", game.Window);
        // To the first race as a player goes there by keys: Play, Bike, then the level the focus rests on.
        LiveRaceScreen.WaitForMenu(game);
        for (var press = 0; press < 3; press++)
        {
            LiveGame.Tool("xdotool", "key", "Return");
            Thread.Sleep(700);
        }
        LiveRaceScreen.WaitForStartSignal(game);
        // Left alone at the start signal, the rider of seed 1 stays in the near lane.
        Assert.True(LiveRaceScreen.RiderInTheNearLane(game), "the rider is not in the near lane at the start");

        LiveGame.Tool("xdotool", "key", "Up");
        Thread.Sleep(400);
        Assert.True(LiveRaceScreen.RiderInTheNearLane(game), "the arrow still changes lanes");

        LiveGame.Tool("xdotool", "key", "w");
        LiveGame.Until(() => !LiveRaceScreen.RiderInTheNearLane(game), TimeSpan.FromSeconds(2), "the rider to leave the near lane");
        var run = game.Stop();
        Assert.Equal(0, run.Code);
        Assert.DoesNotContain(Path.Combine(save, "settings.json"), run.Err);
    }
}
