using Redline.Desktop.Replays;
using Redline.Desktop.Save;
using Redline.Desktop.Settings;
using Redline.Desktop.Videos;
using Redline.Engine;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;

namespace Redline.Desktop.Window;

/// What does not need the window, started before it opens and going on while it does: the title screen's own
/// pictures first of all, the faces and the renderer, then the game with its save and its title scene.
internal sealed class WindowStart
{
    /// The title's pictures: the first frame waits for them.
    public static readonly string[] FirstPictures = ["StartBackground", "Logo"];

    public WindowStart(Options options, ReplayFile? replay, string saveFolder, Func<JsonFileStore> openStore, NetworkReachability network, ExitSignals signals, TextWriter errors)
    {
        var cache = ArtCache.ForThisBuild();
        Art = ArtLoading.Start(cache);
        // The window opens where it was last time, at the size it had unless the command line names one; a
        // screenshot is always made at the size asked, whatever the player's window was.
        Remembered = options.Screenshot is null && replay is null ? WindowMemory.Read(saveFolder, errors) : null;
        Size = Remembered is { } last && !options.WindowSizeGiven ? (last.Width, last.Height) : options.WindowSize;
        // A replay keeps nothing of the player's, their settings included.
        Settings = replay is null ? SettingsFile.Read(saveFolder, errors) : new PlayerSettings();
        var opening = Letterbox.Fit(Size.Width, Size.Height);
        Textures = new TextureBook(Art) { Tier = ArtSizing.TierOf(opening.Scale) };
        foreach (var name in FirstPictures) Textures.Want(name);
        FontSearch = Task.Run(FontBook.Find);
        Icon = new WindowIcon();
        // The renderer needs no window to be made either (its tables of key caps and panels).
        RendererMaking = FontSearch.ContinueWith(found => new Renderer(Textures, found.Result), TaskScheduler.Default);
        Sound = new DeferredSoundDevice(() => ArtNames.Sounds);
        Device = new DesktopDevice(errors, network);
        Seed = options.Seed ?? (options.Screenshot is null ? Environment.TickCount : HeadlessRunner.DefaultSeed);
        // The game needs no window: it is made, with its save read and its title scene built, while the window opens.
        GameStarting = Task.Run(() => StartGame(replay, openStore, network, signals, errors, opening, cache));
    }

    public ArtLoading Art { get; }
    public WindowPlace? Remembered { get; }
    public PlayerSettings Settings { get; }
    public (int Width, int Height) Size { get; }
    public TextureBook Textures { get; }
    public Task<FontBook> FontSearch { get; }
    public WindowIcon Icon { get; }
    public Task<Renderer> RendererMaking { get; }
    public DeferredSoundDevice Sound { get; }
    public DesktopDevice Device { get; }
    public int Seed { get; }
    public Task<Game> GameStarting { get; }

    /// The player's save, once the game has started; null for a replay, which keeps none.
    public JsonFileStore? Store { get; private set; }

    /// Ready once the game has started.
    public SceneHints Hints { get; private set; } = null!;

    Game StartGame(ReplayFile? replay, Func<JsonFileStore> openStore, NetworkReachability network, ExitSignals signals, TextWriter errors, Letterbox opening, ArtCache cache)
    {
        Game started;
        if (replay is not null)
        {
            started = ReplayStart.Make(replay, Sound, Device, network, () => signals.StopRequested);
            ReplayStart.Start(started);
        }
        else
        {
            ClassLevelValues.Reset();
            var store = Store = openStore();
            started = new Game(new GameServices(store, Sound, Device, Seed) { Ads = HouseVideos.OnThisMachine(network, Sound).Ads, Runs = new RecordFiles(store.Folder, errors), Settings = Settings }, new GameScenes());
            started.Start();
        }
        // The title's text is rasterised here, while the window opens, and the look at a scene's pictures
        // made once, so that the first frame finds it ready.
        SceneArt.PrepareFonts(started.Scene, opening, FontSearch.GetAwaiter().GetResult());
        SceneArt.Of(started.Scene, opening);
        SceneArt.HeldBy(started.Scene);
        Hints = SceneHints.For(cache);
        return started;
    }
}
