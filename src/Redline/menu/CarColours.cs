using Redline.Engine;

namespace Redline.Menu;

/// The ten car colours as tints; the vehicle preview shows colours 1 to 4 darker.
public static class CarColours
{
    static readonly Rgba[] sprite =
    [
        new(1f, 1f, 0f), new(0f, 1f, 1f), new(0.2f, 1f, 0.2f), new(1f, 0f, 0.5f), new(0.5f, 0.5f, 0.5f),
        new(1f, 1f, 1f), new(1f, 0f, 0f), new(0f, 0f, 1f), new(0.2f, 0.2f, 0.2f), new(0.8f, 0.4f, 0.1f),
    ];

    static readonly Rgba[] preview =
    [
        new(0.5f, 0.5f, 0f), new(0f, 0.5f, 0.5f), new(0.2f, 0.5f, 0.2f), new(0.5f, 0f, 0.5f), new(0.5f, 0.5f, 0.5f),
        new(1f, 1f, 1f), new(1f, 0f, 0f), new(0f, 0f, 1f), new(0.2f, 0.2f, 0.2f), new(0.8f, 0.4f, 0.1f),
    ];

    public static readonly Rgba Grey = new(0.5f, 0.5f, 0.5f);

    /// The tint of the car itself and of the swatch, or the given fallback for a colour outside 1 to 10.
    public static Rgba OfSprite(int colour, Rgba fallback) => colour is >= 1 and <= 10 ? sprite[colour - 1] : fallback;

    public static Rgba OfPreview(int colour) => colour is >= 1 and <= 10 ? preview[colour - 1] : Grey;
}
