using Redline.Art.Vehicles;

namespace Redline.Art.Racers;

/// One rival of the race: a racing bike in its livery, the rider in matching leathers, and the number
/// both carry.
internal sealed record Rival(BikeDesign Bike, RiderDesign Rider, int Number);
