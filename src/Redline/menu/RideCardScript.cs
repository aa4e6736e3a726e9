using Redline.Engine;

namespace Redline.Menu;

/// The card beside the showroom: the bike chosen, or for a car the bike whose speed it races at, with the
/// bike's name, its speed as a bar and the levels it wins. Every text it shows is made once, so a frame
/// only points the labels at them.
public sealed class RideCardScript : Script
{
    public const string CarHeading = "RACES AT THE SPEED OF";

    public Label Heading = null!, Name = null!, Wins = null!;

    /// The bar's segments, slowest first; lit up to the bike's speed grade.
    public ImageView[] Segments = [];

    public Rgba Lit, Unlit;

    protected override void Start() => Step();

    protected override void Step()
    {
        var bike = BikeScript.Bike;
        Heading.Text = PCarScript.PCarInt == 0 ? BikeModels.Heading(bike) : CarHeading;
        Name.Text = BikeModels.Name(bike);
        Wins.Text = BikeModels.WinsLine(bike);
        var grade = BikeModels.Grade(bike);
        for (var i = 0; i < Segments.Length; i++)
            Segments[i].Tint = i < grade ? Lit : Unlit;
    }
}
