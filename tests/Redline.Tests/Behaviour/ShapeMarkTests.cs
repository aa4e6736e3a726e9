using Redline.Course;
using Redline.Engine;
using Redline.Menu;
using Redline.Race;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

/// What a colour tells is told by a shape as well: the marks show exactly while their state holds, in the
/// frame it starts to hold, and change nothing the game plays by.
public class ShapeMarkTests
{
    static bool Shown(GameHarness h, string mark) => h.Object(mark).Active;

    /// The chosen choice is the one that cannot be pressed, and the one with the check; another press moves it.
    [Theory]
    [InlineData(new string[0], "AutomaticChosen", "SequentialChosen ManualChosen SwipeChosen")]
    [InlineData(new[] { "Manual" }, "ManualChosen", "AutomaticChosen SequentialChosen")]
    [InlineData(new[] { "Swipe" }, "SwipeChosen", "ArrowsChosen")]
    [InlineData(new[] { "Swipe", "Arrows" }, "ArrowsChosen", "SwipeChosen")]
    [InlineData(new[] { "Play", "Bike" }, "ChooseBike1Chosen", "ChooseBike2Chosen")]
    [InlineData(new[] { "Play", "Bike", "ChooseBike2" }, "ChooseBike2Chosen", "ChooseBike1Chosen")]
    [InlineData(new[] { "Play", "Bike", "Riders", "ChooseRider2" }, "ChooseRider2Chosen", "ChooseRider1Chosen")]
    [InlineData(new[] { "Play", "Car", "ChooseCar2" }, "ChooseCar2Chosen", "ChooseCar1Chosen")]
    public void The_chosen_item_alone_wears_a_check_from_the_frame_it_is_chosen(string[] presses, string checkedMark, string others)
    {
        var h = GameHarness.In(SceneIndex.MenuScene);
        h.Frames(1);
        foreach (var press in presses) h.Press(press);
        var chosen = checkedMark[..^"Chosen".Length];
        Assert.False(h.Control(chosen).Interactable);
        Assert.True(Shown(h, checkedMark), $"{checkedMark} is not shown");
        Assert.All(others.Split(' '), other => Assert.False(Shown(h, other), $"{other} is shown"));
    }

    [Fact]
    public void The_ride_panels_of_a_result_screen_check_the_ride_in_use()
    {
        var h = GameHarness.In(SceneIndex.VictoryScene);
        BikeScript.Bike = 2;
        h.Seconds(4.1);
        h.Script<Redline.Results.GameWonScript>().OpenC1();
        h.Frames(1);
        Assert.Equal((false, true), (Shown(h, "ChooseBike1Chosen"), Shown(h, "ChooseBike2Chosen")));
    }

    /// A price the coins cannot pay has a cross where the coin stands, on the garage's tags and on the shield's
    /// buy control alike; one coin more and the coin is back.
    [Theory]
    [InlineData(499, "BuyBike3", "MarkCross")]
    [InlineData(500, "BuyBike3", "CoinIcon")]
    [InlineData(1999, "BuyRider3", "MarkCross")]
    [InlineData(2000, "BuyRider3", "CoinIcon")]
    [InlineData(999, "BuyShield", "MarkCross")]
    [InlineData(1000, "BuyShield", "CoinIcon")]
    public void A_price_out_of_reach_shows_a_cross_in_place_of_its_coin(int coins, string buy, string mark)
    {
        var h = GameHarness.In(SceneIndex.MenuScene, new Dictionary<string, int> { ["CoinInt"] = coins });
        h.Frames(1);
        foreach (var press in buy.Contains("Rider") ? new[] { "Play", "Bike", "Riders" } : buy.Contains("Bike") ? ["Play", "Bike"] : [])
            h.Press(press);
        Assert.Equal(mark, h.Object(buy + "Coin").Get<ImageView>().Picture);
    }

    /// The tank's badge turns to the bolt exactly while the boost control shows: not in the countdown, when the
    /// controls are hidden though the tank is full, and not once the tank is down to 0.4.
    [Fact]
    public void The_boost_tank_shows_the_bolt_while_the_boost_control_shows()
    {
        var h = GameHarness.Race(1).Calm();
        h.Frames(1);
        Assert.Equal((false, false), (h.Object("Boost").Active, Shown(h, "BoostReady")));
        h.Seconds(3.1);
        Assert.Equal((true, true), (h.Object("Boost").Active, Shown(h, "BoostReady")));
        h.Script<FillerScript>().BoostInt = 0.4f;
        h.Frames(1);
        Assert.Equal((false, false), (h.Object("Boost").Active, Shown(h, "BoostReady")));
        h.Script<FillerScript>().BoostInt = 0.41f;
        h.Frames(1);
        Assert.Equal((true, true), (h.Object("Boost").Active, Shown(h, "BoostReady")));
    }

    /// A car passed close by is drawn pale, and marked, once it is behind the vehicle, until it comes round
    /// past its left edge.
    [Fact]
    public void A_car_passed_is_marked_until_it_comes_round_again()
    {
        var h = GameHarness.Race(1);
        h.Seconds(3.1);
        var car = h.Object("Traffic1");
        h.Touch<Ecar1Script>("Bike");
        h.Frames(1);
        Assert.False(Shown(h, "Traffic1Passed"));
        // Placed for the car's step, before its path moves it on in the same frame.
        car.LocalPosition = new System.Numerics.Vector2(-9f, car.LocalPosition.Y);
        h.Frames(1);
        Assert.Equal((true, true, false), (car.Get<SpriteView>().Tint.A < 1f, Shown(h, "Traffic1Passed"), Shown(h, "Traffic2Passed")));
        car.LocalPosition = new System.Numerics.Vector2(-13.5f, car.LocalPosition.Y);
        h.Frames(1);
        Assert.Equal((1f, false), (car.Get<SpriteView>().Tint.A, Shown(h, "Traffic1Passed")));
    }
}
