using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Racers;

/// The twelve helicopters that shadow a race.
internal static class ChopperDesigns
{
    public static readonly ChopperDesign[] All =
    [
        new(ChopperShapes.Light, Paper, Hex(0x2256D6), Red, Hex(0x2256D6), ChopperMark.Lens, ChopperGear.Camera),
        new(ChopperShapes.Light, Hex(0x1E2A6A), Paper, Hex(0x2256D6), Amber, ChopperMark.Chequers, ChopperGear.Searchlight),
        new(ChopperShapes.Utility, Red, Paper, Paper, Red, ChopperMark.Cross, ChopperGear.Winch),
        new(ChopperShapes.Utility, Hex(0x5A6B3A), Hex(0x4A5A30), Hex(0x3E4A28), Hex(0x8A9A5A), ChopperMark.Roundel, ChopperGear.StubWings),
        new(ChopperShapes.Sleek, Hex(0x24222E), Hex(0x16141E), Amber, Amber, ChopperMark.Bolt),
        new(ChopperShapes.Light, Hex(0xFFD21F), Hex(0x2A2834), Ink, Paper, ChopperMark.Star, ChopperGear.Floats),
        new(ChopperShapes.Sleek, Paper, Hex(0x1FA855), Amber, Hex(0x1FA855), ChopperMark.Cross, ChopperGear.Searchlight),
        new(ChopperShapes.Utility, Hex(0xE8501A), Hex(0x2A2834), Amber, Paper, ChopperMark.None, ChopperGear.Searchlight, ChopperGear.Winch),
        new(ChopperShapes.Utility, Paper, Paper, Hex(0xF05A28), Hex(0x2256D6), ChopperMark.Star, ChopperGear.Winch, ChopperGear.Floats),
        new(ChopperShapes.Sleek, Teal, Night, Hex(0xFF4FD8), Paper, ChopperMark.Chequers),
        new(ChopperShapes.Sleek, Hex(0x5A2A8A), Hex(0xC9CFD8), Hex(0xC9CFD8), Amber, ChopperMark.None),
        new(ChopperShapes.Light, Hex(0x7CCB2A), Night, Night, Amber, ChopperMark.Bolt, ChopperGear.Camera),
    ];
}
