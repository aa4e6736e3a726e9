using SkiaSharp;

namespace Redline.Art.Ghosts;

/// What every one of a set of pictures covers: where every rider lies, or every bike. The ghost of a bike
/// leaves out its line where every rider lies over it, and the ghost of a rider where it lies over every
/// bike, so whichever two are laid together, the lines that fall inside the other shape are mostly gone
/// and no line of their joint outline is lost.
internal static class CommonCore
{
    /// An alpha picture of the recipes' size: the least coverage any of them gives each pixel.
    public static SKImage Of(IEnumerable<PictureRecipe> recipes)
    {
        float[]? least = null;
        int w = 0, h = 0;
        foreach (var recipe in recipes)
        {
            var alpha = Silhouette.Coverage(recipe);
            if (least is null)
            {
                (least, w, h) = (alpha, recipe.Width, recipe.Height);
                continue;
            }
            for (var i = 0; i < least.Length; i++) least[i] = MathF.Min(least[i], alpha[i]);
        }
        var bytes = new byte[w * h];
        for (var i = 0; i < bytes.Length; i++) bytes[i] = (byte)MathF.Round(least![i] * 255);
        return SKImage.FromPixelCopy(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul), bytes, w);
    }
}
