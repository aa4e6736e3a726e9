using SkiaSharp;
using Redline.Art.Hud;
using Redline.Art.Racers;
using Redline.Art.Results;
using Redline.Art.Screens;
using Redline.Art.Shop;
using Redline.Art.Tracks;
using Redline.Art.Vehicles;
using Redline.Art.Video;

namespace Redline.Art;

/// Every picture of the game by name, drawn on demand. The same name always gives the same pixels.
public static class PictureBook
{
    static readonly Dictionary<string, PictureRecipe> recipes = Collect();

    public static IReadOnlyCollection<string> Names => recipes.Keys;

    public static bool Has(string name) => recipes.ContainsKey(name);

    public static PictureRecipe RecipeOf(string name) =>
        recipes.TryGetValue(name, out var r) ? r : throw new KeyNotFoundException($"no picture named '{name}'");

    /// Paints on Skia's own premultiplied surface, where it blends many times faster than on straight-alpha
    /// RGBA, then hands the pixels over as straight-alpha RGBA in one pass.
    public static Picture Draw(string name)
    {
        var recipe = RecipeOf(name);
        var info = new SKImageInfo(recipe.Width, recipe.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var pixels = new byte[recipe.Width * recipe.Height * 4];
        using (var bitmap = new SKBitmap(info))
        {
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                recipe.Paint(canvas);
            }
            Unpremultiply(bitmap.GetPixelSpan(), pixels, swapRedBlue: info.ColorType == SKColorType.Bgra8888);
        }
        return new Picture(name, recipe.Width, recipe.Height, pixels, recipe.Border);
    }

    static void Unpremultiply(ReadOnlySpan<byte> from, byte[] to, bool swapRedBlue)
    {
        var (r, b) = swapRedBlue ? (2, 0) : (0, 2);
        for (var i = 0; i < to.Length; i += 4)
        {
            int a = from[i + 3];
            if (a == 0) continue;
            if (a == 255)
            {
                to[i] = from[i + r];
                to[i + 1] = from[i + 1];
                to[i + 2] = from[i + b];
            }
            else
            {
                to[i] = (byte)Math.Min(255, (from[i + r] * 255 + a / 2) / a);
                to[i + 1] = (byte)Math.Min(255, (from[i + 1] * 255 + a / 2) / a);
                to[i + 2] = (byte)Math.Min(255, (from[i + b] * 255 + a / 2) / a);
            }
            to[i + 3] = (byte)a;
        }
    }

    static Dictionary<string, PictureRecipe> Collect()
    {
        var all = new Dictionary<string, PictureRecipe>();
        foreach (var r in ScreenPictures.Recipes.Concat(VehiclePictures.Recipes).Concat(TrackPictures.Recipes).Concat(RacerPictures.Recipes).Concat(HudPictures.Recipes).Concat(ShopPictures.Recipes).Concat(ResultPictures.Recipes).Concat(VideoPictures.Recipes))
            if (!all.TryAdd(r.Name, r)) throw new InvalidOperationException($"two pictures named '{r.Name}'");
        return all;
    }
}
