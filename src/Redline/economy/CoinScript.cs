using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.State;

namespace Redline.Economy;

/// Coins, shields and the items bought with them. The same script is the economy holder of a scene
/// (counters on screen, the totals saved, the victory prize paid) and every coin on the road.
public sealed class CoinScript : Script
{
    const int CoinValue = 5;
    const float CoinAway = 3f, UnlockedFor = 3f, RewardDelay = 1f;
    const int RewardShields = 3;

    public static SoundClip Cheers = null!, CoinSound = null!, Zap = null!, Water = null!;

    /// The source of the instance that started last: every sound of the class plays through it.
    public static SoundSource audioSrc = null!;

    public Label Coins = null!;

    /// Shields of a watched video still to come.
    OwedReward owedShields;

    /// 1 during the 3 s after a successful coin buy.
    public static int Unlocked;

    public static int CoinInt;
    public Label ShieldText = null!;

    /// "Yes" while the victory prize is paid.
    public Label WinText = null!;

    /// The prize label read as its flag, made at start over whatever label the scene handed over.
    Flag prize = null!;

    public static int ShieldInt = 1;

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

    /// Loaded in this order: the totals, then cars, bikes and riders.
    static readonly string[] loadOrder =
    [
        nameof(CoinInt), nameof(ShieldInt),
        .. Enumerable.Range(3, 10).Select(n => $"Car{n}Int"),
        .. Enumerable.Range(3, 11).Select(n => $"Bike{n}Int"),
        .. Enumerable.Range(3, 11).Select(n => $"Rider{n}Int"),
    ];

    /// A label writer: the counters are written before any reader of this frame looks at them.
    public override int StepOrder => -2;

    protected override void Start()
    {
        CoinSound = LoadClip("Coins");
        Cheers = LoadClip("CHEERS");
        Zap = LoadClip("ZapC1");
        Water = LoadClip("WATER_Bubbles");
        audioSrc = Owner.Get<SoundSource>();
        foreach (var key in loadOrder)
            if (Store.HasKey(key)) ValueOf(key) = Store.GetInt(key);
        // A negative count would read as a debt and, on the race's shield counter, as shields to spare
        // (the control is offered while the counter reads anything but "0", and using one takes none).
        CoinInt = Saturating.Loaded(CoinInt);
        ShieldInt = Saturating.Loaded(ShieldInt);
        // The store makes room for a new key now, while the scene starts, rather than in the first frame.
        Store.SetInt(nameof(CoinInt), CoinInt);
        Store.SetInt(nameof(ShieldInt), ShieldInt);
        prize = Flag.Prize(WinText);
    }

    protected override void Step()
    {
        Coins.SetNumber(CoinInt);
        ShieldText.SetNumber(ShieldInt);
        Store.SetInt(nameof(CoinInt), CoinInt);
        Store.SetInt(nameof(ShieldInt), ShieldInt);
        Store.Save();
        if (prize.IsRaised)
        {
            CoinInt = Saturating.Add(CoinInt, CoinValue);
            KeepCoins();
            SoundSwitch.Play(audioSrc, CoinSound);
        }
    }

    /// Coins earned after this frame's save go into the store's values at once, without a save: the
    /// next frame's save writes them, and a scene that starts in between, and loads the totals, gets them.
    void KeepCoins() => Store.SetInt(nameof(CoinInt), CoinInt);

    /// A coin on the road pays when the player's vehicle touches it, and comes back a little later.
    protected override void OnTriggerContact(SceneObject other)
    {
        if (other.Tag != "Player") return;
        Owner.SetActive(false);
        CoinInt = Saturating.Add(CoinInt, CoinValue);
        KeepCoins();
        Schedule(nameof(CoinBack), CoinAway);
    }

    public void CoinBack() => Owner.SetActive(true);

    // Bound after the video scripts' offers of the same control, so a video they showed is playing now.
    public void AWinMoney15() => RewardIfWatched(nameof(GetMoney1500));
    public void AWinMoney25() => RewardIfWatched(nameof(GetMoney2500));

    public void AWinShield3()
    {
        if (!RewardIfWatched(nameof(GetBooster3))) return;
        owedShields.Add(RewardShields);
        PendingReward.MakeRoom(Store, PendingReward.ShieldsKey);
    }

    /// The coins of the offer come from the video side; this side cheers.
    public void GetMoney1500() => CheerCoins();
    public void GetMoney2500() => CheerCoins();

    /// The shields of a watched video, unless they were handed over already when the scene was left.
    public void GetBooster3()
    {
        var taken = owedShields.Take(RewardShields);
        if (taken > 0) PayShields(taken);
        PlayTwo(Water, CoinSound);
    }

    /// The video has earned its shields: they go on disk now, as a kill from here to their arrival must
    /// not lose them.
    protected override void OnVideoPlayedThrough()
    {
        if (owedShields.Owing > 0) PendingReward.Record(Store, PendingReward.ShieldsKey, owedShields.Owing);
    }

    protected override void OnLeaving() => SettleShields();
    protected override void OnClosing() => SettleShields();

    /// Shields of a watched video that the scene did not live to hand over are the player's all the same;
    /// a video cut off before its end has not earned them, one that has played through has, closed or not.
    void SettleShields()
    {
        if (Game.VideoPlaying && !Game.VideoPlayedThrough) return;
        var rest = owedShields.TakeAll();
        if (rest == 0) return;
        PayShields(rest);
    }

    /// The shields and the pending entry they clear go into the store together; this frame's save, or the
    /// last one as the program ends, writes both.
    void PayShields(int shields)
    {
        ShieldInt = Saturating.Add(ShieldInt, shields);
        PendingReward.Paid(Store, PendingReward.ShieldsKey, nameof(ShieldInt), ShieldInt, owedShields.Owing);
    }

    public void Items() => Unlocked = 0;

    public void BuyBike3() => Buy(ref Bike3Int, nameof(Bike3Int), ShopPrices.Bike(3));
    public void BuyBike4() => Buy(ref Bike4Int, nameof(Bike4Int), ShopPrices.Bike(4));
    public void BuyBike5() => Buy(ref Bike5Int, nameof(Bike5Int), ShopPrices.Bike(5));
    public void BuyBike6() => Buy(ref Bike6Int, nameof(Bike6Int), ShopPrices.Bike(6));
    public void BuyBike7() => Buy(ref Bike7Int, nameof(Bike7Int), ShopPrices.Bike(7));
    public void BuyBike8() => Buy(ref Bike8Int, nameof(Bike8Int), ShopPrices.Bike(8));
    public void BuyBike9() => Buy(ref Bike9Int, nameof(Bike9Int), ShopPrices.Bike(9));
    public void BuyBike10() => Buy(ref Bike10Int, nameof(Bike10Int), ShopPrices.Bike(10));
    public void BuyBike11() => Buy(ref Bike11Int, nameof(Bike11Int), ShopPrices.Bike(11));
    public void BuyBike12() => Buy(ref Bike12Int, nameof(Bike12Int), ShopPrices.Bike(12));
    public void BuyBike13() => Buy(ref Bike13Int, nameof(Bike13Int), ShopPrices.Bike(13));

    public void BuyRider3() => Buy(ref Rider3Int, nameof(Rider3Int), ShopPrices.Rider);
    public void BuyRider4() => Buy(ref Rider4Int, nameof(Rider4Int), ShopPrices.Rider);
    public void BuyRider5() => Buy(ref Rider5Int, nameof(Rider5Int), ShopPrices.Rider);
    public void BuyRider6() => Buy(ref Rider6Int, nameof(Rider6Int), ShopPrices.Rider);
    public void BuyRider7() => Buy(ref Rider7Int, nameof(Rider7Int), ShopPrices.Rider);
    public void BuyRider8() => Buy(ref Rider8Int, nameof(Rider8Int), ShopPrices.Rider);
    public void BuyRider9() => Buy(ref Rider9Int, nameof(Rider9Int), ShopPrices.Rider);
    public void BuyRider10() => Buy(ref Rider10Int, nameof(Rider10Int), ShopPrices.Rider);
    public void BuyRider11() => Buy(ref Rider11Int, nameof(Rider11Int), ShopPrices.Rider);
    public void BuyRider12() => Buy(ref Rider12Int, nameof(Rider12Int), ShopPrices.Rider);
    public void BuyRider13() => Buy(ref Rider13Int, nameof(Rider13Int), ShopPrices.Rider);

    public void BuyCar3() => Buy(ref Car3Int, nameof(Car3Int), ShopPrices.Car(3));
    public void BuyCar4() => Buy(ref Car4Int, nameof(Car4Int), ShopPrices.Car(4));
    public void BuyCar5() => Buy(ref Car5Int, nameof(Car5Int), ShopPrices.Car(5));
    public void BuyCar6() => Buy(ref Car6Int, nameof(Car6Int), ShopPrices.Car(6));
    public void BuyCar7() => Buy(ref Car7Int, nameof(Car7Int), ShopPrices.Car(7));
    public void BuyCar8() => Buy(ref Car8Int, nameof(Car8Int), ShopPrices.Car(8));
    public void BuyCar9() => Buy(ref Car9Int, nameof(Car9Int), ShopPrices.Car(9));
    public void BuyCar10() => Buy(ref Car10Int, nameof(Car10Int), ShopPrices.Car(10));
    public void BuyCar11() => Buy(ref Car11Int, nameof(Car11Int), ShopPrices.Car(11));
    public void BuyCar12() => Buy(ref Car12Int, nameof(Car12Int), ShopPrices.Car(12));

    /// At the limit no shield is sold: its coins would buy nothing.
    public void BuyShield()
    {
        if (CoinInt >= ShopPrices.Shield && ShieldInt < int.MaxValue)
        {
            ShieldInt = Saturating.Add(ShieldInt, 1);
            CoinInt = Saturating.Subtract(CoinInt, ShopPrices.Shield);
            SoundSwitch.Play(audioSrc, CoinSound);
        }
        else
        {
            SoundSwitch.Play(audioSrc, Zap);
        }
    }

    public void UseShield()
    {
        if (ShieldInt < 1) return;
        ShieldInt = Saturating.Subtract(ShieldInt, 1);
        SoundSwitch.Play(audioSrc, Water);
    }

    /// 1 when the item is owned; items 1 and 2 of each kind always are.
    public static int Ownership(ShopItem kind, int n) => n is 1 or 2 ? 1 : Owned(IndexOf(kind, n));

    public static string KeyOf(ShopItem kind, int n) => OwnershipKeys[IndexOf(kind, n)];

    /// Where an item from 3 up stands in the ownership values: bikes, then riders, then cars.
    static int IndexOf(ShopItem kind, int n) => kind switch
    {
        ShopItem.Bike => n - 3,
        ShopItem.Rider => 11 + n - 3,
        _ => 22 + n - 3,
    };

    /// Buying does not look at ownership: the shop hides the buy control of what is owned.
    /// What is owned is not sold again: two presses in the frame of a buy (a click and Enter) pay once.
    void Buy(ref int owned, string key, int price)
    {
        if (owned == 1 || CoinInt < price) return;
        Unlocked = 1;
        Schedule(nameof(Items), UnlockedFor);
        owned = 1;
        CoinInt = Saturating.Subtract(CoinInt, price);
        Persisted.Save(Store, key, owned);
        CheerCoins();
    }

    /// Coins changing hands for something won or bought: the coin sound, then the cheer.
    static void CheerCoins() => PlayTwo(CoinSound, Cheers);

    /// A reward, and its cheer, follows only a video that is playing: none follows an offer that showed
    /// nothing. A video that is here plays whatever the network does meanwhile, and pays what it offered.
    bool RewardIfWatched(string reward)
    {
        if (!Game.VideoPlaying) return false;
        Schedule(reward, RewardDelay);
        return true;
    }

    static void PlayTwo(SoundClip first, SoundClip second)
    {
        SoundSwitch.Play(audioSrc, first);
        SoundSwitch.Play(audioSrc, second);
    }

    static ref int ValueOf(string key)
    {
        if (key == nameof(CoinInt)) return ref CoinInt;
        if (key == nameof(ShieldInt)) return ref ShieldInt;
        for (var i = 0; i < OwnershipKeys.Count; i++)
            if (OwnershipKeys[i] == key) return ref Owned(i);
        throw new ArgumentOutOfRangeException(nameof(key), key, "not a value of the coin script");
    }

    /// The ownership value at its place in the list of their names: a jump, with no name compared, for a
    /// control that follows its item every frame.
    static ref int Owned(int index)
    {
        switch (index)
        {
            case 0: return ref Bike3Int;
            case 1: return ref Bike4Int;
            case 2: return ref Bike5Int;
            case 3: return ref Bike6Int;
            case 4: return ref Bike7Int;
            case 5: return ref Bike8Int;
            case 6: return ref Bike9Int;
            case 7: return ref Bike10Int;
            case 8: return ref Bike11Int;
            case 9: return ref Bike12Int;
            case 10: return ref Bike13Int;
            case 11: return ref Rider3Int;
            case 12: return ref Rider4Int;
            case 13: return ref Rider5Int;
            case 14: return ref Rider6Int;
            case 15: return ref Rider7Int;
            case 16: return ref Rider8Int;
            case 17: return ref Rider9Int;
            case 18: return ref Rider10Int;
            case 19: return ref Rider11Int;
            case 20: return ref Rider12Int;
            case 21: return ref Rider13Int;
            case 22: return ref Car3Int;
            case 23: return ref Car4Int;
            case 24: return ref Car5Int;
            case 25: return ref Car6Int;
            case 26: return ref Car7Int;
            case 27: return ref Car8Int;
            case 28: return ref Car9Int;
            case 29: return ref Car10Int;
            case 30: return ref Car11Int;
            case 31: return ref Car12Int;
            default: throw new ArgumentOutOfRangeException(nameof(index), index, "not an ownership value");
        }
    }
}
