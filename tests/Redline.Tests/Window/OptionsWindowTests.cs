using System.Numerics;
using System.Text.Json;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Window;

/// The Options panel as a player meets it in the window, with the mouse and real keys: a lane put on W by
/// pressing its slot and then W, a key another action has swapped over, the defaults put back, and the race
/// then raced with W.
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class OptionsWindowTests(LiveWindowTests.DrawnArt art) : IDisposable, IClassFixture<LiveWindowTests.DrawnArt>
{
    readonly string folder = Directory.CreateTempSubdirectory("redline-options-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// Where each control of the menu scene lies on the reference screen, as the scene builds it.
    readonly Dictionary<string, Vector2> menuPlaces = Places(SceneIndex.MenuScene);

    static Dictionary<string, Vector2> Places(int scene)
    {
        var h = GameHarness.In(scene);
        return h.Scene.Controls.ToDictionary(c => c.Key, c => c.Value.Owner.WorldPosition);
    }

    void Press(LiveGame game, string control)
    {
        var at = menuPlaces[control];
        game.Click(at.X, at.Y);
        Thread.Sleep(500);
    }

    static void Type(string key)
    {
        LiveGame.Tool("xdotool", "key", key);
        Thread.Sleep(500);
    }

    /// Each action's first key as the settings file keeps it.
    static string? FirstKey(string settings, string action) =>
        JsonDocument.Parse(File.ReadAllText(settings)).RootElement.GetProperty("bindings").GetProperty(action).GetProperty("keys")[0].GetString();

    [Fact]
    public void A_lane_put_on_W_on_the_panel_changes_with_W_in_the_race_and_a_taken_key_swaps_until_the_defaults_come_back()
    {
        var save = Path.Combine(folder, "save");
        var settings = Path.Combine(save, "settings.json");
        using var game = LiveGame.Start(folder, art.Cache, "--offline", "--seed", "1", "--window-size", "1280x720");
        LiveGame.Tool("xdotool", "windowfocus", "--sync", game.Window);
        LiveRaceScreen.WaitForMenu(game);

        Press(game, "Options");
        Press(game, "OptionsControlsTab");
        // S is the shield's: taken for the lane down, it offers the swap, and the shield gets the lane's arrow.
        Press(game, "BindDown0");
        Type("s");
        Press(game, "BindSwap");
        LiveGame.Until(() => File.Exists(settings) && FirstKey(settings, "Down") == "S", TimeSpan.FromSeconds(5), "the swap in the settings file");
        Assert.Equal("Down", FirstKey(settings, "Shield"));

        Press(game, "BindReset");
        Press(game, "BindUp0");
        Type("w");
        LiveGame.Until(() => FirstKey(settings, "Up") == "W", TimeSpan.FromSeconds(5), "W on the lane up in the settings file");
        Assert.Equal(("Down", "S"), (FirstKey(settings, "Down"), FirstKey(settings, "Shield")));

        // Out of the panel with Esc, and to the first race by the mouse.
        Type("Escape");
        Press(game, "Play");
        Press(game, "Bike");
        Press(game, "Level1");
        LiveRaceScreen.WaitForStartSignal(game);
        Assert.True(LiveRaceScreen.RiderInTheNearLane(game), "the rider is not in the near lane at the start");
        Type("Up");
        Assert.True(LiveRaceScreen.RiderInTheNearLane(game), "the arrow still changes lanes");
        LiveGame.Tool("xdotool", "key", "w");
        LiveGame.Until(() => !LiveRaceScreen.RiderInTheNearLane(game), TimeSpan.FromSeconds(2), "the rider to leave the near lane");

        var run = game.Stop();
        Assert.Equal(0, run.Code);
        Assert.Equal("W", FirstKey(settings, "Up"));
    }
}
