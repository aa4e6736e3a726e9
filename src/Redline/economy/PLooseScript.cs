namespace Redline.Economy;

/// Hides the choose control of every item the player does not own, so that the defeat screen offers owned items only.
public sealed class PLooseScript : ItemControlsScript
{
    protected override bool Hides(int ownership) => ownership != 1;
}
