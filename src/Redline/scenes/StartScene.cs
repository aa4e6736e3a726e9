using Redline.Engine;

namespace Redline.Scenes;

/// The title screen, shown for a second on the way to the menu.
internal static class StartScene
{
    public static void Build(Scene scene)
    {
        var screen = scene.Group("Canvas");
        scene.Picture("Background", screen, "StartBackground", 640, 360, 1280, 720);
        scene.Picture("Logo", screen, "Logo", 640, 300, 720, 240);
        scene.Text("Tagline", screen, "Shift late. Finish first.", 640, 470, 800, 50, 34, SceneBuilding.Paper);
        screen.Add(new PlayGameScript());
    }
}
