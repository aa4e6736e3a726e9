using SkiaSharp;
using static Redline.Art.PictureRecipe;

namespace Redline.Art.Shop;

/// The coins on the road and the shop's price tags, buy controls and counters.
public static class ShopPictures
{
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        Sized("Coin", 256, 256, (c, w, h) => Coins.Draw(c, new SKPoint(w / 2f, h / 2f), 108, 8, face: 1, sparkle: true)),
        // Nearly edge on: the face a sliver, the milled edge showing, the same size so the two swap in place.
        Sized("CoinEdge", 256, 256, (c, w, h) => Coins.Draw(c, new SKPoint(w / 2f, h / 2f), 108, 8, face: 0.2f, sparkle: false)),
        Sized("CoinIcon", 96, 96, Badges.Coin),
        Sized("ShieldIcon", 96, 96, Badges.Shield),
        Sized("LockBadge", 96, 96, Badges.Lock),
        Sized("CounterPlate", 300, 80, ShopPlates.Counter, border: 32),
        Sized("PriceTag", 200, 80, ShopPlates.PriceTag, border: 28),
        Sized("BuyButton", 240, 120, ShopPlates.Buy, border: 40),
        Sized("BuyButtonLocked", 240, 120, ShopPlates.BuyLocked, border: 40),
        Sized("ShopPanel", 400, 400, ShopPlates.Panel, border: 48),
    ];
}
