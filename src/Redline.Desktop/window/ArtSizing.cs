using Redline.Art;
using Redline.Scenes;

namespace Redline.Desktop.Window;

/// At what size each picture is made for a window, whether it carries smaller versions, and whether it stays
/// on the graphics card for the whole game or only while a scene shows it.
internal static class ArtSizing
{
    /// The pictures that fill the screen: the backdrops and the tracks, which are drawn across the whole
    /// reference screen (a track's two copies each as wide as the screen).
    static readonly HashSet<string> screenFilling =
        ["StartBackground", "MenuBackground", "VictoryBackground", "DefeatBackground", .. ArtNames.Tracks];

    /// Pictures smaller than this (icons, markers) stay on the graphics card for the whole game.
    const long SceneBoundBytes = 64 << 10;

    /// Pictures at least this large are one choice of many (a track, a vehicle, a backdrop).
    const long LargeBytes = 1 << 20;

    public static bool FillsTheScreen(string name) => screenFilling.Contains(name);

    /// How many times the reference screen's size the screen-filling pictures are made at for a window that
    /// shows the reference screen at this scale: never less than once, and in steps of a half, so that a
    /// window dragged a little larger does not make them again.
    public static float TierOf(float windowScale) => windowScale <= 1f ? 1f : MathF.Ceiling(windowScale * 2f) / 2f;

    /// Pixels per pixel of the recipe a picture is made at. A screen-filling picture is made no wider than the
    /// window shows it (a recipe made wider than the reference screen comes down to it), and grows with the
    /// tier: a full screen of twice the reference size gets art twice as sharp. Every other picture is made as
    /// its recipe says.
    public static float ScaleOf(string name, float tier)
    {
        if (!FillsTheScreen(name)) return 1f;
        var recipe = PictureBook.RecipeOf(name);
        return tier * MathF.Min(1f, Letterbox.ReferenceWidth / recipe.Width);
    }

    /// Smaller versions only for pictures that are drawn smaller than made: not a screen-filling one, drawn at
    /// its size or larger, nor a sliced plate, whose smaller versions would blur its seams.
    public static bool HasSmallerVersions(string name) => !FillsTheScreen(name) && PictureBook.RecipeOf(name).Border == 0;

    /// Whether a picture waits for a scene that shows it before it goes on the graphics card, and leaves it
    /// with that scene; only the smallest (icons, markers) stay the whole game.
    public static bool IsSceneBound(string name) => FillsTheScreen(name) || BytesOf(name) >= SceneBoundBytes;

    public static bool IsLarge(string name) => FillsTheScreen(name) || BytesOf(name) >= LargeBytes;

    static long BytesOf(string name)
    {
        var recipe = PictureBook.RecipeOf(name);
        return (long)recipe.Width * recipe.Height * 4;
    }
}
