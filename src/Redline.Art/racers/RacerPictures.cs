namespace Redline.Art.Racers;

/// Everything that drives or flies in the race view besides the garage's own vehicles.
public static class RacerPictures
{
    public static IEnumerable<PictureRecipe> Recipes => [];
}
