using Redline.Engine;
using Redline.Platform;

namespace Redline.Menu;

/// Keeps a panel's list of keys in line with the player's bindings: written when it first shows, and again
/// only when the bindings changed since.
public sealed class KeysTextScript : Script
{
    public Label Keys = null!;                                  // set by the scene
    public Func<ActionBindings, string> Written = null!;         // set by the scene: the list's wording

    int shownVersion = -1;

    protected override void Start() => Follow();

    protected override void Step() => Follow();

    void Follow()
    {
        var bindings = Game.Settings.Bindings;
        if (bindings.Version == shownVersion) return;
        shownVersion = bindings.Version;
        Keys.Text = Written(bindings);
    }
}
