namespace Redline.Scenes;

/// Every picture and sound the scenes name: what the art must provide.
public static class ArtNames
{
    /// Draws nothing: the car sprite while a bike is ridden.
    public const string Blank = "Blank";

    public static string Bike(int n) => $"Bike{n}";
    public static string Rider(int n) => $"Rider{n}";
    public static string Car(int n) => $"Car{n}";

    /// A rider's helmeted head, for the rider thumbnails.
    public static string RiderFace(int n) => $"RiderFace{n}";

    public static readonly IReadOnlyList<string> Pictures =
    [
        Blank, "StartBackground", "Logo", "MenuBackground", "Panel", "Button", "ButtonChosen", "LevelButton", "LevelButtonLocked", "Thumb", "Swatch",
        "SoundOnIcon", "SoundOffIcon", "MusicOnIcon", "MusicOffIcon", "Showroom",
        "Sky", "Road", "Countdown", "HudPlate", "DefeatBackground", "VictoryBackground",
        .. Enumerable.Range(1, 13).Select(Bike),
        .. Enumerable.Range(1, 13).Select(Rider),
        .. Enumerable.Range(1, 13).Select(RiderFace),
        .. Enumerable.Range(1, 12).Select(Car),
    ];

    public static readonly IReadOnlyList<string> Sounds =
    [
        "Alarm", "CARSTART", "HIGHWAYSOUND", "Helico", "OPENCARDOOR", "CLOSECARDOOR", "SOUNDTRACK",
    ];
}
