using Redline.Engine;
using Redline.Platform;

namespace Redline.Menu;

/// Says how a press of Rate went: that the store page is open, or, when no browser could open it, the
/// address to visit instead. Bound after the rating operation; it shows what the machine answers, which
/// may take a few frames, and the frames meanwhile go on.
public sealed class StorePageNoticeScript : Script
{
    public const string OpenedText = "The store page is open in your browser.";
    public const string NoPageText = "This build has no store page to rate.";

    // Long enough to copy an address down; a notice that only confirms goes sooner.
    const long OpenedFrames = 180, FailedFrames = 600;

    static readonly Rgba OpenedInk = new(1f, 0.72f, 0.12f);
    static readonly Rgba FailedInk = new(1f, 0.97f, 0.92f);

    public SceneObject Notice = null!;
    public Label NoticeText = null!;

    string failedText = "";
    bool watching;
    long hideAt;

    /// What the player is told when the page cannot be opened, for the address the machine has.
    static string FailedText(string page) =>
        page.Length == 0 ? NoPageText : "No browser could open the store page. Rate Redline at\n" + page;

    protected override void Start() => failedText = FailedText(Game.Device.StorePage);

    public void Watch()
    {
        watching = true;
        Notice.SetActive(false);
    }

    protected override void Step()
    {
        if (watching)
        {
            switch (Game.Device.StoreOpening)
            {
                case StoreOpening.Opened: Show(OpenedText, OpenedInk, OpenedFrames); break;
                case StoreOpening.Failed: Show(failedText, FailedInk, FailedFrames); break;
            }
        }
        if (Notice.ActiveSelf && Game.Frames >= hideAt) Notice.SetActive(false);
    }

    void Show(string text, Rgba ink, long frames)
    {
        watching = false;
        NoticeText.Text = text;
        NoticeText.Color = ink;
        Notice.SetActive(true);
        hideAt = Game.Frames + frames;
    }
}
