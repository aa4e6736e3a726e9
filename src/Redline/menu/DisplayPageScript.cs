using Redline.Engine;
using Redline.Platform;

namespace Redline.Menu;

/// The Display page: full screen or a window, vsync, and a few window sizes. The host applies each choice
/// and reports the window as it is (a press of F11 too), and the page shows what it reports: the size in
/// force carries a check mark, and while the game is full screen no size can be chosen.
public sealed class DisplayPageScript : OptionsPageScript
{
    public const string SizeNote = "The window keeps its place on the desktop, as ever.";
    public const string FullScreenNote = "Leave full screen to choose a window size.";

    public OptionSwitch FullScreen = null!, Vsync = null!;

    /// One per size of `PlayerSettings.WindowSizes`, with its check mark.
    public Button[] Sizes = null!;
    public SceneObject[] SizeMarks = null!;
    public Label Note = null!;

    protected override void Start()
    {
        base.Start();
        Show();
    }

    protected override void Step() => Show();

    public void SwitchFullScreen()
    {
        Settings.FullScreen = !Settings.FullScreen;
        Show();
        Tick();
    }

    public void SwitchVsync()
    {
        Settings.Vsync = !Settings.Vsync;
        Show();
        Tick();
    }

    /// Asks the host for the window size of that place in `PlayerSettings.WindowSizes`.
    public void AskSize(int size)
    {
        Settings.WindowSizeAsked = size;
        Show();
        Tick();
    }

    void Show()
    {
        var full = Settings.FullScreen;
        FullScreen.Show(full);
        Vsync.Show(Settings.Vsync);
        var current = Current();
        for (var i = 0; i < Sizes.Length; i++)
        {
            Sizes[i].Interactable = !full;
            SizeMarks[i].SetActive(!full && i == current);
        }
        Note.Text = full ? FullScreenNote : SizeNote;
    }

    /// The size asked for until the host has applied it, then the window's own if it is one of them.
    int Current()
    {
        if (Settings.WindowSizeAsked >= 0) return Settings.WindowSizeAsked;
        for (var i = 0; i < PlayerSettings.WindowSizes.Length; i++)
            if (PlayerSettings.WindowSizes[i] == Settings.WindowSize) return i;
        return -1;
    }
}
