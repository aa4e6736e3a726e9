using Redline.Desktop.Videos;
using Redline.Engine;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;

namespace Redline.Tests.Support;

/// The whole game on recording ports and an in-memory store, started from fresh class-level values.
public sealed class GameHarness
{
    /// The game's own videos unless others are given; they are fetched over the recording device's network.
    /// The game reaches the memory store through the store made over it, if one is.
    public GameHarness(IReadOnlyDictionary<string, int>? stored = null, int seed = 1, VideoAds? ads = null, Func<InMemoryStore, IPersistentStore>? storeOver = null)
    {
        ClassLevelValues.Reset();
        Store = new InMemoryStore(stored);
        Videos = new HouseVideos(() => Device.IsNetworkReachable, Sound, () => Redline.Menu.MainMenuSript.SoundInt == 0);
        var store = storeOver?.Invoke(Store) ?? Store;
        Game = new Game(new GameServices(store, Sound, Device, seed) { Ads = ads ?? Videos.Ads }, new GameScenes());
        Game.PressRefused += (control, why, _) => Refused.Add((control, why));
        Game.Start();
    }

    public Game Game { get; }
    public InMemoryStore Store { get; }
    public RecordingSoundDevice Sound { get; } = new();
    public RecordingDevice Device { get; } = new();
    internal HouseVideos Videos { get; }
    public List<(string Control, PressResult Why)> Refused { get; } = [];
    public Scene Scene => Game.Scene;

    /// A harness whose game has just loaded the given scene (after the start screen's first frame).
    public static GameHarness In(int sceneIndex, IReadOnlyDictionary<string, int>? stored = null, VideoAds? ads = null)
    {
        var h = new GameHarness(stored, ads: ads);
        if (sceneIndex != SceneIndex.StartScene) h.Load(sceneIndex);
        return h;
    }

    /// A race as the menu would start it: the level, gear and steering modes and the vehicle chosen there.
    /// car 0 rides the bike; the bike is also the car's speed tier.
    public static GameHarness Race(int level, int gear = 0, int steer = 0, int bike = 1, int car = 0, int sound = 0, int seed = 1)
    {
        var h = new GameHarness(seed: seed);
        h.Load(SceneIndex.MenuScene);
        Redline.Menu.LevelScript.LvlInt = level;
        Redline.Menu.LevelScript.Gear = gear;
        Redline.Menu.LevelScript.Steer = steer;
        Redline.Menu.BikeScript.Bike = bike;
        Redline.Menu.PCarScript.PCarInt = car;
        Redline.Menu.MainMenuSript.SoundInt = sound;
        h.Sound.Events.Clear();
        h.Load(SceneIndex.RaceScene);
        return h;
    }

    /// Tells a script of a trigger contact with an object, as the contact system would.
    public void Touch<T>(string other) where T : Script => Script<T>().RunTriggerContact(Object(other));

    public void Load(int sceneIndex)
    {
        Game.RequestLoad(sceneIndex);
        Game.Step();
    }

    /// Presses a control and runs the frame it lands in; fails the test when the press is refused.
    public void Press(string control)
    {
        var before = Refused.Count;
        Game.QueuePress(control);
        Game.Step();
        if (Refused.Count > before) throw new InvalidOperationException($"not pressed {Refused[^1].Control}: {Refused[^1].Why}");
    }

    public PressResult TryPress(string control)
    {
        var before = Refused.Count;
        Game.QueuePress(control);
        Game.Step();
        return Refused.Count > before ? Refused[^1].Why : PressResult.Pressed;
    }

    /// Takes the race's traffic and rivals out of it, so that only the clock, the needle or the player
    /// can end it: for watching the race controller or the instruments over a whole race.
    public GameHarness Calm()
    {
        foreach (var name in new[] { "Traffic1Body", "Traffic2Body", "Map2", "Map3" })
            Object(name).SetActive(false);
        return this;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Game.Step();
    }

    /// Runs whole frames of game time.
    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / Game.StepSeconds));

    public SceneObject Object(string name) => Scene.FindAny(name) ?? throw new InvalidOperationException($"no object '{name}' in {Scene.Name}");
    public Label Label(string name) => Object(name).Get<Label>();
    public Button Control(string name) => Scene.Controls[name];
    public T Script<T>() where T : Script => Scene.Scripts.OfType<T>().Single();

    public bool Usable(string control) => Control(control).Owner.Active && Control(control).Interactable;

    /// A press would land on it now: shown, interactable and, on the screen, under nothing else at its centre.
    public bool Pressable(Button control) =>
        control.Owner.Active && control.Interactable
        && (control.Owner.Space != DrawSpace.Screen || ReferenceEquals(Scene.ControlAt(control.Owner.WorldPosition), control));
}
