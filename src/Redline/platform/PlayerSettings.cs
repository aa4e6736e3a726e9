namespace Redline.Platform;

/// What the player chose on the Options panel: the volumes, the controls, the display and the access
/// choices. The game's panel edits it; the host applies it (to the speakers, the keys, the window and the
/// drawing) and keeps it in a file of its own, apart from the save. Nothing in it changes a rule of the race.
public sealed class PlayerSettings
{
    public const int VolumeStep = 5, FullVolume = 100;

    /// The window sizes the Display page offers, smallest first.
    public static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1600, 900), (1920, 1080)];

    int effectsVolume = FullVolume, musicVolume = FullVolume;
    bool holdGo, vsync = true, fullScreen, reduceFlashing, reduceMotion, largerText;

    int version;

    /// Changes whenever any value or binding may have changed, so the host applies and keeps them only then.
    public int Version => version + Bindings.Version;

    public ActionBindings Bindings { get; } = new();

    /// The effects' and the music's volume in percent, 0 to 100 in steps of 5; other values are taken to the
    /// nearest step inside the range.
    public int EffectsVolume { get => effectsVolume; set => Change(ref effectsVolume, Volume(value)); }
    public int MusicVolume { get => musicVolume; set => Change(ref musicVolume, Volume(value)); }

    /// Whether `Go` is held to stay fast (let go, the vehicle brakes), instead of pressed once.
    public bool HoldGo { get => holdGo; set => Change(ref holdGo, value); }

    public bool Vsync { get => vsync; set => Change(ref vsync, value); }

    /// The window's full-screen state: the panel asks for it, the host writes it when the player toggles it
    /// with a key. The host remembers it with the window's place, as before.
    public bool FullScreen { get => fullScreen; set => Change(ref fullScreen, value); }

    /// A window size the panel asks for (an index into `WindowSizes`), until the host has applied it; -1 for none.
    public int WindowSizeAsked { get; set; } = -1;

    /// The window's size now, as the host reports it.
    public (int Width, int Height) WindowSize { get; set; } = WindowSizes[0];

    /// No fireworks, flame flicker or full-screen flash.
    public bool ReduceFlashing { get => reduceFlashing; set => Change(ref reduceFlashing, value); }

    /// No shakes and no speed streaks.
    public bool ReduceMotion { get => reduceMotion; set => Change(ref reduceMotion, value); }

    /// Panels and notices in larger text.
    public bool LargerText { get => largerText; set => Change(ref largerText, value); }

    /// What the host listens for on the panel's behalf: a key or a gamepad input to bind, or nothing.
    public InputListen Listening { get; set; }

    /// The input heard while listening, until the panel takes it.
    string? heard;

    /// The host heard an input while the panel listened: it is kept for the panel, and listening ends.
    public void Hear(string input)
    {
        heard = input;
        Listening = InputListen.None;
    }

    /// The input heard since the panel began to listen, once; null while none has come.
    public string? TakeHeard()
    {
        var input = heard;
        heard = null;
        return input;
    }

    static int Volume(int value) => Math.Clamp((value + VolumeStep / 2) / VolumeStep * VolumeStep, 0, FullVolume);

    void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        version++;
    }
}
