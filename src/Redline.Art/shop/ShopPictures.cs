namespace Redline.Art.Shop;

/// The coins on the road and the shop's price tags, buy controls and counters.
public static class ShopPictures
{
    public static IEnumerable<PictureRecipe> Recipes => [];
}
