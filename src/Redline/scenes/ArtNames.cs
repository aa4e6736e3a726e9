namespace Redline.Scenes;

/// Every picture and sound the scenes name: what the art must provide.
public static class ArtNames
{
    /// Draws nothing: the car sprite while a bike is ridden.
    public const string Blank = "Blank";

    /// Plain white: a veil or a flat fill in the tint it is given.
    public const string Plain = "Plain";

    public static string Bike(int n) => $"Bike{n}";
    public static string Rider(int n) => $"Rider{n}";
    public static string Car(int n) => $"Car{n}";
    public static string Chopper(int n) => $"Chopper{n}";

    /// A rider's helmeted head, for the rider thumbnails.
    public static string RiderFace(int n) => $"RiderFace{n}";

    /// A place for each level, and a car's variant of some of them.
    public static readonly IReadOnlyList<string> Tracks =
    [
        .. Enumerable.Range(1, 24).Select(n => $"Lvl{n}"),
        .. new[] { 1, 2, 5, 6, 7, 8, 11, 12, 14, 17, 18, 19, 20, 21, 23, 24 }.Select(n => $"Lvl{n}a"),
    ];

    /// The track a race of this level shows for a bike or a car, as the track's script picks it.
    public static string TrackOf(int level, bool car)
    {
        if (level is < 1 or > 24) return "Lvl1";
        var bike = $"Lvl{level}";
        return car && Tracks.Contains(bike + "a") ? bike + "a" : bike;
    }

    public static readonly IReadOnlyList<string> Pictures =
    [
        Blank, Plain, "StartBackground", "Logo", "MenuBackground", "Panel", "Button", "ButtonChosen", "LevelButton", "LevelButtonLocked", "Thumb", "Swatch", "ThumbChosen", "SwatchChosen",
        "SoundOnIcon", "SoundOffIcon", "MusicOnIcon", "MusicOffIcon", "Showroom",
        "Countdown", "HudPlate", "DefeatBackground", "VictoryBackground",
        .. Enumerable.Range(1, 13).Select(Bike),
        .. Enumerable.Range(1, 13).Select(Rider),
        .. Enumerable.Range(1, 13).Select(RiderFace),
        .. Enumerable.Range(1, 12).Select(Car),
        .. Tracks,
        .. Enumerable.Range(1, 12).Select(n => $"CarWheel{n}"),
        "TurboStreak", "Traffic1", "Traffic2", "RivalWheel", "ChopRotor", "Splash",
        .. Enumerable.Range(1, 12).Select(Chopper),
        .. Enumerable.Range(1, 4).Select(n => $"RivalBike{n}"),
        .. Enumerable.Range(1, 4).Select(n => $"RivalRider{n}"),
        "FinishArch", "RivalBanner", "MapStrip", "MapPlayer", "MapRivalBike", "MapRivalChopper", "MapRivalCar", "MapFinish", "ControlDeck",
        "Tacho", "TachoNeedle", "Speedo", "SpeedoNeedle", "OverheatWarn", "AutoGear", "AutoGearShift", "BoostTank", "BoostFill",
        "SeqGear", "SeqGearUp", "SeqGearDown", "BikeGearN", "CarGearN",
        .. Enumerable.Range(1, 5).Select(n => $"BikeGear{n}"),
        .. Enumerable.Range(1, 5).Select(n => $"CarGear{n}"),
        "GoButton", "BrakeButton", "BoostButton", "ShieldButton", "UpButton", "DownButton", "PauseButton",
        "ShiftUpButton", "ShiftDownButton", "GearButton",
        "Coin", "CoinEdge", "CoinIcon", "ShieldIcon", "LockBadge", "CounterPlate", "PriceTag", "BuyButton", "BuyButtonLocked", "ShopPanel",
        "ReasonRival", "ReasonTime", "ReasonOverheat", "ReasonCrash", "Celebrate1", "Celebrate2",
        .. Enumerable.Range(1, 6).Select(n => $"Award{n}"), "NoAward",
        "Star", "StarEmpty", .. Enumerable.Range(1, 6).Select(n => $"Badge{n}"), "BadgeEmpty",
        "SpotlightLeft", "SpotlightRight", "NewRide", "NewRecord", "GhostStar",
        .. Enumerable.Range(1, 13).Select(n => $"GhostBike{n}"),
        .. Enumerable.Range(1, 13).Select(n => $"GhostRider{n}"),
        .. Enumerable.Range(1, 12).Select(n => $"GhostCar{n}"),
        "VideoFrame", "VideoBar", "VideoBarFill", "CloseVideoButton", "VideoOffer", "VideoOfferLocked", "Sponsored",
        // What a player who turns flashing or motion down sees instead, and the marks that back a colour with a shape.
        "CelebrateCalm", "TurboFlame", "MarkCheck", "MarkCross", "MarkReady", "MarkPassed",
        // The Options panel's.
        "OptionsPanel", "OptionsTab", "OptionsTabOn", "KeyCap", "KeyCapWaiting", "KeyCapEmpty", "SwitchOn", "SwitchOff", "SliderKnob",
        "PageSound", "PageControls", "PageDisplay", "PageAccess", "MarkSwap", "MarkWarning", .. Redline.Menu.PadGlyph.All,
    ];


    public static readonly IReadOnlyList<string> Sounds =
    [
        "Alarm", "CARSTART", "HIGHWAYSOUND", "Helico", "OPENCARDOOR", "CLOSECARDOOR", "SOUNDTRACK",
        "Coins", "Rocket", "BRAKE", "SPORTCAR", "SPORTCAR2", "CHEERS", "ZapC1", "WATER_Bubbles",
        "EXPLOSION", "CARCRASH", "NEGATIVE_Failure", "VideoJingle", "NewRecord",
        "SliderTick", "MusicSample",
    ];
}
