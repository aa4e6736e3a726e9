using Redline.Platform;

namespace Redline.Economy;

/// Coins, shields and the items bought with them.
public sealed class CoinScript : Script
{
    public static int CoinInt;
    public static int ShieldInt = 1;

    /// 1 during the 3 s after a successful coin buy.
    public static int Unlocked;

    // Exactly 1 means owned; bikes, riders and cars 1 and 2 come free.
    public static int Bike3Int, Bike4Int, Bike5Int, Bike6Int, Bike7Int, Bike8Int, Bike9Int, Bike10Int, Bike11Int, Bike12Int, Bike13Int;
    public static int Rider3Int, Rider4Int, Rider5Int, Rider6Int, Rider7Int, Rider8Int, Rider9Int, Rider10Int, Rider11Int, Rider12Int, Rider13Int;
    public static int Car3Int, Car4Int, Car5Int, Car6Int, Car7Int, Car8Int, Car9Int, Car10Int, Car11Int, Car12Int;

    /// The 32 ownership values, each stored under its own name.
    public static readonly IReadOnlyList<string> OwnershipKeys =
    [
        .. Enumerable.Range(3, 11).Select(n => $"Bike{n}Int"),
        .. Enumerable.Range(3, 11).Select(n => $"Rider{n}Int"),
        .. Enumerable.Range(3, 10).Select(n => $"Car{n}Int"),
    ];
}
