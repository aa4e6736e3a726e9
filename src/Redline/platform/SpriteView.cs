namespace Redline.Platform;

/// A picture of the race view; the tint's alpha is its opacity.
public sealed class SpriteView : Component
{
    public string Picture { get; set; } = "";
    public Rgba Tint { get; set; } = Rgba.White;
}
