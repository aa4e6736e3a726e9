using System.Globalization;
using Redline.Engine;
using Redline.State;

namespace Redline.Economy;

/// The shop as the player sees it: every offer looks locked while the coins cannot pay for it, and a press
/// of a buy control says what came of it for two seconds. Bound after the coin script's buy operation,
/// it tells a buy from a refusal by the coins having gone down since the last frame.
public sealed class ShopFrontScript : Script
{
    const long NoticeFrames = 120;

    static readonly Rgba PriceInk = new(0.08f, 0.07f, 0.12f);
    static readonly Rgba PriceShort = new(0.62f, 0.02f, 0.06f);
    static readonly Rgba BoughtInk = new(1f, 0.72f, 0.12f);
    static readonly Rgba RefusedInk = new(1f, 0.5f, 0.48f);

    public const string ShieldsFull = "Shields are full";

    public SceneObject Notice = null!;
    public Label NoticeText = null!;

    /// The faces of an offer the coins can pay for, and of one they cannot.
    public string Face = "", LockedFace = "";

    readonly List<Offer> offers = new(33);
    int coinsBefore;
    long hideAt;

    /// After the coin script, so that it starts with the loaded totals and sees this frame's buys.
    public override int StepOrder => 1;

    /// Adds an offer: its face and price are shown as affordable or not, every frame.
    public void Sell(ImageView face, Label price, int cost) => offers.Add(new Offer(face, price, cost));

    protected override void Start() => coinsBefore = CoinScript.CoinInt;

    protected override void Step()
    {
        var coins = CoinScript.CoinInt;
        foreach (var offer in offers)
        {
            var affordable = coins >= offer.Cost;
            offer.Face.Picture = affordable ? Face : LockedFace;
            offer.Price.Color = affordable ? PriceInk : PriceShort;
        }
        if (Notice.ActiveSelf && Game.Frames >= hideAt) Notice.SetActive(false);
        coinsBefore = coins;
    }

    public void TellBike3() => Tell("Bike 3 is yours!", ShopPrices.Bike(3), CoinScript.Bike3Int);
    public void TellBike4() => Tell("Bike 4 is yours!", ShopPrices.Bike(4), CoinScript.Bike4Int);
    public void TellBike5() => Tell("Bike 5 is yours!", ShopPrices.Bike(5), CoinScript.Bike5Int);
    public void TellBike6() => Tell("Bike 6 is yours!", ShopPrices.Bike(6), CoinScript.Bike6Int);
    public void TellBike7() => Tell("Bike 7 is yours!", ShopPrices.Bike(7), CoinScript.Bike7Int);
    public void TellBike8() => Tell("Bike 8 is yours!", ShopPrices.Bike(8), CoinScript.Bike8Int);
    public void TellBike9() => Tell("Bike 9 is yours!", ShopPrices.Bike(9), CoinScript.Bike9Int);
    public void TellBike10() => Tell("Bike 10 is yours!", ShopPrices.Bike(10), CoinScript.Bike10Int);
    public void TellBike11() => Tell("Bike 11 is yours!", ShopPrices.Bike(11), CoinScript.Bike11Int);
    public void TellBike12() => Tell("Bike 12 is yours!", ShopPrices.Bike(12), CoinScript.Bike12Int);
    public void TellBike13() => Tell("Bike 13 is yours!", ShopPrices.Bike(13), CoinScript.Bike13Int);

    public void TellRider3() => Tell("Rider 3 is yours!", ShopPrices.RiderOf(3), CoinScript.Rider3Int);
    public void TellRider4() => Tell("Rider 4 is yours!", ShopPrices.RiderOf(4), CoinScript.Rider4Int);
    public void TellRider5() => Tell("Rider 5 is yours!", ShopPrices.RiderOf(5), CoinScript.Rider5Int);
    public void TellRider6() => Tell("Rider 6 is yours!", ShopPrices.RiderOf(6), CoinScript.Rider6Int);
    public void TellRider7() => Tell("Rider 7 is yours!", ShopPrices.RiderOf(7), CoinScript.Rider7Int);
    public void TellRider8() => Tell("Rider 8 is yours!", ShopPrices.RiderOf(8), CoinScript.Rider8Int);
    public void TellRider9() => Tell("Rider 9 is yours!", ShopPrices.RiderOf(9), CoinScript.Rider9Int);
    public void TellRider10() => Tell("Rider 10 is yours!", ShopPrices.RiderOf(10), CoinScript.Rider10Int);
    public void TellRider11() => Tell("Rider 11 is yours!", ShopPrices.RiderOf(11), CoinScript.Rider11Int);
    public void TellRider12() => Tell("Rider 12 is yours!", ShopPrices.RiderOf(12), CoinScript.Rider12Int);
    public void TellRider13() => Tell("Rider 13 is yours!", ShopPrices.RiderOf(13), CoinScript.Rider13Int);

    public void TellCar3() => Tell("Car 3 is yours!", ShopPrices.Car(3), CoinScript.Car3Int);
    public void TellCar4() => Tell("Car 4 is yours!", ShopPrices.Car(4), CoinScript.Car4Int);
    public void TellCar5() => Tell("Car 5 is yours!", ShopPrices.Car(5), CoinScript.Car5Int);
    public void TellCar6() => Tell("Car 6 is yours!", ShopPrices.Car(6), CoinScript.Car6Int);
    public void TellCar7() => Tell("Car 7 is yours!", ShopPrices.Car(7), CoinScript.Car7Int);
    public void TellCar8() => Tell("Car 8 is yours!", ShopPrices.Car(8), CoinScript.Car8Int);
    public void TellCar9() => Tell("Car 9 is yours!", ShopPrices.Car(9), CoinScript.Car9Int);
    public void TellCar10() => Tell("Car 10 is yours!", ShopPrices.Car(10), CoinScript.Car10Int);
    public void TellCar11() => Tell("Car 11 is yours!", ShopPrices.Car(11), CoinScript.Car11Int);
    public void TellCar12() => Tell("Car 12 is yours!", ShopPrices.Car(12), CoinScript.Car12Int);

    /// A shield refused at the limit is not for want of coins.
    public void TellShield()
    {
        if (CoinScript.ShieldInt == int.MaxValue && CoinScript.CoinInt >= coinsBefore) Show(ShieldsFull, RefusedInk);
        else Tell("One more shield!", ShopPrices.Shield, ownership: 0);
    }

    /// An item already owned is never paid for again (a second press in the frame of the buy): it is
    /// the player's, whatever the coins say.
    void Tell(string bought, int price, int ownership)
    {
        var coins = CoinScript.CoinInt;
        var yours = coins < coinsBefore || ownership == 1;
        Show(yours
            ? bought
            : string.Format(CultureInfo.InvariantCulture, "Not enough coins: {0:N0} more", Saturating.Subtract(price, coins)),
            yours ? BoughtInk : RefusedInk);
        // A second buy in the same frame compares with what the first one left.
        coinsBefore = coins;
    }

    void Show(string text, Rgba ink)
    {
        NoticeText.Text = text;
        NoticeText.Color = ink;
        Notice.SetActive(true);
        hideAt = Game.Frames + NoticeFrames;
    }

    readonly record struct Offer(ImageView Face, Label Price, int Cost);
}
