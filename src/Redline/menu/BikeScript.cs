using Redline.Engine;

namespace Redline.Menu;

/// The bike choice, published as the speed tier of the race.
public sealed class BikeScript : Script
{
    public static int Bike = 1;

    public Label BikeText = null!;

    /// A label writer: it steps before every reader, so that none reads the label's design text.
    public override int StepOrder => -2;

    protected override void Start() => BikeText = FindLabel(nameof(BikeText));

    protected override void Step() => BikeText.SetNumber(Bike);

    public void ChooseB1() => Bike = 1;
    public void ChooseB2() => Bike = 2;
    public void ChooseB3() => Bike = 3;
    public void ChooseB4() => Bike = 4;
    public void ChooseB5() => Bike = 5;
    public void ChooseB6() => Bike = 6;
    public void ChooseB7() => Bike = 7;
    public void ChooseB8() => Bike = 8;
    public void ChooseB9() => Bike = 9;
    public void ChooseB10() => Bike = 10;
    public void ChooseB11() => Bike = 11;
    public void ChooseB12() => Bike = 12;
    public void ChooseB13() => Bike = 13;
}
