using Redline.Engine;
using Redline.State;

namespace Redline.Menu;

/// The rider preview: the picture of the chosen rider. Its field BikeText holds the rider label.
public sealed class ImageRiderChangerScript : Script
{
    public Label BikeText = null!;

    /// The pictures of riders 1 to 13.
    public string Bike1 = "", Bike2 = "", Bike3 = "", Bike4 = "", Bike5 = "", Bike6 = "", Bike7 = "", Bike8 = "", Bike9 = "", Bike10 = "", Bike11 = "", Bike12 = "", Bike13 = "";

    ImageView image = null!;
    string[] riders = [];

    protected override void Start()
    {
        BikeText = FindLabel("BikeRiderText");
        image = Owner.Get<ImageView>();
        riders = [Bike1, Bike2, Bike3, Bike4, Bike5, Bike6, Bike7, Bike8, Bike9, Bike10, Bike11, Bike12, Bike13];
    }

    protected override void Step() => image.Picture = riders[Math.Max(LabelNumber.Of(BikeText.Text, 1, 13), 1) - 1];
}
