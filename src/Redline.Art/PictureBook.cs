using System.Runtime.InteropServices;
using SkiaSharp;
using Redline.Art.Ghosts;
using Redline.Art.Hud;
using Redline.Art.Options;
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

    /// The picture as straight-alpha RGBA bytes in a managed array.
    public static Picture Draw(string name)
    {
        using var painted = Paint(name);
        return new Picture(name, painted.Width, painted.Height, painted.Span.ToArray(), painted.Border);
    }

    /// Paints on Skia's own premultiplied surface, where it blends many times faster than on straight-alpha
    /// RGBA, then turns the pixels into straight-alpha RGBA where they lie. At a scale other than 1 the same
    /// drawing is made at that many pixels per pixel of the recipe: a picture that fills the screen can be
    /// made at the size the window shows it. Sliced plates keep their size, as their border is counted in
    /// their own pixels.
    public static PaintedPicture Paint(string name, float scale = 1f)
    {
        var recipe = RecipeOf(name);
        if (recipe.Border > 0) scale = 1f;
        var width = Math.Max(1, (int)MathF.Round(recipe.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(recipe.Height * scale));
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        try
        {
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                if (scale != 1f) canvas.Scale((float)width / recipe.Width, (float)height / recipe.Height);
                recipe.Paint(canvas);
            }
            Unpremultiply(bitmap.GetPixelSpan(), swapRedBlue: info.ColorType == SKColorType.Bgra8888);
            return new PaintedPicture(bitmap, recipe.Border);
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }
    }

    static void Unpremultiply(ReadOnlySpan<byte> pixels, bool swapRedBlue)
    {
        // The bitmap's own memory, which Skia hands out read-only but which is ours until disposed.
        var p = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(pixels), pixels.Length);
        var (r, b) = swapRedBlue ? (2, 0) : (0, 2);
        for (var i = 0; i < p.Length; i += 4)
        {
            int a = p[i + 3];
            if (a == 0)
            {
                p[i] = p[i + 1] = p[i + 2] = 0;
                continue;
            }
            byte red = p[i + r], green = p[i + 1], blue = p[i + b];
            if (a != 255)
            {
                red = (byte)Math.Min(255, (red * 255 + a / 2) / a);
                green = (byte)Math.Min(255, (green * 255 + a / 2) / a);
                blue = (byte)Math.Min(255, (blue * 255 + a / 2) / a);
            }
            p[i] = red;
            p[i + 1] = green;
            p[i + 2] = blue;
        }
    }

    static Dictionary<string, PictureRecipe> Collect()
    {
        var all = new Dictionary<string, PictureRecipe>();
        foreach (var r in ScreenPictures.Recipes.Concat(VehiclePictures.Recipes).Concat(TrackPictures.Recipes).Concat(RacerPictures.Recipes).Concat(HudPictures.Recipes).Concat(ShopPictures.Recipes).Concat(ResultPictures.Recipes).Concat(VideoPictures.Recipes).Concat(GhostPictures.Recipes).Concat(OptionsPictures.Recipes))
            if (!all.TryAdd(r.Name, r)) throw new InvalidOperationException($"two pictures named '{r.Name}'");
        return all;
    }
}
