using SkiaSharp;

namespace Redline.Art.Racers;

/// One helicopter look: airframe, paint above and below the waist, the band along the flank, trim for
/// stripes and details, the flank emblem, whether the paint is broken up in camouflage blotches of band
/// and trim, and the gear it carries.
internal sealed record ChopperDesign(
    ChopperShape Shape, SKColor Paint, SKColor Belly, SKColor Band, SKColor Trim, ChopperMark Mark, bool Camo, params ChopperGear[] Gear);
