using Redline.Platform;

namespace Redline.Scenes;

/// What the defeat and victory screens share: the background, a title, the chosen vehicle and the way back.
internal static class ResultScreen
{
    /// Returns the object that carries the screen's own script.
    public static SceneObject Build(Scene scene, string background, string title, Rgba titleColour, Action toMenu, Action toRestart)
    {
        var screen = scene.Group("Canvas");
        scene.Picture("Background", screen, background, 640, 360, 1280, 720);
        scene.Text("Title", screen, title, 640, 150, 900, 110, 96, titleColour, bold: true);
        var car = scene.Create("ChosenCar", screen).Place(640, 360, 360, 180);
        car.Add(new SpriteView());
        ChoiceLabels.Add(scene, scene.Group("Labels", screen), car);
        var controller = scene.Create("Result", screen);
        scene.Control("Menu", screen, "MENU", 480, 600, 240, 80, toMenu);
        scene.Control("Restart", screen, "RACE AGAIN", 800, 600, 300, 80, toRestart);
        return controller;
    }
}
