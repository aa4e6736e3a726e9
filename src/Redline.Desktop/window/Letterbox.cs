using System.Numerics;

namespace Redline.Desktop.Window;

/// Maps the 1280 x 720 reference screen, and the race view's scene units, onto a window of any size:
/// scaled as large as fits, centred, with bars on the sides that do not fit.
internal readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// Reference pixels per scene unit: the race view is 20 units across.
    public const float PixelsPerUnit = ReferenceWidth / 20f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Max(0.01f, MathF.Min(windowWidth / ReferenceWidth, windowHeight / ReferenceHeight));
        return new Letterbox(scale, new Vector2((windowWidth - ReferenceWidth * scale) / 2f, (windowHeight - ReferenceHeight * scale) / 2f));
    }

    public float Width => ReferenceWidth * Scale;
    public float Height => ReferenceHeight * Scale;

    public Vector2 ToWindow(Vector2 reference) => Offset + reference * Scale;

    public Vector2 ToReference(Vector2 window) => (window - Offset) / Scale;

    /// A point of the race view (y up) on the reference screen, for a view centred on the given point.
    public static Vector2 WorldToReference(Vector2 world, Vector2 viewCentre = default) =>
        new(ReferenceWidth / 2f + (world.X - viewCentre.X) * PixelsPerUnit, ReferenceHeight / 2f - (world.Y - viewCentre.Y) * PixelsPerUnit);
}
