using System.Globalization;
using Redline.Economy;
using Redline.Engine;
using Redline.State;

namespace Redline.Scenes;

/// The menu's shop: the coin and shield counters across the top, the notice under them, and a buy
/// control over every garage item that is not owned yet, lying over the item's own choose control.
internal sealed class MenuShop
{
    const float StripY = 40;
    const float StripHeight = 56;

    /// A veil over a thumbnail whose item is for sale: the item shows through, dimmed.
    static readonly Rgba Veil = new(0.06f, 0.05f, 0.1f, 0.6f);

    readonly CoinScript coins;

    public CoinScript Coins => coins;
    readonly ShopFrontScript front;
    readonly PurchaseControllerScript hider;

    MenuShop(CoinScript coins, ShopFrontScript front, PurchaseControllerScript hider)
    {
        this.coins = coins;
        this.front = front;
        this.hider = hider;
    }

    public static MenuShop Build(Scene scene, SceneObject screen, float noticeX)
    {
        var economy = scene.Group("Economy", screen);
        scene.AddSoundSource(economy);
        var coins = economy.Add(new CoinScript
        {
            Coins = Counter(scene, economy, "CoinCounter", "CoinIcon", "Coins", 700, 200),
            ShieldText = Counter(scene, economy, "ShieldCounter", "ShieldIcon", "ShieldText", 895, 150),
            // The menu pays no prize.
            WinText = scene.SharedLabel("WinText", economy, FlagText.NotPaying),
        });
        var hider = economy.Add(new PurchaseControllerScript());

        var notice = scene.Group("Notice", screen, shown: false);
        scene.Picture("NoticePlate", notice, "CounterPlate", noticeX, 110, 470, 54);
        var front = economy.Add(new ShopFrontScript
        {
            Notice = notice,
            NoticeText = scene.Text("NoticeText", notice, "", noticeX, 110, 440, 40, 24, bold: true),
            Face = "BuyButton",
            LockedFace = "BuyButtonLocked",
            Coin = "CoinIcon",
            Short = "MarkCross",
        });

        var shop = new MenuShop(coins, front, hider);
        var buy = scene.Control("BuyShield", economy, "", 1030, StripY, 110, StripHeight, coins.BuyShield, front.TellShield);
        scene.Text("BuyShieldCaption", buy.Owner, "BUY", 0, -11, 100, 24, 20, SceneBuilding.Ink, bold: true);
        var coin = scene.Picture("BuyShieldCoin", buy.Owner, "CoinIcon", -27, 11, 18, 18);
        // The price's box starts where the coin ends, so that a larger text stops short of it.
        var price = scene.Text("BuyShieldPrice", buy.Owner, ShopPrices.Shield.ToString(CultureInfo.InvariantCulture), 11, 11, 56, 22, 18, SceneBuilding.Ink, bold: true);
        front.Sell(buy.Owner.Get<ImageView>(), price, coin, ShopPrices.Shield);
        return shop;
    }

    /// Returns the buy controls of bikes 3 to 13.
    public SceneObject[] SellBikes(Scene scene, SceneObject canvas, SceneObject[] thumbnails)
    {
        var sold = Sell(scene, canvas, thumbnails, ShopItem.Bike, "BuyBike");
        hider.Hold(ShopItem.Bike, sold);
        return sold;
    }

    public void SellRiders(Scene scene, SceneObject canvas, SceneObject[] thumbnails)
    {
        var sold = Sell(scene, canvas, thumbnails, ShopItem.Rider, "BuyRider");
        hider.Hold(ShopItem.Rider, sold);
    }

    public void SellCars(Scene scene, SceneObject canvas, SceneObject[] thumbnails)
    {
        var sold = Sell(scene, canvas, thumbnails, ShopItem.Car, "BuyCar");
        hider.Hold(ShopItem.Car, sold);
    }

    /// A plate with an icon on its left and the number the coin script writes.
    static Label Counter(Scene scene, SceneObject parent, string name, string icon, string number, float x, float width)
    {
        scene.Picture(name, parent, "CounterPlate", x, StripY, width, StripHeight);
        scene.Picture(name + "Icon", parent, icon, x - width / 2 + 30, StripY, 44, 44);
        return scene.Text(number, parent, "0", x + 22, StripY, width - 70, 40, 30, SceneBuilding.Paper, bold: true);
    }

    /// Buy controls for items 3 and up, drawn over the thumbnails (made after them) and centred on them,
    /// so that a thumbnail cannot be pressed while its item is for sale. Each is named as the coin script's
    /// buy operation it binds (BuyBike3 ...); the shop front then tells what came of the press.
    SceneObject[] Sell(Scene scene, SceneObject canvas, SceneObject[] thumbnails, ShopItem kind, string prefix)
    {
        var sold = new SceneObject[thumbnails.Length - 2];
        for (var i = 0; i < sold.Length; i++)
        {
            var n = i + 3;
            var thumbnail = thumbnails[n - 1];
            var at = thumbnail.LocalPosition;
            var buy = scene.Control(prefix + n, canvas, "", at.X, at.Y, thumbnail.Size.X, thumbnail.Size.Y,
                coins.Operation(prefix + n), front.TellBuy(kind, n)).Owner;
            var veil = buy.Get<ImageView>();
            veil.Picture = "Thumb";
            veil.Tint = Veil;
            var h = thumbnail.Size.Y;
            scene.Picture(prefix + n + "Lock", buy, "LockBadge", -thumbnail.Size.X / 2 + 12, -h / 2 + 11, 22, 22);
            var tag = scene.Picture(prefix + n + "Tag", buy, "BuyButton", 0, h / 2 - 11, thumbnail.Size.X - 6, 26);
            var coin = scene.Picture(prefix + n + "Coin", buy, "CoinIcon", -thumbnail.Size.X / 2 + 14, h / 2 - 11, 16, 16);
            var cost = ShopPrices.Of(kind, n);
            var price = scene.Text(prefix + n + "Price", buy, Price(cost), 9, h / 2 - 11, thumbnail.Size.X - 30, 22, 17, SceneBuilding.Ink, bold: true);
            front.Sell(tag, price, coin, cost);
            sold[i] = buy;
        }
        return sold;
    }

    /// Prices short enough for a thumbnail: "500", "2K", "200K".
    static string Price(int coins) =>
        coins >= 1000 && coins % 1000 == 0
            ? (coins / 1000).ToString(CultureInfo.InvariantCulture) + "K"
            : coins.ToString(CultureInfo.InvariantCulture);
}
