using SkiaSharp;

namespace Redline.Art.Screens;

/// The pictures of screens, panels, buttons, icons and the race view.
public static class ScreenPictures
{
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        new("Blank", 4, 4, _ => { }),
        // Shown for a second while the game starts, so drawn at the reference size: it is the first thing to load.
        Recipe("StartBackground", 1280, 720, Backdrops.Start, opaque: true),
        Recipe("Logo", 1080, 360, Lettering.Logo),
        Recipe("MenuBackground", 1920, 1080, Backdrops.Menu, opaque: true),
        Recipe("Panel", 400, 400, Plates.Panel, border: 48),
        Recipe("Button", 240, 120, Plates.Button, border: 40),
        Recipe("ButtonChosen", 240, 120, Plates.ButtonChosen, border: 40),
        Recipe("LevelButton", 152, 140, Plates.LevelButton),
        Recipe("LevelButtonLocked", 152, 140, Plates.LevelButtonLocked),
        Recipe("Thumb", 128, 104, Plates.Thumb, border: 24),
        Recipe("Swatch", 96, 96, Plates.Swatch),
        Recipe("SoundOnIcon", 128, 128, (c, _, _) => Icons.Sound(c, on: true)),
        Recipe("SoundOffIcon", 128, 128, (c, _, _) => Icons.Sound(c, on: false)),
        Recipe("MusicOnIcon", 128, 128, (c, _, _) => Icons.Music(c, on: true)),
        Recipe("MusicOffIcon", 128, 128, (c, _, _) => Icons.Music(c, on: false)),
        Recipe("Showroom", 960, 580, Backdrops.Showroom),
        Recipe("Countdown", 560, 560, CountdownBadge.Draw),
        Recipe("HudPlate", 200, 96, Plates.HudPlate, border: 32),
        Recipe("DefeatBackground", 1920, 1080, ResultBackdrops.Defeat, opaque: true),
        Recipe("VictoryBackground", 1920, 1080, ResultBackdrops.Victory, opaque: true),
    ];

    static PictureRecipe Recipe(string name, int w, int h, Action<SKCanvas, int, int> paint, int border = 0, bool opaque = false) =>
        new(name, w, h, c =>
        {
            // A backdrop covers the whole screen: nothing of what lies under it may show through its edges.
            if (opaque) c.Clear(SKColors.Black);
            paint(c, w, h);
        }, border);
}
