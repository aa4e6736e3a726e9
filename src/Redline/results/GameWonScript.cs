using Redline.Platform;
using Redline.State;

namespace Redline.Results;

/// The victory screen.
public sealed class GameWonScript : Script
{
    public void ToMenu() => LoadScene(SceneIndex.MenuScene);

    public void ToRestart() => LoadScene(SceneIndex.RaceScene);
}
