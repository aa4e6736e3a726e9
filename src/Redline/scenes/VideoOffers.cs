using Redline.Ads;
using Redline.Economy;
using Redline.Engine;
using Redline.State;

namespace Redline.Scenes;

/// The reward-video offers of a screen: the two network scripts, and a button for each offer that runs,
/// in this order, the offer on both networks, its reward and cheer, and what the screen adds to it.
internal sealed class VideoOffers
{
    public const string Coins1500 = "Video1500", Coins2500 = "Video2500", Shields = "VideoShields";

    /// The offer plate's height on the reference screen: its picture's own, at the density plates are drawn at.
    public const float Height = 60;

    readonly Scene scene;
    readonly CoinScript coins;

    public AdManagerScript Ads { get; }
    public Ad2ManagerScript Ads2 { get; }

    VideoOffers(Scene scene, CoinScript coins, AdManagerScript ads, Ad2ManagerScript ads2)
    {
        this.scene = scene;
        this.coins = coins;
        Ads = ads;
        Ads2 = ads2;
    }

    /// The network scripts join the scene, with the labels the second network's draw is written into.
    public static VideoOffers Begin(Scene scene, SceneObject parent, CoinScript coins)
    {
        var host = scene.Create("Ads", parent);
        var ads = host.Add(new AdManagerScript
        {
            RandText = scene.SharedLabel("RandText", host, "0").Owner,
            RandText2 = scene.SharedLabel("RandText2", host, FlagText.No).Owner,
        });
        var ads2 = host.Add(new Ad2ManagerScript { OtherNetwork = ads });
        ads.OtherNetwork = ads2;
        return new VideoOffers(scene, coins, ads, ads2);
    }

    public Button Offer1500(SceneObject parent, float x, float y, float w, params Action[] more) =>
        Offer(Coins1500, parent, x, y, w, "+1500", "CoinIcon", [Ads.AWinMoney15, Ads2.AWinMoney15, coins.AWinMoney15, .. more]);

    public Button Offer2500(SceneObject parent, float x, float y, float w, params Action[] more) =>
        Offer(Coins2500, parent, x, y, w, "+2500", "CoinIcon", [Ads.AWinMoney25, Ads2.AWinMoney25, coins.AWinMoney25, .. more]);

    public Button OfferShields(SceneObject parent, float x, float y, float w) =>
        Offer(Shields, parent, x, y, w, "+3", "ShieldIcon", [Ads.AWinShield3, Ads2.AWinShield3, coins.AWinShield3]);

    /// A plate with the play badge at its left end and the reward beside it; under it a word says
    /// whether a video can be watched now, or why not. The plate is as high as its picture is drawn for,
    /// so that only its middle stretches, and the badge keeps its round.
    Button Offer(string name, SceneObject parent, float x, float y, float w, string reward, string icon, Action[] operations)
    {
        var offer = scene.Control(name, parent, "", x, y, w, Height, [Ads.InitStop, .. operations]);
        offer.Owner.Get<ImageView>().Picture = "VideoOffer";
        offer.LockedPicture = "VideoOfferLocked";
        // The badge takes the left end; the reward and its icon share the rest.
        const float badge = 56, size = 26;
        var rewardWidth = reward.Length * size * 0.64f;
        var middle = badge / 2 - 4;
        scene.Text(name + "Reward", offer.Owner, reward, middle - size * 0.7f, -2, rewardWidth + 8, 34, size, SceneBuilding.Paper, bold: true);
        scene.Picture(name + "Icon", offer.Owner, icon, middle - size * 0.7f + rewardWidth / 2 + size * 0.8f, -2, size * 1.1f, size * 1.1f);
        // The word lies on a plate of its own, readable over any backdrop, low enough in it that the plate's
        // gold line runs clear above the capitals.
        scene.Picture(name + "StatusPlate", parent, "CounterPlate", x + badge / 2, y + Height / 2 + 16, 112, 28);
        var status = scene.Text(name + "Status", parent, VideoOfferScript.Loading, x + badge / 2, y + Height / 2 + 18, 108, 24, 15, SceneBuilding.Paper, bold: true);
        offer.Owner.Add(new VideoOfferScript { Offer = offer, Status = status, Ads = Ads, Ads2 = Ads2 });
        return offer;
    }
}
