using Redline.Engine;

namespace Redline.Economy;

/// A control for each bike, rider and car from 3 up, kept in step with what the player owns. Each
/// control is only ever hidden, every frame its item's ownership says so, and stays hidden until its
/// scene is loaded again.
public abstract class ItemControlsScript : Script
{
    public SceneObject CarB3 = null!, CarB4 = null!, CarB5 = null!, CarB6 = null!, CarB7 = null!, CarB8 = null!, CarB9 = null!, CarB10 = null!, CarB11 = null!, CarB12 = null!;
    public SceneObject BikeB3 = null!, BikeB4 = null!, BikeB5 = null!, BikeB6 = null!, BikeB7 = null!, BikeB8 = null!, BikeB9 = null!, BikeB10 = null!, BikeB11 = null!, BikeB12 = null!, BikeB13 = null!;
    public SceneObject RiderB3 = null!, RiderB4 = null!, RiderB5 = null!, RiderB6 = null!, RiderB7 = null!, RiderB8 = null!, RiderB9 = null!, RiderB10 = null!, RiderB11 = null!, RiderB12 = null!, RiderB13 = null!;

    /// Whether the control of an item with this ownership value goes; only exactly 1 means owned.
    protected abstract bool Hides(int ownership);

    /// The controls with the item each stands for, as the scene hands them over.
    (SceneObject Control, ShopItem Kind, int Number)[] items = [];

    /// Scene data: the controls of one kind's items from 3 up, in order. Each goes into the field named for
    /// it (BikeB3 ... RiderB13, CarB12) and is followed from then on.
    public void Hold(ShopItem kind, IReadOnlyList<SceneObject> controls)
    {
        var held = new (SceneObject, ShopItem, int)[controls.Count];
        for (var i = 0; i < controls.Count; i++)
        {
            var n = i + 3;
            GetType().GetField($"{kind}B{n}")!.SetValue(this, controls[i]);
            held[i] = (controls[i], kind, n);
        }
        items = [.. items, .. held];
    }

    protected sealed override void Step()
    {
        foreach (var (control, kind, n) in items)
            if (Hides(CoinScript.Ownership(kind, n))) control.SetActive(false);
    }
}
