namespace Redline.Course;

/// The chosen bike under the player.
public sealed class PlayerBikeScript : PlayerLookScript
{
    protected override string ModelLabel => "BikeText";
}
