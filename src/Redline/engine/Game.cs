using System.Numerics;
using Redline.Platform;

namespace Redline.Engine;

/// The running game: the loaded scene, its clock and delayed calls, and the fixed-step frame.
public sealed class Game
{
    /// One frame of game time.
    public const double StepSeconds = 1.0 / 60.0;

    readonly ISceneCatalog catalog;
    readonly ContactSystem contacts = new();
    // Room for more presses than one frame ever takes, so that the first press of a run does not grow it.
    readonly Queue<(string? Control, Vector2 Point, bool Aimed)> presses = new(16);
    readonly Dictionary<string, SoundClip> clips = new();
    int? requestedScene;
    bool closed;
    int sources;
    long reachabilityFrame = -1;
    bool reachable;
    bool held;
    bool toldPlayedThrough;

    public Game(GameServices services, ISceneCatalog catalog)
    {
        this.catalog = catalog;
        Store = services.Store;
        Sound = services.Sound;
        Device = services.Device;
        Ads = services.Ads;
        Runs = services.Runs;
        Settings = services.Settings;
        Random = new GameRandom(services.Seed);
        Calls = new DelayedCalls(Clock);
        NumberText.Warm();
        Script.PrepareClassesOf(catalog.GetType().Assembly);
    }

    public IPersistentStore Store { get; }
    public ISoundDevice Sound { get; }
    public IDevice Device { get; }
    public VideoAds Ads { get; }
    public IRecordRuns Runs { get; }
    public PlayerSettings Settings { get; }
    public GameRandom Random { get; }
    public SceneClock Clock { get; } = new();
    public DelayedCalls Calls { get; }
    public Scene Scene { get; private set; } = null!;

    /// Frames run since the program started.
    public long Frames { get; private set; }

    /// Whether the device reports a network, asked at most once a frame: the answer costs a look at the
    /// machine's interfaces, and every script of one frame should see the same one.
    public bool NetworkReachable
    {
        get
        {
            if (reachabilityFrame != Frames)
            {
                reachable = Device.IsNetworkReachable;
                reachabilityFrame = Frames;
            }
            return reachable;
        }
    }

    /// A video covers the scene, which holds until it closes.
    public bool VideoPlaying => Ads.Player.Playing;

    /// The video on screen has played to its end and earned its reward, though it is not closed yet.
    public bool VideoPlayedThrough => Ads.Player.PlayedThrough;

    /// Game time since the program started, whatever the clock rate.
    public double Seconds => Frames * StepSeconds;

    /// Told of every scene start, after the scene is built and before its scripts start.
    public event Action<Scene>? SceneStarted;

    /// Told of every press that ran a control's operations, by the control's name, just before they run.
    public event Action<string>? ControlPressed;

    /// Told of a press that hit no shown, interactable, uncovered control; the last text names what covers it.
    public event Action<string, PressResult, string>? PressRefused;

    /// Loads the first scene.
    public void Start() => Load(0);

    /// Loads the given scene first instead of the title: a replay starts right in its race.
    public void Start(int firstScene)
    {
        if (firstScene < 0 || firstScene >= catalog.Count) throw new ArgumentOutOfRangeException(nameof(firstScene), $"no scene {firstScene}");
        Load(firstScene);
    }

    /// Presses a control by name at the beginning of the next frame, as a click on it would.
    public void QueuePress(string control) => presses.Enqueue((control, default, false));

    /// A click or tap at a point of the 1280 x 720 screen, taken at the beginning of the next frame.
    /// It presses the topmost control under the point if that control is shown and interactable.
    /// A press aimed by the pointer tells the control where on it it landed (a slider takes its value from
    /// that); a key's press at the control's centre does not.
    public void QueuePointerPress(Vector2 screenPoint, bool aimed = false) => presses.Enqueue((null, screenPoint, aimed));

    public void RequestLoad(int index)
    {
        if (index < 0 || index >= catalog.Count) throw new ArgumentOutOfRangeException(nameof(index), $"no scene {index}");
        requestedScene = index;
    }

    public SoundClip LoadClip(string resourceName)
    {
        if (clips.TryGetValue(resourceName, out var clip)) return clip;
        if (!Sound.HasClip(resourceName)) throw new InvalidOperationException($"no sound named '{resourceName}'");
        clip = new SoundClip(resourceName);
        clips[resourceName] = clip;
        return clip;
    }

    /// The program ends: every started script of the scene on screen hears it once, between frames, and
    /// whatever they have set since the last save is saved, for the host's flush to put on disk.
    /// Closing twice tells nobody twice.
    public void Close()
    {
        if (closed || Scene is null) return;
        closed = true;
        TellStarted(Scene, static s => s.RunClosing());
        Store.Save();
    }

    /// Made with the game, not at its first use: that comes in a frame held behind a video, which must not allocate.
    readonly Action<Script> tellVideoPlayedThrough = static s => s.RunVideoPlayedThrough();

    static void TellStarted(Scene scene, Action<Script> tell)
    {
        var scripts = scene.Scripts;
        for (var i = 0; i < scripts.Count; i++)
            if (scripts[i].Started && scripts[i].Owner.Active) tell(scripts[i]);
    }

    /// One frame, in the order every part of the game relies on.
    public void Step()
    {
        Frames++;
        Calls.BeginFrame();

        // 0. The video networks' time. While a video covers the scene, the scene holds as a phone holds a
        // game behind one: no clock, no delayed call, no step, no sound; only the video's own controls,
        // which lie over everything else, can be pressed.
        var player = Ads.Player;
        player.Advance(Scene, StepSeconds);
        if (player.Playing)
        {
            Hold(true);
            if (player.PlayedThrough) TellPlayedThrough();
            TakePresses();
            return;
        }
        // A video the network let close before it said it had played through has earned its reward too.
        if (held) TellPlayedThrough();
        toldPlayedThrough = false;
        Hold(false);

        // 1. The scene clock; at rate 0 nothing below that hangs on it moves.
        var dt = (float)Clock.Advance(StepSeconds);

        // 2. Controls pressed since the last frame. They see this frame's time, so what they schedule
        // counts from this frame, as what a script schedules in its step does.
        TakePresses();

        // 3. Delayed calls that are due.
        Calls.RunDue();

        // 4. Every script on an active object: scripts shown for the first time start, then all step.
        var scripts = Scene.Scripts;
        for (var i = 0; i < scripts.Count; i++)
        {
            var s = scripts[i];
            if (!s.Started && s.Owner.Active)
            {
                s.Started = true;
                s.RunStart();
            }
        }
        for (var i = 0; i < scripts.Count; i++)
        {
            var s = scripts[i];
            if (s.Started && s.Owner.Active) s.RunStep();
        }

        // 5. Animations, which move the objects the contacts below look at, and 6. contacts that began in
        // this frame. A paused clock holds both: a state played while paused takes its first pose only
        // when the clock moves again, and nothing shown or hidden meanwhile touches anything until then.
        if (dt > 0f)
        {
            var animators = Scene.Animators;
            for (var i = 0; i < animators.Count; i++)
                if (animators[i].Owner.Active) animators[i].Advance(dt);
            contacts.Step(Scene);
        }

        // 7. A scene asked for in this frame replaces the current one.
        if (requestedScene is int next)
        {
            requestedScene = null;
            Load(next);
        }
    }

    /// The scene's scripts hear once per video that it has earned its reward, the moment it has.
    void TellPlayedThrough()
    {
        if (toldPlayedThrough) return;
        toldPlayedThrough = true;
        TellStarted(Scene, tellVideoPlayedThrough);
    }

    /// Presses act in the order they came, on the scene on screen. Once one has asked for another scene, the
    /// rest of the frame's find a scene that is going: a way out pressed twice in one frame (a click and Enter)
    /// or two ways out together would each count the race again.
    void TakePresses()
    {
        while (presses.TryDequeue(out var press))
        {
            if (requestedScene is not null)
            {
                if (press.Control is { } late) PressRefused?.Invoke(late, PressResult.SceneLeaving, "");
                continue;
            }
            if (press.Control is not { } control)
            {
                if (Scene.ControlAt(press.Point) is { Interactable: true } hit)
                {
                    ControlPressed?.Invoke(hit.Owner.Name);
                    hit.Press(press.Aimed ? hit.Owner.Across(press.Point) : null);
                }
                continue;
            }
            var result = PressNow(control, out var cover);
            if (result != PressResult.Pressed) PressRefused?.Invoke(control, result, cover);
        }
    }

    /// The scene's sounds pause when a video covers it and go on where they were once it has closed.
    void Hold(bool hold)
    {
        if (hold == held) return;
        held = hold;
        foreach (var source in Scene.Sources)
        {
            if (hold) source.Pause();
            else source.Resume();
        }
    }

    /// A press by name is a click at the control's centre: a control covered there by another shown
    /// control or picture is not pressed.
    PressResult PressNow(string control, out string cover)
    {
        cover = "";
        if (!Scene.Controls.TryGetValue(control, out var button)) return PressResult.NoSuchControl;
        if (!button.Owner.Active) return PressResult.NotShown;
        if (!button.Interactable) return PressResult.NotInteractable;
        if (button.Owner.Space == DrawSpace.Screen && Scene.ObjectAt(button.Owner.WorldPosition) is { } top && Scene.ControlOf(top) != button)
        {
            cover = top.Name;
            return PressResult.Covered;
        }
        ControlPressed?.Invoke(control);
        button.Press();
        return PressResult.Pressed;
    }

    /// The index of the scene a load is bringing in, from the moment the scene it replaces hears that it is
    /// being left; -1 before the first load.
    public int SceneComing { get; private set; } = -1;

    void Load(int index)
    {
        SceneComing = index;
        if (Scene is not null)
        {
            TellStarted(Scene, static s => s.RunLeaving());
            foreach (var source in Scene.Sources)
                source.Release();
            // Nothing of the old scene holds the new one: a video shown in the frame that asked for the
            // load (an offer pressed with a way out) lies over the old scene and goes with it, its reward
            // settled above as any other. (A held frame never gets this far, so no hold is left over.)
            Ads.Player.End();
        }
        Calls.Clear();
        contacts.Clear();
        Clock.Restart();

        var scene = new Scene(this, index, catalog.NameOf(index));
        catalog.Build(scene);
        scene.SortScripts();
        contacts.Meet(scene);
        Scene = scene;
        SceneStarted?.Invoke(scene);

        // Every script whose object is shown now starts, even if a start before it hides that object.
        var starting = new List<Script>(scene.Scripts.Count);
        foreach (var s in scene.Scripts)
            if (s.Owner.Active) starting.Add(s);
        foreach (var s in starting)
        {
            s.Started = true;
            s.RunStart();
        }
    }

    internal int NextSourceId() => ++sources;
}
