namespace Redline.Economy;

/// Hides the choose control of every item the player does not own, so that the victory screen offers owned items only.
public sealed class PWinControllerScript : ItemControlsScript
{
    protected override bool Hides(int ownership) => ownership != 1;
}
