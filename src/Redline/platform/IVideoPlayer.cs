using Redline.Engine;

namespace Redline.Platform;

/// Where the networks' videos play: over the scene on screen, which holds meanwhile, as a phone holds a
/// game behind a video. The networks' time passes with the game's frames, so a headless run plays videos
/// in game time.
public interface IVideoPlayer
{
    /// A video covers the game: from the moment one is shown until it is closed.
    bool Playing { get; }

    /// The video on screen has played to its end: its reward is earned, closed or not.
    bool PlayedThrough { get; }

    /// One frame of the networks' time, at the start of the game's frame: loads go on, a video plays,
    /// and their events reach the handlers. A video shown in this frame plays over this scene.
    void Advance(Scene scene, double seconds);

    /// The scene under the video is being replaced: the video ends with it, at once, as if closed.
    void End();
}
