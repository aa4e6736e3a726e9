/*
 * Holds the fixed table of helicopter looks that ChopperDrawer can paint. Three airframes, Light,
 * Utility and Sleek, are reused with different colours, flank emblems and gear, so a new look is
 * one more entry and needs no drawing code.
 */
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Racers;

/// The twelve helicopters that shadow a race.
internal static class ChopperDesigns
{
    /// <summary>
    /// After the airframe come paint, belly, band and trim, then emblem, camouflage and any gear.
    /// Entries that name no gear get an empty array, so the drawer adds none and fits skids. The
    /// fourth is the only one in camouflage, where band and trim also colour the blotches.
    /// </summary>
    public static readonly ChopperDesign[] All =
    [
        new(ChopperShapes.Light, Paper, Hex(0x2256D6), Red, Hex(0x2256D6), ChopperMark.Lens, false, ChopperGear.Camera),
        new(ChopperShapes.Light, Hex(0x1E2A6A), Paper, Hex(0x2256D6), Amber, ChopperMark.Chequers, false, ChopperGear.Searchlight),
        new(ChopperShapes.Utility, Red, Paper, Paper, Red, ChopperMark.Cross, false, ChopperGear.Winch),
        new(ChopperShapes.Utility, Hex(0x5A6B3A), Hex(0x4A5A30), Hex(0x36401F), Hex(0xA8A46E), ChopperMark.Roundel, true, ChopperGear.StubWings),
        new(ChopperShapes.Sleek, Hex(0x24222E), Hex(0x16141E), Amber, Amber, ChopperMark.Bolt, false),
        new(ChopperShapes.Light, Hex(0xFFD21F), Hex(0x2A2834), Ink, Paper, ChopperMark.Star, false, ChopperGear.Floats),
        new(ChopperShapes.Sleek, Paper, Hex(0x1FA855), Amber, Hex(0x1FA855), ChopperMark.Cross, false, ChopperGear.Searchlight),
        new(ChopperShapes.Utility, Hex(0xE8501A), Hex(0x2A2834), Amber, Paper, ChopperMark.None, false, ChopperGear.Searchlight, ChopperGear.Winch),
        new(ChopperShapes.Utility, Paper, Paper, Hex(0xF05A28), Hex(0x2256D6), ChopperMark.Star, false, ChopperGear.Winch, ChopperGear.Floats),
        new(ChopperShapes.Sleek, Teal, Night, Hex(0xFF4FD8), Paper, ChopperMark.Chequers, false),
        new(ChopperShapes.Sleek, Hex(0x5A2A8A), Hex(0xC9CFD8), Hex(0xC9CFD8), Amber, ChopperMark.None, false),
        new(ChopperShapes.Light, Hex(0x7CCB2A), Night, Night, Amber, ChopperMark.Bolt, false, ChopperGear.Camera),
    ];
}
