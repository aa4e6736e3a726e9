using System.Numerics;
using Redline.Engine;
using Redline.Scenes;

namespace Redline.Desktop.Videos;

/// A house video on screen: laid over the scene as the scene's own topmost objects, so that it is drawn
/// over everything and covers every control but its own. The ride glides onto the track, its name and
/// price come up, a bar fills as the video plays, and the close control appears once it has played through.
internal sealed class VideoStage
{
    public const string CloseControl = "CloseVideo";

    // The film fills the frame's clear middle; the track reaches under the frame's border, so that its
    // slow pan never shows an edge on either side.
    const float X = 640, Y = 340, FrameWidth = 1000, FrameHeight = 600, FilmWidth = 936, FilmHeight = 536;
    const float TrackWidth = 960, TrackHeight = 560, Pan = 12;
    const float RideWidth = 460, RideHeight = 270, RideY = 330, RideFrom = 430, RideTo = 640;
    const float BarY = 682, BarWidth = 600, BarHeight = 30;
    const float ArriveBy = 0.22f, CaptionFrom = 0.3f, CaptionFade = 0.12f, CaptionFloor = 0.01f;

    // Speed lines rush past along the road, each at its own height and start, fading in and out at the
    // film's edges so that none pokes out under the frame.
    const float LineWidth = 110, LineHeight = 5, LineSpeed = 1100, LineFade = 90;
    static readonly (float Y, float Start)[] Lines = [(362, 0), (392, 420), (428, 180), (452, 640), (568, 300), (584, 760)];

    static readonly Rgba Veil = new(0.03f, 0.02f, 0.07f, 0.9f);
    static readonly Rgba Streak = new(1f, 1f, 1f, 0.75f);

    readonly SceneObject root, track, ride, rider, caption, fill, close;
    readonly SceneObject[] lines;
    readonly Label name, price, rewardLine, secondsLeft;
    readonly ImageView trackPicture, ridePicture, riderPicture;

    public Scene Scene { get; }

    /// Made in the scene when its first video plays, hidden; later videos of the scene use it again.
    public VideoStage(Scene scene, Action closeVideo)
    {
        Scene = scene;
        root = scene.Group("Video", shown: false);
        scene.Picture("VideoVeil", root, ArtNames.Plain, 640, 360, 1280, 720, Veil);
        scene.Picture("VideoBackdrop", root, ArtNames.Plain, X, Y, FilmWidth, FilmHeight, new Rgba(0.08f, 0.07f, 0.14f));
        trackPicture = scene.Picture("VideoTrack", root, ArtNames.TrackOf(1, car: false), X, Y, TrackWidth, TrackHeight);
        track = trackPicture.Owner;
        lines = new SceneObject[Lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = scene.Picture("VideoSpeedLine" + (i + 1), root, ArtNames.Plain, X, Lines[i].Y, LineWidth, LineHeight, Streak).Owner;
            // Left out for players who turn motion down: the road and the ride still move.
            lines[i].Effect = EffectKind.Motion;
        }
        ridePicture = scene.Picture("VideoRide", root, ArtNames.Bike(3), RideFrom, RideY, RideWidth, RideHeight);
        ridePicture.PreserveAspect = true;
        ride = ridePicture.Owner;
        riderPicture = scene.Picture("VideoRider", root, ArtNames.Rider(3), RideFrom, RideY, RideWidth, RideHeight);
        riderPicture.PreserveAspect = true;
        rider = riderPicture.Owner;

        caption = scene.Group("VideoCaption", root);
        // The plate twice over, so that the road does not show through it.
        scene.Picture("VideoCaptionBacking", caption, "CounterPlate", X, 508, 620, 96);
        scene.Picture("VideoCaptionPlate", caption, "CounterPlate", X, 508, 620, 96);
        scene.Text("VideoHeadline", caption, "NOW IN THE SHOP", X - 140, 486, 300, 30, 20, SceneBuilding.Amber, bold: true, align: TextAlign.Left);
        name = scene.Text("VideoName", caption, "", X - 140, 522, 300, 46, 40, SceneBuilding.Paper, bold: true, align: TextAlign.Left);
        scene.Picture("VideoPriceCoin", caption, "CoinIcon", X + 122, 508, 44, 44);
        price = scene.Text("VideoPrice", caption, "0", X + 218, 508, 150, 50, 36, SceneBuilding.Amber, bold: true, align: TextAlign.Left);

        scene.Picture("VideoFrame", root, "VideoFrame", X, Y, FrameWidth, FrameHeight);
        scene.Picture("VideoSponsor", root, "Sponsored", 300, 58, 320, 72);
        scene.Text("VideoSponsorText", root, "REDLINE GARAGE", 300, 56, 280, 40, 24, SceneBuilding.Paper, bold: true);

        scene.Picture("VideoBar", root, "VideoBar", X, BarY, BarWidth, BarHeight);
        fill = scene.Picture("VideoBarFill", root, "VideoBarFill", X, BarY, BarWidth, BarHeight).Owner;
        rewardLine = scene.Text("VideoReward", root, "", 1070, BarY, 200, 34, 22, SceneBuilding.Paper, bold: true, align: TextAlign.Left);
        secondsLeft = scene.Text("VideoSecondsLeft", root, "0", 1128, BarY, 40, 34, 24, SceneBuilding.Amber, bold: true, align: TextAlign.Left);

        var closeControl = scene.Control(CloseControl, root, "", 1112, 70, 80, 80, closeVideo);
        // The one thing to press over a video, once it has played: Enter's first stop.
        closeControl.FirstFocus = 1;
        close = closeControl.Owner;
        close.Get<ImageView>().Picture = "CloseVideoButton";
    }

    public void Start(HouseAdvert advert)
    {
        trackPicture.Picture = advert.Track;
        ridePicture.Picture = advert.Vehicle;
        ridePicture.Tint = advert.Paint;
        riderPicture.Picture = advert.Rider;
        name.Text = advert.Caption;
        price.SetNumber(advert.Price);
        rewardLine.Text = "REWARD IN";
        root.SetActive(true);
        Show(0f, HouseVideos.VideoSeconds);
    }

    /// The video at this share of its length, with this many seconds still to go.
    public void Show(float played, double secondsToGo)
    {
        played = Math.Clamp(played, 0f, 1f);
        var arrive = 1f - MathF.Pow(1f - MathF.Min(1f, played / ArriveBy), 3f);
        var bob = MathF.Sin(played * 38f) * 3f;
        var at = new Vector2(RideFrom + (RideTo - RideFrom) * arrive, RideY + bob);
        ride.LocalPosition = at;
        rider.LocalPosition = at;
        track.LocalPosition = new Vector2(X + Pan - 2 * Pan * played, Y);
        MoveLines(played * (float)HouseVideos.VideoSeconds);
        // The caption comes up from nearly clear: drawn from the first frame, so its texts are laid out once, then.
        caption.Opacity = Math.Clamp((played - CaptionFrom) / CaptionFade, CaptionFloor, 1f);

        // The bar's rounded ends need its height: the fill starts as a dot.
        var width = BarHeight + (BarWidth - BarHeight) * played;
        fill.LocalPosition = new Vector2(X - BarWidth / 2 + width / 2, BarY);
        fill.Size = new Vector2(width, BarHeight);

        var finished = secondsToGo <= 1e-9;
        if (finished) rewardLine.Text = "REWARD EARNED";
        secondsLeft.Owner.SetActive(!finished);
        secondsLeft.SetNumber((int)Math.Ceiling(secondsToGo - 1e-9));
        close.SetActive(finished);
    }

    public void Hide() => root.SetActive(false);

    void MoveLines(float seconds)
    {
        const float left = X - FilmWidth / 2 + LineWidth / 2, span = FilmWidth - LineWidth;
        for (var i = 0; i < lines.Length; i++)
        {
            var travelled = (Lines[i].Start + seconds * LineSpeed) % span;
            var x = left + span - travelled;
            lines[i].LocalPosition = new Vector2(x, Lines[i].Y);
            lines[i].Opacity = Math.Clamp(MathF.Min(travelled, span - travelled) / LineFade, 0.01f, 1f);
        }
    }
}
