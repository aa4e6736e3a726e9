namespace Redline.Engine;

/// A picture of a screen layout, tinted and partly filled.
public sealed class ImageView : Component
{
    public string Picture { get; set; } = "";
    public Rgba Tint { get; set; } = Rgba.White;

    /// 0 to 1, used by the fill method.
    public float FillAmount { get; set; } = 1f;

    public FillMethod Fill { get; set; } = FillMethod.None;

    /// Fits the picture inside the object's box without stretching it.
    public bool PreserveAspect { get; set; }
}
