namespace Redline.Course;

/// The chosen rider on the player's bike.
public sealed class PlayerRiderScript : PlayerLookScript
{
    protected override string ModelLabel => "BikeRiderText";
}
