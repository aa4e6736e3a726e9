using Redline.Engine;
using Redline.State;

namespace Redline.Race;

/// The track: scrolls at the speed of the speed state, shows the level's own place (a car's variant where
/// there is one), and lowers the boost-ran-dry flag once everything has dropped back to cruise.
public sealed class DragStripScript : Script
{
    public Animator Anim = null!;
    public Flag BooStop = null!;
    public Label BikeText = null!, LevelText = null!, PCarText = null!;

    public string Lvl1 = "", Lvl2 = "", Lvl3 = "", Lvl4 = "", Lvl5 = "", Lvl6 = "", Lvl7 = "", Lvl8 = "",
        Lvl9 = "", Lvl10 = "", Lvl11 = "", Lvl12 = "", Lvl13 = "", Lvl14 = "", Lvl15 = "", Lvl16 = "",
        Lvl17 = "", Lvl18 = "", Lvl19 = "", Lvl20 = "", Lvl21 = "", Lvl22 = "", Lvl23 = "", Lvl24 = "";

    /// The car's variants of the places that have one.
    public string Lvl1a = "", Lvl2a = "", Lvl5a = "", Lvl6a = "", Lvl7a = "", Lvl8a = "", Lvl11a = "", Lvl12a = "",
        Lvl14a = "", Lvl17a = "", Lvl18a = "", Lvl19a = "", Lvl20a = "", Lvl21a = "", Lvl23a = "", Lvl24a = "";

    /// It lowers the flag that the others act on, so it steps after all of them.
    public override int StepOrder => 1;

    SpriteView sprite = null!;
    string[] bikeTracks = [], carTracks = [];

    protected override void Start()
    {
        BikeText = FindLabel(nameof(BikeText));
        LevelText = FindLabel(nameof(LevelText));
        PCarText = FindLabel(nameof(PCarText));
        Anim = Owner.Get<Animator>();
        sprite = Owner.Get<SpriteView>();
        bikeTracks = ["", Lvl1, Lvl2, Lvl3, Lvl4, Lvl5, Lvl6, Lvl7, Lvl8, Lvl9, Lvl10, Lvl11, Lvl12,
            Lvl13, Lvl14, Lvl15, Lvl16, Lvl17, Lvl18, Lvl19, Lvl20, Lvl21, Lvl22, Lvl23, Lvl24];
        carTracks = ["", Lvl1a, Lvl2a, Lvl3, Lvl4, Lvl5a, Lvl6a, Lvl7a, Lvl8a, Lvl9, Lvl10, Lvl11a, Lvl12a,
            Lvl13, Lvl14a, Lvl15, Lvl16, Lvl17a, Lvl18a, Lvl19a, Lvl20a, Lvl21a, Lvl22, Lvl23a, Lvl24a];
        Anim.Play("BackAnim");
        Schedule(nameof(StopIt), 3f);
    }

    public void Turbo() => Scroll(SpeedTier.Of(BikeText) switch
    {
        >= 4 and <= 6 => 3f,
        >= 7 and <= 9 => 3.5f,
        >= 10 => 4.5f,
        _ => 2.5f,
    });

    public void GoFast() => Scroll(SpeedTier.Of(BikeText) switch
    {
        >= 4 and <= 6 => 1.75f,
        >= 7 and <= 9 => 2f,
        >= 10 => 2.5f,
        _ => 1.5f,
    });

    public void StopIt()
    {
        Scroll(0.9f);
        BooStop.Lower();
    }

    /// A gear control may bind this brisker cruise; this build binds none, as its shifts leave the road's pace alone.
    public void StopItG2()
    {
        Scroll(1.2f);
        BooStop.Lower();
    }

    void Scroll(float speed)
    {
        Anim.Play("BackAnimGo");
        Anim.Speed = speed;
    }

    protected override void Step()
    {
        if (BooStop.IsRaised) StopIt();
        // Any other level text keeps the picture the scene gave the track.
        var level = LabelNumber.Of(LevelText.Text, 1, 24);
        if (level > 0) sprite.Picture = PCarText.Text == "0" ? bikeTracks[level] : carTracks[level];
    }
}
