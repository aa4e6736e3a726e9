using Redline.Desktop.Window;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

/// The keyboard's focus comes to each panel on its main action, so that Enter never spends coins by surprise.
public sealed class FirstFocusTests
{
    static readonly Dictionary<string, int> Poor = new() { ["LvlCount"] = 5, ["LvlCount2"] = 5 };
    static readonly Dictionary<string, int> Rich = new(Poor) { ["CoinInt"] = 900000 };

    public static TheoryData<int, string, string, bool> Panels => new()
    {
        { SceneIndex.MenuScene, "", "Play", false },
        { SceneIndex.MenuScene, "Play", "Bike", false },
        { SceneIndex.MenuScene, "Play Bike", "Level6", false },
        { SceneIndex.MenuScene, "Play Bike Riders", "Level6", false },
        { SceneIndex.MenuScene, "Play Car", "CarLevel6", false },
        { SceneIndex.MenuScene, "Rules", "RulesBack", false },
        { SceneIndex.MenuScene, "Stats", "StatsBack", false },
        { SceneIndex.MenuScene, "", "Play", true },
        { SceneIndex.MenuScene, "Play Bike", "Level6", true },
        { SceneIndex.MenuScene, "Play Car", "CarLevel6", true },
        { SceneIndex.RaceScene, "Pause", "Resume", false },
        { SceneIndex.DefeatScene, "", "Menu", false },
        { SceneIndex.DefeatScene, "ChangeRide", "RideDone", false },
        { SceneIndex.DefeatScene, "ChangeLook", "LookDone", false },
        { SceneIndex.VictoryScene, "", "Next", false },
        { SceneIndex.VictoryScene, "ChangeRide", "RideDone", false },
        { SceneIndex.VictoryScene, "ChangeLook", "LookDone", true },
    };

    [Theory, MemberData(nameof(Panels))]
    public void Each_panel_takes_the_focus_on_its_main_action_and_never_on_a_buy(int index, string presses, string expected, bool rich)
    {
        var h = GameHarness.In(index, rich ? Rich : Poor);
        h.Device.IsNetworkReachable = true;
        // The menu's offers have their videos, the race its controls, a result screen its way out.
        h.Seconds(index == SceneIndex.MenuScene ? 1 : 4.1);
        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries)) h.Press(press);

        var first = InputRouter.FirstFocus(h.Scene, rankedOnly: false);
        Assert.Equal(expected, first?.Owner.Name);
        Assert.Same(first, InputRouter.FirstFocus(h.Scene, rankedOnly: true));
    }

    /// The focus rests on a panel's main action before it is ever shown, so the first Enter presses that
    /// action, as a click would; it never takes a second Enter to show a ring first.
    [Theory]
    [InlineData(SceneIndex.MenuScene, "", SceneIndex.MenuScene, "Bike", "Play")]
    [InlineData(SceneIndex.MenuScene, "Play", SceneIndex.MenuScene, "Level6", "Bike")]
    [InlineData(SceneIndex.RaceScene, "Pause", SceneIndex.RaceScene, "Go", "PausePanel")]
    [InlineData(SceneIndex.DefeatScene, "", SceneIndex.MenuScene, "Play", null)]
    [InlineData(SceneIndex.DefeatScene, "ChangeRide", SceneIndex.DefeatScene, "ChangeRide", "InCanvas")]
    [InlineData(SceneIndex.VictoryScene, "", SceneIndex.RaceScene, "Pause", null)]
    public void The_first_enter_on_a_panel_presses_its_main_action(int index, string presses, int then, string shown, string? hidden)
    {
        var h = index == SceneIndex.RaceScene ? GameHarness.Race(1).Calm() : GameHarness.In(index, Poor);
        h.Seconds(index == SceneIndex.MenuScene ? 1 : 4.1);
        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries)) h.Press(press);

        new InputRouter().UseFocus(h.Game, h.Scene);
        h.Frames(2);

        // Play opens the choice of vehicle, Bike the level panel, Resume lets the race go on, a result screen's
        // way out leads on (Menu to the menu, Next into the next race), and a panel's Done closes it.
        Assert.Equal(then, h.Scene.Index);
        Assert.True(h.Object(shown).Active, $"{shown} is not shown");
        if (hidden is not null) Assert.False(h.Object(hidden).Active, $"{hidden} is still shown");
    }

    [Fact]
    public void Enter_in_a_race_under_way_presses_nothing()
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(4);

        new InputRouter().UseFocus(h.Game, h.Scene);
        h.Frames(2);

        Assert.False(h.Object("PausePanel").Active);
        Assert.Equal(1f, h.Game.Clock.Rate);
    }

    [Fact]
    public void After_the_last_level_the_victory_screen_focuses_the_menu()
    {
        var h = new GameHarness(Rich);
        Redline.Menu.LevelScript.LvlInt = 24;
        h.Load(SceneIndex.VictoryScene);
        h.Seconds(8);
        Assert.False(h.Control("Next").Owner.Active);
        Assert.Equal("Menu", InputRouter.FirstFocus(h.Scene, rankedOnly: false)?.Owner.Name);
    }

    [Fact]
    public void No_buy_control_ever_has_a_first_focus_rank()
    {
        foreach (var index in (int[])[SceneIndex.MenuScene, SceneIndex.DefeatScene, SceneIndex.VictoryScene])
        {
            var h = GameHarness.In(index, Rich);
            Assert.All(h.Scene.Controls.Values.Where(b => b.Owner.Name.StartsWith("Buy", StringComparison.Ordinal)), b => Assert.Equal(0, b.FirstFocus));
        }
    }

    /// Enter in a race under way brings the focus nowhere: the race's controls have keys of their own, and
    /// Enter used to land on Pause by reading order. Paused, it comes to Resume.
    [Fact]
    public void A_race_under_way_has_no_first_focus_and_its_pause_panel_has_resume()
    {
        var h = GameHarness.Race(1).Calm();
        h.Seconds(4);
        Assert.Null(InputRouter.FirstFocus(h.Scene, rankedOnly: true));
        h.Press("Pause");
        Assert.Equal("Resume", InputRouter.FirstFocus(h.Scene, rankedOnly: true)?.Owner.Name);
    }

    /// A buy pressed with Enter gives way to the item it bought, and the focus goes on to that item, not to
    /// the level panel's main action, which would race the old ride.
    [Theory]
    [InlineData("Play Bike", "BuyBike3", "ChooseBike3")]
    [InlineData("Play Bike Riders", "BuyRider4", "ChooseRider4")]
    [InlineData("Play Car", "BuyCar5", "ChooseCar5")]
    public void A_bought_item_takes_the_focus_from_its_buy_control(string presses, string buy, string item)
    {
        var h = GameHarness.In(SceneIndex.MenuScene, Rich);
        h.Seconds(1);
        foreach (var press in presses.Split(' ')) h.Press(press);
        var control = h.Control(buy);
        Assert.Null(InputRouter.Successor(control));
        h.Press(buy);
        h.Frames(1);
        Assert.Equal(item, InputRouter.Successor(control)?.Owner.Name);
    }
}
