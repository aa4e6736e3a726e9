using SkiaSharp;

namespace Redline.Art.Screens;

/// The pictures of screens, panels, buttons, icons and the race view.
public static class ScreenPictures
{
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        new("Blank", 4, 4, _ => { }),
        .. new[]
        {
            "StartBackground", "Logo", "MenuBackground", "Panel", "Button", "LevelButton", "LevelButtonLocked", "Thumb", "Swatch",
            "SoundOnIcon", "SoundOffIcon", "MusicOnIcon", "MusicOffIcon", "Showroom",
            "Sky", "Road", "Countdown", "HudPlate", "DefeatBackground", "VictoryBackground",
        }.Select(n => new PictureRecipe(n, 64, 64, c => c.Clear(SKColors.Magenta))),
    ];
}
