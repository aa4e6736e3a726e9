using Redline.Ads;
using Redline.Desktop.Videos;
using Redline.Engine;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;

namespace Redline.Desktop;

/// A moment of every scene played in a sandbox before a headless run starts, with a store, speakers and a
/// device of its own: the code of each scene's first frames and first presses runs here for the first time,
/// so that the run's frames, which go as fast as the machine allows, all cost what a steady one does. Every
/// class-level value is put back to its program-start value afterwards, and nothing of the sandbox is kept.
/// The window has no need of it: its frames wait for the clock, and a first time fits in one of them.
internal static class Rehearsal
{
    static readonly (int Scene, int Frames, string[] Presses)[] script =
    [
        (SceneIndex.MenuScene, 60, ["Play", "Bike", "Riders", "Stats"]),
        (SceneIndex.RaceScene, 240, ["Go", "Up", "Boost", "Pause", "Resume"]),
        (SceneIndex.VictoryScene, 250, ["ChangeRide", "RideDone"]),
        (SceneIndex.DefeatScene, 250, ["ChangeLook", "LookDone"]),
    ];

    public static void Run()
    {
        ClassLevelValues.Reset();
        var sound = new SilentSoundDevice();
        var videos = new HouseVideos(() => true, sound, () => true);
        var game = new Game(new GameServices(new InMemoryStore(), sound, new Offstage(), 1) { Ads = videos.Ads }, new GameScenes());
        game.Start();
        foreach (var (scene, frames, presses) in script)
        {
            game.RequestLoad(scene);
            Frames(game, frames + 1);
            foreach (var control in presses)
            {
                game.QueuePress(control);
                game.Step();
            }
        }
        // A video watched to its end and closed, on the second network and then on the main one.
        foreach (var network in (int[])[1, 7])
        {
            game.RequestLoad(SceneIndex.MenuScene);
            Frames(game, 70);
            AdManagerScript.Rand = network;
            game.QueuePress("Video1500");
            Frames(game, 301);
            game.QueuePress(VideoStage.CloseControl);
            Frames(game, 70);
        }
        ClassLevelValues.Reset();
    }

    static void Frames(Game game, int count)
    {
        for (var i = 0; i < count; i++) game.Step();
    }

    /// A machine with no network, no store page, nothing to quit and no log.
    sealed class Offstage : IDevice
    {
        public bool IsNetworkReachable => false;
        public string StorePage => "";
        public StoreOpening StoreOpening => StoreOpening.None;
        public void OpenStorePage() { }
        public void Quit() { }
        public void Log(string line) { }
    }
}
