using Redline.Desktop;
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
    public void A_race_frame_after_the_start_signal_allocates_nothing_with_the_autopilot_driving(int soundInt)
    {
        ClassLevelValues.Reset();
        // Silent speakers: the recording ones would count their own notes.
        var game = new Game(new GameServices(new InMemoryStore(), new SilentSoundDevice(), new RecordingDevice(), 1), new GameScenes());
        game.Start();
        MainMenuSript.SoundInt = soundInt;
        LevelScript.LvlInt = 1;
        LevelScript.Gear = 1;
        game.RequestLoad(SceneIndex.RaceScene);
        var autopilot = new Autopilot();
        void Frame()
        {
            autopilot.Drive(game);
            game.Step();
        }
        for (var i = 0; i < 210; i++) Frame();

        // Clock ticks, the ambient loop, traffic coming round, lane changes, boosts, shifts and the tank.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 2400; i++) Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(SceneIndex.RaceScene, game.Scene.Index);
        Assert.Equal(0, allocated);
    }
}
