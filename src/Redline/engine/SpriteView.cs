namespace Redline.Engine;

/// A picture of the race view; the tint's alpha is its opacity.
public sealed class SpriteView : Component
{
    public string Picture { get; set; } = "";
    public Rgba Tint { get; set; } = Rgba.White;

    /// The picture is drawn this many times side by side across the object's box: a scrolling track
    /// shows its two copies so that one always fills the view.
    public int Tiles { get; set; } = 1;
}
