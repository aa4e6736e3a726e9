using Redline.Engine;

namespace Redline.Race;

/// Shows which gear a sequential box is in, on the same display the manual gears use. The gear is read
/// from the rev needle's rate, which every shift sets: first gear sweeps at 1.5 and each gear up sweeps
/// 0.36 slower, so the display can never disagree with how the needle climbs.
public sealed class SequentialGearScript : Script
{
    const float FirstGearRate = 1.5f, RatePerGear = 0.36f;

    static readonly string[] Digits = ["BikeGear1", "BikeGear2", "BikeGear3", "BikeGear4", "BikeGear5"];

    public Animator Needle = null!;
    public ImageView Display = null!;

    /// The gear that a rev rate stands for, 1 to 5.
    public static int GearOf(float rate) =>
        Math.Clamp(1 + (int)MathF.Round((FirstGearRate - rate) / RatePerGear), 1, Digits.Length);

    protected override void Step() => Display.Picture = Digits[GearOf(Needle.Speed) - 1];
}
