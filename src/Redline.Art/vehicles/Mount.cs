using SkiaSharp;

namespace Redline.Art.Vehicles;

/// Where a rider touches a bike, shared by every bike and every rider: the rider picture is laid
/// exactly over the bike picture, so each bike puts its seat, foot pegs and grips on these points.
internal static class Mount
{
    public const int Width = 800, Height = 440;

    /// Where the tyres touch the road.
    public const float Ground = 428;

    /// The top of the seat under the rider's hips.
    public static readonly SKPoint Seat = new(330, 198);

    /// The foot peg under the ball of the rider's foot.
    public static readonly SKPoint Peg = new(362, 318);

    /// The handlebar grip in the rider's hand.
    public static readonly SKPoint Grip = new(542, 176);
}
