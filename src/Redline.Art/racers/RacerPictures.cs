using Redline.Art.Vehicles;

namespace Redline.Art.Racers;

/// Everything that drives or flies in the race view besides the garage's own vehicles.
public static class RacerPictures
{
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        new("Traffic1", TrafficDrawer.Width, TrafficDrawer.Height, TrafficDrawer.Van),
        new("Traffic2", TrafficDrawer.Width, TrafficDrawer.Height, TrafficDrawer.Taxi),
        .. Rivals.All.Select((r, i) => new PictureRecipe($"RivalBike{i + 1}", Mount.Width, Mount.Height, c => RivalBikeDrawer.Draw(c, r))),
        .. Rivals.All.Select((r, i) => new PictureRecipe($"RivalRider{i + 1}", Mount.Width, Mount.Height, c => RiderDrawer.Draw(c, r.Rider))),
        new("RivalWheel", LooseWheels.Size, LooseWheels.Size, LooseWheels.Rival),
        .. CarDesigns.All.Select((d, i) => new PictureRecipe($"CarWheel{i + 1}", LooseWheels.Size, LooseWheels.Size, c => LooseWheels.Car(c, d))),
        .. ChopperDesigns.All.Select((d, i) => new PictureRecipe($"Chopper{i + 1}", ChopperDrawer.Width, ChopperDrawer.Height, c => Chopper(c, d, i + 1))),
        new("ChopRotor", Rotor.Width, Rotor.Height, Rotor.Draw),
        new("Splash", Spray.Width, Spray.Height, Spray.Draw),
        new("TurboStreak", Streak.Width, Streak.Height, Streak.Draw),
        new("TurboFlame", Streak.Width, Streak.Height, Streak.DrawFlame),
    ];

    /// These choppers fly with their turning blades hidden, so their rotor is drawn in, as a blur over the mast.
    static readonly int[] rotorDrawnIn = [7, 8, 10, 11, 12];

    static void Chopper(SkiaSharp.SKCanvas c, ChopperDesign design, int number)
    {
        ChopperDrawer.Draw(c, design);
        if (!rotorDrawnIn.Contains(number)) return;
        c.Save();
        // The rotor picture's hub at its centre goes on the mast top, a little shorter so its tips stay in the frame.
        c.Translate(ChopperDrawer.Mast.X, ChopperDrawer.Mast.Y);
        c.Scale(0.86f, 1f);
        c.Translate(-Rotor.Width / 2f, -Rotor.Height / 2f);
        Rotor.Blur(c);
        c.Restore();
    }
}
