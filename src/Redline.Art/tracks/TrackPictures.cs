namespace Redline.Art.Tracks;

/// The 40 race tracks: one place per level, and a car's variant of some of them.
public static class TrackPictures
{
    public static IEnumerable<PictureRecipe> Recipes => [];
}
