/*
 * Plays the same scripted race twice, once after a plain reset and once after Rehearsal.Run, and
 * compares sounds, stored values and class-level state.
 */
using Redline.Desktop;
using Redline.Engine;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

public class RehearsalTests
{
    /// A whole run, from the start screen through a race to its result, as the devices and the store see it.
    static (string Sounds, string Stored, string State) Run(bool rehearsed)
    {
        // The rehearsed run gets no reset here, so anything Rehearsal.Run leaves behind shows in
        // the comparison.
        if (rehearsed) Rehearsal.Run();
        else ClassLevelValues.Reset();
        var sound = new RecordingSoundDevice();
        var store = new InMemoryStore();
        var game = new Game(new GameServices(store, sound, new RecordingDevice(), 3), new GameScenes());
        game.Start();
        foreach (var (frame, control) in new[] { (90, "Play"), (100, "Bike"), (110, "Level1") })
        {
            while (game.Frames < frame) game.Step();
            game.QueuePress(control);
        }
        while (game.Frames < 1500) game.Step();
        // Two runs stuck in the menu would also be equal, so each must have left it.
        Assert.NotEqual(SceneIndex.MenuScene, game.Scene.Index);
        // Sorted by key, so the store's own order cannot matter.
        return (string.Join('\n', sound.Events), string.Join(" ", store.Values.OrderBy(v => v.Key, StringComparer.Ordinal).Select(v => $"{v.Key}={v.Value}")), ClassLevelValues.Describe());
    }

    [Fact]
    public void A_rehearsal_leaves_no_trace_in_the_run_after_it()
    {
        Assert.Equal(Run(rehearsed: false), Run(rehearsed: true));
    }
}
