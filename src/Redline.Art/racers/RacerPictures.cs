namespace Redline.Art.Racers;

/// Everything that drives or flies in the race view besides the garage's own vehicles.
public static class RacerPictures
{
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        new("Traffic1", TrafficDrawer.Width, TrafficDrawer.Height, TrafficDrawer.Van),
        new("Traffic2", TrafficDrawer.Width, TrafficDrawer.Height, TrafficDrawer.Taxi),
        .. ChopperDesigns.All.Select((d, i) => new PictureRecipe($"Chopper{i + 1}", ChopperDrawer.Width, ChopperDrawer.Height, c => ChopperDrawer.Draw(c, d))),
    ];
}
