using SkiaSharp;

namespace Redline.Art.Vehicles;

/// The 13 bikes, 13 riders and 12 cars.
public static class VehiclePictures
{
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        .. Enumerable.Range(1, 13).Select(n => new PictureRecipe($"Bike{n}", 64, 64, c => c.Clear(SKColors.Orange))),
        .. Enumerable.Range(1, 13).Select(n => new PictureRecipe($"Rider{n}", 64, 64, c => c.Clear(SKColors.Cyan))),
        .. Enumerable.Range(1, 13).Select(n => new PictureRecipe($"RiderFace{n}", 64, 64, c => c.Clear(SKColors.Cyan))),
        .. Enumerable.Range(1, 12).Select(n => new PictureRecipe($"Car{n}", 64, 64, c => c.Clear(SKColors.White))),
    ];
}
