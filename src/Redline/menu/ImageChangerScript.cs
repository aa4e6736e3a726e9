/*
 * Each step turns the numbers in the bike, car and colour labels into the preview's picture and
 * tint, and shows the rider only with a bike. Start gathers the picture names into arrays, which
 * Step indexes by item number.
 */
using Redline.Engine;
using Redline.State;

namespace Redline.Menu;

/// The vehicle preview: the chosen bike under its rider, or the chosen car in its colour.
public sealed class ImageChangerScript : Script
{
    public Label BikeText = null!, PCarText = null!, PCarColText = null!;
    public SceneObject RiderImage = null!;
    public string Bike1 = "", Bike2 = "", Bike3 = "", Bike4 = "", Bike5 = "", Bike6 = "", Bike7 = "", Bike8 = "", Bike9 = "", Bike10 = "", Bike11 = "", Bike12 = "", Bike13 = "";
    public string Car1 = "", Car2 = "", Car3 = "", Car4 = "", Car5 = "", Car6 = "", Car7 = "", Car8 = "", Car9 = "", Car10 = "", Car11 = "", Car12 = "";

    ImageView image = null!;
    string[] bikes = [], cars = [];

    protected override void Start()
    {
        BikeText = FindLabel(nameof(BikeText));
        // Find sees active objects only, so the rider must be shown at this point; Step may hide
        // it later.
        RiderImage = Find(nameof(RiderImage));
        image = Owner.Get<ImageView>();
        // Copies the names as they stand: a picture field set after Start has no effect.
        bikes = [Bike1, Bike2, Bike3, Bike4, Bike5, Bike6, Bike7, Bike8, Bike9, Bike10, Bike11, Bike12, Bike13];
        cars = [Car1, Car2, Car3, Car4, Car5, Car6, Car7, Car8, Car9, Car10, Car11, Car12];
    }

    protected override void Step()
    {
        if (PCarText.Text == "0")
        {
            RiderImage.SetActive(true);
            image.Tint = CarColours.Grey;
            // Max lifts a 0 to 1, so the index stays at 0 or above; bike 13 reads bikes[12].
            image.Picture = bikes[Math.Max(LabelNumber.Of(BikeText.Text, 1, 13), 1) - 1];
        }
        else
        {
            RiderImage.SetActive(false);
            image.Picture = cars[Math.Max(LabelNumber.Of(PCarText.Text, 1, 12), 1) - 1];
            image.Tint = CarColours.OfPreview(LabelNumber.Of(PCarColText.Text, 1, 10));
        }
    }
}
