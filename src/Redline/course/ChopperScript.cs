/*
 * Matches the level label's text in each step and sets the chopper's picture to suit; five of the
 * levels go through Without, which also switches off the turning part found in Start.
 */
using Redline.Engine;

namespace Redline.Course;

/// Dresses the chopper of the chopper levels: each level has its own, and some fly without the turning part.
public sealed class ChopperScript : Script
{
    public Label LevelText = null!;
    public SceneObject Chop = null!;
    public string Car1 = "", Car2 = "", Car3 = "", Car4 = "", Car5 = "", Car6 = "";
    public string Car7 = "", Car8 = "", Car9 = "", Car10 = "", Car11 = "", Car12 = "";

    SpriteView sprite = null!;

    protected override void Start()
    {
        // The field's name is the name looked up, so renaming the field changes which object is
        // sought.
        Chop = Find(nameof(Chop));
        LevelText = FindLabel(nameof(LevelText));
        sprite = Owner.Get<SpriteView>();
    }

    /// Other levels keep the chopper the scene gives.
    protected override void Step()
    {
        switch (LevelText.Text)
        {
            case "5": sprite.Picture = Car1; break;
            case "6": sprite.Picture = Car2; break;
            case "11": sprite.Picture = Car3; break;
            case "12": sprite.Picture = Car4; break;
            case "17": sprite.Picture = Car5; break;
            case "18": sprite.Picture = Car6; break;
            case "24": sprite.Picture = Car9; break;
            case "21": Without(Car7); break;
            case "23": Without(Car8); break;
            case "15": Without(Car10); break;
            case "16": Without(Car11); break;
            case "22": Without(Car12); break;
        }
    }

    /// <summary>
    /// Nothing in this script switches Chop on again: if the label went from 15 to 17, the picture
    /// would change but the part would stay off.
    /// </summary>
    void Without(string picture)
    {
        sprite.Picture = picture;
        Chop.SetActive(false);
    }
}
