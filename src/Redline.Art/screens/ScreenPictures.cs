using static Redline.Art.PictureRecipe;

namespace Redline.Art.Screens;

/// The pictures of screens, panels, buttons, icons and the race view.
public static class ScreenPictures
{
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        new("Blank", 4, 4, _ => { }),
        // Plain white, for veils and flat fills tinted by the scene.
        new("Plain", 4, 4, c => c.Clear(SkiaSharp.SKColors.White)),
        // Shown for a second while the game starts, so drawn at the reference size: it is the first thing to load.
        Sized("StartBackground", 1280, 720, Backdrops.Start, opaque: true),
        Sized("Logo", 1080, 360, Lettering.Logo),
        Sized("MenuBackground", 1920, 1080, Backdrops.Menu, opaque: true),
        Sized("Panel", 400, 400, Plates.Panel, border: 48),
        Sized("Button", 240, 120, Plates.Button, border: 40),
        Sized("ButtonChosen", 240, 120, Plates.ButtonChosen, border: 40),
        Sized("LevelButton", 152, 140, Plates.LevelButton),
        Sized("LevelButtonLocked", 152, 140, Plates.LevelButtonLocked),
        Sized("Thumb", 128, 104, Plates.Thumb, border: 24),
        Sized("Swatch", 96, 96, Plates.Swatch),
        Sized("ThumbChosen", 128, 104, Plates.ThumbChosen, border: 24),
        Sized("SwatchChosen", 96, 96, Plates.SwatchChosen),
        Sized("SoundOnIcon", 128, 128, (c, _, _) => Icons.Sound(c, on: true)),
        Sized("SoundOffIcon", 128, 128, (c, _, _) => Icons.Sound(c, on: false)),
        Sized("MusicOnIcon", 128, 128, (c, _, _) => Icons.Music(c, on: true)),
        Sized("MusicOffIcon", 128, 128, (c, _, _) => Icons.Music(c, on: false)),
        Sized("Showroom", 960, 580, Backdrops.Showroom),
        Sized("Countdown", 560, 560, CountdownBadge.Draw),
        Sized("HudPlate", 200, 96, Plates.HudPlate, border: 32),
        Sized("DefeatBackground", 1920, 1080, ResultBackdrops.Defeat, opaque: true),
        Sized("VictoryBackground", 1920, 1080, ResultBackdrops.Victory, opaque: true),
    ];
}
