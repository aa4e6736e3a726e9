using Redline.Platform;
using Redline.State;

namespace Redline.Results;

/// The defeat screen.
public sealed class GameOverScript : Script
{
    public void ToMenu() => LoadScene(SceneIndex.MenuScene);

    public void ToRestart() => LoadScene(SceneIndex.RaceScene);
}
