using SkiaSharp;

namespace Redline.Art.Vehicles;

/// The families of bike, each with its own frame, bodywork and stance.
internal enum BikeKind { Moped, Dirt, Cafe, Naked, Supermoto, Cruiser, Touring, Sport, Electric, Hyper }

/// A livery stripe: a smooth band through the points, painted only over the bodywork.
internal sealed record Stripe(SKColor Color, float Width, params SKPoint[] Points);

/// One bike of the garage: its family, paint, frame and seat colours, wheels and livery.
internal sealed record BikeDesign(
    BikeKind Kind, SKColor Body, SKColor Accent, SKColor Frame, SKColor Seat, WheelLook Wheels, Stripe[] Livery);
