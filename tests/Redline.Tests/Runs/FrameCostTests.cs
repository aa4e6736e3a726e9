/*
 * Measures the managed memory that game frames allocate and expects none once a scene has settled.
 * Each test sets the game's static choices, loads a scene and steps through the first frames
 * unmeasured, since loading and first use do allocate. It then reads the thread's allocation
 * counter before and after a fixed number of steps, at 60 steps to a second of game time. The
 * checks beside the zero show that the intended events really took place, as an idle scene would
 * pass too. The counter covers the current thread only, so the game is stepped directly on it.
 */
using Redline.Ads;
using Redline.Desktop;
using Redline.Desktop.Videos;
using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Runs;

public class FrameCostTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_race_frame_after_the_start_signal_allocates_nothing_with_the_autopilot_driving_and_the_race_recorded(int soundInt, int steer)
    {
        // The choices set below live in static fields, which outlast a test and would otherwise
        // carry over from the one before.
        ClassLevelValues.Reset();
        // Silent speakers: the recording ones would count their own notes.
        var game = new Game(new GameServices(new InMemoryStore(), new SilentSoundDevice(), new RecordingDevice(), 1), new GameScenes());
        game.Start();
        MainMenuSript.SoundInt = soundInt;
        LevelScript.LvlInt = 1;
        LevelScript.Gear = 1;
        LevelScript.Steer = steer;
        // As the window records every race: its presses, and with joystick steering each move of the stick.
        var recorder = new Redline.Desktop.Replays.RaceRecorder(game, 1, () => [], _ => { });
        game.RequestLoad(SceneIndex.RaceScene);
        var autopilot = new Autopilot();
        // Called directly and never turned into a delegate, so the call adds no bytes of its own.
        // The autopilot acts before BeforeStep, and the recorder's two calls enclose the step.
        void Frame()
        {
            autopilot.Drive(game);
            recorder.BeforeStep();
            game.Step();
            recorder.AfterStep();
        }
        // 210 frames are 3.5 s: the load and the wait for the start signal stay out of the count.
        for (var i = 0; i < 210; i++) Frame();

        // Clock ticks, the ambient loop, traffic coming round, lane changes, boosts, shifts and the tank.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 2400; i++) Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A race that ended early would have loaded a result screen, and part of the count would
        // be of that.
        Assert.Equal(SceneIndex.RaceScene, game.Scene.Index);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_race_frame_with_the_record_run_racing_as_a_ghost_allocates_nothing(int car)
    {
        ClassLevelValues.Reset();
        // A record of level 1 that keeps just ahead of the player, the length of a whole race.
        var runs = new InMemoryRecordRuns();
        // 4000 entries outnumber the 2610 frames driven here. Each lies 0.006 beyond the one
        // before, so entry 1000 is at MapStart + 6.
        var record = new float[4000];
        for (var i = 0; i < record.Length; i++) record[i] = RaceLayout.MapStart + i * 0.006f;
        // Car 0 means a bike race. The run and the best time are stored for the same ladder and
        // level, as the race of level 1 below looks for its own record.
        var ladder = car == 0 ? 0 : 1;
        runs.Keep(ladder, 1, record, car == 0 ? new RunRide(3, 5) : new RunRide(car, 0));
        var store = new InMemoryStore(new Dictionary<string, int> { [BestTimes.Key(car == 0, 1)] = 60_000 });
        var game = new Game(new GameServices(store, new SilentSoundDevice(), new RecordingDevice(), 1) { Runs = runs }, new GameScenes());
        game.Start();
        LevelScript.LvlInt = 1;
        LevelScript.Gear = 1;
        PCarScript.PCarInt = car;
        game.RequestLoad(SceneIndex.RaceScene);
        var autopilot = new Autopilot();
        void Frame()
        {
            autopilot.Drive(game);
            game.Step();
        }
        for (var i = 0; i < 210; i++) Frame();

        // The run is kept and the ghost placed in every one of these frames.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 2400; i++) Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(SceneIndex.RaceScene, game.Scene.Index);
        // The marker and the step count show that a ghost was there and the race under way;
        // without them a race with no ghost would pass as well.
        Assert.True(game.Scene.FindAny("GhostMarker")!.Active);
        Assert.True(RaceRun.Steps > 2000);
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
        // One step per press, because each press opens what the next one needs. The coins pay for
        // the rider, and the bike after it is refused, which brings up the notice.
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

        // The notice has gone within the 600 measured frames, and the rider's buy button has gone
        // because that purchase went through.
        Assert.False(game.Scene.FindAny("Notice")!.Active);
        Assert.False(game.Scene.FindAny("BuyRider5")!.Active);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_menu_frame_allocates_nothing_while_the_ride_card_follows_the_choice_and_the_rate_notice_comes_and_goes()
    {
        ClassLevelValues.Reset();
        // The store page fails to open, which is what brings up the rate notice.
        var device = new RecordingDevice { NextOpening = StoreOpening.Failed };
        var game = new Game(new GameServices(new InMemoryStore(), new SilentSoundDevice(), device, 1), new GameScenes());
        game.Start();
        game.RequestLoad(SceneIndex.MenuScene);
        game.Step();
        // Queued before the count begins but handled in its first step, so the notice's appearance
        // is measured too.
        game.QueuePress("Rate");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 700; i++)
        {
            // The bike changes each frame, from 1 up to 13 and round again: i = 12 gives 13, i =
            // 13 gives 1. The car changes every 50 frames between 0 and 3: i = 49 gives 0, i = 50
            // gives 3, i = 100 gives 0.
            BikeScript.Bike = 1 + i % 13;
            PCarScript.PCarInt = i / 50 % 2 * 3;
            game.Step();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(game.Scene.FindAny("RateNotice")!.Active);
        Assert.Equal(1, device.StorePagesOpened);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(SceneIndex.VictoryScene, 0, 0, 0)]
    [InlineData(SceneIndex.VictoryScene, 5, 1, 0)]
    // The prize runs into the limit of the coin count, and stops there.
    [InlineData(SceneIndex.VictoryScene, 0, 0, int.MaxValue - 700)]
    [InlineData(SceneIndex.DefeatScene, 0, 1, 0)]
    [InlineData(SceneIndex.DefeatScene, 3, 0, 0)]
    public void A_result_screen_frame_allocates_nothing_after_its_first_second_prize_and_panels_included(int screen, int car, int soundInt, int coins)
    {
        ClassLevelValues.Reset();
        var store = new InMemoryStore(new Dictionary<string, int> { ["CoinInt"] = coins });
        var game = new Game(new GameServices(store, new SilentSoundDevice(), new RecordingDevice { IsNetworkReachable = true }, 1), new GameScenes());
        game.Start();
        game.RequestLoad(SceneIndex.MenuScene);
        game.Step();
        MainMenuSript.SoundInt = soundInt;
        LevelScript.LvlInt = 24;
        // Both ladders stand at 23, so level 24 is the one still to be won, whichever ride the
        // case uses.
        LevelScript.LvlCount = LevelScript.LvlCount2 = 23;
        LevelScript.Loss = 1;
        PCarScript.PCarInt = car;
        game.RequestLoad(screen);
        // 61 frames are the first second and one more, so the count starts as the prize does.
        for (var i = 0; i < 61; i++) game.Step();

        // The prize of the last level runs from 1 s to 6 s; the fireworks swap; the controls come at 4 s,
        // then a panel opens, an item and a paint are chosen, and it closes.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 540; i++)
        {
            // Frame 200 of the count is about 4.3 s into the scene, just after the controls show.
            // The presses come ten frames apart, each panel being opened, used and closed in turn.
            if (i == 200) game.QueuePress("ChangeRide");
            if (i == 210) game.QueuePress(car == 0 ? "ChooseBike2" : "ChooseCar2");
            if (i == 220) game.QueuePress("RideDone");
            if (i == 230) game.QueuePress("ChangeLook");
            if (i == 240) game.QueuePress(car == 0 ? "ChooseRider2" : "Colour4");
            if (i == 250) game.QueuePress("LookDone");
            game.Step();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(screen, game.Scene.Index);
        // A bike case ends with bike 2 chosen, a car case with paint 4, so the presses did reach
        // the panels.
        Assert.Equal(car == 0 ? 2 : 4, car == 0 ? BikeScript.Bike : PCarScript.PCarCol);
        // The prize is more than the 700 coins left below the limit, so the count has to stop at
        // int.MaxValue and not wrap round to a negative number.
        if (coins > 0) Assert.Equal(int.MaxValue, Redline.Economy.CoinScript.CoinInt);
        Assert.Equal(0, allocated);
    }

    /// A video's stage is made in its first frame; every frame after that costs nothing, and so does a
    /// second video, on the next visit of the screen (one video per visit).
    [Theory]
    [InlineData(SceneIndex.MenuScene, 7)]
    [InlineData(SceneIndex.MenuScene, 2)]
    [InlineData(SceneIndex.VictoryScene, 7)]
    [InlineData(SceneIndex.DefeatScene, 1)]
    public void A_frame_with_a_video_showing_allocates_nothing_after_the_videos_first_frame(int screen, int rand)
    {
        ClassLevelValues.Reset();
        var sound = new SilentSoundDevice();
        var videos = new HouseVideos(() => true, sound, () => true);
        var game = new Game(new GameServices(new InMemoryStore(), sound, new RecordingDevice { IsNetworkReachable = true }, 1) { Ads = videos.Ads }, new GameScenes());
        game.Start();
        LevelScript.LvlInt = 24;
        long measured = 0;
        for (var video = 0; video < 2; video++)
        {
            game.RequestLoad(screen);
            game.Step();
            // Set after the step that loads the screen, to replace the number drawn there: 1 and 2
            // choose the second network, 7 the other.
            AdManagerScript.Rand = rand;
            // With the load step this passes 4 s, when a result screen shows its controls; the
            // offer could not be pressed sooner.
            for (var i = 0; i < 250; i++) game.Step();
            game.QueuePress("Video2500");
            game.Step();
            Assert.True(game.VideoPlaying);
            var before = GC.GetAllocatedBytesForCurrentThread();
            // 300 frames are 5 s, the time a video needs to play through before its cross can be
            // pressed.
            for (var i = 0; i < 300; i++) game.Step();
            game.QueuePress("CloseVideo");
            game.Step();
            // Two more seconds take in the reward, which is due a second after the video closes.
            for (var i = 0; i < 120; i++) game.Step();
            measured += GC.GetAllocatedBytesForCurrentThread() - before;
            // Shows that the cross was there and the press closed the video; the next round then
            // loads the screen afresh for the second one.
            Assert.False(game.VideoPlaying);
        }

        Assert.Equal(screen, game.Scene.Index);
        Assert.Equal(0, measured);
    }
}
