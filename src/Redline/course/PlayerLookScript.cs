using Redline.Engine;
using Redline.State;

namespace Redline.Course;

/// Shows one part of the player's bike, the bike itself or its rider, as chosen in the garage, and shows
/// the shield on it; Bike0 when a car is driven or the choice is unknown.
public abstract class PlayerLookScript : Script
{
    static readonly Rgba Ghosted = new(1f, 1f, 1f, 0.3f);

    /// The model label of this part: the bike's or the rider's.
    public Label BikeText = null!;
    public Label PCarText = null!;
    public string Bike0 = "", Bike1 = "", Bike2 = "", Bike3 = "", Bike4 = "", Bike5 = "", Bike6 = "", Bike7 = "",
        Bike8 = "", Bike9 = "", Bike10 = "", Bike11 = "", Bike12 = "", Bike13 = "";

    SpriteView sprite = null!;
    string[] models = [];

    protected abstract string ModelLabel { get; }

    protected override void Start()
    {
        BikeText = FindLabel(ModelLabel);
        PCarText = FindLabel(nameof(PCarText));
        sprite = Owner.Get<SpriteView>();
        models = [Bike0, Bike1, Bike2, Bike3, Bike4, Bike5, Bike6, Bike7, Bike8, Bike9, Bike10, Bike11, Bike12, Bike13];
    }

    /// Ghosted for the shield's second; a second shield within it does not put off the first one's end.
    public void ShieldShow()
    {
        sprite.Tint = Ghosted;
        Schedule(nameof(ShieldHide), 1f);
    }

    public void ShieldHide() => sprite.Tint = Rgba.White;

    protected override void Step() =>
        sprite.Picture = PCarText.Text == "0" ? models[LabelNumber.Of(BikeText.Text, 1, 13)] : Bike0;
}
