using Redline.Platform;
using Redline.Race;

namespace Redline.Scenes;

/// The race: the road in world space (20 units across, 11.25 high) and the HUD on the screen above it.
internal static class RaceScene
{
    public static void Build(Scene scene)
    {
        var world = scene.Create("World");
        scene.Sprite("Sky", world, "Sky", 0f, 2.8f, 20f, 5.65f);
        scene.Sprite("Road", world, "Road", 0f, -2.8f, 20f, 5.65f);
        var car = scene.Sprite("PlayerCar", world, ArtNames.Blank, -5f, -3.2f, 4f, 1.6f).Owner;

        var hud = scene.Group("Hud");
        scene.Picture("LevelPlate", hud, "HudPlate", 110, 50, 180, 64);
        scene.Text("LevelCaption", hud, "LEVEL", 80, 50, 100, 40, 24, SceneBuilding.Paper, bold: true);
        scene.Picture("TimePlate", hud, "HudPlate", 640, 50, 180, 72);
        scene.Text("TimeText", hud, "99", 640, 50, 160, 64, 52, SceneBuilding.Paper, bold: true);
        var countImage = scene.Picture("CountImage", hud, "Countdown", 640, 330, 280, 280).Owner;
        scene.Text("CountText", countImage, "3", 0, 0, 240, 200, 160, SceneBuilding.Paper, bold: true);

        var choices = ChoiceLabels.Add(scene, scene.Group("Labels", hud), car);
        var controller = scene.Create("GameController", hud);
        scene.AddSoundSource(controller);
        controller.Add(new GameScript { LevelText = choices.LevelText });

        // The level label is the race's own: drawn beside its caption rather than hidden.
        choices.LevelText.Owner.Place(150, 50, 60, 40);
        choices.LevelText.FontSize = 30;
        choices.LevelText.Color = SceneBuilding.Amber;
        choices.LevelText.Bold = true;
    }
}
