namespace Redline.Scenes;

/// Where each garage car's wheels sit in its 1000 x 400 picture (tyres on y = 392), so that a turning
/// wheel can be laid exactly over each one.
internal static class CarWheels
{
    public const float FrameWidth = 1000, FrameHeight = 400, Ground = 392;

    /// Rear axle x, front axle x and radius, car 1 to 12.
    public static readonly (float RearX, float FrontX, float Radius)[] All =
    [
        (230, 770, 74), (210, 790, 72), (200, 780, 84), (215, 795, 80), (230, 770, 78), (200, 790, 72),
        (210, 800, 74), (220, 790, 92), (210, 800, 72), (210, 805, 80), (220, 790, 76), (215, 800, 74),
    ];
}
