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

    /// The controls with the item each stands for, gathered from the fields once the scene is built.
    (SceneObject Control, ShopItem Kind, int Number)[] items = [];

    protected override void Start()
    {
        var all = new List<(SceneObject, ShopItem, int)>();
        Gather(all, "CarB", ShopItem.Car, 12);
        Gather(all, "BikeB", ShopItem.Bike, 13);
        Gather(all, "RiderB", ShopItem.Rider, 13);
        items = [.. all];
    }

    void Gather(List<(SceneObject, ShopItem, int)> all, string prefix, ShopItem kind, int last)
    {
        for (var n = 3; n <= last; n++)
            all.Add(((SceneObject)GetType().GetField(prefix + n)!.GetValue(this)!, kind, n));
    }

    protected sealed override void Step()
    {
        foreach (var (control, kind, n) in items)
            if (Hides(CoinScript.Ownership(kind, n))) control.SetActive(false);
    }
}
