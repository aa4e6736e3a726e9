/*
 * Holds the garage's bikes as plain data that BikeDrawer turns into pictures. A design's kind
 * picks the drawing routine, and its colours and wheel look fill in the parts. Livery points are
 * pixels in the same space as that routine's hard-coded shapes, so a stripe shows only where it
 * crosses a bodywork panel, and moving a panel can change how the stripe falls on it.
 */
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Vehicles;

/// The thirteen bikes of the garage, from the humble starter to the exotic superbike.
internal static class BikeDesigns
{
    /// <summary>
    /// Colours go in the order body, accent, frame, seat. Stripes are painted in list order, so a
    /// later one lies over an earlier one, and an empty list leaves the panels plain. On the red
    /// Sport, the 6 px Ink stripe repeats the 18 px Paper stripe's points 14 px lower; half widths
    /// of 9 and 3 take up 12 of those, leaving a thin line of body colour between them.
    /// </summary>
    public static readonly BikeDesign[] All =
    [
        new(BikeKind.Moped, Hex(0x9DAA8E), Hex(0xD9D1B8), Steel, Hex(0x5A4034),
            new(Rim.FiveSpoke, Hex(0xA8ACB4), Rubber: 0.3f, Brake: false), []),
        new(BikeKind.Dirt, Amber, Night, Chrome, Night,
            new(Rim.Wire, Chrome, Tread.Knobby, 0.24f), [new(Night, 14, P(100, 200), P(300, 230), P(560, 220))]),
        new(BikeKind.Cafe, Hex(0x1F5A3C), Paper, Ink, Hex(0x6A3A22),
            new(Rim.Wire, Chrome, Rubber: 0.18f), [new(Paper, 12, P(180, 186), P(420, 186), P(560, 186)), new(Amber, 4, P(180, 198), P(420, 198), P(560, 198))]),
        new(BikeKind.Naked, Hex(0xFFD21F), Ink, Red, Ink,
            new(Rim.FiveSpoke, Ink), [new(Ink, 10, P(400, 200), P(480, 176), P(560, 170)), new(Amber, 16, P(180, 176), P(300, 212), P(400, 220))]),
        new(BikeKind.Supermoto, Paper, Red, Red, Hex(0x2048A8),
            new(Rim.TenSpoke, Hex(0x2048A8), Tread.Slick, 0.22f), [new(Red, 18, P(100, 200), P(300, 226), P(560, 220)), new(Hex(0x2048A8), 8, P(440, 246), P(560, 236))]),
        new(BikeKind.Cruiser, Hex(0x2A2434), Red, Ink, Hex(0x4A2C1E),
            new(Rim.Wire, Chrome, Rubber: 0.28f), [new(Amber, 16, P(430, 196), P(500, 190), P(560, 188)), new(Red, 8, P(440, 200), P(520, 198), P(566, 196)), new(Amber, 10, P(100, 290), P(180, 242), P(270, 280))]),
        new(BikeKind.Touring, Hex(0x23306A), Hex(0xC8CDD8), Steel, Hex(0x2A2834),
            new(Rim.TenSpoke, Chrome), [new(Hex(0xC8CDD8), 8, P(120, 280), P(260, 280)), new(Hex(0xC8CDD8), 10, P(440, 300), P(560, 260), P(670, 230))]),
        new(BikeKind.Sport, Red, Paper, Steel, Carbon,
            new(Rim.ThreeSpoke, Paper), [new(Paper, 18, P(140, 178), P(400, 222), P(560, 214), P(670, 240)), new(Ink, 6, P(140, 192), P(400, 236), P(560, 228), P(670, 254))]),
        new(BikeKind.Sport, Teal, Ink, Ink, Carbon,
            new(Rim.FiveSpoke, Teal), [new(Ink, 40, P(420, 330), P(520, 300), P(620, 290)), new(Paper, 8, P(140, 186), P(400, 214), P(540, 240), P(670, 254))]),
        new(BikeKind.Sport, Hex(0x2256D6), Amber, Steel, Carbon,
            new(Rim.TenSpoke, Amber), [new(Amber, 22, P(420, 310), P(540, 270), P(680, 240)), new(Amber, 10, P(150, 170), P(300, 210)), new(Paper, 6, P(420, 196), P(540, 176))]),
        new(BikeKind.Electric, Paper, Teal, Hex(0xD6DAE4), Night,
            new(Rim.Ring, Teal, Rubber: 0.16f, Brake: false), []),
        new(BikeKind.Sport, Hex(0x24222E), Amber, Ink, Carbon,
            new(Rim.FiveSpoke, Amber), [new(Amber, 6, P(140, 178), P(400, 222), P(560, 214), P(670, 240)), new(Amber, 6, P(420, 300), P(560, 250), P(670, 226))]),
        new(BikeKind.Hyper, Red, Ink, Carbon, Carbon,
            new(Rim.ThreeSpoke, Amber, Tread.Slick), [new(Ink, 30, P(420, 340), P(560, 300), P(680, 262)), new(Amber, 8, P(140, 170), P(400, 212), P(560, 206), P(680, 232)), new(Paper, 4, P(140, 182), P(400, 222), P(560, 216), P(680, 242))]),
    ];
}
