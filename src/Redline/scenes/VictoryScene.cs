using Redline.Platform;
using Redline.Results;

namespace Redline.Scenes;

/// The screen after a won race.
internal static class VictoryScene
{
    public static void Build(Scene scene)
    {
        var won = new GameWonScript();
        ResultScreen.Build(scene, "VictoryBackground", "YOU WIN!", SceneBuilding.Amber, won.ToMenu, won.ToRestart).Add(won);
    }
}
