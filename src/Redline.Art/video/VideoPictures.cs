using static Redline.Art.PictureRecipe;

namespace Redline.Art.Video;

/// The dressing of the game's own rewarded videos: the screen they play in, their progress bar, the close
/// control, the offer buttons that start one, and the ribbon their caption sits on.
public static class VideoPictures
{
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        Sized("VideoFrame", 1000, 600, Screen.Frame, border: Screen.Border),
        Sized("VideoBar", 600, 40, Progress.Track, border: Progress.Border),
        Sized("VideoBarFill", 600, 40, Progress.Bar, border: Progress.Border),
        Sized("CloseVideoButton", 112, 112, RoundButtons.Close),
        // The badge stays inside the left border, so the plate stretches to any caption without bending it.
        Sized("VideoOffer", 320, 120, Offers.Ready, border: Offers.Border),
        Sized("VideoOfferLocked", 320, 120, Offers.Locked, border: Offers.Border),
        Sized("PlayBadge", 96, 96, RoundButtons.Play),
        Sized("Sponsored", 360, 80, Ribbon.Draw, border: 28),
    ];
}
