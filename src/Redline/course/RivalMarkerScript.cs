using Redline.Engine;

namespace Redline.Course;

/// Gives the second rival's map marker the look of that rival: a chopper's outline while the chopper
/// races, a bike's otherwise. It follows what the marker's own script shows, so the two never disagree.
public sealed class RivalMarkerScript : Script
{
    public SceneObject Chopper = null!;
    public SpriteView Marker = null!;
    public string BikeLook = "", ChopperLook = "";

    /// After the marker's script, which shows or hides the chopper in its own step.
    public override int StepOrder => 1;

    protected override void Step() => Marker.Picture = Chopper.Active ? ChopperLook : BikeLook;
}
