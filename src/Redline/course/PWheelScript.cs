using Redline.Engine;

namespace Redline.Course;

/// A car's wheel: seen only while a car is driven.
public sealed class PWheelScript : Script
{
    static readonly Rgba Invisible = new(1f, 1f, 1f, 0f);

    public Label PCarText = null!;

    SpriteView sprite = null!;

    protected override void Start()
    {
        PCarText = FindLabel(nameof(PCarText));
        sprite = Owner.Get<SpriteView>();
    }

    protected override void Step() => sprite.Tint = PCarText.Text == "0" ? Invisible : Rgba.White;
}
