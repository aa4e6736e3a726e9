using Redline.Engine;
using Redline.Menu;

namespace Redline.Scenes;

/// The chosen ride as a picture: the bike with its rider on it, or the car in its paint.
internal static class RidePreview
{
    public static void Build(Scene scene, SceneObject parent, ChoiceLabels choices, float x, float y, float w, float h)
    {
        var preview = scene.Picture("VehiclePreview", parent, ArtNames.Bike(1), x, y, w, h);
        preview.PreserveAspect = true;
        var riders = Enumerable.Range(1, 13).Select(ArtNames.Rider).ToArray();
        preview.Owner.Add(new ImageChangerScript
        {
            PCarText = choices.PCarText, PCarColText = choices.PCarColText,
            Bike1 = ArtNames.Bike(1), Bike2 = ArtNames.Bike(2), Bike3 = ArtNames.Bike(3), Bike4 = ArtNames.Bike(4),
            Bike5 = ArtNames.Bike(5), Bike6 = ArtNames.Bike(6), Bike7 = ArtNames.Bike(7), Bike8 = ArtNames.Bike(8),
            Bike9 = ArtNames.Bike(9), Bike10 = ArtNames.Bike(10), Bike11 = ArtNames.Bike(11), Bike12 = ArtNames.Bike(12),
            Bike13 = ArtNames.Bike(13),
            Car1 = ArtNames.Car(1), Car2 = ArtNames.Car(2), Car3 = ArtNames.Car(3), Car4 = ArtNames.Car(4),
            Car5 = ArtNames.Car(5), Car6 = ArtNames.Car(6), Car7 = ArtNames.Car(7), Car8 = ArtNames.Car(8),
            Car9 = ArtNames.Car(9), Car10 = ArtNames.Car(10), Car11 = ArtNames.Car(11), Car12 = ArtNames.Car(12),
        });
        // Riders are drawn in the same frame as the bikes, so that one sits on the other.
        var rider = scene.Picture("RiderImage", parent, riders[0], x, y, w, h);
        rider.PreserveAspect = true;
        rider.Owner.Add(new ImageRiderChangerScript
        {
            Bike1 = riders[0], Bike2 = riders[1], Bike3 = riders[2], Bike4 = riders[3], Bike5 = riders[4],
            Bike6 = riders[5], Bike7 = riders[6], Bike8 = riders[7], Bike9 = riders[8], Bike10 = riders[9],
            Bike11 = riders[10], Bike12 = riders[11], Bike13 = riders[12],
        });
    }
}
