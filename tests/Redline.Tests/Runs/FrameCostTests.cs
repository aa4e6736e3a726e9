using Redline.Menu;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Runs;

public class FrameCostTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_race_frame_after_the_start_signal_allocates_nothing(int soundInt)
    {
        ClassLevelValues.Reset();
        // Silent speakers: the recording ones would count their own notes.
        var game = new Game(new GameServices(new InMemoryStore(), new SilentSoundDevice(), new RecordingDevice(), 1), new GameScenes());
        game.Start();
        MainMenuSript.SoundInt = soundInt;
        LevelScript.LvlInt = 5;
        game.RequestLoad(SceneIndex.RaceScene);
        for (var i = 0; i < 210; i++) game.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3600; i++) game.Step(); // clock ticks, ambient loop and the countdown running below zero
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(SceneIndex.RaceScene, game.Scene.Index);
        Assert.Equal(0, allocated);
    }
}
