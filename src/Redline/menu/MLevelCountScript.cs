namespace Redline.Menu;

/// The level buttons of the bike ladder.
public sealed class MLevelCountScript : LevelCountScript
{
    protected override int Progress => LevelScript.LvlCount;
}
