namespace Redline.Art.Screens;

/// The pictures of screens, panels, buttons, icons and the race view.
public static class ScreenPictures
{
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        new("Blank", 4, 4, _ => { }),
        new("StartBackground", 1920, 1080, c => Backdrops.Start(c, 1920, 1080)),
        new("Logo", 1080, 360, c => Lettering.Logo(c, 1080, 360)),
        new("MenuBackground", 1920, 1080, c => Backdrops.Menu(c, 1920, 1080)),
        new("Panel", 400, 400, c => Plates.Panel(c, 400, 400), 48),
        new("Button", 240, 120, c => Plates.Button(c, 240, 120), 40),
        new("LevelButton", 152, 140, c => Plates.LevelButton(c, 152, 140)),
        new("LevelButtonLocked", 152, 140, c => Plates.LevelButtonLocked(c, 152, 140)),
        new("Thumb", 128, 104, c => Plates.Thumb(c, 128, 104), 24),
        new("Swatch", 96, 96, c => Plates.Swatch(c, 96, 96)),
        new("SoundOnIcon", 128, 128, c => Icons.Sound(c, on: true)),
        new("SoundOffIcon", 128, 128, c => Icons.Sound(c, on: false)),
        new("MusicOnIcon", 128, 128, c => Icons.Music(c, on: true)),
        new("MusicOffIcon", 128, 128, c => Icons.Music(c, on: false)),
        new("Showroom", 960, 580, c => Backdrops.Showroom(c, 960, 580)),
        new("Sky", 1920, 543, c => RaceView.Sky(c, 1920, 543)),
        new("Road", 1920, 543, c => RaceView.Road(c, 1920, 543)),
        new("Countdown", 560, 560, c => RaceView.Countdown(c, 560, 560)),
        new("HudPlate", 200, 96, c => Plates.HudPlate(c, 200, 96), 32),
        new("DefeatBackground", 1920, 1080, c => ResultBackdrops.Defeat(c, 1920, 1080)),
        new("VictoryBackground", 1920, 1080, c => ResultBackdrops.Victory(c, 1920, 1080)),
    ];
}
