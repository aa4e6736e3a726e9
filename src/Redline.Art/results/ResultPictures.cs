namespace Redline.Art.Results;

/// The result screens' reasons, celebrations and awards, and the statistics' stars and badges.
public static class ResultPictures
{
    public static IEnumerable<PictureRecipe> Recipes => [];
}
