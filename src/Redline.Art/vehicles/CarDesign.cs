using SkiaSharp;

namespace Redline.Art.Vehicles;

/// Add-ons that give a car its character.
internal enum CarExtra { Spoiler, Wing, Scoop, RoofRack, Spare, BullBar, RallyLights, Mudflaps, Hoops, Fin, Vent, LightBar, Bed }

/// One car: its side outline (rounded by Corner), windows, wheel places and size, rims, lamps and add-ons.
/// Coordinates are in the 1000x400 car frame, nose to the right.
internal sealed record CarDesign(
    SKPoint[] Body, float Corner, SKPoint[][] Glass, float RearX, float FrontX, float R, Rim Rim,
    SKRect Head, SKRect Tail, float[] Doors, params CarExtra[] Extras);
