namespace Redline.Economy;

/// The three kinds of thing the shop sells one of each.
public enum ShopItem
{
    Bike,
    Rider,
    Car,
}
