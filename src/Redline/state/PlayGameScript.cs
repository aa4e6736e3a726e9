using Redline.Platform;

namespace Redline.State;

/// The start screen: a win left pending by a program that died on its victory screen is counted before
/// anything reads the ladders, then on to the menu after a second.
public sealed class PlayGameScript : Script
{
    protected override void Start()
    {
        PendingWin.Settle(Store);
        Schedule(nameof(PlayGame), 1f);
    }

    public void PlayGame() => LoadScene(SceneIndex.MenuScene);
}
