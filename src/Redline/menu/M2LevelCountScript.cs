namespace Redline.Menu;

/// The level buttons of the car ladder.
public sealed class M2LevelCountScript : LevelCountScript
{
    protected override int Progress => LevelScript.LvlCount2;
}
