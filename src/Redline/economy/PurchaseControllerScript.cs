using Redline.Platform;

namespace Redline.Economy;

/// Hides the buy control of every item that is owned, from the frame after it is bought, so that nothing is bought twice.
public sealed class PurchaseControllerScript : Script
{
    public SceneObject CarB3 = null!, CarB4 = null!, CarB5 = null!, CarB6 = null!, CarB7 = null!, CarB8 = null!, CarB9 = null!, CarB10 = null!, CarB11 = null!, CarB12 = null!;
    public SceneObject BikeB3 = null!, BikeB4 = null!, BikeB5 = null!, BikeB6 = null!, BikeB7 = null!, BikeB8 = null!, BikeB9 = null!, BikeB10 = null!, BikeB11 = null!, BikeB12 = null!, BikeB13 = null!;
    public SceneObject RiderB3 = null!, RiderB4 = null!, RiderB5 = null!, RiderB6 = null!, RiderB7 = null!, RiderB8 = null!, RiderB9 = null!, RiderB10 = null!, RiderB11 = null!, RiderB12 = null!, RiderB13 = null!;

    protected override void Step()
    {
        HideIfOwned(CarB3, CoinScript.Car3Int);
        HideIfOwned(CarB4, CoinScript.Car4Int);
        HideIfOwned(CarB5, CoinScript.Car5Int);
        HideIfOwned(CarB6, CoinScript.Car6Int);
        HideIfOwned(CarB7, CoinScript.Car7Int);
        HideIfOwned(CarB8, CoinScript.Car8Int);
        HideIfOwned(CarB9, CoinScript.Car9Int);
        HideIfOwned(CarB10, CoinScript.Car10Int);
        HideIfOwned(CarB11, CoinScript.Car11Int);
        HideIfOwned(CarB12, CoinScript.Car12Int);
        HideIfOwned(BikeB3, CoinScript.Bike3Int);
        HideIfOwned(BikeB4, CoinScript.Bike4Int);
        HideIfOwned(BikeB5, CoinScript.Bike5Int);
        HideIfOwned(BikeB6, CoinScript.Bike6Int);
        HideIfOwned(BikeB7, CoinScript.Bike7Int);
        HideIfOwned(BikeB8, CoinScript.Bike8Int);
        HideIfOwned(BikeB9, CoinScript.Bike9Int);
        HideIfOwned(BikeB10, CoinScript.Bike10Int);
        HideIfOwned(BikeB11, CoinScript.Bike11Int);
        HideIfOwned(BikeB12, CoinScript.Bike12Int);
        HideIfOwned(BikeB13, CoinScript.Bike13Int);
        HideIfOwned(RiderB3, CoinScript.Rider3Int);
        HideIfOwned(RiderB4, CoinScript.Rider4Int);
        HideIfOwned(RiderB5, CoinScript.Rider5Int);
        HideIfOwned(RiderB6, CoinScript.Rider6Int);
        HideIfOwned(RiderB7, CoinScript.Rider7Int);
        HideIfOwned(RiderB8, CoinScript.Rider8Int);
        HideIfOwned(RiderB9, CoinScript.Rider9Int);
        HideIfOwned(RiderB10, CoinScript.Rider10Int);
        HideIfOwned(RiderB11, CoinScript.Rider11Int);
        HideIfOwned(RiderB12, CoinScript.Rider12Int);
        HideIfOwned(RiderB13, CoinScript.Rider13Int);
    }

    /// Only exactly 1 means owned; the control is never shown again by this script.
    static void HideIfOwned(SceneObject item, int ownership)
    {
        if (ownership == 1) item.SetActive(false);
    }
}
