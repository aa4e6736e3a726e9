using Redline.Platform;

namespace Redline.State;

/// The start screen: on to the menu after a second.
public sealed class PlayGameScript : Script
{
    protected override void Start() => Schedule(nameof(PlayGame), 1f);

    public void PlayGame() => LoadScene(SceneIndex.MenuScene);
}
