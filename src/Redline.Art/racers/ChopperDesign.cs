using SkiaSharp;

namespace Redline.Art.Racers;

/// One helicopter look: airframe, paint above and below the waist, the band along the flank, trim for
/// stripes and details, the flank emblem and the gear it carries.
internal sealed record ChopperDesign(
    ChopperShape Shape, SKColor Paint, SKColor Belly, SKColor Band, SKColor Trim, ChopperMark Mark, params ChopperGear[] Gear);
