using System.Globalization;
using Redline.Engine;
using Redline.State;

namespace Redline.Economy;

/// The shop as the player sees it: every offer looks locked while the coins cannot pay for it (its coin turns
/// to a cross, so that it reads without its colour), and a press
/// of a buy control says what came of it for two seconds. Bound after the coin script's buy operation,
/// it tells a buy from a refusal by the coins having gone down since the last frame.
public sealed class ShopFrontScript : Script
{
    const long NoticeFrames = 120;

    static readonly Rgba PriceInk = new(0.08f, 0.07f, 0.12f);
    static readonly Rgba PriceShort = new(0.46f, 0f, 0.03f);
    static readonly Rgba BoughtInk = new(1f, 0.72f, 0.12f);
    static readonly Rgba RefusedInk = new(1f, 0.5f, 0.48f);

    public const string ShieldsFull = "Shields are full";

    public SceneObject Notice = null!;
    public Label NoticeText = null!;

    /// The faces of an offer the coins can pay for, and of one they cannot.
    public string Face = "", LockedFace = "";

    /// The coin beside a price the coins can pay, and the mark in its place beside one they cannot.
    public string Coin = "", Short = "";

    readonly List<Offer> offers = new(33);
    int coinsBefore;
    long hideAt;

    /// After the coin script, so that it starts with the loaded totals and sees this frame's buys.
    public override int StepOrder => 1;

    /// Adds an offer: its face, price and coin are shown as affordable or not, every frame.
    public void Sell(ImageView face, Label price, ImageView coin, int cost) => offers.Add(new Offer(face, price, coin, cost));

    protected override void Start() => coinsBefore = CoinScript.CoinInt;

    protected override void Step()
    {
        var coins = CoinScript.CoinInt;
        foreach (var offer in offers)
        {
            var affordable = coins >= offer.Cost;
            offer.Face.Picture = affordable ? Face : LockedFace;
            offer.Price.Color = affordable ? PriceInk : PriceShort;
            offer.Coin.Picture = affordable ? Coin : Short;
        }
        if (Notice.ActiveSelf && Game.Frames >= hideAt) Notice.SetActive(false);
        coinsBefore = coins;
    }

    /// What a press of an item's buy control tells, bound after the coin script's buy: made once, as the
    /// scene is built, so that a press builds no text for a buy.
    public Action TellBuy(ShopItem kind, int n)
    {
        var bought = string.Format(CultureInfo.InvariantCulture, "{0} {1} is yours!", kind, n);
        var price = ShopPrices.Of(kind, n);
        return () => Tell(bought, price, CoinScript.Ownership(kind, n));
    }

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

    readonly record struct Offer(ImageView Face, Label Price, ImageView Coin, int Cost);
}
