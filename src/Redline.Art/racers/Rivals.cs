/*
 * Holds the table that the rival bike and rider pictures are made from. RacerPictures walks All in
 * order and names each picture by its position, while the plate shows the Number stored in the
 * entry, so the two agree only as long as the entries stay in numeric order. Each entry builds the
 * bike and its rider from the same colours, which is what makes them match.
 */
using SkiaSharp;
using Redline.Art.Vehicles;
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Racers;

/// The four rivals, each told apart by its colours before anything else.
internal static class Rivals
{
    /// <summary>
    /// Static fields are set from top to bottom, so these colours, Visor and NoWheel must stay
    /// above All, or the table would be built from their unset defaults.
    /// </summary>
    static readonly SKColor Green = Hex(0x22B04A), Blue = Hex(0x1F4FD0), Yellow = Hex(0xFFD21F), Purple = Hex(0x6A2AA8), Orange = Hex(0xFF8A1A);
    static readonly SKColor Visor = Hex(0x1E2432);

    // The wheel look is unused: the game turns a separate wheel picture under each rival bike.
    static readonly WheelLook NoWheel = new(Rim.ThreeSpoke, Ink);

    /// <summary>
    /// The closing number of an entry must be from 1 to 4, the digits RivalBikeDrawer has shapes
    /// for.
    /// </summary>
    public static readonly Rival[] All =
    [
        new(new(BikeKind.Sport, Hex(0x24222E), Red, Carbon, Carbon, NoWheel,
                [new(Red, 34, P(120, 170), P(400, 226), P(560, 232), P(700, 250)), new(Paper, 6, P(120, 194), P(400, 250), P(560, 254), P(700, 272))]),
            new(Hex(0x24222E), Red, Paper, Ink, Hex(0x24222E), HelmetArt.Split, Red, Visor, 1.0f), 1),
        new(new(BikeKind.Sport, Green, Paper, Carbon, Carbon, NoWheel,
                [new(Paper, 26, P(120, 176), P(400, 220), P(560, 200), P(700, 200)), new(Paper, 40, P(420, 350), P(560, 320), P(700, 300))]),
            new(Green, Paper, Ink, Paper, Paper, HelmetArt.Chequers, Green, Visor, 1.0f), 2),
        new(new(BikeKind.Sport, Blue, Yellow, Carbon, Carbon, NoWheel,
                [new(Yellow, 22, P(120, 164), P(400, 212), P(560, 204), P(700, 230)), new(Yellow, 12, P(420, 300), P(560, 262), P(700, 240))]),
            new(Blue, Yellow, Paper, Ink, Yellow, HelmetArt.Lightning, Blue, Hex(0x1A2236), 0.95f), 3),
        new(new(BikeKind.Sport, Purple, Orange, Carbon, Carbon, NoWheel,
                [new(Orange, 18, P(120, 180), P(400, 236), P(560, 240), P(700, 262)), new(Orange, 40, P(420, 160), P(500, 150), P(560, 156)), new(Paper, 5, P(120, 196), P(400, 252), P(560, 256), P(700, 278))]),
            new(Purple, Orange, Paper, Ink, Purple, HelmetArt.Flames, Orange, Hex(0x241E30), 1.05f), 4),
    ];
}
