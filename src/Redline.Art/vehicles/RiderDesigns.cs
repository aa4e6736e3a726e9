/*
 * Holds the riders as plain data, with no drawing of its own. VehiclePictures turns each entry
 * into a full figure and a portrait, both painted by RiderDrawer, so a colour or build changed
 * here shows in both.
 */
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Vehicles;

/// The thirteen riders of the garage.
internal static class RiderDesigns
{
    /// <summary>
    /// Position sets the picture names: the first entry becomes Rider1 and RiderFace1, so inserting
    /// or moving a row renames the ones after it. Several colours sit side by side as positional
    /// arguments, where a swap still compiles.
    /// </summary>
    public static readonly RiderDesign[] All =
    [
        new(Hex(0x4E6288), Hex(0xB8C0CC), Paper, Ink, Paper, HelmetArt.Stripe, Hex(0x2E5BD8), Hex(0x303848), 1.0f),
        new(Red, Paper, Ink, Ink, Red, HelmetArt.Split, Paper, Amber, 1.0f),
        new(Hex(0x24222E), Hex(0xF07A18), Amber, Ink, Hex(0x24222E), HelmetArt.Flames, Hex(0xF07A18), Hex(0x303848), 1.15f),
        new(Hex(0x22307A), Red, Paper, Paper, Hex(0x22307A), HelmetArt.Stars, Paper, Hex(0x8AD0F0), 1.0f),
        new(Paper, Ink, Red, Ink, Paper, HelmetArt.Chequers, Ink, Hex(0x303848), 0.9f),
        new(Hex(0x2A1A22), Red, Red, Ink, Hex(0x2A1A22), HelmetArt.Horns, Red, Red, 1.05f),
        new(Teal, Ink, Amber, Ink, Teal, HelmetArt.Lightning, Amber, Hex(0xE8C040), 1.0f),
        new(Amber, Ink, Paper, Ink, Amber, HelmetArt.Tiger, Ink, Hex(0x303848), 1.15f),
        new(Hex(0xF06AB0), Hex(0x7A3AB8), Paper, Hex(0x7A3AB8), Hex(0x7A3AB8), HelmetArt.Dots, Paper, Hex(0xF06AB0), 0.9f),
        new(Hex(0x8A93A2), Paper, Red, Ink, Hex(0x9AA3B2), HelmetArt.Shark, Paper, Hex(0x303848), 1.1f),
        new(Paper, Amber, Amber, Paper, Amber, HelmetArt.Laurel, Paper, Hex(0x303848), 1.0f),
        new(Hex(0x7CCB2A), Ink, Paper, Ink, Hex(0x7CCB2A), HelmetArt.Mohawk, Red, Hex(0x303848), 0.95f),
        new(Night, Hex(0x2AE0F0), Hex(0xFF4FD8), Night, Night, HelmetArt.Neon, Hex(0x2AE0F0), Hex(0x2AE0F0), 1.0f),
    ];
}
