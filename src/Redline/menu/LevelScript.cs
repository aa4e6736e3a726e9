using Redline.Engine;
using Redline.State;

namespace Redline.Menu;

/// The race settings and progress the menu hands to the race: level, gear and steering modes, both ladders.
/// Placed in every scene with a level label, which it keeps showing the chosen level.
public sealed class LevelScript : Script
{
    public static int Gear, Steer, Loss, LvlInt, LvlCount, LvlCount2;

    public Label LevelText = null!, PCarText = null!;

    /// A label writer: it steps before every reader, so that none reads the label's design text.
    public override int StepOrder => -2;

    protected override void Start()
    {
        LevelText = FindLabel(nameof(LevelText));
        PCarText = FindLabel(nameof(PCarText));
        Persisted.Load(Store, nameof(Steer), ref Steer);
        Persisted.Load(Store, nameof(Gear), ref Gear);
        Ladders.Load(Store);
    }

    protected override void Step() => LevelText.SetNumber(LvlInt);

    public void Level1() => LvlInt = 1;
    public void Level2() => LvlInt = 2;
    public void Level3() => LvlInt = 3;
    public void Level4() => LvlInt = 4;
    public void Level5() => LvlInt = 5;
    public void Level6() => LvlInt = 6;
    public void Level7() => LvlInt = 7;
    public void Level8() => LvlInt = 8;
    public void Level9() => LvlInt = 9;
    public void Level10() => LvlInt = 10;
    public void Level11() => LvlInt = 11;
    public void Level12() => LvlInt = 12;
    public void Level13() => LvlInt = 13;
    public void Level14() => LvlInt = 14;
    public void Level15() => LvlInt = 15;
    public void Level16() => LvlInt = 16;
    public void Level17() => LvlInt = 17;
    public void Level18() => LvlInt = 18;
    public void Level19() => LvlInt = 19;
    public void Level20() => LvlInt = 20;
    public void Level21() => LvlInt = 21;
    public void Level22() => LvlInt = 22;
    public void Level23() => LvlInt = 23;
    public void Level24() => LvlInt = 24;

    public void PlayGame() => LoadScene(SceneIndex.RaceScene);

    public void GearA() => SetGear(0);
    public void GearS() => SetGear(1);
    public void GearM() => SetGear(2);

    public void SteerA() => SetSteer(0);
    public void SteeerJ() => SetSteer(1);

    /// Counts a won race on the ladder of the vehicle kind, against the level just raced.
    public void WinCountLevel() => Ladders.CountWin(Store, PCarText, LvlInt);

    /// Moves on to the next level and counts the win against it.
    public void NextLevel() => Ladders.MoveOn(Store, PCarText);

    void SetGear(int gear)
    {
        Gear = gear;
        Persisted.Save(Store, nameof(Gear), Gear);
    }

    void SetSteer(int steer)
    {
        Steer = steer;
        Persisted.Save(Store, nameof(Steer), Steer);
    }
}
