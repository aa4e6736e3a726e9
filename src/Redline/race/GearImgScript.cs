using Redline.Engine;
using Redline.Menu;
using Redline.State;

namespace Redline.Race;

/// The gear panel's picture: the current manual gear, or the sequential shift just made.
public sealed class GearImgScript : Script
{
    /// Sequential panel: at rest, up-shift pressed, down-shift pressed.
    public string Img1 = "", Img2 = "", Img3 = "";

    /// Manual panel: the lever in gear 1 to 5, and in neutral.
    public string Imgear1 = "", Imgear2 = "", Imgear3 = "", Imgear4 = "", Imgear5 = "", Imgearn = "";

    public Flag BooStop = null!;

    ImageView image = null!;

    protected override void Start()
    {
        image = Owner.Get<ImageView>();
        if (LevelScript.Gear == 2) image.Picture = Imgear1;
    }

    public void GearUp()
    {
        image.Picture = Img2;
        Schedule(nameof(GearStop), 0.5f);
    }

    public void GearDown()
    {
        image.Picture = Img3;
        Schedule(nameof(GearStop), 0.5f);
    }

    public void Gear1() => image.Picture = Imgear1;
    public void Gear2() => image.Picture = Imgear2;
    public void Gear3() => image.Picture = Imgear3;
    public void Gear4() => image.Picture = Imgear4;
    public void Gear5() => image.Picture = Imgear5;

    public void GearStop() => image.Picture = LevelScript.Gear == 2 ? Imgearn : Img1;

    protected override void Step()
    {
        if (BooStop.IsRaised) GearStop();
    }
}
