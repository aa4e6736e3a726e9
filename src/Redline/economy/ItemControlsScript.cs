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

    protected sealed override void Step()
    {
        Follow(CarB3, CoinScript.Car3Int);
        Follow(CarB4, CoinScript.Car4Int);
        Follow(CarB5, CoinScript.Car5Int);
        Follow(CarB6, CoinScript.Car6Int);
        Follow(CarB7, CoinScript.Car7Int);
        Follow(CarB8, CoinScript.Car8Int);
        Follow(CarB9, CoinScript.Car9Int);
        Follow(CarB10, CoinScript.Car10Int);
        Follow(CarB11, CoinScript.Car11Int);
        Follow(CarB12, CoinScript.Car12Int);
        Follow(BikeB3, CoinScript.Bike3Int);
        Follow(BikeB4, CoinScript.Bike4Int);
        Follow(BikeB5, CoinScript.Bike5Int);
        Follow(BikeB6, CoinScript.Bike6Int);
        Follow(BikeB7, CoinScript.Bike7Int);
        Follow(BikeB8, CoinScript.Bike8Int);
        Follow(BikeB9, CoinScript.Bike9Int);
        Follow(BikeB10, CoinScript.Bike10Int);
        Follow(BikeB11, CoinScript.Bike11Int);
        Follow(BikeB12, CoinScript.Bike12Int);
        Follow(BikeB13, CoinScript.Bike13Int);
        Follow(RiderB3, CoinScript.Rider3Int);
        Follow(RiderB4, CoinScript.Rider4Int);
        Follow(RiderB5, CoinScript.Rider5Int);
        Follow(RiderB6, CoinScript.Rider6Int);
        Follow(RiderB7, CoinScript.Rider7Int);
        Follow(RiderB8, CoinScript.Rider8Int);
        Follow(RiderB9, CoinScript.Rider9Int);
        Follow(RiderB10, CoinScript.Rider10Int);
        Follow(RiderB11, CoinScript.Rider11Int);
        Follow(RiderB12, CoinScript.Rider12Int);
        Follow(RiderB13, CoinScript.Rider13Int);
    }

    void Follow(SceneObject item, int ownership)
    {
        if (Hides(ownership)) item.SetActive(false);
    }

    /// Scene data: the controls of bikes 3 to 13, in order.
    public void ReferBikes(IReadOnlyList<SceneObject> c)
    {
        BikeB3 = c[0]; BikeB4 = c[1]; BikeB5 = c[2]; BikeB6 = c[3]; BikeB7 = c[4]; BikeB8 = c[5];
        BikeB9 = c[6]; BikeB10 = c[7]; BikeB11 = c[8]; BikeB12 = c[9]; BikeB13 = c[10];
    }

    /// Scene data: the controls of riders 3 to 13, in order.
    public void ReferRiders(IReadOnlyList<SceneObject> c)
    {
        RiderB3 = c[0]; RiderB4 = c[1]; RiderB5 = c[2]; RiderB6 = c[3]; RiderB7 = c[4]; RiderB8 = c[5];
        RiderB9 = c[6]; RiderB10 = c[7]; RiderB11 = c[8]; RiderB12 = c[9]; RiderB13 = c[10];
    }

    /// Scene data: the controls of cars 3 to 12, in order.
    public void ReferCars(IReadOnlyList<SceneObject> c)
    {
        CarB3 = c[0]; CarB4 = c[1]; CarB5 = c[2]; CarB6 = c[3]; CarB7 = c[4];
        CarB8 = c[5]; CarB9 = c[6]; CarB10 = c[7]; CarB11 = c[8]; CarB12 = c[9];
    }
}
