using SkiaSharp;

namespace Redline.Art.Screens;

/// The pictures of screens, panels, buttons, icons and the race view.
public static class ScreenPictures
{
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        new("Blank", 4, 4, _ => { }),
        Picture("StartBackground", 1920, 1080, Backdrops.Start, opaque: true),
        Picture("Logo", 1080, 360, Lettering.Logo),
        Picture("MenuBackground", 1920, 1080, Backdrops.Menu, opaque: true),
        Picture("Panel", 400, 400, Plates.Panel, border: 48),
        Picture("Button", 240, 120, Plates.Button, border: 40),
        Picture("LevelButton", 152, 140, Plates.LevelButton),
        Picture("LevelButtonLocked", 152, 140, Plates.LevelButtonLocked),
        Picture("Thumb", 128, 104, Plates.Thumb, border: 24),
        Picture("Swatch", 96, 96, Plates.Swatch),
        Picture("SoundOnIcon", 128, 128, (c, _, _) => Icons.Sound(c, on: true)),
        Picture("SoundOffIcon", 128, 128, (c, _, _) => Icons.Sound(c, on: false)),
        Picture("MusicOnIcon", 128, 128, (c, _, _) => Icons.Music(c, on: true)),
        Picture("MusicOffIcon", 128, 128, (c, _, _) => Icons.Music(c, on: false)),
        Picture("Showroom", 960, 580, Backdrops.Showroom),
        Picture("Sky", 1920, 543, RaceView.Sky, opaque: true),
        Picture("Road", 1920, 543, RaceView.Road, opaque: true),
        Picture("Countdown", 560, 560, RaceView.Countdown),
        Picture("HudPlate", 200, 96, Plates.HudPlate, border: 32),
        Picture("DefeatBackground", 1920, 1080, ResultBackdrops.Defeat, opaque: true),
        Picture("VictoryBackground", 1920, 1080, ResultBackdrops.Victory, opaque: true),
    ];

    static PictureRecipe Picture(string name, int w, int h, Action<SKCanvas, int, int> paint, int border = 0, bool opaque = false) =>
        new(name, w, h, Backing.Painted(w, h, opaque, c => paint(c, w, h)), border);
}
