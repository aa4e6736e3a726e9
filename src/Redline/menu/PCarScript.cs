using Redline.Engine;

namespace Redline.Menu;

/// The car choice and its colour: publishes both and draws its own sprite as the chosen car.
public sealed class PCarScript : Script
{
    /// 0: no car, the player rides a bike; 1 to 12: that car.
    public static int PCarInt;

    public static int PCarCol = 5;

    /// The car chosen last in this run of the program, which the car panel brings back; never saved. The
    /// class-level values reset it with the rest but leave it out of what a run reports.
    static int lastCar = 1;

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
    public void Pcar1() => Choose(1);
    public void Pcar2() => Choose(2);
    public void Pcar3() => Choose(3);
    public void Pcar4() => Choose(4);
    public void Pcar5() => Choose(5);
    public void Pcar6() => Choose(6);
    public void Pcar7() => Choose(7);
    public void Pcar8() => Choose(8);
    public void Pcar9() => Choose(9);
    public void Pcar10() => Choose(10);
    public void Pcar11() => Choose(11);
    public void Pcar12() => Choose(12);

    /// The car panel opens on the car chosen last, car 1 on a fresh program.
    public void PcarLast() => PCarInt = lastCar;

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

    static void Choose(int car)
    {
        PCarInt = car;
        lastCar = car;
    }
}
