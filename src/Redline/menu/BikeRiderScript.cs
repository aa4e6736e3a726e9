/*
 * Holds the chosen rider's number in a static field, so the choice outlives the scene. The choose
 * operations set it, and each step writes it to the label that ImageRiderChangerScript reads.
 */
using Redline.Engine;

namespace Redline.Menu;

/// The rider choice.
public sealed class BikeRiderScript : Script
{
    public static int BikeRider = 1;

    public Label BikeRiderText = null!;

    /// A label writer: it steps before every reader, so that none reads the label's design text.
    public override int StepOrder => -2;

    /// <summary>
    /// The field's name is also the label object's name: renaming only one makes this lookup throw.
    /// </summary>
    protected override void Start() => BikeRiderText = FindLabel(nameof(BikeRiderText));

    protected override void Step() => BikeRiderText.SetNumber(BikeRider);

    public void ChooseB1() => BikeRider = 1;
    public void ChooseB2() => BikeRider = 2;
    public void ChooseB3() => BikeRider = 3;
    public void ChooseB4() => BikeRider = 4;
    public void ChooseB5() => BikeRider = 5;
    public void ChooseB6() => BikeRider = 6;
    public void ChooseB7() => BikeRider = 7;
    public void ChooseB8() => BikeRider = 8;
    public void ChooseB9() => BikeRider = 9;
    public void ChooseB10() => BikeRider = 10;
    public void ChooseB11() => BikeRider = 11;
    public void ChooseB12() => BikeRider = 12;
    public void ChooseB13() => BikeRider = 13;
}
