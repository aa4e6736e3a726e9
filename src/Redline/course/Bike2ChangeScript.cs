/*
 * Reads the level label again in each step and sets the rider's picture from it: levels 4, 9 and
 * 10 have their own, and any other, such as 3, gets Car1.
 */
using Redline.Engine;
using Redline.State;

namespace Redline.Course;

/// The second opponent's rider (on the rival bike) by level.
public sealed class Bike2ChangeScript : Script
{
    public string Car1 = "", Car2 = "", Car3 = "", Car4 = "";
    public Label LevelText = null!;

    SpriteView sprite = null!;

    protected override void Start()
    {
        LevelText = FindLabel(nameof(LevelText));
        sprite = Owner.Get<SpriteView>();
    }

    protected override void Step() => sprite.Picture = LabelNumber.Of(LevelText.Text, 1, 24) switch
    {
        4 => Car2,
        9 => Car3,
        10 => Car4,
        _ => Car1,
    };
}
