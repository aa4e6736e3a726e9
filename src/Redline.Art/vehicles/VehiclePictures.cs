/*
 * Joins the design tables to their drawers as one list of named, sized recipes.
 */
namespace Redline.Art.Vehicles;

/// The 13 bikes, 13 riders and 12 cars.
public static class VehiclePictures
{
    /// <summary>
    /// Each read builds new recipes, and painting waits until a recipe's callback gets a canvas.
    /// Numbers start at 1, so index 0 gives Bike1.
    /// </summary>
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        .. BikeDesigns.All.Select((b, i) => new PictureRecipe($"Bike{i + 1}", Mount.Width, Mount.Height, c => BikeDrawer.Draw(c, b))),
        .. RiderDesigns.All.Select((r, i) => new PictureRecipe($"Rider{i + 1}", Mount.Width, Mount.Height, c => RiderDrawer.Draw(c, r))),
        .. RiderDesigns.All.Select((r, i) => new PictureRecipe($"RiderFace{i + 1}", 160, 128, c => RiderDrawer.Portrait(c, r))),
        .. CarDesigns.All.Select((d, i) => new PictureRecipe($"Car{i + 1}", CarDrawer.Width, CarDrawer.Height, c => CarDrawer.Draw(c, d))),
    ];
}
