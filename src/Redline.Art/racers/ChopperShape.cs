using SkiaSharp;

namespace Redline.Art.Racers;

/// The cut of a helicopter's airframe in the 1000x500 chopper frame, nose to the right: its hull outline
/// (corners rounded by Corner), the glass, the engine cowling under the mast, the tail boom, the door seams, whether the tail rotor sits
/// in a shrouded fan, and the height of the skids.
internal sealed record ChopperShape(
    SKPoint[] Hull, float Corner, SKPoint[] Canopy, SKPoint[][] Windows, SKPoint[] Cowl, SKPoint[] Boom, float[] Doors, bool Fan, float SkidY);
