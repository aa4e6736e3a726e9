using Redline.Platform;

namespace Redline.Menu;

/// The car choice and its colour: publishes both and draws its own sprite as the chosen car.
public sealed class PCarScript : Script
{
    /// 0: no car, the player rides a bike; 1 to 12: that car.
    public static int PCarInt;

    public static int PCarCol = 5;

    public Label PCarText = null!, PCarColText = null!;

    /// Car0 is drawn while no car is chosen.
    public string Car0 = "", Car1 = "", Car2 = "", Car3 = "", Car4 = "", Car5 = "", Car6 = "", Car7 = "", Car8 = "", Car9 = "", Car10 = "", Car11 = "", Car12 = "";

    SpriteView sprite = null!;
    string[] cars = [];

    /// A label writer: it steps before every reader, so that none reads the label's design text.
    public override int StepOrder => -2;

    protected override void Start()
    {
        PCarText = FindLabel(nameof(PCarText));
        PCarColText = FindLabel(nameof(PCarColText));
        sprite = Owner.Get<SpriteView>();
        cars = [Car0, Car1, Car2, Car3, Car4, Car5, Car6, Car7, Car8, Car9, Car10, Car11, Car12];
    }

    protected override void Step()
    {
        PCarText.SetNumber(PCarInt);
        PCarColText.SetNumber(PCarCol);
        sprite.Tint = CarColours.OfSprite(PCarCol, CarColours.Grey);
        sprite.Picture = PCarInt is >= 1 and <= 12 ? cars[PCarInt] : Car0;
    }

    public void Pcar0() => PCarInt = 0;
    public void Pcar1() => PCarInt = 1;
    public void Pcar2() => PCarInt = 2;
    public void Pcar3() => PCarInt = 3;
    public void Pcar4() => PCarInt = 4;
    public void Pcar5() => PCarInt = 5;
    public void Pcar6() => PCarInt = 6;
    public void Pcar7() => PCarInt = 7;
    public void Pcar8() => PCarInt = 8;
    public void Pcar9() => PCarInt = 9;
    public void Pcar10() => PCarInt = 10;
    public void Pcar11() => PCarInt = 11;
    public void Pcar12() => PCarInt = 12;

    public void Pcol1() => PCarCol = 1;
    public void Pcol2() => PCarCol = 2;
    public void Pcol3() => PCarCol = 3;
    public void Pcol4() => PCarCol = 4;
    public void Pcol5() => PCarCol = 5;
    public void Pcol6() => PCarCol = 6;
    public void Pcol7() => PCarCol = 7;
    public void Pcol8() => PCarCol = 8;
    public void Pcol9() => PCarCol = 9;
    public void Pcol10() => PCarCol = 10;
}
