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
        preview.Owner.Add(new ImageChangerScript { PCarText = choices.PCarText, PCarColText = choices.PCarColText }
            .Numbered("Bike", 1, 13, ArtNames.Bike)
            .Numbered("Car", 1, 12, ArtNames.Car));
        // Riders are drawn in the same frame as the bikes, so that one sits on the other.
        var rider = scene.Picture("RiderImage", parent, ArtNames.Rider(1), x, y, w, h);
        rider.PreserveAspect = true;
        rider.Owner.Add(new ImageRiderChangerScript().Numbered("Bike", 1, 13, ArtNames.Rider));
    }
}
