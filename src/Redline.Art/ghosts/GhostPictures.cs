using SkiaSharp;
using Redline.Art.Vehicles;

namespace Redline.Art.Ghosts;

/// The record run's ghost of every vehicle picture the race draws for the player: "Ghost" and the
/// picture's name. A bike and its rider are two pictures laid one over the other, as the player's are;
/// a car is one per model, its paint being a tint that leaves the silhouette as it is.
public static class GhostPictures
{
    /// Made at half the vehicle's size: a line a few pixels wide on screen needs no more, and the ghost
    /// is laid over the same place on screen as the vehicle, so it keeps the vehicle's proportions exactly.
    const int Shrink = 2;

    /// The line's width in the vehicle picture's pixels: 2.5 pixels of the reference screen, where a
    /// bike's 800 pixels are drawn about 230 wide.
    const float Line = 8.5f;

    /// Gaps and specks smaller than this many of the vehicle picture's square pixels are not traced.
    const float Detail = 400;

    static IEnumerable<PictureRecipe> Named(string prefix) =>
        VehiclePictures.Recipes.Where(r => r.Name.StartsWith(prefix, StringComparison.Ordinal) && char.IsDigit(r.Name[prefix.Length]));

    static readonly Lazy<SKImage> everyRider = new(() => CommonCore.Of(Named("Rider")));
    static readonly Lazy<SKImage> everyBike = new(() => CommonCore.Of(Named("Bike")));

    public static IEnumerable<PictureRecipe> Recipes =>
    [
        // The rider's fill stays whole and the bike's gives way to it, as the rider is laid over the bike.
        .. Named("Bike").Select(r => Ghost(r, everyRider, keepsFill: false)),
        .. Named("Rider").Select(r => Ghost(r, everyBike, keepsFill: true)),
        .. Named("Car").Select(r => Ghost(r, null, keepsFill: true)),
    ];

    static PictureRecipe Ghost(PictureRecipe vehicle, Lazy<SKImage>? coveredBy, bool keepsFill) =>
        new("Ghost" + vehicle.Name, vehicle.Width / Shrink, vehicle.Height / Shrink, c =>
        {
            using var silhouette = Silhouette.Trace(vehicle, Detail);
            c.Save();
            c.Scale(1f / Shrink);
            GhostOutline.Draw(c, silhouette, Line, coveredBy?.Value, keepsFill);
            c.Restore();
        });
}
