using SkiaSharp;

namespace Redline.Art.Shop;

/// The coins on the road and the shop's price tags, buy controls and counters.
public static class ShopPictures
{
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        Recipe("Coin", 256, 256, (c, w, h) => Coins.Draw(c, new SKPoint(w / 2f, h / 2f), 108, 8, face: 1, sparkle: true)),
        // Nearly edge on: the face a sliver, the milled edge showing, the same size so the two swap in place.
        Recipe("CoinEdge", 256, 256, (c, w, h) => Coins.Draw(c, new SKPoint(w / 2f, h / 2f), 108, 8, face: 0.2f, sparkle: false)),
        Recipe("CoinIcon", 96, 96, Badges.Coin),
        Recipe("ShieldIcon", 96, 96, Badges.Shield),
        Recipe("LockBadge", 96, 96, Badges.Lock),
        Recipe("CounterPlate", 300, 80, ShopPlates.Counter, border: 32),
        Recipe("PriceTag", 200, 80, ShopPlates.PriceTag, border: 28),
        Recipe("BuyButton", 240, 120, ShopPlates.Buy, border: 40),
        Recipe("BuyButtonLocked", 240, 120, ShopPlates.BuyLocked, border: 40),
        Recipe("ShopPanel", 400, 400, ShopPlates.Panel, border: 48),
    ];

    static PictureRecipe Recipe(string name, int w, int h, Action<SKCanvas, int, int> paint, int border = 0) =>
        new(name, w, h, c => paint(c, w, h), border);
}
