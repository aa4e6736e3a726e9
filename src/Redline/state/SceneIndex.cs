namespace Redline.State;

/// The five scenes, loaded by index.
public static class SceneIndex
{
    public const int StartScene = 0;
    public const int MenuScene = 1;
    public const int RaceScene = 2;
    public const int DefeatScene = 3;
    public const int VictoryScene = 4;
}
