using Redline.Platform;

namespace Redline.Ads;

/// An offer of a reward for a video: it can be pressed only while the network that serves the scene has
/// a video ready, and otherwise says why in a word.
public sealed class VideoOfferScript : Script
{
    public const string Ready = "WATCH", Offline = "OFFLINE", Loading = "LOADING", Watched = "WATCHED";

    public Button Offer = null!;
    public Label Status = null!;
    public AdManagerScript Ads = null!;
    public Ad2ManagerScript Ads2 = null!;

    protected override void Step()
    {
        var ready = Ads.CanShow || Ads2.CanShow;
        Offer.Interactable = ready;
        Status.Text = ready ? Ready
            : !Game.NetworkReachable ? Offline
            : !AdManagerScript.Serves && Ads2.Watched ? Watched
            : Loading;
    }
}
