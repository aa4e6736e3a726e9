namespace SaveTorture;

/// The saves and inputs the cases start from.
public static class Seeds
{
    /// A player one level short of the top of the bike ladder, with the fastest bike and coins to spend.
    public static Dictionary<string, int> NearTheTop() => new(StringComparer.Ordinal)
    {
        ["LvlCount"] = 23,
        ["Bike13Int"] = 1,
        ["CoinInt"] = 100000,
        ["ShieldInt"] = 3,
    };

    /// Bike 13 for level 24, under the autopilot: about 13 s of race, then 5 s of prize.
    public const string Level24 = "1.5 Play\n1.7 Bike\n1.8 ChooseBike13\n1.9 Level24\n";

    /// Buys across the menu: shields, three bikes, three riders; then the menu is left alone.
    public const string Shop =
        "1.2 BuyShield\n1.3 BuyShield\n1.5 Play\n1.7 Bike\n1.8 BuyBike3\n1.9 BuyBike4\n2.0 BuyBike5\n" +
        "2.1 Riders\n2.2 BuyRider3\n2.3 BuyRider4\n2.4 BuyShield\n2.5 BuyRider5\n";

    /// The menu's video for 1,500 coins, closed once it has played through.
    public const string Video = "2.5 Video1500\n7.6 CloseVideo\n";

    /// One press that changes a saved setting, so the run has something to write.
    public const string Music = "1.5 Music\n";
}
