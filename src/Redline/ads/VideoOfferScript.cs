using Redline.Engine;

namespace Redline.Ads;

/// An offer of a reward for a video: it can be pressed only while the network that serves the scene has
/// a video ready and the screen has not had its video yet, and otherwise says why in a word.
public sealed class VideoOfferScript : Script
{
    public const string Ready = "WATCH", Offline = "OFFLINE", Loading = "LOADING", Watched = "WATCHED";

    public Button Offer = null!;
    public Label Status = null!;
    public AdManagerScript Ads = null!;
    public Ad2ManagerScript Ads2 = null!;

    /// One watched video per screen visit, whichever network served it: that reason comes first, as no
    /// network coming or going changes it.
    protected override void Step()
    {
        var ready = Ads.CanShow || Ads2.CanShow;
        Offer.Interactable = ready;
        Status.Text = Ads.Watched ? Watched
            : ready ? Ready
            : !Game.NetworkReachable ? Offline
            : Loading;
    }
}
