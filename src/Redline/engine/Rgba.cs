namespace Redline.Engine;

/// A colour with each channel from 0 to 1; multiplied onto pictures as a tint.
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1f, 1f, 1f);
    public static readonly Rgba Clear = new(0f, 0f, 0f, 0f);
}
