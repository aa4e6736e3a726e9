namespace Redline.Economy;

/// What the shop asks in coins. Car N costs what bike N+1 costs; bike 3 alone is cheap, to get a player started.
public static class ShopPrices
{
    public const int Shield = 1000;
    public const int Rider = 2000;

    /// Bikes 3 to 13 by number; 0 for the free ones.
    public static int Bike(int n) => n switch
    {
        3 => 500,
        4 => 2000,
        5 => 4000,
        6 => 8000,
        7 => 10000,
        8 => 25000,
        9 => 35000,
        10 => 65000,
        11 => 85000,
        12 => 150000,
        13 => 200000,
        _ => 0,
    };

    /// Cars 3 to 12 by number; 0 for the free ones.
    public static int Car(int n) => n is >= 3 and <= 12 ? Bike(n + 1) : 0;

    /// Riders 3 to 13 by number; 0 for the free ones.
    public static int RiderOf(int n) => n is >= 3 and <= 13 ? Rider : 0;

    /// Item n of a kind, as the shop sells it; 0 for the free ones.
    public static int Of(ShopItem kind, int n) => kind switch
    {
        ShopItem.Bike => Bike(n),
        ShopItem.Rider => RiderOf(n),
        _ => Car(n),
    };
}
