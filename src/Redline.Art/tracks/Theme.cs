using SkiaSharp;

namespace Redline.Art.Tracks;

/// One place: the sky's colours from the top down to the road, the layers drawn over it from far to near,
/// the road, the strip of ground in front of it, and what falls over all of it (rain, light, snow).
internal sealed record Theme(SKColor[] Sky, Action<SKCanvas>[] Layers, RoadLook Road, Action<SKCanvas> Verge, Action<SKCanvas>[]? Over = null);
