namespace Redline.Art.Hud;

/// The race's instruments, controls, race map and finish.
public static class HudPictures
{
    public static IEnumerable<PictureRecipe> Recipes => [];
}
