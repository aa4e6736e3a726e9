using Redline.Engine;

namespace Redline.Race;

/// Ghosts its object, with everything drawn on it, for the second a shield lasts: the player's car, whose
/// paint its own script keeps writing into the picture's tint.
public sealed class GhostScript : Script
{
    public void ShieldShow()
    {
        Owner.Opacity = 0.3f;
        Schedule(nameof(ShieldHide), 1f);
    }

    public void ShieldHide() => Owner.Opacity = 1f;
}
