/*
 * Checks the shop on the menu scene: what a buy costs, what the notice says, which control takes a
 * press, how the buy controls look, and what is still there after a restart. Most tests open a
 * menu through Garage with a chosen coin total, press controls by name, then compare the notice,
 * the store and static values such as CoinScript.CoinInt. Those statics describe the game set up
 * last, so a test that builds a poor and a rich menu finishes its checks on the first before
 * making the second. The restart test drives Game directly over a JsonFileStore, through Menu and
 * Press at the end of the class.
 */
using System.Runtime.Versioning;
using Redline.Desktop.Save;
using Redline.Desktop.Window;
using Redline.Economy;
using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Store;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class ShopTests
{
    /// The menu with the given coins, opened on the garage that shows the control.
    static GameHarness Garage(int coins, string control)
    {
        var h = GameHarness.In(SceneIndex.MenuScene, new Dictionary<string, int> { ["CoinInt"] = coins });
        foreach (var press in PathTo(control)) h.Press(press);
        // The presses that open the garage may leave sounds behind; clearing them lets a test
        // compare Played with the sounds of its own presses alone.
        h.Sound.Events.Clear();
        return h;
    }

    /// <summary>
    /// Matches on part of the name, so BuyBike3 and ChooseBike3 lead to the same panel. Riders are
    /// reached through the bike panel. A name with none of the three words, such as BuyShield,
    /// needs no press, as its control is usable on the opening panel.
    /// </summary>
    static string[] PathTo(string control) =>
        control.Contains("Bike") ? ["Play", "Bike"]
        : control.Contains("Rider") ? ["Play", "Bike", "Riders"]
        : control.Contains("Car") ? ["Play", "Car"]
        : [];

    /// <summary>
    /// An inactive notice reads as "", whatever text its label still holds, so a test can check
    /// that it has gone.
    /// </summary>
    static string Notice(GameHarness h) => h.Object("Notice").Active ? h.Label("NoticeText").Text : "";

    /// <summary>
    /// The picture comes from the object named with the suffix Tag where the scene has one,
    /// otherwise from the buy control itself.
    /// </summary>
    static string Face(GameHarness h, string buy) =>
        (h.Scene.FindAny(buy + "Tag") ?? h.Object(buy)).Get<ImageView>().Picture;

    /// A click and Enter on one buy reach the game in one frame, before the bought item's control is
    /// hidden: the second press pays nothing and says the item is the player's, even when the coins left
    /// could not pay for it again. Shields are bought as often as they are paid for.
    [Theory]
    [InlineData("BuyBike3", 10000, 9500, "Bike 3 is yours!")]
    [InlineData("BuyBike3", 700, 200, "Bike 3 is yours!")]
    [InlineData("BuyRider3", 10000, 8000, "Rider 3 is yours!")]
    [InlineData("BuyCar3", 10000, 8000, "Car 3 is yours!")]
    [InlineData("BuyShield", 10000, 8000, "One more shield!")]
    public void Two_presses_of_a_buy_in_one_frame_pay_for_an_item_once(string buy, int coins, int left, string told)
    {
        // With 700 coins, bike 3 costs 500 and leaves 200. The second press then finds too few
        // coins for another, yet must still report ownership and not a shortfall.
        var h = Garage(coins, buy);
        h.Game.QueuePress(buy);
        h.Game.QueuePress(buy);
        h.Frames(1);
        Assert.Equal(left, CoinScript.CoinInt);
        Assert.Equal(told, Notice(h));
        // Shows that both presses reached the control; a refused second press would leave the same
        // coins and prove nothing.
        Assert.Empty(h.Refused);
    }

    [Theory]
    [InlineData("BuyBike5", "Bike5Int", 4000, "Bike 5 is yours!")]
    [InlineData("BuyRider7", "Rider7Int", 2000, "Rider 7 is yours!")]
    [InlineData("BuyCar4", "Car4Int", 4000, "Car 4 is yours!")]
    [InlineData("BuyShield", "", 1000, "One more shield!")]
    public void A_buy_takes_exactly_the_price_and_one_coin_short_changes_nothing(string buy, string owned, int price, string told)
    {
        // The shield row has no ownership key. It is counted in ShieldInt, which starts at 1 here,
        // so a purchase makes it 2.
        var shield = owned.Length == 0;

        var poor = Garage(price - 1, buy);
        poor.Press(buy);
        Assert.Equal((price - 1, 1), (CoinScript.CoinInt, CoinScript.ShieldInt));
        Assert.Equal(shield ? ["ZapC1"] : [], poor.Sound.Played);
        Assert.Equal("Not enough coins: 1 more", Notice(poor));
        // The frame gives the menu a chance to update its controls, so a buy control hidden by
        // mistake would be seen.
        poor.Frames(1);
        Assert.True(poor.Object(buy).Active);
        if (!shield) Assert.False(poor.Store.HasKey(owned));

        var rich = Garage(price, buy);
        rich.Press(buy);
        Assert.Equal((0, shield ? 2 : 1), (CoinScript.CoinInt, CoinScript.ShieldInt));
        Assert.Equal(shield ? ["Coins"] : ["Coins", "CHEERS"], rich.Sound.Played);
        Assert.Equal(told, Notice(rich));
        if (!shield) Assert.Equal(1, rich.Store.GetInt(owned));
    }

    /// The buy controls are bound in a loop, each to the buy of its own number and to a notice made for it:
    /// every one, one coin short, names the shortfall, and at its price buys its own item alone and says so.
    [Fact]
    public void Every_buy_control_buys_and_tells_of_its_own_item_at_its_price()
    {
        foreach (var key in CoinScript.OwnershipKeys)
        {
            // For example, Bike3Int gives item Bike3, kind Bike, number 3 and control BuyBike3.
            var item = key[..^"Int".Length];
            var kind = item.StartsWith("Bike") ? ShopItem.Bike : item.StartsWith("Rider") ? ShopItem.Rider : ShopItem.Car;
            var n = int.Parse(item[kind.ToString().Length..], System.Globalization.CultureInfo.InvariantCulture);
            var price = ShopPrices.Of(kind, n);
            var buy = "Buy" + item;

            var h = Garage(price - 1, buy);
            h.Press(buy);
            // The control's name stands on both sides only so that a failure in the loop says
            // which item it was.
            Assert.Equal((buy, price - 1, "Not enough coins: 1 more"), (buy, CoinScript.CoinInt, Notice(h)));
            CoinScript.CoinInt = price;
            h.Frames(1);
            h.Press(buy);
            Assert.Equal((buy, 0, $"{kind} {n} is yours!"), (buy, CoinScript.CoinInt, Notice(h)));
            // The store starts with coins alone, so any second key found here would mean the
            // control bought another item too.
            Assert.Equal([key], CoinScript.OwnershipKeys.Where(h.Store.HasKey));
            Assert.Equal(1, h.Store.GetInt(key));
        }
    }

    [Theory]
    [InlineData("BuyBike5", "ChooseBike5", 5)]
    [InlineData("BuyRider3", "ChooseRider3", 3)]
    [InlineData("BuyCar12", "ChooseCar12", 12)]
    public void An_item_for_sale_is_chosen_by_no_input_until_it_is_bought_and_then_by_every_one(string buy, string choose, int item)
    {
        // A local function, so the static is read afresh at each call, before and after the
        // presses.
        int Chosen() => choose.Contains("Bike") ? BikeScript.Bike : choose.Contains("Rider") ? BikeRiderScript.BikeRider : PCarScript.PCarInt;

        var poor = Garage(0, choose);
        var before = Chosen();
        // The same point is clicked again in the rich menu below, which relies on both menus
        // laying out the control alike.
        var centre = poor.Control(choose).Owner.WorldPosition;
        Assert.Equal(PressResult.Covered, poor.TryPress(choose));
        Assert.Null(InputRouter.FirstUsable(poor.Scene, [choose]));
        // With both names offered, the search passes over the covered choose control and settles
        // on the buy control.
        Assert.Same(poor.Control(buy), InputRouter.FirstUsable(poor.Scene, [choose, buy]));
        // Keys press at the centre of the control they find, as a click there does: a click lands on the buy control.
        poor.Game.QueuePointerPress(centre);
        poor.Frames(1);
        Assert.Equal(before, Chosen());
        Assert.StartsWith("Not enough coins", Notice(poor));

        var rich = Garage(200_000, choose);
        // This click buys, since the buy control still covers the point; only then is the choose
        // control usable.
        rich.Game.QueuePointerPress(centre);
        rich.Frames(1);
        Assert.False(rich.Object(buy).Active);
        Assert.Same(rich.Control(choose), InputRouter.FirstUsable(rich.Scene, [choose]));
        rich.Press(choose);
        Assert.Equal(item, Chosen());
    }

    [Fact]
    public void The_buy_controls_look_locked_while_the_coins_cannot_pay_following_the_total_not_the_presses()
    {
        var h = Garage(2500, "BuyRider3");
        // 2500 coins cover rider 3 at 2000 and the shield at 1000, but not bike 5 at 4000.
        Assert.Equal(("BuyButton", "BuyButtonLocked", "BuyButton", "BuyButton"), (Face(h, "BuyBike4"), Face(h, "BuyBike5"), Face(h, "BuyRider3"), Face(h, "BuyShield")));
        var red = h.Label("BuyBike5Price").Color;
        Assert.NotEqual(red, h.Label("BuyBike4Price").Color);

        h.Press("BuyBike4");
        // Between 500 and 999 coins are left: enough for bike 3 at 500, too few for the shield.
        // Rider 3 and the shield lock although neither was pressed.
        Assert.Equal(("BuyButton", "BuyButtonLocked", "BuyButtonLocked"), (Face(h, "BuyBike3"), Face(h, "BuyRider3"), Face(h, "BuyShield")));
        Assert.Equal(red, h.Label("BuyShieldPrice").Color);

        // Set without any press, so the faces can only change by following the total.
        CoinScript.CoinInt = 100_000;
        h.Frames(1);
        Assert.Equal(("BuyButton", "BuyButtonLocked", "BuyButtonLocked"), (Face(h, "BuyBike11"), Face(h, "BuyBike12"), Face(h, "BuyBike13")));
    }

    [Fact]
    public void The_notice_stays_two_seconds_from_the_last_press()
    {
        var h = Garage(1500, "BuyCar3");
        h.Press("BuyCar3");
        Assert.Equal("Not enough coins: 500 more", Notice(h));
        h.Seconds(1);
        h.Press("BuyShield");
        Assert.Equal(("One more shield!", 500), (Notice(h), CoinScript.CoinInt));
        // This is 2.9 s after the first press and 1.9 s after the second. A timer left over from
        // the first would have hidden the notice at 2 s.
        h.Seconds(1.9);
        Assert.Equal("One more shield!", Notice(h));
        h.Seconds(0.1);
        Assert.Equal("", Notice(h));
    }

    [Fact]
    public void The_counters_show_the_stored_totals_on_every_panel_and_the_menu_pays_no_prize()
    {
        var h = GameHarness.In(SceneIndex.MenuScene, new Dictionary<string, int> { ["CoinInt"] = 123_456, ["ShieldInt"] = 4 });
        foreach (var press in new[] { "Rules", "RulesBack", "Play", "Car" })
        {
            h.Press(press);
            Assert.Equal(("123456", "4"), (h.Label("Coins").Text, h.Label("ShieldText").Text));
            Assert.True(h.Object("Coins").Active && h.Object("ShieldText").Active && h.Usable("BuyShield"));
        }
        // Time passes with no press, so a prize paid by the menu itself would show in the total.
        h.Seconds(2);
        Assert.Equal(123_456, CoinScript.CoinInt);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_bought_item_is_still_owned_when_the_program_starts_again()
    {
        using var folder = new TempFolder();
        var store = new JsonFileStore(folder.Path, TextWriter.Null);
        store.SetInt("CoinInt", 600);
        store.Save();
        var first = Menu(store);
        Press(first, "Play", "Bike", "BuyBike3");
        first.Step();
        // The program's way out: whatever is still on its way to the disk gets there, and the save is free for the next start.
        store.Dispose();

        // Coins and the chosen bike live in statics, which outlast a Game. Without the reset the
        // second start could pass on leftover values instead of those read from disk.
        ClassLevelValues.Reset();
        using var reopened = new JsonFileStore(folder.Path, TextWriter.Null);
        var second = Menu(reopened);
        Press(second, "Play", "Bike", "ChooseBike3");
        // 600 coins less 500 for the bike leaves 100.
        Assert.Equal((3, 100), (BikeScript.Bike, CoinScript.CoinInt));
        Assert.False(second.Scene.FindAny("BuyBike3")!.Active);
    }

    static Game Menu(IPersistentStore store)
    {
        var game = new Game(new GameServices(store, new RecordingSoundDevice(), new RecordingDevice(), 1), new GameScenes());
        // Turns a refused press into an exception, so the test stops at the control that failed
        // and not at a later check.
        game.PressRefused += (control, why, cover) => throw new InvalidOperationException($"not pressed {control}: {why} {cover}");
        game.Start();
        game.RequestLoad(SceneIndex.MenuScene);
        // The load is only requested above; this step carries it out, so callers get a game
        // already on the menu.
        game.Step();
        return game;
    }

    static void Press(Game game, params string[] controls)
    {
        foreach (var control in controls)
        {
            game.QueuePress(control);
            // One step per press, because a control further along the path can be pressed only
            // once the press before it has opened its panel.
            game.Step();
        }
    }
}
