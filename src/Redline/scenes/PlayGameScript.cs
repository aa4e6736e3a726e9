using Redline.Economy;
using Redline.Engine;
using Redline.Menu;
using Redline.State;

namespace Redline.Scenes;

/// The start screen: a win left pending by a program that died on its victory screen is counted before
/// anything reads the ladders, and a video's reward left pending before anything loads the totals, then
/// on to the menu after a second.
public sealed class PlayGameScript : Script
{
    protected override void Start()
    {
        Ladders.SettlePending(Store);
        PendingReward.Settle(Store);
        Schedule(nameof(PlayGame), 1f);
    }

    public void PlayGame() => LoadScene(SceneIndex.MenuScene);
}
