namespace Redline.Economy;

/// Hides the buy control of every item that is owned, from the frame after it is bought, so that nothing is bought twice.
public sealed class PurchaseControllerScript : ItemControlsScript
{
    protected override bool Hides(int ownership) => ownership == 1;
}
