namespace Redline.Course;

/// The first traffic car: a long charge, and back on the road soon after it leaves the view.
public sealed class Ecar1Script : TrafficCarScript
{
    protected override string Idle => "Car1Idle";
    protected override string Path1 => "Car1Go";
    protected override string Path2 => "Car1Go2";
    protected override float ChargeHold => 0.5f;
    protected override float DrainPause => 0.078f;
    protected override float LeftEdge => -13f;
}
