using System.Globalization;
using Redline.Economy;
using Redline.Engine;
using Redline.Menu;
using Redline.Scenes;

namespace Redline.Desktop.Videos;

/// What one house video shows: a bike with its rider or a car in a paint, from the shop, on one of the
/// game's tracks, with its name and its price.
internal sealed record HouseAdvert(ShopItem Kind, int Number, string Caption, string Vehicle, string Rider, Rgba Paint, string Track, int Price)
{
    /// Every bike and car the shop sells, bikes and cars taking turns, the cheapest first.
    public static readonly IReadOnlyList<HouseAdvert> All = Make();

    static HouseAdvert[] Make()
    {
        var all = new List<HouseAdvert>();
        for (var n = 3; n <= 13; n++)
        {
            var number = n.ToString(CultureInfo.InvariantCulture);
            all.Add(new HouseAdvert(ShopItem.Bike, n, BikeModels.Name(n), ArtNames.Bike(n), ArtNames.Rider(n), Rgba.White,
                ArtNames.TrackOf(2 * n - 5, car: false), ShopPrices.Bike(n)));
            if (n <= 12)
                all.Add(new HouseAdvert(ShopItem.Car, n, "CAR " + number, ArtNames.Car(n), ArtNames.Blank, CarColours.OfPreview(n % 10 + 1),
                    ArtNames.TrackOf(2 * n - 4, car: true), ShopPrices.Car(n)));
        }
        return [.. all];
    }

    /// The advert after the one shown last: the next item the player does not own yet, or simply the
    /// next one once everything is owned.
    public static int After(int last)
    {
        for (var step = 1; step <= All.Count; step++)
        {
            var i = (last + step) % All.Count;
            if (CoinScript.Ownership(All[i].Kind, All[i].Number) != 1) return i;
        }
        return (last + 1) % All.Count;
    }
}
