using Redline.Engine;
using Redline.State;

namespace Redline.Menu;

/// The colour swatch: shows the chosen car colour, yellow for a colour it does not know.
public sealed class CarColorImageScript : Script
{
    static readonly Rgba Unknown = new(1f, 1f, 0f);

    public Label PCarColText = null!;

    ImageView image = null!;

    protected override void Start()
    {
        PCarColText = FindLabel(nameof(PCarColText));
        image = Owner.Get<ImageView>();
    }

    protected override void Step() => image.Tint = CarColours.OfSprite(LabelNumber.Of(PCarColText.Text, 1, 10), Unknown);
}
