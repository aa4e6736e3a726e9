using Redline.Engine;

namespace Redline.Menu;

/// Marks the bike, rider, car and paint in use among their controls: the control of the one in use
/// cannot be pressed, and shows its chosen picture instead.
public sealed class ChosenItemsScript : Script
{
    /// The choose controls of bikes, riders, cars and paints, item 1 first.
    public Button[] Bikes = [], Riders = [], Cars = [], Paints = [];

    protected override void Step()
    {
        Mark(Bikes, BikeScript.Bike);
        Mark(Riders, BikeRiderScript.BikeRider);
        Mark(Cars, PCarScript.PCarInt);
        Mark(Paints, PCarScript.PCarCol);
    }

    static void Mark(Button[] controls, int chosen)
    {
        for (var i = 0; i < controls.Length; i++)
            controls[i].Interactable = i + 1 != chosen;
    }
}
