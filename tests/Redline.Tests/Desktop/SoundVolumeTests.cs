using Redline.Desktop.Settings;
using Redline.Desktop.Window;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

/// The volumes as the speakers get them: each clip at the volume of its kind, from its first play, and the
/// sounds already playing changed at once when a slider moves.
public sealed class SoundVolumeTests
{
    [Fact]
    public void Effects_play_at_the_effects_volume_and_the_soundtrack_follows_the_music_slider_while_it_plays()
    {
        var h = new GameHarness();
        var settings = h.Game.Settings;
        var volumes = new SoundVolumes(settings, h.Sound);
        settings.EffectsVolume = 40;
        volumes.Apply();

        // The menu starts the soundtrack and opens its door.
        h.Load(SceneIndex.MenuScene);
        Assert.Equal([("SOUNDTRACK", 1f, false), ("OPENCARDOOR", 0.4f, false)], h.Sound.Gains);

        h.Sound.Gains.Clear();
        settings.MusicVolume = 30;
        volumes.Apply();
        // Once per change: a frame without one hands nothing over.
        volumes.Apply();
        Assert.Equal([("SOUNDTRACK", 0.3f, true), ("OPENCARDOOR", 0.4f, true)], h.Sound.Gains);

        h.Sound.Gains.Clear();
        settings.MusicVolume = 0;
        settings.EffectsVolume = 100;
        volumes.Apply();
        h.Press("Play");
        Assert.Equal([("SOUNDTRACK", 0f, true), ("OPENCARDOOR", 1f, true), ("OPENCARDOOR", 1f, false)], h.Sound.Gains);
    }

    [Fact]
    public void Volumes_set_before_the_speakers_open_reach_them_as_they_open_and_every_change_after()
    {
        var deferred = new DeferredSoundDevice(() => ["SOUNDTRACK", "Coins"]);
        deferred.SetVolumes(25, 60);
        var speakers = new RecordingSoundDevice(["SOUNDTRACK", "Coins"]);

        deferred.Attach(speakers);
        deferred.PlayOneShot(1, "Coins");
        deferred.PlayOneShot(1, "SOUNDTRACK");
        deferred.SetVolumes(25, 5);

        Assert.Equal([("Coins", 0.25f, false), ("SOUNDTRACK", 0.6f, false), ("Coins", 0.25f, true), ("SOUNDTRACK", 0.05f, true)], speakers.Gains);
    }
}
