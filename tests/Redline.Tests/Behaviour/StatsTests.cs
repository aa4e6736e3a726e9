/*
 * Checks the menu's win ladders and the two spotlight pictures that announce a bought ride. Menu
 * starts the menu scene from stored wins and coins; the tests then press their way through panels
 * and read which objects are active, or which pictures and labels show. Progress lives in static
 * fields of LevelScript, so a test can raise or lower the wins while the menu runs, and the value
 * outlives a scene load. The last test drives a Game directly, without the harness, to measure the
 * memory its frames allocate.
 */
using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class StatsTests
{
    /// <summary>
    /// The order matters: Earned lists names in this order, first with suffix B and then with C,
    /// and the expected strings are compared as whole text. The same names with "Slot" added are
    /// the empty places.
    /// </summary>
    static readonly string[] Rungs = ["Star1", "Star2", "Star3", "Star4", "Star5", "Win4", "Win8", "Win12", "Win16", "Win20", "Win24"];

    /// <summary>
    /// The store keys LvlCount and LvlCount2 hold the wins of the B and the C ladder.
    /// </summary>
    static GameHarness Menu(int bike, int car, int coins = 0) =>
        GameHarness.In(SceneIndex.MenuScene, new Dictionary<string, int> { ["LvlCount"] = bike, ["LvlCount2"] = car, ["CoinInt"] = coins });

    /// The stars and badges of both ladders that are shown, in the order of the table.
    static string Earned(GameHarness h) =>
        string.Join(' ', new[] { "B", "C" }.SelectMany(ladder => Rungs.Select(r => r + ladder)).Where(name => h.Object(name).Active));

    static (string, string) Choices(GameHarness h) =>
        (h.Object("Choose1").Get<ImageView>().Picture, h.Object("Choose2").Get<ImageView>().Picture);

    static readonly (string, string) Normal = ("SpotlightLeft", "SpotlightRight"), New = ("NewRide", "NewRide");

    /// <summary>
    /// A rung is earned per four full wins: 7 wins give one, and the next is due at 8; 23 give
    /// five, and the last is due at 24. The sixth rung has a badge but no star, so 24 wins add only
    /// Win24.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "", "Next star: 4 wins")]
    [InlineData(3, 4, "Star1C Win4C", "Next star: 4 wins")]
    [InlineData(7, 0, "Star1B Win4B", "Next star: 8 wins")]
    [InlineData(0, 20, "Star1C Star2C Star3C Star4C Star5C Win4C Win8C Win12C Win16C Win20C", "Next star: 4 wins")]
    [InlineData(23, 8, "Star1B Star2B Star3B Star4B Star5B Win4B Win8B Win12B Win16B Win20B Star1C Star2C Win4C Win8C", "Last badge: 24 wins")]
    [InlineData(24, 0, "Star1B Star2B Star3B Star4B Star5B Win4B Win8B Win12B Win16B Win20B Win24B", "Ladder complete!")]
    public void Each_ladder_earns_a_star_and_a_badge_every_four_wins_and_a_last_badge_at_24(int bike, int car, string earned, string bikeNext)
    {
        var h = Menu(bike, car);
        h.Frames(1);
        // Earned while the panel was closed, so shown the moment it opens.
        h.Press("Stats");

        Assert.Equal(earned, Earned(h));
        Assert.Equal((bike.ToString(), car.ToString(), bikeNext), (h.Label("LadderBWon").Text, h.Label("LadderCWon").Text, h.Label("LadderBNext").Text));
        // An unearned one leaves its empty slot showing.
        Assert.All(new[] { "B", "C" }.SelectMany(ladder => Rungs.Select(r => r + ladder + "Slot")), slot => Assert.True(h.Object(slot).Active, slot));
    }

    /// <summary>
    /// Stars are only ever added while a menu runs. Going from 4 to 9 wins adds the second rung,
    /// and dropping to 0 removes nothing. Only the reload with 5 wins works the display out afresh
    /// and leaves one rung.
    /// </summary>
    [Fact]
    public void What_is_earned_stays_shown_until_the_menu_starts_again()
    {
        var h = Menu(4, 0);
        h.Press("Stats");
        LevelScript.LvlCount = 9;
        h.Frames(1);
        Assert.Equal("Star1B Star2B Win4B Win8B", Earned(h));
        Assert.Equal("Next star: 12 wins", h.Label("LadderBNext").Text);

        LevelScript.LvlCount = 0;
        h.Frames(1);
        Assert.Equal("Star1B Star2B Win4B Win8B", Earned(h));

        LevelScript.LvlCount = 5;
        h.Load(SceneIndex.MenuScene);
        h.Press("Stats");
        Assert.Equal("Star1B Win4B", Earned(h));
    }

    /// <summary>
    /// The 500 and 499 rows sit on either side of the price of BuyBike3. The shield row shows that
    /// a button which sells no ride leaves the spotlights alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Play", "Bike" }, "BuyBike3", 500, true)]
    [InlineData(new[] { "Play", "Bike", "Riders" }, "BuyRider3", 2000, true)]
    [InlineData(new[] { "Play", "Car" }, "BuyCar12", 200_000, true)]
    [InlineData(new[] { "Play", "Bike" }, "BuyBike3", 499, false)]
    [InlineData(new[] { "Stats", "StatsBack" }, "BuyShield", 1000, false)]
    public void A_ride_bought_turns_both_spotlights_into_the_new_ride_for_3_s(string[] path, string buy, int coins, bool bought)
    {
        var h = Menu(0, 0, coins);
        foreach (var press in path) h.Press(press);
        Assert.Equal(Normal, Choices(h));

        h.Press(buy);
        Assert.Equal(bought ? New : Normal, Choices(h));
        h.Frames(179);
        Assert.Equal(bought ? New : Normal, Choices(h));
        h.Frames(1);
        Assert.Equal(Normal, Choices(h));
    }

    [Fact]
    public void A_new_menu_within_the_3_s_keeps_the_new_ride_until_a_later_buy_runs_its_course()
    {
        // The coins must cover both buys: if the second failed, no new reset would be pending and
        // the last check would still find the new ride.
        var h = Menu(0, 0, 2500);
        h.Press("Play");
        h.Press("Bike");
        h.Press("BuyBike3");
        h.Seconds(1);

        // The reset was pending in the old menu and went with it.
        h.Load(SceneIndex.MenuScene);
        h.Frames(1);
        Assert.Equal(New, Choices(h));
        h.Seconds(10);
        Assert.Equal(New, Choices(h));

        h.Press("Play");
        h.Press("Bike");
        h.Press("BuyBike4");
        h.Frames(179);
        Assert.Equal(New, Choices(h));
        h.Frames(1);
        Assert.Equal(Normal, Choices(h));
    }

    /// <summary>
    /// The 600 measured frames have to contain both events. The buy is followed by four steps
    /// before measuring starts, so its 180-frame reset falls about 176 frames into the loop, and
    /// the wins rise at frame 300.
    /// </summary>
    [Fact]
    public void A_menu_frame_with_the_stats_open_allocates_nothing_while_a_buy_runs_out_and_a_ladder_climbs()
    {
        ClassLevelValues.Reset();
        var store = new InMemoryStore(new Dictionary<string, int> { ["CoinInt"] = 5000, ["LvlCount"] = 13, ["LvlCount2"] = 4 });
        // Silent speakers: the recording ones would count their own notes.
        var game = new Game(new GameServices(store, new SilentSoundDevice(), new RecordingDevice(), 1), new GameScenes());
        game.Start();
        game.RequestLoad(SceneIndex.MenuScene);
        game.Step();
        foreach (var control in new[] { "Play", "Bike", "BuyBike3", "LevelBack", "ChoiceBack", "Stats" })
        {
            game.QueuePress(control);
            game.Step();
        }
        // One more frame with the panel open, so that the work of opening it stays out of the
        // measurement.
        game.Step();

        // The counter covers only the calling thread, which is the one that steps the game here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            if (i == 300) LevelScript.LvlCount2 = 8;
            game.Step();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // These checks come after the second reading, so their own allocations do not count. They
        // prove that the panel was open, the badge was earned and the spotlight was reset; without
        // them a menu doing nothing would also measure zero.
        Assert.True(game.Scene.FindAny("StatsPanel")!.Active);
        Assert.True(game.Scene.FindAny("Win8C")!.Active);
        Assert.Equal("SpotlightLeft", game.Scene.FindAny("Choose1")!.Get<ImageView>().Picture);
        Assert.Equal(0, allocated);
    }
}
