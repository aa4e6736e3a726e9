namespace Redline.Course;

/// The second traffic car: a short charge, and a long way off the view before it comes back.
public sealed class Ecar2Script : TrafficCarScript
{
    protected override string Idle => "Car2Idle";
    protected override string Path1 => "Car2Go";
    protected override string Path2 => "Car2Go2";
    protected override float ChargeHold => 0.25f;
    protected override float DrainPause => 0.075f;
    protected override float LeftEdge => -28f;
}
