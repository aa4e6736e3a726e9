using SkiaSharp;
using Redline.Art.Screens;
using Redline.Art.Vehicles;

namespace Redline.Art;

/// Every picture of the game by name, drawn on demand. The same name always gives the same pixels.
public static class PictureBook
{
    static readonly Dictionary<string, PictureRecipe> recipes = Collect();

    public static IReadOnlyCollection<string> Names => recipes.Keys;

    public static bool Has(string name) => recipes.ContainsKey(name);

    public static PictureRecipe RecipeOf(string name) =>
        recipes.TryGetValue(name, out var r) ? r : throw new KeyNotFoundException($"no picture named '{name}'");

    public static Picture Draw(string name)
    {
        var recipe = RecipeOf(name);
        var info = new SKImageInfo(recipe.Width, recipe.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        using (var bitmap = new SKBitmap(info))
        {
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                recipe.Paint(canvas);
            }
            bitmap.Bytes.CopyTo(pixels, 0);
        }
        return new Picture(name, recipe.Width, recipe.Height, pixels, recipe.Border);
    }

    static Dictionary<string, PictureRecipe> Collect()
    {
        var all = new Dictionary<string, PictureRecipe>();
        foreach (var r in ScreenPictures.Recipes.Concat(VehiclePictures.Recipes))
            if (!all.TryAdd(r.Name, r)) throw new InvalidOperationException($"two pictures named '{r.Name}'");
        return all;
    }
}
