using SkiaSharp;

namespace Redline.Art.Tracks;

/// The driven surface: its colours, its paint, what lies at its far and near edges and what lies on it.
internal sealed record RoadLook(
    SKColor Top, SKColor Bottom, SKColor Fleck, SKColor Paint, SKColor EdgePaint, Lanes Lanes,
    Action<SKCanvas>[] Far, Action<SKCanvas>[] Near, Action<SKCanvas>? Surface = null);
