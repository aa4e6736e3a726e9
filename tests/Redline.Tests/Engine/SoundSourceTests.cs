/*
 * Checks that loading a scene releases the old scene's sound sources on the device and leaves the
 * new scene's alone. The recording device lists its calls in order, and the test compares that
 * list after each load.
 */
using Redline.Engine;
using Redline.Tests.Support;

namespace Redline.Tests.Engine;

public sealed class SoundSourceTests
{
    [Fact]
    public void A_scene_load_releases_the_sources_of_the_scene_it_replaces_and_only_those()
    {
        var sound = new RecordingSoundDevice(["Alarm"]);
        var ids = new List<int>();
        void WithSources(Scene scene, int count)
        {
            // Runs at every scene build, so `ids` grows to 2, 3 and then 5 entries.
            for (var i = 0; i < count; i++)
                ids.Add(scene.AddSoundSource(scene.Create($"Speaker{i}")).Id);
        }
        var game = TestScenes.Start(sound, scene => WithSources(scene, 2), scene => WithSources(scene, 1));
        game.Scene.Sources[0].PlayOneShot(game.LoadClip("Alarm"));

        game.RequestLoad(1);
        game.Step();
        Assert.Equal([$"play {ids[0]} Alarm", $"release {ids[0]}", $"release {ids[1]}"], sound.Events);

        sound.Events.Clear();
        game.RequestLoad(0);
        game.Step();
        Assert.Equal([$"release {ids[2]}"], sound.Events);
        // Scene 0 is built twice, and its second build must get new ids.
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }
}
