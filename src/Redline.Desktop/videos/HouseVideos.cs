using Redline.Engine;
using Redline.Menu;
using Redline.Platform;

namespace Redline.Desktop.Videos;

/// The game's own video network, behind both network ports and working without any vendor: short house
/// adverts for the shop's bikes and cars, drawn with the game's art, played over the screen with a progress
/// bar and a close control that appears once the advert has played through. Its time is the game's frames,
/// so a headless run plays a video in game time, and "CloseVideo" closes it.
internal sealed class HouseVideos : IVideoPlayer
{
    public const double VideoSeconds = 5.0;

    /// The speakers' source of the videos' sound: the game's own sources are numbered from 1.
    const int JingleSource = 0;
    const string Jingle = "VideoJingle";

    readonly ISoundDevice sound;
    readonly Func<bool> soundOn;
    readonly HouseMainNetwork main;
    readonly HouseSecondNetwork second;
    Scene? scene;
    VideoStage? stage;
    bool fromMain;
    double elapsed;
    int advert = -1;

    /// Reachability is asked only when a fetch ends; the sound switch when a video starts.
    public HouseVideos(Func<bool> reachable, ISoundDevice sound, Func<bool> soundOn)
    {
        this.sound = sound;
        this.soundOn = soundOn;
        main = new HouseMainNetwork(this, reachable);
        second = new HouseSecondNetwork(this, reachable);
        Ads = new VideoAds(main, second, this);
    }

    /// The videos of this machine: fetched over its network, their sound under the game's switch.
    public static HouseVideos OnThisMachine(NetworkReachability network, ISoundDevice sound) =>
        new(() => network.IsReachable, sound, () => MainMenuSript.SoundInt == 0);

    public VideoAds Ads { get; }

    public bool Playing { get; private set; }

    /// The video has played through, and the close control shows.
    public bool PlayedThrough => Playing && elapsed >= VideoSeconds - 1e-9;

    public void Advance(Scene current, double seconds)
    {
        scene = current;
        main.Advance(seconds);
        second.Advance(seconds);
        if (!Playing) return;
        elapsed = Math.Min(VideoSeconds, elapsed + seconds);
        stage!.Show((float)(elapsed / VideoSeconds), VideoSeconds - elapsed);
    }

    /// The next advert, over the scene of this frame; none before the first frame.
    internal bool Play(bool mainNetwork)
    {
        if (scene is null) return false;
        if (!ReferenceEquals(stage?.Scene, scene)) stage = new VideoStage(scene, Close);
        advert = HouseAdvert.After(advert);
        stage!.Start(HouseAdvert.All[advert]);
        elapsed = 0;
        fromMain = mainNetwork;
        Playing = true;
        if (soundOn() && sound.HasClip(Jingle)) sound.PlayOneShot(JingleSource, Jingle);
        return true;
    }

    /// The close control's press: only a video that has played through closes.
    void Close()
    {
        if (PlayedThrough) End();
    }

    /// Its scene goes, or its close control is pressed: the network hears that the video has closed, as
    /// a network would of a video its player closed, and gets the next one ready.
    public void End()
    {
        if (!Playing) return;
        Playing = false;
        stage!.Hide();
        sound.Stop(JingleSource);
        if (fromMain) main.HasClosed();
        else second.HasClosed();
    }
}
