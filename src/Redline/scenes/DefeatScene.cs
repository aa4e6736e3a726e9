using Redline.Platform;
using Redline.Results;

namespace Redline.Scenes;

/// The screen after a lost race.
internal static class DefeatScene
{
    public static void Build(Scene scene)
    {
        var over = new GameOverScript();
        ResultScreen.Build(scene, "DefeatBackground", "RACE LOST", SceneBuilding.Redline, over.ToMenu, over.ToRestart).Add(over);
    }
}
