using Redline.Desktop.Window;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

public sealed class SceneArtTests
{
    static readonly Letterbox Reference = Letterbox.Fit(1280, 720), Double = Letterbox.Fit(2560, 1440);

    [Fact]
    public void A_scene_names_its_hidden_panels_pictures_and_asks_for_small_versions_of_what_it_draws_small()
    {
        var menu = GameHarness.In(SceneIndex.MenuScene);
        menu.Frames(1);
        var needs = SceneArt.Of(menu.Scene, Reference);

        Assert.Equal(0, needs["MenuBackground"]);
        // The chosen bike stands in the showroom at half its size; every other vehicle only has its thumbnail,
        // in a panel hidden until opened, drawn far smaller than made.
        Assert.Equal(0, needs[ArtNames.Bike(1)]);
        foreach (var name in Enumerable.Range(2, 12).Select(ArtNames.Bike).Concat(Enumerable.Range(2, 11).Select(ArtNames.Car)))
            Assert.True(needs[name] >= 1, $"{name} is drawn small in the menu, yet level {needs[name]} is asked for");
        // A window twice as large draws everything twice as large: one version finer, never a coarser one.
        var larger = SceneArt.Of(menu.Scene, Double);
        foreach (var (name, level) in needs)
            Assert.Equal(Math.Max(0, level - 1), larger[name]);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(7, 1)]
    public void A_race_needs_its_own_track_alone(int level, int car)
    {
        var race = GameHarness.Race(level, car: car);
        race.Frames(1);
        var tracks = SceneArt.Of(race.Scene, Reference).Keys.Where(ArtNames.Tracks.Contains).ToList();
        Assert.Equal([ArtNames.TrackOf(level, car != 0)], tracks);
    }

    [Theory]
    [InlineData("Bike1", 800f, 440f, 0)]      // drawn as made
    [InlineData("Bike1", 760f, 418f, 0)]      // a little smaller still samples the picture itself
    [InlineData("Bike1", 200f, 110f, 1)]      // a quarter, with the margin for a hovered control: the half size
    [InlineData("Bike1", 100f, 55f, 2)]
    [InlineData("Bike1", 1f, 1f, 8)]          // as small as the shorter side allows
    [InlineData("MenuBackground", 100f, 56f, 0)] // screen-filling art is made at the window's size instead
    [InlineData("Panel", 40f, 40f, 0)]        // a sliced plate has no smaller versions
    public void The_version_a_drawn_size_needs(string name, float width, float height, int level) =>
        Assert.Equal(level, TextureBook.LevelFor(name, width, height));

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(1.2f, 1.5f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(3f, 3f)]
    public void Screen_filling_art_is_made_in_steps_of_a_half_and_never_below_the_reference(float windowScale, float tier) =>
        Assert.Equal(tier, ArtSizing.TierOf(windowScale));
}
