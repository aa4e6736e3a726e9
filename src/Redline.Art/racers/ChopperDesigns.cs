using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Racers;

/// The twelve helicopters that shadow a race.
internal static class ChopperDesigns
{
    public static readonly ChopperDesign[] All =
    [
        new(ChopperShapes.Light, Paper, Hex(0x2256D6), Red, Hex(0x2256D6), ChopperMark.Lens, ChopperGear.Camera),
    ];
}
