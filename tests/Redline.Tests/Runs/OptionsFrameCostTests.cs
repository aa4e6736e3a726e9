/*
 * Measures the managed memory that game frames allocate while an Options tab is open over the menu
 * or a race. Queued presses open the tab during 240 unmeasured frames, then 600 frames run between
 * two readings of the thread's allocation counter while the window settings change.
 */
using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Runs;

/// The Options panel's frames, as the other scenes' in FrameCostTests.
public class OptionsFrameCostTests
{
    [Theory]
    [InlineData(SceneIndex.MenuScene, "OptionsSoundTab")]
    [InlineData(SceneIndex.MenuScene, "OptionsControlsTab")]
    [InlineData(SceneIndex.MenuScene, "OptionsDisplayTab")]
    [InlineData(SceneIndex.MenuScene, "OptionsAccessTab")]
    [InlineData(SceneIndex.RaceScene, "OptionsControlsTab")]
    [InlineData(SceneIndex.RaceScene, "OptionsDisplayTab")]
    public void A_frame_with_the_options_panel_open_allocates_nothing_while_the_host_changes_the_window(int screen, string tab)
    {
        ClassLevelValues.Reset();
        var game = new Game(new GameServices(new InMemoryStore(), new SilentSoundDevice(), new RecordingDevice(), 1), new GameScenes());
        game.Start();
        LevelScript.LvlInt = 1;
        game.RequestLoad(screen);
        game.Step();
        var presses = screen == SceneIndex.RaceScene ? new[] { "Pause", "Options", tab, "EffectsDown" } : ["Options", tab];
        for (var i = 0; i < 240; i++)
        {
            // One press every 30 frames, so a race's four go in at frames 0, 30, 60 and 90,
            // leaving the rest of the 240 as warm-up.
            if (i % 30 == 0 && i / 30 < presses.Length) game.QueuePress(presses[i / 30]);
            game.Step();
        }

        // F11 pressed now and then, and the window's size as the host reports it.
        var settings = game.Settings;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            // Toggles at frames 0, 100 and so on to 500, six times, so the setting ends as it
            // began.
            if (i % 100 == 0) settings.FullScreen = !settings.FullScreen;
            // Frames 0, 150, 300 and 450 take indices 0 to 3, wrapped by the array's length.
            if (i % 150 == 0) settings.WindowSize = PlayerSettings.WindowSizes[i / 150 % PlayerSettings.WindowSizes.Length];
            game.Step();
        }
        // Read before the asserts, whose own allocations would otherwise count.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without this, a panel that never opened could pass with zero bytes.
        Assert.True(game.Scene.FindAny("OptionsPanel")!.Active);
        Assert.Equal(0, allocated);
    }
}
