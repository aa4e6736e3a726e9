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

    [Fact]
    public void A_menu_frame_with_the_shop_open_allocates_nothing_while_a_notice_comes_and_goes()
    {
        ClassLevelValues.Reset();
        var store = new InMemoryStore(new Dictionary<string, int> { ["CoinInt"] = 2500 });
        var game = new Game(new GameServices(store, new SilentSoundDevice(), new RecordingDevice(), 1), new GameScenes());
        game.Start();
        game.RequestLoad(SceneIndex.MenuScene);
        game.Step();
        foreach (var control in new[] { "Play", "Bike", "Riders", "BuyRider5", "BuyBike13" })
        {
            game.QueuePress(control);
            game.Step();
        }
        game.Step();

        // The notice of the refused buy goes after two seconds; the counters, faces and hider go on polling.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) game.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(game.Scene.FindAny("Notice")!.Active);
        Assert.False(game.Scene.FindAny("BuyRider5")!.Active);
        Assert.Equal(0, allocated);
    }
}
